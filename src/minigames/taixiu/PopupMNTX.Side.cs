namespace Kivra.MiniGames;

// The buttons that open the side views: statistics, my stakes, the rankings, the event and the chat.
partial class PopupMNTX
{
    public void DoClickTK()
    {
        if (pTXTK is { } open)
        {
            open.SetActive(true);
            return;
        }
        pTXTK = PopupMNTXThongKe.Show();
        pTXTK.SetOnDestroyCallback(() => pTXTK = null);
    }

    public void DoClickMyHistory() => Game.main.session.MNTXMyHistory();

    public void DoClickTop() => Game.main.session.MNTXTopMoney();

    public void DoClickTopEvent() => PopupMNTXTopEvent.Show(secondsStart, secondsEnd);

    public void DoClickChat() => m_PanelChat.OnOff();

    void OnChat(VectorReader lines)
    {
        chatAdapter.AddRange(lines.Rows(lines.TextsLeft / 2, line => new ChatData(line.Text(), line.Text())));
        m_PanelChat.SetAdapter(chatAdapter, toLast: true, 0.2f);
    }
}
