namespace Kivra.UiKit;

/// <summary>A speech bubble at a seat. It prefers the upper side of its point and turns below when the top of the screen is too near.</summary>
public sealed class ChatBubbleUpDown : Component
{
    public const string TEMPLATE = "Prefabs/Game/ChatBubbleUpDown";
    public const float MAX_WIDTH = 300, PADDING = 10;

    /// <summary>
    /// How high the text box stands above the point, a seat's centre: over the avatar's head rather than its face, with the arrow
    /// reaching down to the head.
    /// </summary>
    const float CONTENT_Y = 44, ARROW_Y = CONTENT_Y - 6;

    Node m_Rect = null!, m_RectArrow = null!;
    Box m_RectContent = null!;
    Label m_TxtContent = null!;
    Routine? life;

    public int fromGamePos { get; private set; } = -1;

    public float offsetForTurn { get; private set; }

    public bool byDefault { get; private set; } = true;

    public bool activeSelf => m_Rect.ActiveSelf;

    public static ChatBubbleUpDown Create(Node parent) => Templates.Instantiate<ChatBubbleUpDown>(TEMPLATE, parent);

    public void SetActive(bool active)
    {
        if (!active) life?.Cancel();
        m_Rect.SetActive(active);
    }

    public void SetAsLastSibling() => m_Rect.SetAsLastSibling();

    public void SetFromGamePos(int gamepos) => fromGamePos = gamepos;

    public Vector2 anchoredPosition { get => m_Rect.Position; set => m_Rect.Position = value; }

    public void SetOffsetForTurn(float offset) => offsetForTurn = offset;

    /// <summary>Writes the text, literally, and lays the bubble out from the template's values each time.</summary>
    public void SetText(string msg, bool byDefault)
    {
        this.byDefault = byDefault;
        // The box fits its text, which wraps at the widest and shrinks a word that is longer still.
        m_TxtContent.Text = msg;
        CalulateLayout();
    }

    public void StartLifeTime(float lifeTime, Action callback)
    {
        life?.Cancel();
        life = Delay(lifeTime, callback);
    }

    public void DoDestroy() => m_Rect.Destroy();

    void CalulateLayout()
    {
        var screen = Game.main.canvasManager.rectUI.Size / 2 - new Vector2(PADDING);
        var (point, size, d) = (m_Rect.Position, m_RectContent.Size, CONTENT_Y);
        var cx = 0f;
        if (point.X + size.X / 2 > screen.X) cx = screen.X - (point.X + size.X / 2);
        if (point.X - size.X / 2 < -screen.X) cx = -screen.X - (point.X - size.X / 2);
        var over = point.Y + d + size.Y - screen.Y;
        var below = over > 0 && point.Y - offsetForTurn - d - size.Y >= -screen.Y && over >= offsetForTurn;
        m_RectArrow.Scale = new(1, below ? -1 : 1);
        m_RectContent.Pivot = below ? Anchor.Top : Anchor.Bottom;
        m_RectContent.Position = new(cx, below ? -d : d);
        m_Rect.Position = below ? point with { Y = point.Y - offsetForTurn } : over > 0 ? point with { Y = point.Y - over } : point;
    }

    protected override Node Build() => m_Rect = Group(
        m_RectArrow = Group(new Box(Color.Rgb(0xFFF6E3), 2).Sized(14, 14).Rotated(45).At(0, ARROW_Y)),
        m_RectContent = Column(0, m_TxtContent = new Label("", Theme.Small, Theme.Ink) { Bold = true }.Wrapped(MAX_WIDTH))
            .Padded(14, 9).Filled(Color.Rgb(0xFFF6E3), 16).Shadowed(4)).Named("ChatBubble");
}
