/*
 * Shows the balance as a pill that can be tapped anywhere. Amounts are pushed in through SetMoney,
 * and taps go to DoClick, which chooses between sign-in, the callback and the shop.
 */
namespace Kivra.UiKit;

/// <summary>The balance: a coin, the amount and a plus. A tap opens the shop, or the sign-in first.</summary>
public sealed class BoxMoney(float width = 230) : Component, IMoneyView
{
    Label m_TxtMoney = null!;
    ICallback.CallFunc? onClickCallback;

    public string text => m_TxtMoney.Text;

    public void DoClick()
    {
        // A needed sign-in ends the click here, so a callback that was set is not called either.
        if (Game.main.links.NeedLoginFirst()) return;
        if (onClickCallback != null) onClickCallback();
        else Game.main.links.ShowShop("");
    }

    public void SetOnClickCallback(ICallback.CallFunc? callback) => onClickCallback = callback;

    public void SetMoney(long money) => m_TxtMoney.Text = Util.FormatKoinK(money);

    public void SetMoney(string money) => m_TxtMoney.Text = money;

    public void SetActive(bool active) => Node.SetActive(active);

    protected override Node Build()
    {
        var pill = Theme.MoneyPill(m_TxtMoney = Theme.MoneyLabel("0"), width, DoClick).Named("BoxMoney");
        // The whole pill and its plus share DoClick, so both lead to the same place.
        return new Button(DoClick).Sized(pill.Size).Holding(pill.Stretched());
    }
}
