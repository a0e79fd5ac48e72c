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

    protected override Node Build() => Theme.MoneyPill(m_TxtMoney = Theme.MoneyLabel("0"), width).Named("Balance");
}
