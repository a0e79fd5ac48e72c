namespace Kivra.Engine;

/// <summary>A rectangle in the scene tree, with children and components.</summary>
public partial class Node : IPlaceable
{
    readonly List<Node> children = [];
    List<Component>? components;
    bool onStage;

    public string Name { get; set; } = "";
    public string Tag { get; set; } = "";
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>On the stage, and neither it nor an ancestor is hidden.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>A root's place in the drawing order; see <see cref="Stage.Keep"/>.</summary>
    public int SortOrder { get; internal set; }

    /// <summary>Later siblings are drawn above earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set => Parent?.Insert(value, this);
    }

    Node IPlaceable.Node => this;

    internal static Node NewRoot(Vector2 size) => new() { Name = "Stage", Size = size, onStage = true, ActiveInHierarchy = true };

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        Parent?.ChildChanged();
        RefreshFlags();
        NotifyComponents();
    }

    /// <summary>Makes a node, or a component's node, the last child. Its anchored position is kept.</summary>
    public T Add<T>(T child) where T : IPlaceable
    {
        Insert(children.Count, child.Node);
        return child;
    }

    public void Insert(int index, Node child)
    {
        if (child.IsDestroyed)
            return;
        if (IsDestroyed)
        {
            child.Destroy();
            return;
        }
        if (IsWithin(child))
            throw new InvalidOperationException($"'{child.Name}' cannot be put inside itself.");

        var isNew = child.Parent != this;
        var (formerParent, formerIndex) = (child.Parent, child.SiblingIndex);
        child.Detach();
        index = Math.Clamp(index, 0, children.Count);
        children.Insert(index, child);
        child.Parent = this;
        // A node already on the stage that changes its place in the drawing order is drawn anew, with all beneath it.
        if (formerParent is not null && (isNew || formerIndex != index))
            child.Reorder();
        ChildChanged();
        if (!isNew)
            return;
        child.RefreshFlags();
        child.CreateComponents();
        child.NotifyComponents();
    }

    /// <summary>Moves this node under another, by default keeping its place, size and angle on screen.</summary>
    public void SetParent(Node parent, bool keepPlace = true)
    {
        var (place, scale, angle, size) = (WorldPosition, WorldScale, WorldRotation, Size);
        parent.Add(this);
        if (!keepPlace)
            return;
        var outer = parent.WorldScale;
        if (Size != size)
            Size = size;
        if (outer.X != 0 && outer.Y != 0)
            Scale = scale / outer;
        Rotation = angle - parent.WorldRotation;
        WorldPosition = place;
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>The first direct child of that name.</summary>
    public Node? Find(string name) => children.Find(child => child.Name == name);

    /// <summary>Everything beneath this node, in drawing order.</summary>
    public IEnumerable<Node> Descendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            if (node != this)
                yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Joins a component to this node. On the stage it is created and shown at once.</summary>
    public T Attach<T>(T component) where T : Component
    {
        component.Bind(this);
        (components ??= []).Add(component);
        if (onStage)
        {
            component.Create();
            component.Refresh();
        }
        return component;
    }

    /// <summary>This node or one of its components as a <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class => this as T ?? components?.Find(static component => component is T) as T;

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>() where T : class => AllInChildren<T>().FirstOrDefault();

    /// <summary>Every <typeparamref name="T"/> on this node and beneath it, hidden or not.</summary>
    public IEnumerable<T> AllInChildren<T>() where T : class => Descendants().Prepend(this).Select(node => node.Get<T>()).OfType<T>();

    /// <summary>Takes the node and its subtree off the stage for good, with their routines and tweens.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Node[] doomed = [this, .. Descendants()];
        foreach (var node in doomed)
            (node.IsDestroyed, node.onStage, node.ActiveInHierarchy) = (true, false, false);
        Detach();
        foreach (var node in doomed)
        {
            for (var i = 0; i < node.components?.Count; i++)
                node.components[i].End();
            node.Release();
        }
    }

    public void DestroyChildren()
    {
        while (children.Count > 0)
            children[^1].Destroy();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{(Name.Length > 0 ? Name : GetType().Name)}";

    /// <summary>Frees what the node holds outside the managed heap.</summary>
    private protected virtual void Release() { }

    void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.ChildChanged();
        Parent = null;
    }

    void RefreshFlags()
    {
        onStage = Parent is { onStage: true };
        ActiveInHierarchy = ActiveSelf && Parent is { ActiveInHierarchy: true };
        foreach (var child in children)
            child.RefreshFlags();
    }

    // Steps may add, move or destroy nodes, so the two walks below gather first and call afterwards.
    void CreateComponents()
    {
        if (onStage)
            Gather(null)?.ForEach(static component => component.Create());
    }

    void NotifyComponents() => Gather(null)?.ForEach(static component => component.Refresh());

    List<Component>? Gather(List<Component>? found)
    {
        foreach (var child in children)
            found = child.Gather(found);
        if (components is not null)
            (found ??= []).AddRange(components);
        return found;
    }
}
