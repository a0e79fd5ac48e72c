/*
 * Scales each frame's turn by its duration, keeping the speed independent of frame rate.
 */
namespace Kivra.UiKit;

/// <summary>Keeps its node turning.</summary>
public sealed class RotateInfinity : Component
{
    /// <summary>Degrees a second.</summary>
    public float m_RotateSpeed { get; set; } = 200;

    public bool m_ClockWise { get; set; } = true;

    /// <summary>
    /// Clockwise lowers the angle.
    /// </summary>
    protected override void OnFrame() => Node.Rotation = (Node.Rotation + (m_ClockWise ? -1 : 1) * m_RotateSpeed * Stage.DeltaTime) % 360;
}
