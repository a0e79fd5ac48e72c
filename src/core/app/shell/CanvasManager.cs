namespace Kivra.Core;

/// <summary>A screen's two layers: its own widgets, and the popups above them. The last screen's is <c>Game.main.canvasManager</c>.</summary>
public sealed class CanvasManager : Component
{
    const string MINIGAME = "Minigame";

    CanvasManager(IEnumerable<IPlaceable> content) => nodeUI = Layer(content).Named("CanvasUI");

    public Node nodeUI { get; }

    public Node nodePopup { get; } = Layer().Named("CanvasPopup");

    public Rect rectUI => nodeUI.Rect;

    public Rect rectPopup => nodePopup.Rect;

    /// <summary>The root of a screen's template, with the given content in its UI layer.</summary>
    public static Node Screen(params IEnumerable<IPlaceable> content)
    {
        // Registered before anything on the screen is created, so that every creation step finds the new layers.
        var manager = Game.main.canvasManager = new CanvasManager(content);
        return Layer(manager.nodeUI, manager.nodePopup).With(manager).With(Game.main.iCamera = new ICamera()).With(new CanvasAdjust());
    }

    public Node? FindChildOfUI(string childName) => nodeUI.Find(childName);

    public Node? FindChildOfPopup(string childName) => nodePopup.Find(childName);

    public Node? GetChildOfUI(int index) => nodeUI.Children.ElementAtOrDefault(index);

    public Node? GetChildOfPopup(int index) => nodePopup.Children.ElementAtOrDefault(index);

    /// <summary>The overlay games' layer: above the screen, below every popup.</summary>
    public Node GetNodeMinigame()
    {
        if (nodePopup.Find(MINIGAME) is { } existing) return existing;
        var layer = Layer().Named(MINIGAME);
        nodePopup.Insert(0, layer);
        return layer;
    }
}
