namespace Kivra.Engine;

/// <summary>Behaviour that lives on a node and receives the lifecycle steps.</summary>
public abstract class Component : IPlaceable
{
    static readonly List<Component> live = [];

    Node? node;
    bool building, created, started, shown;

    /// <summary>The component's node. One that was not attached to a node builds its own on first use.</summary>
    public Node Node => node ?? BuildOwnNode();

    public bool Enabled { get; set { field = value; Refresh(); } } = true;
    public bool IsActiveAndEnabled => Enabled && node is { ActiveInHierarchy: true };
    public bool IsDestroyed => node is { IsDestroyed: true };

    /// <summary>Whether it has had its start step, which comes with its first frame on the stage.</summary>
    public bool IsStarted => started;

    /// <summary>Routines started under an earlier epoch have been stopped.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Runs a sequence up to its first wait now, and the rest over the coming frames.</summary>
    public Routine Run(IEnumerable<Wait> steps) => Routine.Start(this, steps);

    /// <summary>Calls back after some seconds of game time, in the next frame at the earliest.</summary>
    public Routine Delay(float seconds, Action action) => Run(After(seconds, action));

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>The template: builds the node tree and fills the component's fields.</summary>
    protected virtual Node Build() => new();

    /// <summary>Once, when the node joins the stage, whether it is active or not.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Once, just before the first frame.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnShown() { }

    protected virtual void OnHidden() { }

    protected virtual void OnFrame() { }

    /// <summary>Every <see cref="Stage.FixedStep"/> seconds of game time.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnDestroyed() { }

    protected virtual void OnQuit() { }

    internal static void FrameAll()
    {
        ForEachShown(static component => component.OnFrame());
        live.RemoveAll(static component => component.IsDestroyed);
    }

    internal static void FixedStepAll() => ForEachShown(static component => component.OnFixedStep());

    internal static void QuitAll()
    {
        foreach (var component in live.Where(static component => !component.IsDestroyed).ToList())
            Log.Guard(component, static it => it.OnQuit());
    }

    internal void Bind(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{GetType().Name} already has a node.");

    internal void Create()
    {
        if (created || IsDestroyed)
            return;
        created = true;
        live.Add(this);
        Log.Guard(this, static it => it.OnCreated());
    }

    internal void Refresh()
    {
        if (!created || shown == IsActiveAndEnabled)
            return;
        shown = !shown;
        if (shown)
        {
            Log.Guard(this, static it => it.OnShown());
            return;
        }
        StopRoutines();
        Log.Guard(this, static it => it.OnHidden());
    }

    internal void End()
    {
        Refresh();
        if (created)
            Log.Guard(this, static it => it.OnDestroyed());
    }

    static void ForEachShown(Action<Component> step)
    {
        for (var i = 0; i < live.Count; i++)
        {
            var component = live[i];
            if (component is { shown: true, started: false })
            {
                component.started = true;
                Log.Guard(component, static it => it.OnStarted());
            }
            if (component.shown)
                Log.Guard(component, step);
        }
    }

    static IEnumerable<Wait> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    Node BuildOwnNode()
    {
        if (building)
            throw new InvalidOperationException($"{GetType().Name} has no node until its template is built.");
        building = true;
        var built = Build();
        if (built.Name.Length == 0)
            built.Name = GetType().Name;
        built.Attach(this);
        return built;
    }
}
