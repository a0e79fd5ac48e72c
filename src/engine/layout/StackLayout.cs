/*
 * Places the active children one after another along one axis and aligns them on the other. The
 * node's lazy layout pass calls Measure first when an axis fits its content, then Arrange with the
 * resulting size. Length serves both, and ShareOut resizes growing children before Arrange
 * positions them. Size changes made to children in that pass don't mark this box stale again.
 */
namespace Kivra.Engine;

/// <summary>A row from left to right, or a column from the top down.</summary>
public sealed class StackLayout(bool vertical) : LayoutBox
{
    readonly int along = vertical ? 1 : 0;
    readonly int across = vertical ? 0 : 1;

    public float Spacing { get; set { field = value; InvalidateLayout(); } }

    private protected override Vector2 Measure(Vector2 size)
    {
        var wanted = Vector2.Zero;
        wanted[along] = Length(withGrowing: true, out _);
        for (var i = 0; i < Children.Count; i++)
        {
            // A child stretched across takes its size from this box, so counting it would make the
            // box depend on itself.
            if (IsItem(Children[i]) && !Stretches(Children[i], across))
                wanted[across] = Math.Max(wanted[across], Children[i].Size[across]);
        }
        return wanted + Padding * 2;
    }

    private protected override void Arrange(Vector2 size)
    {
        var room = size - Padding * 2;
        // A fitted length is measured from the children, so only a fixed one has room to share.
        if (!(vertical ? FitsHeight : FitsWidth))
            ShareOut(room[along]);

        var length = Length(withGrowing: true, out _);
        // With room 100, length 60 and alignment 0.5, a row starts at 20; a column starts at its
        // top edge, 80, and works down because y points up.
        var next = (room[along] - length) * Alignment[along] + (vertical ? length : 0);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (!IsItem(child))
                continue;
            var corner = Vector2.Zero;
            corner[along] = vertical ? next - child.Height : next;
            corner[across] = (room[across] - child.Size[across]) * (Stretches(child, across) ? 0.5f : Alignment[across]);
            Place(child, corner);
            next += (child.Size[along] + Spacing) * (vertical ? -1 : 1);
        }
    }

    void ShareOut(float room)
    {
        // Room 200, fixed items of 80 and two gaps of 10 leave 100, so shares of 1 and 3 get 25
        // and 75. Overfull stacks give growing children zero.
        var spare = Math.Max(room - Length(withGrowing: false, out var shares), 0);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (!IsItem(child) || child.Grow <= 0)
                continue;
            if (vertical)
                child.Height = spare * child.Grow / shares;
            else
                child.Width = spare * child.Grow / shares;
        }
    }

    float Length(bool withGrowing, out float shares)
    {
        var (length, count) = (0f, 0);
        shares = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (!IsItem(child))
                continue;
            count++;
            shares += child.Grow;
            if (withGrowing || child.Grow <= 0)
                length += child.Size[along];
        }
        return length + Spacing * Math.Max(count - 1, 0);
    }
}
