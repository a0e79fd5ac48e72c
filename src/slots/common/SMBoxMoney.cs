namespace Kivra.Slots;

/// <summary>The balance box of the slot screens: a money pill whose amount the screen counts.</summary>
public sealed class SMBoxMoney(float width = 230) : Component, IMoneyView
{
    Label m_TxtMoney = null!;

    public long money { get; private set; }

    public void SetMoney(long money)
    {
        this.money = money;
        m_TxtMoney.Text = Util.FormatKoinK(money);
    }

    /// <summary>Counts from an amount up to the balance in thirty steps; a fall is shown a second later, at once.</summary>
    public IEnumerable<Wait> CountUp(long from, Func<long> balance)
    {
        const int STEPS = 30;
        const float STEP_SECONDS = 0.03f;
        var delta = (balance() - from) / STEPS;
        if (delta <= 0)
        {
            yield return Wait.Seconds(1);
            SetMoney(balance());
            yield break;
        }
        for (var step = 0; step < STEPS; step++)
        {
            SetMoney(from += delta);
            yield return Wait.Seconds(STEP_SECONDS);
        }
        SetMoney(balance());
    }

    protected override Node Build() => Theme.MoneyPill(m_TxtMoney = Theme.MoneyLabel("0"), width).Named("Balance");
}
