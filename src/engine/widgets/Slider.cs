namespace Kivra.Engine;

/// <summary>A horizontal slider. The handle travels the node's whole width, and the fill reaches from the left end to the handle.</summary>
public sealed class Slider : Node
{
    readonly Node fill, handle;
    float value;

    public Slider(Node track, Node fill, Node handle)
    {
        (this.fill, this.handle) = (fill, handle.Blocking());
        this.Holding(track.StretchedX(), fill.StretchedX(), handle);
        Pointer.Down = Pointer.Dragged = MoveTo;
        Show();
    }

    /// <summary>Raised by the player's hand and by setting <see cref="Value"/>, when the value has changed.</summary>
    public event Action<float>? ValueChanged;

    public float Min { get; set { field = value; SetValueQuietly(this.value); } }
    public float Max { get; set { field = value; SetValueQuietly(this.value); } } = 1;
    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetValueQuietly(value);
            if (this.value != before)
                ValueChanged?.Invoke(this.value);
        }
    }

    public void SetValueQuietly(float next)
    {
        value = Math.Clamp(WholeNumbers ? MathF.Round(next) : next, Min, Math.Max(Min, Max));
        Show();
    }

    void MoveTo(PointerEvent pointer) => Value = float.Lerp(Min, Max, Math.Clamp((ToLocal(pointer.Position).X - Rect.Min.X) / Width, 0, 1));

    void Show()
    {
        var fraction = Max > Min ? (value - Min) / (Max - Min) : 0;
        fill.AnchorMax = fill.AnchorMax with { X = fraction };
        handle.AnchorMin = handle.AnchorMax = new(fraction, 0.5f);
    }
}
