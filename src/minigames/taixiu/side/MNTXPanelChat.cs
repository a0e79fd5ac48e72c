/*
 * Slides the chat panel in and out and draws its lines through a pool of cells. Lines come in
 * through SetAdapter; the pool asks a hidden measuring cell for a line's height and fills a
 * visible cell with the same formatting. Typed text goes out through the session and is not added
 * to the list here.
 */
namespace Kivra.MiniGames;

/// <summary>The chat of every Tai xiu player, a panel that slides in over the overlay's right side. It asks for the past lines once.</summary>
public sealed class MNTXPanelChat(float height) : Component
{
    public const float WIDTH = 300;
    const float SLIDE_SECONDS = 0.25f;

    VerticalPoolGroup m_Pool = null!;
    TextField m_Field = null!;
    CellMNTXChat m_PreCell = null!;
    Routine? slide;
    Vector2? home;

    /// <summary>True while the panel slides in or out.</summary>
    public bool onTween => slide?.IsRunning == true;

    public bool shown => Node.ActiveSelf;

    public int lineCount { get; private set; }

    protected override Node Build() => Group(
            new Box(Theme.Lacquer, 18).Rimmed(Theme.Gold, 2).Shadowed(10).Stretched(),
            Theme.Title("TRÒ CHUYỆN", Theme.Body).Anchored(Anchor.Top, 0, -12),
            Theme.Well().Sized(WIDTH - 20, height - 120).Anchored(Anchor.Top, 0, -44).Holding(
                (m_Pool = new VerticalPoolGroup(() => new CellMNTXChat(), new(CellMNTXChat.WIDTH, 28), 2)).Stretched(6)),
            Row(8, (m_Field = Theme.Field("Nhập nội dung...", WIDTH - 86)).Named("ChatField"),
                    Theme.IconButton("send", DoClickSend, 48).Named("Send"))
                .Anchored(Anchor.Bottom, 0, 14),
            (m_PreCell = new CellMNTXChat()).Node.Hidden())
        .Sized(WIDTH, height).Named("PanelChat").Blocking().Hidden();

    protected override void OnCreated()
    {
        m_Pool.SetCellDataCallback<ChatData>((node, line, _) => node.Get<CellMNTXChat>()!.SetData(line));
        m_Pool.SetCellSizeCallback(index =>
        {
            // The hidden cell is filled with the line itself, because the height depends on how
            // its text wraps.
            m_PreCell.SetData(m_Pool.GetCellDataAt<ChatData>(index)!);
            return m_PreCell.GetContentSize();
        });
    }

    protected override void OnStarted() => Game.main.session.MNTXChatHistory();

    public void OnOff()
    {
        // A tap during a slide is dropped, so two moves never overlap and a half-finished position
        // is never taken as a start.
        if (onTween) return;
        // The resting place is read once, before the first move; later slides reuse it, so the
        // panel can't drift.
        var rest = home ??= Node.Position;
        if (shown)
        {
            Node.MoveTo(rest + new Vector2(WIDTH, 0), SLIDE_SECONDS);
            // The node stays active until the slide ends, otherwise the panel would vanish at
            // once; until then shown is still true.
            slide = Delay(SLIDE_SECONDS, () => Node.SetActive(false));
            return;
        }
        Node.Position = rest + new Vector2(WIDTH, 0);
        Node.SetActive(true);
        Node.MoveTo(rest, SLIDE_SECONDS);
        // The empty callback is deliberate: the routine only keeps onTween true while the panel
        // moves.
        slide = Delay(SLIDE_SECONDS, () => { });
    }

    /// <summary>An empty line sends nothing.</summary>
    public void DoClickSend()
    {
        var text = m_Field.Text.Trim();
        m_Field.Text = "";
        if (text.Length > 0) Game.main.session.MNTXChat(text);
    }

    public void SetAdapter(List<ChatData> lines, bool toLast, float duration)
    {
        lineCount = lines.Count;
        m_Pool.SetAdapter(lines, resetPosition: false);
        if (toLast) m_Pool.ScrollToLast(duration);
    }
}

/// <summary>
/// A chat line: the sender in its colour, then the message. Names and words are shown exactly as typed, so nobody can dress a line
/// up as one from the staff.
/// </summary>
public sealed class CellMNTXChat : Component
{
    public const float WIDTH = 268;
    const string ADMIN = "@ADMIN@", SUPPORT = "@SUPPORT@";

    Label m_TxtLine = null!;

    public string text => m_TxtLine.Text;

    public void SetData(ChatData line) => m_TxtLine.Text = Format(line);

    /// <summary>
    /// Only the exact markers give the staff colours. A sender typed as ADMIN, without the signs,
    /// falls to the last case and stays yellow.
    /// </summary>
    public static string Format(ChatData line)
    {
        var (sender, senderColor, messageColor) = line.sender switch
        {
            ADMIN => ("ADMIN", "#00ff00", "#00ff00"),
            SUPPORT => ("SUPPORT", "#00ffff", "#00ffff"),
            _ => (line.sender, "#ff0", "#fff"),
        };
        return UIText.StringColor(UIText.Literal(sender) + ": ", senderColor) + UIText.StringColor(UIText.Literal(line.message), messageColor);
    }

    /// <summary>
    /// The 8 is room around the text: a label 20 high gives a cell 28 high.
    /// </summary>
    public Vector2 GetContentSize() => new(WIDTH, m_TxtLine.PreferredHeight + 8);

    protected override Node Build() => Group(
            m_TxtLine = Theme.Label("", Theme.Small).Rich().Wrapped().Aligned(Anchor.TopLeft).Wide(WIDTH - 12).Anchored(Anchor.TopLeft, 6, -4))
        .Sized(WIDTH, 28).Named("CellMNTXChat");
}
