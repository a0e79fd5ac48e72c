/*
 * Displays a symbol's payouts as a column of four labels beside its picture. Build creates the
 * labels, so the setters may be called after it has run; PopupSMGuide finds a row through m_Id and
 * fills it with SetX.
 */
namespace Kivra.Slots;

/// <summary>One row of a pay table: a symbol's picture and what five, four, three and two of it pay.</summary>
public sealed class SMRulerScript(int id, Sprite? picture) : Component
{
    Label m_TxtX5 = null!, m_TxtX4 = null!, m_TxtX3 = null!, m_TxtX2 = null!;

    public int m_Id => id;

    public void SetX(string x5, string x4, string x3, string x2)
    {
        SetX5(x5);
        SetX4(x4);
        SetX3(x3);
        SetX2(x2);
    }

    public void SetX5(string text) => Set(m_TxtX5, text);

    public void SetX4(string text) => Set(m_TxtX4, text);

    public void SetX3(string text) => Set(m_TxtX3, text);

    public void SetX2(string text) => Set(m_TxtX2, text);

    /// <summary>
    /// Lists the visible lines from five down to two, leaving out those that Set has hidden.
    /// </summary>
    public IEnumerable<string> texts => new[] { m_TxtX5, m_TxtX4, m_TxtX3, m_TxtX2 }.Where(label => label.ActiveSelf).Select(label => label.PlainText);

    static void Set(Label label, string text)
    {
        label.Text = text;
        // An empty text is how a caller drops a payout: SetX("5 x10", "4 x5", "", "") leaves two
        // lines showing.
        label.SetActive(text.Length > 0);
    }

    protected override Node Build()
    {
        (m_TxtX5, m_TxtX4, m_TxtX3, m_TxtX2) = (Line(), Line(), Line(), Line());
        return Theme.Well(12).Sized(272, 96).Named("Ruler" + id).Holding(
            new Picture(picture) { Fit = PictureFit.Contain }.Sized(84, 84).Anchored(Anchor.Left, 6),
            Column(0, m_TxtX5, m_TxtX4, m_TxtX3, m_TxtX2).Aligned(Anchor.Left).Anchored(Anchor.Left, 100));
    }

    static Label Line()
    {
        var label = Theme.Label("", Theme.Small).Aligned(Anchor.Left).Sized(166, 21);
        // The guides colour their payouts with UIText.StringColor, and the label has to read that
        // markup instead of printing it.
        label.RichText = true;
        return label;
    }
}
