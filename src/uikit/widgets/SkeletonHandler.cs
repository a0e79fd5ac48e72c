namespace Kivra.UiKit;

/// <summary>An animated figure: a tree of parts and the clips that move them.</summary>
public sealed class SkeletonHandler(Node skeleton, Animator state) : Component
{
    public SkeletonHandler(Node skeleton, params IEnumerable<Clip> clips) : this(skeleton, new Animator(clips)) { }

    public Node skeleton { get; } = skeleton;
    public Animator state { get; } = state;

    public void SetActive(bool active) => Node.SetActive(active);

    protected override Node Build() => skeleton.With(state);
}
