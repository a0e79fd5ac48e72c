namespace Kivra.Table;

/// <summary>
/// A seat layout with sit-down buttons and the places around the felt where avatars stand; -69 marks a position with none. An avatar
/// moved to another place hangs on that place's anchor, so it stays there when the window is resized.
/// </summary>
public sealed partial class PanelAvatarPoker5(AvatarIngame[] avatars, Button[] sits, PanelAvatarPoker5.Place[] places) : PanelAvatarGameb(avatars)
{
    /// <summary>A point of the panel and the offset from it.</summary>
    public readonly record struct Place(Vector2 Anchor, float X, float Y);

    readonly Button[] m_ArraySit = sits;
    readonly Place[] m_Places = places;

    /// <summary>The point of the panel that a place hangs on; the middle for a position without a place.</summary>
    public Vector2 PlaceAnchor(int place) => place >= 0 && place < m_Places.Length ? m_Places[place].Anchor : Anchor.Center;

    /// <summary>Puts an avatar at a place; animated, it glides there from where it stands. A place the layout lacks changes nothing.</summary>
    public void MoveToPlace(AvatarIngame avatar, int place, bool animate)
    {
        if (place < 0 || place >= m_Places.Length) return;
        var (anchor, x, y) = m_Places[place];
        var node = avatar.Node;
        var from = IAvatar.InCanvasSpace(node);
        node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
        var target = new Vector2(x, y);
        node.Position = target;
        if (!animate) return;
        var start = target + (from - IAvatar.InCanvasSpace(node));
        if (start != target) avatar.MoveFromTo(start, target, 0, null);
    }

    /// <summary>Each call adds the click handlers anew; a layout calls it once.</summary>
    public Dictionary<int, Button> GetMapGamePosToSit(IReadOnlyList<int> lstGamePos, ICallback.CallFunc2<int>? onClickCallback)
    {
        var map = new Dictionary<int, Button>();
        for (var i = 0; i < lstGamePos.Count; i++)
        {
            var key = lstGamePos[i];
            if (i >= m_ArraySit.Length || key == Constants.GAMEPOS_NONE) continue;
            map[key] = m_ArraySit[i];
            m_ArraySit[i].Clicked += () => onClickCallback?.Invoke(key);
        }
        return map;
    }
}
