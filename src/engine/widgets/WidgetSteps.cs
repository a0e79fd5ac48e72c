namespace Kivra.Engine;

/// <summary>Lends the lifecycle steps to a widget, which is a node and has none of its own.</summary>
sealed class WidgetSteps : Component
{
    public Action? Frame { get; init; }
    public Action? Hidden { get; init; }

    protected override void OnFrame() => Frame?.Invoke();

    protected override void OnHidden() => Hidden?.Invoke();
}
