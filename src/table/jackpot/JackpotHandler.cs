namespace Kivra.Table;

/// <summary>A jackpot amount that rolls up towards the server's value, with its multiplier.</summary>
public partial class JackpotHandler : Component
{
    MoneyData? moneyJackpot;

    /// <summary>The game code the counter is set up for; the slot screens use it.</summary>
    public string gamecode { get => m_GameCode; set => m_GameCode = value; }

    /// <summary>The game code of the value it follows, if any.</summary>
    public string? followedCode => moneyJackpot?.gamecode;

    /// <summary>Holds the roll-up still, while a win of its game waits to be shown.</summary>
    public bool preventUpdate { get; set; }

    /// <summary>Follows a value shared with the player data; one of the same game that is held already stays held.</summary>
    public void SetMoneyData(MoneyData? data, string prefix)
    {
        if (data == null) return;
        if (moneyJackpot == null || moneyJackpot.gamecode != data.gamecode) moneyJackpot = data;
        Show(data, prefix);
    }

    /// <summary>Follows a private copy, which the counter's roll-up never writes back to the shared value.</summary>
    public void CopyMoneyData(MoneyData? data, string prefix)
    {
        if (data == null) return;
        moneyJackpot ??= new MoneyData(data.gamecode, data.money, data.xRate);
        moneyJackpot.gamecode = data.gamecode;
        moneyJackpot.xRate = data.xRate;
        Show(data, prefix);
    }

    public void SetX(long x, string prefix)
    {
        if (m_TxtX == null || m_GoX == null) return;
        m_TxtX.Text = prefix + x;
        m_GoX.SetActive(x > 1);
    }

    public void SetText(long money) => m_TxtMoney.Text = Util.FormatKoinK(money);

    public long GetLastMoney() => moneyJackpot?.lastMoney ?? 0;

    public void SetActive(bool active) => Node.SetActive(active);

    protected override void OnFrame()
    {
        if (!preventUpdate && moneyJackpot is { isReadyPlay: true }) moneyJackpot.Play(Stage.DeltaTime, SetText);
    }

    void Show(MoneyData data, string prefix)
    {
        moneyJackpot!.SetDelta(data.money, data.lastMoney);
        SetX(moneyJackpot.xRate, prefix);
        SetText(moneyJackpot.lastMoney);
    }
}
