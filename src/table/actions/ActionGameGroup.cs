namespace Kivra.Table;

/// <summary>The table's action bar: numbered groups of buttons, one group (or chosen buttons of one) shown at a time.</summary>
public sealed class ActionGameGroup : Component
{
    /// <summary>The group that no game registers: showing it hides every button.</summary>
    public const int GROUP_NONE = 0;

    readonly Dictionary<int, List<Node>> mapGroupIdToAction = [];
    readonly List<int> lstActionIdNeedActiveOnGroup = [];
    ICallback.CallFunc3<int, Node>? onClickCB;

    public int currentGroupId { get; set; } = -1;

    public void SetOnClickCallback(ICallback.CallFunc3<int, Node>? callback) => onClickCB = callback;

    /// <summary>Builds the group's buttons, hidden; a group of the same id replaces the earlier one.</summary>
    public List<Node>? AddActionGroup(int groupId, IReadOnlyList<ActionItem>? lstAction)
    {
        if (lstAction is not { Count: > 0 }) return null;
        var buttons = new List<Node>();
        foreach (var item in lstAction)
        {
            var node = Util.LoadTemplateWithParent(item.path, Node);
            var button = node.Get<ButtonActionGame>()!;
            if (item.sprite != null) button.SetImage(item.sprite, item.nativeSize, item.width, item.height);
            else button.SetSize(item.nativeSize, item.width, item.height);
            (button.actionID, button.text) = (item.id, item.name);
            button.SetOnClickCallback(_ => onClickCB?.Invoke(item.id, node));
            button.SetActive(false);
            buttons.Add(node);
        }
        mapGroupIdToAction[groupId] = buttons;
        return buttons;
    }

    public void SetActiveGroup(int groupId)
    {
        if (groupId == currentGroupId) return;
        SetActive(currentGroupId, false);
        currentGroupId = groupId;
        SetActive(groupId, true);
    }

    /// <summary>Shows or hides the listed buttons of a group (-1: the current one), hiding all of it first when asked.</summary>
    public void SetActiveActionOnGroup(IReadOnlyList<int>? lstActionId, bool active, bool inActiveFirst, int groupId)
    {
        if (groupId == -1) groupId = currentGroupId;
        lstActionIdNeedActiveOnGroup.Clear();
        if (lstActionId is { Count: > 0 }) lstActionIdNeedActiveOnGroup.AddRange(lstActionId);
        if (GetListAction(groupId) is not { } buttons) return;
        foreach (var button in buttons)
        {
            if (inActiveFirst) button.SetActive(false);
            if (lstActionIdNeedActiveOnGroup.Contains(button.actionID)) button.SetActive(active);
        }
    }

    public List<int> GetListActionIdNeedActiveOnGroup() => [.. lstActionIdNeedActiveOnGroup];

    public ButtonActionGame? GetAction(int groupId, int actionId) => GetListAction(groupId)?.Find(button => button.actionID == actionId);

    public List<ButtonActionGame>? GetListAction(int groupId) =>
        mapGroupIdToAction.TryGetValue(groupId, out var nodes) ? [.. nodes.Select(node => node.Get<ButtonActionGame>()!)] : null;

    protected override Node Build() => Row(24).Named("ActionGameGroup");

    void SetActive(int groupId, bool active)
    {
        foreach (var node in mapGroupIdToAction.GetValueOrDefault(groupId) ?? []) node.SetActive(active);
    }
}
