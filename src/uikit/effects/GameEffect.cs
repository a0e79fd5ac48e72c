namespace Kivra.UiKit;

/// <summary>
/// The effects layer of a table: sums that fly up from a seat, labels that rise or grow and fade, and one chat bubble per seat. It
/// knows seats only through the callback that turns one into a place on the layer.
/// </summary>
public sealed class GameEffect : Component
{
    const float MARGIN = 10, RISE = 100, MONEY_ABOVE = 115, LABEL_ABOVE = 80, MONEY_STAYS = 2;

    readonly List<ChatBubbleUpDown> lstChatBubble = [];
    ICallback.CallFunc6<Vector2, int>? avatarAnchorPositionCB;

    public void SetAvatarAnchorPositionCallback(ICallback.CallFunc6<Vector2, int>? callback) => avatarAnchorPositionCB = callback;

    public Vector2 GetAvatarAnchorPosition(int key) => avatarAnchorPositionCB?.Invoke(key) ?? Vector2.Zero;

    /// <summary>A sum that rises above a seat and stays a moment; gives its height, for stacking the next effect under it.</summary>
    public float AddMoveMoneyEffectOnPos(int gamepos, long money, float yOffset, string sfx = "")
    {
        if (gamepos < 0 || money == 0) return 0;
        Play(sfx);
        var label = New<KoinEffect>(KoinEffect.TEMPLATE);
        label.SetText(MoneyText(money), money >= 0);
        var (w, h) = (label.GetWidth(), label.GetHeight());
        var at = Clamp(GetAvatarAnchorPosition(gamepos) + new Vector2(0, MONEY_ABOVE), w, h);
        label.rect.Position = at - new Vector2(0, RISE + yOffset);
        label.rect.MoveTo(at - new Vector2(0, yOffset), 1).OnComplete(() => label.StartLifeTime(MONEY_STAYS, label.DoDestroy));
        return h;
    }

    /// <summary>A label that rises above a seat and fades; gives its height.</summary>
    public float AddMoveLabelEffectOnPos(int gamepos, string msg, float yOffset, float moveTime, float fadeTime, float lifeTime, bool light, int fontSize,
        Vector2? initLS = null, string sfx = "")
    {
        if (gamepos < 0 || string.IsNullOrEmpty(msg)) return 0;
        Play(sfx);
        var scale = initLS ?? Vector2.One;
        var label = Text(msg, light, fontSize, SeatWordEffect.TEMPLATE);
        var (w, h) = (label.GetWidth(scale), label.GetHeight(scale, true));
        var at = Clamp(GetAvatarAnchorPosition(gamepos) + new Vector2(0, LABEL_ABOVE), w, h);
        label.rect.Scale = scale;
        label.rect.Position = at - new Vector2(0, RISE + yOffset);
        label.rect.MoveTo(at - new Vector2(0, yOffset), moveTime).OnComplete(() => End(label, lifeTime, fadeTime));
        return h;
    }

    /// <summary>A label that grows or shrinks on a seat, then fades.</summary>
    public void AddScaleLabelEffectOnPos(int gamepos, string msg, float scaleTime, float fadeTime, float lifeTime, bool light, int fontSize,
        Vector2? fromLS = null, Vector2? toLS = null, string sfx = "")
    {
        if (gamepos < 0 || string.IsNullOrEmpty(msg)) return;
        Play(sfx);
        var (from, to) = (fromLS ?? new Vector2(1.5f), toLS ?? Vector2.One);
        var label = Text(msg, light, fontSize, SeatWordEffect.TEMPLATE);
        // Kept on screen at the size it ends with.
        label.rect.Position = Clamp(GetAvatarAnchorPosition(gamepos), label.GetWidth(to), label.GetHeight(to, true));
        label.rect.Scale = from;
        label.rect.ScaleTo(to, scaleTime).OnComplete(() => End(label, lifeTime, fadeTime));
    }

    /// <summary>A sum that is tied to no seat.</summary>
    public void DOMoveMoneyEffect(long money, float moveTime, float fadeTime, float lifeTime, Vector2? fromAP = null, Vector2? toAP = null,
        Vector2? initLS = null, string sfx = "")
    {
        Play(sfx);
        var label = New<KoinEffect>(KoinEffect.TEMPLATE);
        label.SetText(MoneyText(money), money > 0);
        (label.rect.Position, label.rect.Scale) = (fromAP ?? new Vector2(0, -RISE), initLS ?? Vector2.One);
        label.rect.MoveTo(toAP ?? Vector2.Zero, moveTime).OnComplete(() => End(label, lifeTime, fadeTime));
    }

