/*
 * Slides m_RectTarget, or its own node when none is set, between two positions, with TweenBetween
 * running the steps.
 */
namespace Kivra.UiKit;

public sealed class TweenAnchoredPosition() : TweenBetween<Vector2>(Vector2.Zero, Vector2.Zero, 0.5f)
{
    public Node? m_RectTarget { get; set; }

    protected override IEnumerable<Node> Targets => [m_RectTarget ?? Node];

    protected override void Apply(Node target, Vector2 value) => target.Position = value;

    protected override Tween Start(Node target) => target.MoveTo(to, duration);
}
