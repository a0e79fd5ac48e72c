/*
 * Shows the edit buffer: Show puts its text into the label, with the unfinished composition
 * inserted at the caret, then places caret, underline and selection by the label's fresh layout.
 * Pointer, focus and size changes end in Show, as do the edits of the other half. The marks are
 * children of the label, so sliding the label to keep the caret in view carries them along. The
 * layout counts y downwards and the nodes upwards, hence the changed signs.
 */
namespace Kivra.Engine;

public sealed partial class TextField
{
    const float CaretWidth = 2;
    const float BlinksPerSecond = 1;

    readonly Label label;
    readonly Node window, selection;
    readonly Box caret;
    readonly Brush highlight;
    readonly Box underline;
    double caretMovedAt;

    /// <param name="label">Gives the text its size and colour.</param>
    /// <param name="placeholder">Shown while the field is empty.</param>
    /// <param name="accent">The colour of the caret and the selection.</param>
    /// <param name="padding">The room between the box's edge and the text.</param>
    public TextField(Label label, Label placeholder, Color accent, Vector2 padding)
    {
        (this.label, Placeholder, highlight) = (label.Aligned(Anchor.TopLeft).Anchored(Anchor.TopLeft), placeholder.Stretched(), accent.WithAlpha(0.3f));
        label.Holding(
            selection = new Node().Anchored(Anchor.TopLeft),
            underline = new Box(accent).Anchored(Anchor.TopLeft).Hidden(),
            caret = new Box(accent).Anchored(Anchor.TopLeft).Sized(CaretWidth, LineHeight).Hidden());
        Add(window = Ui.Group(placeholder, label).Stretched(padding.X, padding.Y, padding.X, padding.Y).Clipped());
        Pointer.Down = pointer =>
        {
            // FocusChanged sends the caret to the end, so the pointer's place is applied after
            // focusing.
            Focus();
            PointAt(pointer, selecting: false);
        };
        Pointer.Dragged = pointer => PointAt(pointer, selecting: true);
        Attach(new WidgetSteps { Frame = Step });
        Show();
    }

    public event Action<bool>? FocusSwitched;

    public Label Placeholder { get; }

    float LineHeight => label.FontSize * TextLayout.LineHeight;

    internal void FocusChanged(bool focused)
    {
        // Losing or gaining focus drops an unfinished composition, which was never part of the
        // buffer; the oversized index is clamped to the end of the text.
        composing = "";
        buffer.MoveTo(int.MaxValue, selecting: false);
        Show();
        var area = WorldRect;
        Stage.Platform.SetTextEntry(focused ? Rect.Between(Stage.WorldToPixel(area.Min), Stage.WorldToPixel(area.Max)) : null);
        FocusSwitched?.Invoke(focused);
    }

    void PointAt(PointerEvent pointer, bool selecting)
    {
        buffer.MoveTo(label.Layout.IndexAt(label.ToLocal(pointer.Position) * new Vector2(1, -1)), selecting);
        Show();
    }

    void Show()
    {
        var text = buffer.Text.Insert(buffer.Caret, composing);
        label.Text = IsPassword ? new string('•', text.Length) : text;
        (label.Wraps, label.MaxWidth) = (IsMultiline, IsMultiline ? window.Width - CaretWidth : float.PositiveInfinity);
        // The positions below are read from the layout, so it must match the new text and wrapping
        // first.
        label.RebuildLayout();
        Placeholder.Aligned(IsMultiline ? Anchor.TopLeft : Anchor.Left).SetActive(text.Length == 0);

        var start = label.Layout.CaretAt(buffer.Caret);
        var end = label.Layout.CaretAt(buffer.Caret + composing.Length);
        (caret.Position, caretMovedAt) = (new(end.X, -end.Y), Stage.Time);
        underline.At(start.X, 2 - start.Y - LineHeight).Sized(end.X - start.X, 1.5f).SetActive(composing.Length > 0);
        ShowSelection();
        KeepCaretInView();
    }

    void ShowSelection()
    {
        selection.DestroyChildren();
        if (buffer.Start == buffer.End)
            return;
        var (from, to) = (label.Layout.CaretAt(buffer.Start), label.Layout.CaretAt(buffer.End));
        foreach (var line in label.Layout.Lines.Where(line => line.Top >= from.Y && line.Top <= to.Y))
        {
            // The first line starts at the selection's start and the last stops at its end; lines
            // between are covered whole.
            var (left, right) = (line.Top == from.Y ? from.X : 0, line.Top == to.Y ? to.X : line.Width);
            selection.Add(new Box(highlight).Anchored(Anchor.TopLeft, left, -line.Top).Sized(right - left, line.Height));
        }
    }

    void KeepCaretInView()
    {
        // Room below zero would put the lower bounds of the clamps above their upper ones, and
        // Math.Clamp would throw.
        var room = Vector2.Max(window.Size - caret.Size, Vector2.Zero);
        var spot = IsFocused ? caret.Position : Vector2.Zero;
        // Keeps the current scroll unless the caret would leave the window or a gap would open
        // after the text. With room 100, a text 150 wide and the caret at its end, an x of 0
        // becomes -50, which shows the caret at 100.
        var x = Math.Clamp(Math.Max(label.X, Math.Min(room.X - label.Width, 0)), -spot.X, room.X - spot.X);
        var y = IsMultiline ? Math.Clamp(label.Y, -spot.Y - room.Y, -spot.Y) : (LineHeight - window.Height) / 2;
        label.Position = new(Math.Min(x, 0), IsMultiline ? Math.Max(y, 0) : y);
    }

    /// <summary>
    /// Lit for the first 0.6 of each blink, counted from the last Show, so the caret stays visible
    /// while typing.
    /// </summary>
    void Step() => caret.SetActive(IsFocused && (Stage.Time - caretMovedAt) * BlinksPerSecond % 1 < 0.6);

    private protected override bool HasLayout => true;

    private protected override void Arrange(Vector2 size) => Show();
}
