namespace Kivra.Table;

/// <summary>One line of the table's chat: the sender in yellow, then the message, both shown as they were typed.</summary>
public sealed class CellChatLog : Component
{
    public const float WIDTH = 520;

    Node m_Rect = null!;
    Label m_TxtLog = null!;

    public void SetData(ChatData data) =>
        m_TxtLog.Text = UIText.StringColor(UIText.Literal(data.sender) + ":", "#ff0") + " " + UIText.Literal(data.message);

    /// <summary>The line's size, as tall as its wrapped text needs.</summary>
    public Vector2 GetContentSize() => new(WIDTH, m_TxtLog.PreferredHeight + 10);

    protected override Node Build() => m_Rect = Group(
        m_TxtLog = Theme.Label("", Theme.Small).Rich().Wrapped().Aligned(Anchor.TopLeft).Wide(WIDTH - 16).Anchored(Anchor.TopLeft, 8, -5))
        .Sized(WIDTH, 30).Named("CellChatLog");
}
