/*
 * Chains one move per waypoint into a single followed tween, so completion is raised for the whole
 * path and not for each leg.
 */
namespace Kivra.UiKit;

/// <summary>Moves a node from where it stands through a list of waypoints.</summary>
public sealed class TweenAnchoredPositionSequence : ITween
{
    public Node? m_RectTarget { get; set; }
    public IReadOnlyList<Vector2> m_WaveStep { get; set; } = [];

    /// <summary>The length of the whole sequence.</summary>
    public float m_DurationStep { get; set => field = Math.Max(value, 0); } = 0.5f;

    Node Target => m_RectTarget ?? Node;

    /// <summary>
    /// Copies the waypoints, so the caller may reuse its list; setting the property directly keeps
    /// the caller's own list.
    /// </summary>
    public void SetWaveStep(IEnumerable<Vector2> waypoints) => m_WaveStep = [.. waypoints];

    public void SetDurationStep(float seconds) => m_DurationStep = seconds;

    public void DoReset(Vector2 position) => Target.Position = position;

    protected override void StopTween() => Target.KillTweens();

    protected override void PlayTween()
    {
        Target.KillTweens();
        // Time is split evenly whatever the distances: 0.5 s over 4 waypoints is 0.125 s each.
        // With no waypoints nothing starts, which also avoids dividing by zero.
        if (m_WaveStep.Count > 0)
            Follow(Tween.Sequence(Target, m_WaveStep.Select(point => Target.MoveTo(point, m_DurationStep / m_WaveStep.Count))));
    }
}
