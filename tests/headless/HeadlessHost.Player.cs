namespace Kivra.Headless;

// What a player can see and do. Everything goes through real hit-testing.
public partial class HeadlessHost
{
    const double SecondsToAppear = 10;

    // Where in a node a tap is tried: its middle first, then the parts that a neighbour may leave uncovered.
    static readonly Vector2[] TapPoints = [new(0.5f, 0.5f), new(0.15f, 0.5f), new(0.85f, 0.5f), new(0.5f, 0.85f), new(0.5f, 0.15f), new(0.1f, 0.9f)];

    /// <summary>The nodes that are active and not faded out, in drawing order.</summary>
    public static IEnumerable<Node> Visible => Stage.Root.Descendants().Where(IsVisible);

    public static IEnumerable<string> Texts => Visible.OfType<Label>().Select(label => label.PlainText).Where(text => text.Length > 0);

    /// <summary>Whether some visible label holds the text.</summary>
    public bool Sees(string text) => Texts.Any(shown => shown.Contains(text));

    public void WaitForText(string text, double seconds = 30) => WaitUntil(() => Sees(text), seconds, $"the text \"{text}\"");

    /// <summary>The topmost visible node with that name, or label with exactly that text.</summary>
    public Node? TryFind(string nameOrText) => Matches(nameOrText).FirstOrDefault();

    public Node Find(string nameOrText) => TryFind(nameOrText) ?? throw Failure($"Nothing on screen is called \"{nameOrText}\".");

    /// <summary>The topmost visible node or component of a type.</summary>
    public T Find<T>() where T : class => All<T>().LastOrDefault() ?? throw Failure($"No {typeof(T).Name} is on screen.");

    public IEnumerable<T> All<T>() where T : class => Visible.Select(node => node.Get<T>()).OfType<T>();

    /// <summary>Whether a tap would reach a control of that name or text right now.</summary>
    public bool CanTap(string nameOrText) => Matches(nameOrText).Any(node => TapPoint(node) is not null);

    public bool CanTap(IPlaceable target) => TapPoint(target.Node) is not null;

    /// <summary>Taps a control by name or text, giving it a few seconds to appear. One that stays covered, disabled or off screen fails.</summary>
    public void Tap(string nameOrText)
    {
        WaitUntil(() => CanTap(nameOrText), SecondsToAppear, $"a control \"{nameOrText}\" that can be tapped");
        Tap(Matches(nameOrText).First(node => TapPoint(node) is not null));
    }

    public void Tap(IPlaceable target) => TapAt(Reach(target.Node));

    public void TapAt(Vector2 world)
    {
        Input.MovePointer(Stage.WorldToPixel(world));
        Input.PressPointer();
        Input.ReleasePointer();
        Step();
    }

    /// <summary>Presses on a node, moves the pointer by <paramref name="by"/> over a number of frames and lets go.</summary>
    /// <param name="whileHeld">Runs at the end of the move, before the pointer is let go.</param>
    public void Drag(IPlaceable target, Vector2 by, int frames = 8, Action? whileHeld = null)
    {
        var from = Reach(target.Node);
        Input.MovePointer(Stage.WorldToPixel(from));
        Input.PressPointer();
        for (var i = 1; i <= frames; i++)
        {
            Input.MovePointer(Stage.WorldToPixel(from + by * i / frames));
            Step();
        }
        whileHeld?.Invoke();
        Input.ReleasePointer();
        Step();
    }

    /// <summary>Turns the wheel over a node; negative notches scroll down.</summary>
    public void Scroll(IPlaceable target, float notches)
    {
        Input.MovePointer(Stage.WorldToPixel(Reach(target.Node)));
        Input.TurnWheel(new(0, notches));
        Step();
    }

    /// <summary>Types into the focused field.</summary>
    public void Type(string text)
    {
        Input.Type(text);
        Step();
    }

    /// <summary>Taps a field, found by its name or its placeholder, and replaces its text.</summary>
    public void Fill(string field, string text)
    {
        Tap(field);
        Input.PressKey(Key.SelectAll);
        Input.PressKey(Key.Backspace);
        Type(text);
    }

    public void Press(Key key, bool shift = false)
    {
        Input.PressKey(key, shift);
        Step();
    }

    static bool IsVisible(Node node) => node.ActiveInHierarchy && Opacity(node) > 0.05f;

    static float Opacity(Node? node) => node is null ? 1 : node.Alpha * Opacity(node.Parent);

    static IEnumerable<Node> Matches(string nameOrText) => Visible.Reverse().Where(node => node.Name == nameOrText
        || (node is Label label && label.PlainText == nameOrText)
        || (node is TextField field && field.Placeholder.Text == nameOrText));

    static Vector2 Reach(Node node) => TapPoint(node) ?? throw Failure($"{node} is covered, disabled or off screen.");

    static Vector2? TapPoint(Node node)
    {
        foreach (var fraction in TapPoints)
        {
            var world = node.ToWorld(node.Rect.Min + node.Size * fraction);
            if (Stage.Root.Rect.Contains(world) && Input.NodeAt(world) is { IsInteractable: true } hit
                && (hit.IsWithin(node) || (node.IsWithin(hit) && hit.HandlesTaps)))
                return world;
        }
        return null;
    }
}
