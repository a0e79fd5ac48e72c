namespace Kivra.Table;

/// <summary>A stake button of the room list: not loaded (-1) until the stakes arrive, closed at 0 or less, open above.</summary>
public sealed partial class GamebGate : Component
{
    public long bet { get; private set; } = -1;

    public void SetData(string title, long bet)
    {
        this.bet = bet;
        m_TxtTitle.Text = title;
        m_TxtContent.Text = GetContent();
        m_AlphaGroup.Alpha = bet <= 0 ? 0.5f : 1;
        m_Button.Interactable = bet > 0;
    }

    public string GetContent()
    {
        if (bet <= 0) return "Chưa mở";
        var text = Util.FormatKoinK(bet);
        return GameData.main.gamecodeParent == Constants.CODE_XOCDIA ? text + " - " + Util.FormatKoinK(bet * 1000) : text;
    }

    public void SetActive(bool active) => Node.SetActive(active);

    /// <summary>Asks for a random table of exactly this stake.</summary>
    public void DoClick()
    {
        if (bet < 0)
        {
            Toast.Show("Chưa tải được dữ liệu bàn chơi!", 2);
            return;
        }
        Game.main.session.JoinRandomTableRange(bet, bet, GameData.main.gamecodeParent);
        GameScene.PrepareFelt(GameData.main.gamecodeParent);
    }
}
