namespace Kivra.Slots;

/// <summary>A gate of the slot room: one bet level of the machine, with its stake and jackpot, or trial play.</summary>
public sealed partial class SMGate : Component
{
    ICallback.CallFunc3<string, bool>? onClickCallback;

    public string gamecode => m_GameCode;
    public bool trial => m_Trial;
    public string stake => m_TxtBet.Text;

    public void SetOnClickCallback(ICallback.CallFunc3<string, bool>? callback) => onClickCallback = callback;

    public void DoClick() => onClickCallback?.Invoke(m_GameCode, m_Trial);

    /// <summary>A trial gate keeps its own text.</summary>
    public void SetBet(string text)
    {
        if (!m_Trial) m_TxtBet.Text = text;
    }

    public void SetJackpot(MoneyData? data)
    {
        if (!m_Trial) m_Jackpot?.SetMoneyData(data, "");
    }

    protected override void OnCreated()
    {
        if (m_Jackpot != null) m_Jackpot.gamecode = m_GameCode;
    }
}
