/*
 * Holds the state of one card and applies it to the nodes that Build made. OnCreated hooks the
 * drag handler once, and its events go on to the callbacks that the owner has set. SetCardId picks
 * the picture for an id; a flip calls it half way and again at the end. DoReset readies a card for
 * reuse and drops its callbacks too, so an owner resets first and sets callbacks, id, scale and
 * place afterwards.
 */
namespace Kivra.Table;

/// <summary>A playing card on a table: its face or back, its marks, and short moves, turns and flips. Its owner pools and reuses it.</summary>
public sealed partial class Card : Component
{
    public const float WIDTH_DEF = 89, HEIGHT_DEF = 116;
    public const string TEMPLATE = "Prefabs/Game/Card";

    ICallback.CallFunc2<Card>? onCardClickCB, onCardDragCB, onCardDropCB;
    ICallback.CallFunc6<bool, Card>? onMoveCompleteCB;
    Routine? pendingMove, pendingScale;
    Vector2 targetPos;
    /// <summary>
    /// Set only while a flip is under way: it puts the final face on, lets the next flip start and
    /// clears itself.
    /// </summary>
    Action? settleFlip;

    public int cardId { get; set; }

    public float scalePending { get; set; } = 1;

    public bool onFlip { get; private set; }

    public bool isSelected { get; private set; }

    public bool isCatched { get; private set; }

    /// <summary>Whether the caught mark shows, also where it marks something else, such as a seat's best poker hand.</summary>
    public bool isCatchedMarked => m_GoCatched.ActiveSelf;

    /// <summary>
    /// The scale last set through localScale; a flip narrows the node without changing this value.
    /// </summary>
    public float mScale { get; private set; } = 1;

    public bool allowDrag { get => m_UIDragDrop.allowDrag; set => m_UIDragDrop.allowDrag = value; }

    public float localScale
    {
        get => mScale;
        set
        {
            // A negative scale stands for 1, while 0 is kept.
            mScale = value < 0 ? 1 : value;
            m_Rect.Scale = new(mScale);
        }
    }

    /// <summary>Setting it places the card at once, which counts as a finished move.</summary>
    public Vector2 anchoredPosition
    {
        get => m_Rect.Position;
        set
        {
            m_Rect.Position = value;
            targetPos = value;
            MoveCompleted();
        }
    }

    public float rotation { get => m_Rect.Rotation; set => m_Rect.Rotation = value; }

    public Node alphaGroup => m_Rect;

    public Node rect => m_Rect;

    public bool activeSelf => m_Rect.ActiveSelf;

    public static Card Create(Node parent) => Templates.Instantiate<Card>(TEMPLATE, parent);

    public static string GetCardAsset(int cardId, string? gamecode) => CardFaces.GetCardAsset(cardId, gamecode);

    public void SetCardId(int id, string? code, string assetName)
    {
        cardId = id;
        // An empty assetName means that the picture follows from id and game. In the default order
        // id 5 gives rank index 5 / 4 = 1 and suit index 5 % 4 = 1, so card_2_c, and the node is
        // named card_2_c_5. An id outside 0 to 51 gives the back.
        var name = assetName.Length > 0 ? assetName : GetCardAsset(id, code);
        m_ImgCard.Sprite = Util.LoadSpriteCard(name);
        m_Rect.Name = CardFaces.IsFace(id) ? name + "_" + id : name;
    }

    public void InitData(int id, float scale, string? code)
    {
        SetCardId(id, code, "");
        localScale = scale;
    }

    public void Flip(float duration, ICallback.CallFunc? callback, string? code) => FlipToCard(cardId, duration, callback, code);

    /// <summary>Turns the card over to another id: the id changes at once, the face half way. A flip under way is not interrupted.</summary>
    public void FlipToCard(int toId, float duration, ICallback.CallFunc? callback, string? code)
    {
        // A refused flip does not call its callback either.
        if (onFlip) return;
        onFlip = true;
        cardId = toId;
        // The width to come back to. With 0.7 and a duration of 0.3, the card narrows from 0.7 to
        // 0 in 0.15, changes its picture while it has no width, and widens again in another 0.15.
        var scale = m_Rect.Scale.X;
        settleFlip = () =>
        {
            SetCardId(toId, code, "");
            onFlip = false;
            settleFlip = null;
        };
        Tween.Sequence(m_Rect,
            Tween.Value(m_Rect, scale, 0, duration / 2, x => m_Rect.Scale = m_Rect.Scale with { X = x }),
            Tween.Call(() => SetCardId(toId, code, "")),
            m_Rect.ScaleTo(new Vector2(scale), duration / 2)).OnComplete(() =>
        {
            // Settled before the callback runs, so that the callback can start another flip at
            // once.
            settleFlip?.Invoke();
            callback?.Invoke();
        });
    }

