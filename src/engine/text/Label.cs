using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Kivra.Engine;

/// <summary>
/// Text, literal unless <see cref="RichText"/> is set. It takes the size of its text until it is given one, and never leaves
/// its box: it wraps when allowed to, then shrinks, then ends in an ellipsis.
/// </summary>
public sealed class Label : Node
{
    const float ShrinkStep = 0.05f;

    readonly TextRuns runs = new();
    bool textChanged = true, runsStale = true;

    public Label(string text = "", float fontSize = 18, Color? color = null) =>
        (Text, FontSize, Color, FitsWidth, FitsHeight) = (text, fontSize, color ?? Color.White, true, true);

    [AllowNull]
    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    public float FontSize { get; set => Change(ref field, value); }
    public bool Bold { get; set => Change(ref field, value); }
    public bool RichText { get; set => Change(ref field, value); }
    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>The widest that a label without a width of its own becomes.</summary>
    public float MaxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;

    /// <summary>The fraction of its font size that the text may shrink to before it is shortened.</summary>
    public float MinScale { get; set => Change(ref field, value); } = 0.6f;

    /// <summary>Where the text sits in its box, as one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    public Color Color { get; set => Restyle(ref field, value); }

    /// <summary>Paints the letters in place of <see cref="Color"/>.</summary>
    public Brush? Gradient { get; set => Restyle(ref field, value); }

    public Color OutlineColor { get; set => Restyle(ref field, value); } = Color.Black;
    public float OutlineWidth { get; set => Restyle(ref field, value); }

    /// <summary>The text as a reader sees it, without any tags.</summary>
    public string PlainText => RichText ? Markup.Plain(Text) : Text;

    /// <summary>The width of the text at full size, without wrapping.</summary>
    public float PreferredWidth => Natural(float.PositiveInfinity).X;

    /// <summary>The height of the text at full size, in the label's present width.</summary>
    public float PreferredHeight => Natural(Wraps ? Width : float.PositiveInfinity).Y;

    internal TextLayout Layout { get; } = new();

    internal override bool IsDrawn => Text.Length > 0;

    private protected override bool HasLayout => true;

    public Label Aligned(Vector2 point)
    {
        Alignment = point;
        return this;
    }

    /// <summary>Lets the text wrap: at its own width, or at <paramref name="maxWidth"/> when it has none.</summary>
    public Label Wrapped(float maxWidth = float.PositiveInfinity)
    {
        (Wraps, MaxWidth) = (true, maxWidth);
        return this;
    }

    /// <summary>Keeps a label that takes its text's size from growing past a width.</summary>
    public Label Within(float maxWidth)
    {
        MaxWidth = maxWidth;
        return this;
    }

    public Label Outlined(Color color, float width = 2)
    {
        (OutlineColor, OutlineWidth) = (color, width);
        return this;
    }

    public Label Rich()
    {
        RichText = true;
        return this;
    }

    internal override void Paint(Painter painter, Vector2 size)
    {
        Prepare(size);
        if (OutlineWidth > 0)
        {
            foreach (var (blob, _) in runs.Items)
                painter.Canvas.DrawText(blob, 0, 0, painter.Paint(OutlineColor, OutlineWidth * 2));
        }
        foreach (var (blob, color) in runs.Items)
            painter.Canvas.DrawText(blob, 0, 0, color is null && Gradient is not null ? painter.Paint(Gradient, size) : painter.Paint(color ?? Color));
    }

    /// <summary>As far as the letters and their outline reach past the box, and a pixel or two for their soft edges: a counter damages its own box.</summary>
    internal override float Reach(float zoom)
    {
        var size = Size;
        Prepare(size);
        var ink = runs.Ink;
        var beyond = Math.Max(Math.Max(Math.Max(-ink.Left, -ink.Top), Math.Max(ink.Right - size.X, ink.Bottom - size.Y)), 0);
        return (beyond + OutlineWidth) * zoom + 2;
    }

    void Prepare(Vector2 size)
    {
        if (runsStale)
            runs.Build(Layout, size, Alignment);
        runsStale = false;
    }

    private protected override Vector2 Measure(Vector2 size)
    {
        var widest = FitsWidth ? MaxWidth : size.X;
        Flow(1, Wraps ? widest : float.PositiveInfinity);
        return Layout.Size with { X = Math.Min(Layout.Size.X, widest) };
    }

    private protected override void Arrange(Vector2 size)
    {
        runsStale = true;
        // A line's height includes air above and below, which a tight box may take away.
        var box = size + new Vector2(0.01f, FontSize * (TextLayout.LineHeight - 1) + 0.01f);
        for (var scale = 1f; ; scale = Math.Max(scale - ShrinkStep, MinScale))
        {
            Flow(scale, Wraps ? size.X : float.PositiveInfinity);
            if (Layout.Size.X <= box.X && Layout.Size.Y <= box.Y)
                return;
            if (scale <= MinScale)
                break;
        }
        Layout.Shorten(box, Math.Min(MinScale, 1));
    }

    private protected override void Release() => runs.Clear();

    /// <summary>Joins letters with their accents, which some keyboards and servers send apart.</summary>
    internal static string Composed(string text) =>
        Ascii.IsValid(text) ? text : Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text)).Replace('\uFFFE', '\uFFFD').Normalize();

    Vector2 Natural(float wrapWidth)
    {
        Flow(1, wrapWidth);
        var natural = Layout.Size;
        InvalidateLayout();
        return natural;
    }

    void Flow(float scale, float wrapWidth)
    {
        if (textChanged)
            Layout.SetText(Composed(Text), new(FontSize, Bold, false, null), RichText);
        textChanged = false;
        Layout.Flow(scale, wrapWidth);
    }

    void Change<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;
        (property, textChanged) = (value, true);
        Restyle();
        InvalidateLayout();
    }
}
