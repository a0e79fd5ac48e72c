/*
 * Lays out the chat popup: a pooled log of CellChatLog lines, a column of quick phrases, and a
 * text field with its send button. Typed lines go to DoSendClick and quick ones to
 * DoChatQuickClick.
 */
namespace Kivra.Table;

partial class PopupChatIngame
{
    static readonly string[] QuickPhrases = ["Chào cả nhà!", "Nhanh lên nào!", "Bài đẹp quá!", "Chúc may mắn!", "Thua rồi...", "Hẹn ván sau!"];

    TextField m_InputChat = null!;
    VerticalPoolGroup m_PoolLog = null!;
    /// <summary>
    /// Kept hidden: each log line is put into it to measure how tall that line's cell in the pool
    /// must be.
    /// </summary>
    CellChatLog m_PreCellChatLog = null!;

    /// <summary>The log on the left, the quick phrases on the right, the line to type beneath.</summary>
    protected override Node Build() => Frame("TRÒ CHUYỆN", (880, 520), Group(
        Theme.Well().Sized(CellChatLog.WIDTH + 16, 330).Anchored(Anchor.TopLeft).Pivoted(Anchor.TopLeft).Holding(
            (m_PoolLog = new VerticalPoolGroup(() => new CellChatLog(), new(CellChatLog.WIDTH, 30), 2)).Stretched(8)),
        Column(10, QuickPhrases.Select(QuickButton)).Anchored(Anchor.TopRight).Pivoted(Anchor.TopRight),
        Row(12,
            m_InputChat = Theme.Field("Nhập nội dung...", 660),
            Theme.MainButton("Gửi", DoSendClick, 150, 50)).Anchored(Anchor.Bottom).Pivoted(Anchor.Bottom),
        (m_PreCellChatLog = new CellChatLog()).Hidden()).Stretched());

    Button QuickButton(string phrase)
    {
        // The click handler sends this label's text, so the words on the button are the words
        // sent.
        var label = Theme.Bold(phrase, Theme.Small);
        return new Button(() => DoChatQuickClick(label)).Sized(240, 46).Holding(Theme.Plate(lit: false), label.Stretched(10, 2, 10, 2));
    }
}
