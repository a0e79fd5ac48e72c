namespace Kivra.Engine;

// Stamps that let a painter tell which nodes look different since the frame it drew last, whatever else it compares itself.
public partial class Node
{
    static long changes;

    /// <summary>Rises with every change that a stamp records; a stamp above the value read at a frame came after that frame.</summary>
    internal static long Changes => changes;

    /// <summary>When the node's own look last changed: its picture, text, colours or shape.</summary>
    internal long Restyled { get; private set; }

    /// <summary>When the node last moved among its siblings or to another parent, or changed its clip: all beneath it is drawn anew.</summary>
    internal long Reordered { get; private set; }

    private protected void Restyle() => Restyled = ++changes;

    /// <summary>Sets a property of the node's look, stamping it when the value is new.</summary>
    private protected void Restyle<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;
        property = value;
        Restyle();
    }

    void Reorder() => Reordered = ++changes;
}
