namespace Kivra.Services;

/// <summary>Asks a new player for a display name; destroyed when it closes.</summary>
public sealed partial class PopupUpdateScreenname : BasePopup
{
    public const string NAME = "PopupUpdateScreenname", TEMPLATE = "Prefabs/Home/" + NAME;

    ICallback.CallFunc? onSuccessCB;

    /// <summary>The name last sent.</summary>
    public string screenname { get; private set; } = "";

    public static PopupUpdateScreenname Show(ICallback.CallFunc? onSuccess)
    {
        var popup = Open<PopupUpdateScreenname>(NAME, TEMPLATE).Activate();
        popup.SetOnSuccessCallback(onSuccess);
        return popup;
    }

    public void SetOnSuccessCallback(ICallback.CallFunc? callback) => onSuccessCB = callback;

    public void DoUpdate()
    {
        var name = m_InputName.Text.Trim();
        if (name.Length == 0) return;
        screenname = name;
        Game.main.session.UpdateScreenname(name);
    }

    public void DoDestroy() => Node.Destroy();

    // A refusal comes as the server's error, which the hub toasts; any answer of this id is an acceptance.
    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (serviceId == IService.UPDATE_SCREENNAME)
        {
            GameData.main.iModel.screenname = screenname;
            onSuccessCB?.Invoke();
            DoRecycle();
        }
        return base.ProcessSocketData(serviceId, data);
    }

    protected override void OnClosed() => DoDestroy();
}
