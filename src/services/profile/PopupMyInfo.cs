/*
 * Shows the player's account and starts changes to it. OnShown requests the user, and the answer
 * reaches ShowUser through ProcessSocketData. A picked picture goes to Upload, which has
 * AvatarPicture shrink and encode it and then posts it; the HTTP answer comes back through
 * ProcessHttpResponseData, which loads the avatar from the link it holds. The password change is
 * left to PopupUpdatePwd, and the phone change starts with a phone login.
 */
using System.Globalization;

namespace Kivra.Services;

/// <summary>The player's account as the server sends it, with the picture upload, the phone link and the password change.</summary>
public sealed partial class PopupMyInfo : BasePopup
{
    public const string NAME = "PopupMyInfo", TEMPLATE = "Prefabs/Home/" + NAME;
    /// <summary>
    /// The limit in pixels for the longer side of an uploaded picture: 800 by 400 comes down to 200
    /// by 100, while a smaller picture keeps its size.
    /// </summary>
    public const int PICTURE_SIDE = 200;
    public const string UNSUPPORTED = "Định dạng file không được hỗ trợ!", PICKER_TITLE = "Select a photo";
    public const string NO_PICKER = "Máy này không mở được hộp chọn ảnh. Bạn có thể chọn ảnh có sẵn.";

    public static PopupMyInfo Show() => Open<PopupMyInfo>(NAME, TEMPLATE).Activate();

    public void DoUpdateAvatar() => Stage.Platform.PickPicture(PICKER_TITLE, path =>
    {
        // An empty or null path means there is no picture to send, so nothing happens.
        if (!string.IsNullOrEmpty(path)) Upload(path);
    }, () =>
    {
        // Without a file dialog the player still has the built-in portraits.
        Toast.Show(NO_PICKER);
        // The callback runs once a portrait is accepted and requests the user again, so that
        // ShowUser redraws the avatar from the answer.
        PopupUpdateGender.Show(() => Game.main.session.GetUserInfo(GameData.main.iModel.username));
    });

    public void DoUpdatePassword() => PopupUpdatePwd.Show();

    public void DoUpdatePhone()
    {
        // The phone update is sent from the login's callback, not here, so it does not depend on
        // this popup staying open.
        Game.main.FB.PhoneLogin((type, code) => Game.main.session.UpdatePhone(type, code));
        DoRecycle();
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        if (serviceId == IService.GET_USER_INFO) ShowUser(ISocket.Parse<User>(data));
        return base.ProcessSocketData(serviceId, data);
    }

    // The hub hands the upload's answer on only when the server took the picture.
    public override bool ProcessHttpResponseData(int id, string data)
    {
        // An answer without a non-empty "link" leaves the avatar as it is. The model's spriteUrl
        // is set in the load's callback, not when the answer arrives.
        if (id == HttpResponseData.UPLOAD_AVATAR && JsonMembers.ReadObject(data)?.Text("link") is { Length: > 0 } link)
            m_Avatar.LoadHttpAvatar(link, picture => GameData.main.iModel.spriteUrl = picture);
        return base.ProcessHttpResponseData(id, data);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // After a Facebook login the password and upload buttons are hidden and the avatar does
        // not react to clicks.
        var social = GamePrefs.LastLoginType == Constants.LoginType.Facebook;
        m_GoUpdatePwd.SetActive(!social);
        m_GoUpdateAvatar.SetActive(!social);
        m_Avatar.SetInteractable(!social);
        m_Avatar.SetOnClickAvatarCallback(_ => DoUpdateAvatar());
    }

    protected override void OnShown()
    {
        base.OnShown();
        Game.main.session.GetUserInfo(GameData.main.iModel.username);
    }

    void ShowUser(User user)
    {
        m_Avatar.SetData(user);
        // An account without a display name is shown under its user name.
        m_TxtScreenname.Text = string.IsNullOrEmpty(user.screenName) ? user.username ?? "" : user.screenName;
        m_TxtUsername.Text = user.username ?? "";
        m_TxtID.Text = $"ID: {user.id}";
        m_TxtMoney.Text = Util.FormatKoinK(user.balance);
        m_TxtLvl.Text = $"Level: {user.level}";
        // The experience arrives as text and is used as a percentage. "45" gives "45%" and a bar
        // of 220 * 0.45 = 99; "250" reads "250%" but the bar stops at 220. Missing text, or text
        // that is not a whole number, counts as 0 and hides the fill.
        var experience = long.TryParse(user.experience, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var points) ? points : 0;
        m_TxtExp.Text = $"{experience}%";
        m_BarFillExp.Width = ExpBarWidth * Math.Clamp(experience / 100f, 0, 1);
        m_BarFillExp.SetActive(experience > 0);
        m_TxtPhone.Text = string.IsNullOrEmpty(user.mobile) ? "___" : user.mobile;
        m_GoUpdatePhone.SetActive(GameData.main.CheckOpenUpdatePhone(user.mobile));
    }

    /// <summary>
    /// Runs in two steps that can both end it: a file that cannot be loaded as a picture is only
    /// logged, and one whose extension is not .jpg, .jpeg or .png brings up the UNSUPPORTED
    /// message.
    /// </summary>
    void Upload(string path)
    {
        var picture = AvatarPicture.Load(path, PICTURE_SIDE);
        if (picture is null)
        {
            Log.Info("Couldn't load texture from " + path);
            return;
        }
        if (AvatarPicture.Encode(picture, Path.GetExtension(path)) is not { } file)
        {
            Toast.Show(UNSUPPORTED);
            return;
        }
        var username = GameData.main.iModel.username;
        // The form gets the same extension that chose the encoding, so the declared content type
        // matches the bytes.
        Game.main.http.POST(HttpResponseData.UPLOAD_AVATAR, Config.main.uploadAvatarUrl, AvatarPicture.Form(file, username, Path.GetExtension(path)));
    }
}
