namespace Kivra.MiniGames;

// The stake: a tap on a side's box opens the keypad for that side; OK sends the amount typed.
partial class PopupMNTX
{
    public bool keypadOpen => m_PanelNumber.activeSelf;

    MNTXBoxBet? ChosenBox() => mType switch
    {
        MNTX.BetType.High => m_BoxBetHigh,
        MNTX.BetType.Low => m_BoxBetLow,
        _ => null,
    };

    /// <summary>Only while stakes are taken. A tap on the other side while the keypad is open only moves it to that side.</summary>
    public void DoClickBet(MNTX.BetType side)
    {
        if (mState != MNTX.State.Bet) return;
        mType = side;
        if (m_PanelNumber.activeSelf) return;
        m_PanelNumber.SetActive(true);
        m_PanelNumber.ShowQuick(true);
        ChosenBox()?.SetBet(0);
    }

    void OnKeypadSelect()
    {
        m_PanelNumber.ShowQuick(!m_PanelNumber.quick);
        ChosenBox()?.SetBet(0);
    }

    void OnKeypadCancel() => CloseKeypad();

    void OnKeypadOK()
    {
        if (ChosenBox() is not { } box) return;
        Game.main.session.MNTXBet((int)box.m_BetType, box.bet, 0, arrayTicketXUsed);
    }

    /// <summary>The stake was taken; the accepted amount and the new totals come with the next snapshot.</summary>
    void OnBetAccepted()
    {
        betSuccess = true;
        CloseKeypad();
    }

    void CloseKeypad()
    {
        ChosenBox()?.SetBet(0);
        mType = MNTX.BetType.None;
        m_PanelNumber.SetActive(false);
    }
}
