/*
 * Lets the player choose pay lines and reports the choice. OnCreated collects the toggles from
 * m_GroupPayLine and routes their clicks to Flip; the four buttons go through SetAll. Both ask
 * CanChange first, then turn toggles and call Report, which rebuilds lstIndexSelected and invokes
 * onValueChanged.
 */
namespace Kivra.Slots;

/// <summary>The pay-line picker: a toggle per line and the buttons All, Even, Odd and Cancel; every change is reported at once.</summary>
public sealed partial class PopupSMSelectPayLine : BasePopup
{
    public const string TEMPLATE_PREFIX = "Prefabs/Game/";

    readonly List<ButtonOnOff> lstCell = [];
    List<int> lstIndexSelected = [];
    ICallback.CallFunc2<List<int>>? onValueChanged;
    ICallback.CallFunc5<bool>? checkWorkingCB, checkOnFreeTurnCB;

    /// <summary>The picker of that name under the popup layer, made from the template of the same name on first use.</summary>
    public static PopupSMSelectPayLine Show(string name) => Open<PopupSMSelectPayLine>(name, TEMPLATE_PREFIX + name).Activate();

    public IReadOnlyList<int> selected => lstIndexSelected;

    public void SetCheckWorkingCallback(ICallback.CallFunc5<bool>? callback) => checkWorkingCB = callback;

    public void SetCheckOnFreeTurnCallback(ICallback.CallFunc5<bool>? callback) => checkOnFreeTurnCB = callback;

    public void SetOnValueChanged(ICallback.CallFunc2<List<int>>? callback) => onValueChanged = callback;

    /// <summary>
    /// Takes a choice from the game: it is neither checked by CanChange nor reported back.
    /// </summary>
    public void SetListIndexSelected(IEnumerable<int> selection)
    {
        lstIndexSelected = [.. selection];
        // Toggles are numbered from 1 and selected lines from 0, so the selection [0, 4] turns on
        // toggles 1 and 5.
        foreach (var cell in lstCell) cell.Turn(lstIndexSelected.Contains(cell.ParseIdToInt() - 1));
    }

    public void DoClickAll() => SetAll(_ => true);

    public void DoClickCancel() => SetAll(_ => false);

    /// <summary>
    /// Parity follows the number on the toggle: even picks 2, 4 and so on, reported as 1, 3 and so
    /// on.
    /// </summary>
    public void DoClickEven() => SetAll(number => number % 2 == 0);

    public void DoClickOdd() => SetAll(number => number % 2 == 1);

    protected override void OnCreated()
    {
        base.OnCreated();
        lstCell.Clear();
        foreach (var child in m_GroupPayLine.Children)
            if (child.Get<ButtonOnOff>() is { } cell)
            {
                lstCell.Add(cell);
                cell.SetOnClickCallback(_ => Flip(cell));
            }
    }

    bool CanChange()
    {
        // A callback that is not set yields null, which does not equal true, so it does not block
        // the change.
        if (checkWorkingCB?.Invoke() == true)
        {
            Toast.Show("Bạn không thể đổi dòng khi đang quay", 2);
            return false;
        }
        if (checkOnFreeTurnCB?.Invoke() == true)
        {
            Toast.Show("Bạn không thể đổi dòng trong lượt quay miễn phí");
            return false;
        }
        return true;
    }

    void Flip(ButtonOnOff cell)
    {
        if (!CanChange()) return;
        cell.Turn(!cell.isOn);
        Report();
    }

    void SetAll(Func<int, bool> on)
    {
        if (!CanChange()) return;
        // The toggles are turned first and reported once, so the listener sees a single change.
        foreach (var cell in lstCell) cell.Turn(on(cell.ParseIdToInt()));
        Report();
    }

    void Report()
    {
        lstIndexSelected = [.. lstCell.Where(cell => cell.isOn).Select(cell => cell.ParseIdToInt() - 1)];
        // The listener gets a list of its own, so altering it does not touch lstIndexSelected.
        onValueChanged?.Invoke([.. lstIndexSelected]);
    }
}
