/*
 * OnStarted records the node's own proportions first, because DoFitter overwrites the size and
 * works from that stored aspect on later calls too.
 */
namespace Kivra.UiKit;

/// <summary>Sizes its node after the canvas, once, at its start.</summary>
public sealed class UISizeFitter(UISizeFitter.FitterMode m_FitterMode) : Component
{
    float aspect;

    public enum FitterMode { EnvelopeParent, FitInParent, WidthControlsHeight, HeightControlsWidth }

    public void DoFitter(FitterMode mode)
    {
        var canvas = Stage.CanvasSize;
        var byWidth = canvas with { Y = aspect == 0 ? 0 : canvas.X / aspect };
        var byHeight = canvas with { X = canvas.Y * aspect };
        // EnvelopeParent covers the canvas: on 1000x500, aspect 4 gives 1000x250 by width, too
        // low, so 2000x500 is used.
        Node.Size = mode switch
        {
            FitterMode.EnvelopeParent => byWidth.Y < canvas.Y ? byHeight : byWidth,
            FitterMode.FitInParent => canvas,
            FitterMode.WidthControlsHeight => byWidth,
            FitterMode.HeightControlsWidth => byHeight,
            _ => Node.Size,
        };
    }

    protected override void OnStarted()
    {
        // Zero height would divide by zero, so aspect becomes 0.
        aspect = Node.Height == 0 ? 0 : Node.Width / Node.Height;
        DoFitter(m_FitterMode);
    }
}
