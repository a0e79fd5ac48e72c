/*
 * Starts phone verification and passes the type and code it yields to the session's UpdatePhone.
 */
namespace Kivra.Screens;

/// <summary>Links a verified phone number to the signed-in account.</summary>
public sealed partial class PopupRegisterPhone : BasePopup
{
    public const string NAME = "PopupRegisterPhone", TEMPLATE = "Prefabs/Home/" + NAME;

    public static PopupRegisterPhone Show() => Open<PopupRegisterPhone>(NAME, TEMPLATE).Activate();

    public void DoClickRegisterPhone()
    {
        Game.main.FB.PhoneLogin((type, code) => Game.main.session.UpdatePhone(type, code));
        // Closes without waiting for the verification; the callback above uses only the session,
        // so it needs nothing from this popup.
        DoRecycle();
    }
}
