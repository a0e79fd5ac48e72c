/*
 * Lets the player pick a portrait and sends the choice as a number. DoClick stores it in gender
 * and moves the border, and DoUpdate sends it. The answer, arriving in ProcessSocketData, puts it
 * into the model, runs the success callback and closes the popup. OnCreated has to collect the
 * borders first, or a click would have none to show.
 */
namespace Kivra.Services;

/// <summary>Asks a new player to choose a pictured avatar; choice i is gender i + 1. Destroyed when it closes.</summary>
public sealed partial class PopupUpdateGender : BasePopup
{
    public const string NAME = "PopupUpdateGender", TEMPLATE = "Prefabs/Home/" + NAME;

    ICallback.CallFunc? onSuccessCB;
    readonly List<Node> lstBorder = [];

    /// <summary>0 while nothing is chosen, else the chosen index + 1.</summary>
    public int gender { get; private set; }

    public static PopupUpdateGender Show(ICallback.CallFunc? onSuccess)
    {
        var popup = Open<PopupUpdateGender>(NAME, TEMPLATE).Activate();
        popup.SetOnSuccessCallback(onSuccess);
        return popup;
    }

    public void SetOnSuccessCallback(ICallback.CallFunc? callback) => onSuccessCB = callback;

    public void DoClick(int index)
    {
        gender = index + 1;
        // Every border is set again, which also clears the earlier choice: index 2 makes gender 3
        // and leaves just the third border visible.
        for (var i = 0; i < lstBorder.Count; i++) lstBorder[i].SetActive(i == index);
    }

    public void DoUpdate()
    {
        // Since gender is the index plus 1, 0 can stand for no choice, and the first portrait is
        // not mistaken for it.
        if (gender == 0)
        {
            Toast.Show("Hãy chọn một ảnh đại diện");
            return;
        }
        Game.main.session.UpdateGender(gender);
    }

    public void DoDestroy() => Node.Destroy();

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (serviceId == IService.UPDATE_GENDER)
        {
            // The model is changed only when the server answers, and with the value held here, as
            // the answer's data is not read for it. The callback runs before the popup closes.
            GameData.main.iModel.gender = gender;
            onSuccessCB?.Invoke();
            DoRecycle();
        }
        return base.ProcessSocketData(serviceId, data);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Taken in the order of the grid, so a position in this list equals the index that the
        // button passes to DoClick.
        lstBorder.AddRange(m_Group.Children.Select(choice => choice.Children[0]));
    }

    protected override void OnClosed() => DoDestroy();
}
