/*
 * Scales m_Target, or its own node when none is set, on both axes through the run TweenBetween
 * supplies.
 */
namespace Kivra.UiKit;

public sealed class TweenScale() : TweenBetween<Vector2>(Vector2.One, Vector2.One, 0.3f)
{
    public Node? m_Target { get; set; }

    protected override IEnumerable<Node> Targets => [m_Target ?? Node];

    protected override void Apply(Node target, Vector2 value) => target.Scale = value;

    protected override Tween Start(Node target) => target.ScaleTo(to, duration);
}