    /// <summary>A label that grows or shrinks in place; with <paramref name="banner"/> on a band that keeps it clear of what lies beneath.</summary>
    public void DOScaleLabelEffect(string msg, float scaleTime, float fadeTime, float lifeTime, bool light, int fontSize, Vector2? fromLS = null,
        Vector2? toLS = null, Vector2? initAP = null, string sfx = "", bool banner = false)
    {
        if (string.IsNullOrEmpty(msg)) return;
        Play(sfx);
        var label = Text(msg, light, fontSize, banner ? BannerEffect.TEMPLATE : LabelEffect.TEMPLATE);
        (label.rect.Position, label.rect.Scale) = (initAP ?? Vector2.Zero, fromLS ?? new Vector2(1.5f));
        label.rect.ScaleTo(toLS ?? Vector2.One, scaleTime).OnComplete(() => End(label, lifeTime, fadeTime));
    }

    public void AddChatToPos(int gamepos, string? msg, float lifeTime, Vector2? offset, float offsetForTurn, bool byDefault)
    {
        if (gamepos >= 0 && !string.IsNullOrEmpty(msg)) AddChatBubbleUpDownToPos(gamepos, msg, lifeTime, offset, offsetForTurn, byDefault);
    }

    /// <summary>The seat's one bubble takes the new text and starts its time again.</summary>
    public void AddChatBubbleUpDownToPos(int gamepos, string? msg, float lifeTime, Vector2? offset, float offsetForTurn, bool byDefault)
    {
        if (gamepos < 0 || string.IsNullOrEmpty(msg)) return;
        var bubble = GetChatBubbleFree(gamepos) ?? ChatBubbleUpDown.Create(Node);
        if (!lstChatBubble.Contains(bubble)) lstChatBubble.Add(bubble);
        bubble.SetActive(false);
        bubble.SetAsLastSibling();
        bubble.SetFromGamePos(gamepos);
        bubble.anchoredPosition = GetAvatarAnchorPosition(gamepos) + (offset ?? Vector2.Zero);
        bubble.SetOffsetForTurn(offsetForTurn);
        bubble.SetText(msg, true);
        bubble.SetActive(true);
        bubble.StartLifeTime(lifeTime, () => bubble.SetActive(false));
    }

    public ChatBubbleUpDown? GetChatBubbleFree(int gamepos) => lstChatBubble.Find(bubble => bubble.fromGamePos == gamepos);

    protected override Node Build() => Layer().Named("GameEffect");

    static string MoneyText(long money) => (money > 0 ? "+" : "") + Util.FormatKoinK(money);

    static void Play(string sfx)
    {
        if (sfx.Length > 0) SoundHandler.main.PlaySFX(sfx);
    }

    static void End(LabelEffect label, float lifeTime, float fadeTime) => label.StartLifeTime(lifeTime, () =>
    {
        if (fadeTime > 0) label.rect.FadeTo(0, fadeTime).OnComplete(label.DoDestroy);
        else label.DoDestroy();
    });

    T New<T>(string template) where T : LabelEffect => Templates.Instantiate<T>(template, Node);

    LabelEffect Text(string msg, bool light, int fontSize, string template = LabelEffect.TEMPLATE)
    {
        var label = New<LabelEffect>(template);
        label.SetFontSize(fontSize);
        label.SetText(msg, light);
        return label;
    }

    /// <summary>Keeps a label inside the screen at the top and the sides; the bottom edge has no clamp.</summary>
    static Vector2 Clamp(Vector2 at, float w, float h)
    {
        var half = Game.main.canvasManager.rectUI.Size / 2 - new Vector2(MARGIN);
        if (at.Y + h / 2 > half.Y) at.Y = half.Y - h / 2;
        if (at.X - w / 2 < -half.X) at.X = -half.X + w / 2;
        if (at.X + w / 2 > half.X) at.X = half.X - w / 2;
        return at;
    }
}
