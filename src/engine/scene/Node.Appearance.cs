namespace Kivra.Engine;

public partial class Node
{
    /// <summary>The opacity of the node and all beneath it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Multiplies the colours of the node and all beneath it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Cuts off what lies outside the node's rectangle, for drawing and for taps.</summary>
    public bool Clips { get; set { if (field != value) { field = value; Reorder(); } } }

    public float ClipRadius { get; set { if (field != value) { field = value; Reorder(); } } }

    /// <summary>Taps stop here instead of reaching what lies beneath.</summary>
    public bool BlocksTaps { get; set; }

    /// <summary>The node and all beneath it are invisible to the pointer.</summary>
    public bool PassesTaps { get; set; }

    /// <summary>When false, the node and all beneath it still block taps but handle none.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsInteractable => Interactable && (Parent?.IsInteractable ?? true);

    /// <summary>The node's pointer events. A node that has any blocks taps.</summary>
    public PointerEvents Pointer => PointerEvents ??= new();

    public bool HandlesTaps => PointerEvents is { } events && (events.Click ?? events.Down) is not null;

    internal PointerEvents? PointerEvents { get; private set; }

    /// <summary>Draws the node itself, with (0, 0) at its top-left corner and y pointing down.</summary>
    internal virtual void Paint(Painter painter, Vector2 size) { }

    /// <summary>Changes the ink that this node and its subtree are drawn with.</summary>
    internal virtual Ink Shade(Ink ink) => new(ink.Alpha * Alpha * Tint.A, ink.Tint * Tint.Channels, ink.Grey);

    internal virtual bool IsDrawn => false;

    /// <summary>In place of <see cref="Paint"/> on a frame when things drawn over the node hide it: it is still on screen, so what it keeps for drawing stays.</summary>
    internal virtual void KeepWhileHidden(Painter painter, Vector2 size) { }

    /// <summary>How far outside its rectangle the node may draw, in window pixels at this zoom.</summary>
    internal virtual float Reach(float zoom) => Painter.Overhang;

    /// <summary>A rectangle, as <see cref="Paint"/> places things, that the node paints wholly opaque; null when it has none.</summary>
    internal virtual Rect? OpaqueArea(Vector2 size, Vector2 zoom) => null;
}
