namespace Kivra.Table;

/// <summary>
/// A player's picture: a default one by gender until the player's own has been fetched, and a VIP badge. Used at the tables, on the
/// home screen and in the player's services.
/// </summary>
public partial class IAvatar : Component
{
    public const float WIDTH_DEF = 100, HEIGHT_DEF = 100;
    const float FADE_SECONDS = 0.5f;

    ICallback.CallFunc2<object>? onClickAvatarCallback;
    Routine? download;

    public Node rectNode => m_Rect;

    public Vector2 anchoredPosition { get => m_Rect.Position; set => m_Rect.Position = value; }

    public Vector2 sizeDelta { get => m_Rect.Size; set => m_Rect.Size = value; }

    public Sprite? avatarSprite => m_ImgIcon.Sprite;

    public void DoClickAvatar() => onClickAvatarCallback?.Invoke(Node);

    public void SetOnClickAvatarCallback(ICallback.CallFunc2<object>? callback) => onClickAvatarCallback = callback;

    public void SetActive(bool active) => Node.SetActive(active);

    public void SetInteractable(bool interactable) => m_Button.Interactable = interactable;

    /// <summary>Where the avatar stands: in its parent, or in the UI layer measured from its centre.</summary>
    public Vector2 GetAnchoredPosition(bool relativeInCanvasSpace) =>
        relativeInCanvasSpace ? InCanvasSpace(m_Rect) : anchoredPosition;

    public void LoadDefaultAvatar(int gender) => m_ImgIcon.Sprite = Util.LoadSpriteAvatar("avatar_" + gender);

    public void LoadVip(int vip)
    {
        m_ImgVip.SetActive(vip > 0);
        if (vip > 0) m_ImgVip.Sprite = Util.LoadSpriteAvatar("vip_" + vip);
    }

    /// <summary>Fetches a picture. Only the latest address can arrive: an earlier download is abandoned, also by an empty address.</summary>
    public void LoadHttpAvatar(string? url, ICallback.CallFunc2<Sprite>? onLoaded)
    {
        download?.Cancel();
        download = null;
        if (string.IsNullOrEmpty(url)) return;
        download = Run(Util.LoadTexture2DFromUrl(url, picture =>
        {
            if (picture == null) return;
            SetAvatarSprite(picture, true);
            onLoaded?.Invoke(picture);
        }));
    }

    public void SetAvatarSprite(Sprite? picture, bool anim)
    {
        if (picture == null) return;
        m_ImgIcon.Sprite = picture;
        if (!anim) return;
        m_ImgIcon.KillTweens();
        m_ImgIcon.Alpha = 1;
        Tween.Sequence(m_ImgIcon, m_ImgIcon.FadeTo(0, FADE_SECONDS), m_ImgIcon.FadeTo(1, FADE_SECONDS));
    }

    /// <summary>A record's picture is fetched once and kept in the record for every later avatar of it.</summary>
    public void SetData(UserModel model)
    {
        LoadVip(model.vipLevel);
        LoadDefaultAvatar(model.gender);
        if (model.spriteUrl != null)
        {
            download?.Cancel();
            SetAvatarSprite(model.spriteUrl, false);
            return;
        }
        LoadHttpAvatar(model.avatarUrl, picture => model.spriteUrl = picture);
    }

    public void SetData(User proto)
    {
        LoadVip(proto.god);
        LoadDefaultAvatar(proto.gender);
        LoadHttpAvatar(proto.imgAvatar, null);
    }

    public void DoReset()
    {
        LoadDefaultAvatar(0);
        LoadVip(0);
    }

    public void MoveTo(Vector2 to, float duration, ICallback.CallFunc? onTweenCompleteCallback) =>
        MoveFromTo(anchoredPosition, to, duration, onTweenCompleteCallback);

    /// <summary>A duration of 0 or less is chosen by the distance.</summary>
    public void MoveFromTo(Vector2 from, Vector2 to, float duration, ICallback.CallFunc? onTweenCompleteCallback)
    {
        if (duration <= 0) duration = Vector2.Distance(from, to) switch { < 100 => 0.3f, < 200 => 0.4f, _ => 0.5f };
        m_Rect.KillTweens();
        anchoredPosition = from;
        m_Rect.MoveTo(to, duration).OnComplete(() => onTweenCompleteCallback?.Invoke());
    }

    /// <summary>A node's centre in the UI layer's coordinates, measured from the layer's centre.</summary>
    public static Vector2 InCanvasSpace(Node node) =>
        UIAdjust.PixelAdjustPoint(node.ToWorld(node.Rect.Center), Anchor.Center, Anchor.Center, Game.main.canvasManager.nodeUI)[0];
}
