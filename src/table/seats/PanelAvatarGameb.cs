namespace Kivra.Table;

/// <summary>A seat layout: its avatars in template order, keyed by client position on request.</summary>
public class PanelAvatarGameb(params AvatarIngame[] avatars) : Component
{
    public const string TEMPLATE_GAME4 = "Prefabs/Game/PanelAvatarGame4";
    const float SIDE_INFO_SHIFT = 28;

    protected readonly AvatarIngame[] m_ArrayAvatar = avatars;

    /// <summary>Avatar i goes under position i of the list, as far as both reach.</summary>
    public Dictionary<int, AvatarIngame> GetMapGamePosToAvatar(IReadOnlyList<int> lstGamePos, bool interactable)
    {
        var map = new Dictionary<int, AvatarIngame>();
        for (var i = 0; i < lstGamePos.Count && i < m_ArrayAvatar.Length; i++)
        {
            m_ArrayAvatar[i].SetInteractable(interactable);
            map[lstGamePos[i]] = m_ArrayAvatar[i];
        }
        return map;
    }

    /// <summary>
    /// The four seats in the order 6, 9, 12 and 3 o'clock: bottom left, left, top and right of the felt. The top seat stands low
    /// enough for a revealed hand of three rows above and beside it to stay under the header; the side seats' names lean outwards,
    /// away from the cards that a result lays beside them.
    /// </summary>
    public static PanelAvatarGameb Game4()
    {
        AvatarIngame[] seats = [new(), new AvatarIngame().WithInfoShifted(-SIDE_INFO_SHIFT), new(), new AvatarIngame().WithInfoShifted(SIDE_INFO_SHIFT)];
        var panel = new PanelAvatarGameb(seats);
        Layer(
            seats[0].Anchored(Anchor.BottomLeft, 38, 74),
            seats[1].Anchored(Anchor.Left, 38, -16),
            seats[2].Anchored(Anchor.Top, 0, -116),
            seats[3].Anchored(Anchor.Right, -38, -16)).Named("PanelAvatarGame4").With(panel);
        return panel;
    }
}
