namespace Kivra.Table;

/// <summary>A seat layout with sit-down buttons, keyed by client position; -69 marks a place with none.</summary>
public sealed partial class PanelAvatarPoker5(AvatarIngame[] avatars, Button[] sits) : PanelAvatarGameb(avatars)
{
    readonly Button[] m_ArraySit = sits;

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