    /// <summary>A card whose id is negative, or, unless only ids count, one that shows its back.</summary>
    public bool CheckCardBack(bool onlyCheckCardId) =>
        cardId < 0 || (!onlyCheckCardId && m_ImgCard.Sprite == Util.LoadSpriteCard(CardFaces.BACK));

    public void SetSelected(float yCardSelected)
    {
        isSelected = true;
        MoveToY(yCardSelected, -1, 0, null);
    }

    /// <summary>
    /// Changes the flag alone; the card rises or sinks at the next layout of the hand.
    /// </summary>
    public void ToggleSelect() => isSelected = !isSelected;

    public void SetCatched()
    {
        isCatched = true;
        m_GoCatched.SetActive(true);
    }

    public void SetActiveCatched(bool active) => m_GoCatched.SetActive(active);

    public void SetCanCatch(bool active) => m_GoTagCanCatch.SetActive(active);

    public void SetActiveOverlayBlack(bool active) => m_GoOverlayBlack.SetActive(active);

    public void SetPhom(Constants.PhomType type)
    {
        // A type of 2 shows the tag at index 1 and hides the others; a type of 0 matches no index,
        // so all three are hidden.
        for (var i = 0; i < m_TagsPhom.Length; i++) m_TagsPhom[i].SetActive(i == (int)type - 1);
    }

    /// <summary>Clears the selection, the marks and the callbacks; the id, scale and place stay.</summary>
    public void DoReset()
    {
        (isSelected, isCatched) = (false, false);
        allowDrag = false;
        m_GoCatched.SetActive(false);
        m_GoOverlayBlack.SetActive(false);
        m_GoTagCanCatch.SetActive(false);
        (onCardClickCB, onCardDragCB, onCardDropCB, onMoveCompleteCB) = (null, null, null, null);
        SetPhom(Constants.PhomType.None);
    }

    public void SetOnCardClickCallback(ICallback.CallFunc2<Card>? callback) => onCardClickCB = callback;

    public void SetOnCardDragCallback(ICallback.CallFunc2<Card>? callback) => onCardDragCB = callback;

    public void SetOnCardDropCallback(ICallback.CallFunc2<Card>? callback) => onCardDropCB = callback;

    public void SetOnMoveCompleteCallback(ICallback.CallFunc6<bool, Card>? callback) => onMoveCompleteCB = callback;

    public void SetActive(bool active) => m_Rect.SetActive(active);

    public void SetAsLastSibling() => m_Rect.SetAsLastSibling();

    public void SetParent(Node parent) => m_Rect.SetParent(parent, keepPlace: true);

    public void DoDestroy() => m_Rect.Destroy();

    /// <summary>
    /// Measured at the node's present scale, so it shrinks towards 0 in the first half of a flip.
    /// </summary>
    public float GetWidth() => m_Rect.Size.X * m_Rect.Scale.X;

    public float GetHeight() => m_Rect.Size.Y * m_Rect.Scale.Y;

    public Vector2 GetTargetPos() => targetPos;

    protected override void OnCreated()
    {
        // The handlers look the callbacks up at each event, so setting or clearing one later needs
        // no new hook.
        m_UIDragDrop.SetOnDragCallback(_ => onCardDragCB?.Invoke(this));
        m_UIDragDrop.SetOnEndDragCallback(_ => onCardDropCB?.Invoke(this));
        m_UIDragDrop.SetOnPointerClickCallback(_ => onCardClickCB?.Invoke(this));
        DoReset();
    }

    void MoveCompleted()
    {
        // The callback decides how long it lives: returning true drops it, returning false keeps
        // it for the next move.
        if (onMoveCompleteCB?.Invoke(this) == true) onMoveCompleteCB = null;
    }
}
