namespace Kivra.UiKit;

/// <summary>Fades several animated figures. The completion event is raised once for each.</summary>
public sealed class TweenAlphaSkeleton() : TweenBetween<float>(1, 0, 0.3f)
{
    public IReadOnlyList<IPlaceable> m_ArraySkeleton { get; set; } = [];

    /// <summary>A figure's fade has no loops.</summary>
    protected override int Runs => 1;

    protected override IEnumerable<Node> Targets => m_ArraySkeleton.Select(figure => figure.Node);

    protected override void Apply(Node target, float value) => target.Alpha = Math.Clamp(value, 0, 1);

    protected override Tween Start(Node target) => target.FadeTo(to, duration);
}
