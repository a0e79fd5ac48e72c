namespace Kivra.Screens;

/// <summary>The update advice of a sign-in answer. A forced update leaves no way on; a recommended one can be put off.</summary>
public static class UpdateAdvice
{
    /// <param name="later">Where "Để sau" leads; the way on when no update is advised.</param>
    public static void Show(VersionUpdate advice, ICallback.CallFunc later)
    {
        switch (advice.action)
        {
            case VersionUpdate.ACT_RECOMMEND_UPDATE: Show(advice.message, advice.wap, later); break;
            case VersionUpdate.ACT_FORCE_UPDATE: Show(advice.message, advice.wap, null); break;
            default: later(); break;
        }
    }

    /// <summary>"Cập nhật" opens the page and leaves the dialog open; only "Để sau", when there is one, closes it.</summary>
    public static void Show(string message, string wap, ICallback.CallFunc? later) => PopupConfirm.Show(message, Notices.TITLE,
        "Cập nhật", later == null ? null : "Để sau", action1Callback: _ => Util.OpenURL(wap), action2Callback: dialog =>
        {
            dialog.Get<PopupConfirm>()?.DoDestroy();
            later?.Invoke();
        }, destroyByHand: true);
}
