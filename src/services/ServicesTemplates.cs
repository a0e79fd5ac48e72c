/*
 * Ties each service popup's TEMPLATE constant to a factory that creates the popup.
 */
namespace Kivra.Services;

public static class ServicesTemplates
{
    /// <summary>
    /// Registering builds no popup: each lambda makes a new one whenever it is called. The keys
    /// come from the popups' own constants, so a changed path needs no edit here.
    /// </summary>
    public static void Register()
    {
        Templates.Register(PopupShop.TEMPLATE, () => new PopupShop());
        Templates.Register(PopupInbox.TEMPLATE, () => new PopupInbox());
        Templates.Register(PopupMailContent.TEMPLATE, () => new PopupMailContent());
        Templates.Register(PopupMission.TEMPLATE, () => new PopupMission());
        Templates.Register(PopupRank.TEMPLATE, () => new PopupRank());
        Templates.Register(PopupMyInfo.TEMPLATE, () => new PopupMyInfo());
        Templates.Register(PopupUpdatePwd.TEMPLATE, () => new PopupUpdatePwd());
        Templates.Register(PopupUpdateScreenname.TEMPLATE, () => new PopupUpdateScreenname());
        Templates.Register(PopupUpdateGender.TEMPLATE, () => new PopupUpdateGender());
    }
}
