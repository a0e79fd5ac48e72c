using Kivra.Practice.Services;

namespace Kivra.Services.Tests;

public sealed class ShopTabsTests
{
    [Fact]
    public void With_cash_out_and_transfers_off_the_shop_button_opens_the_top_up_tab_alone()
    {
        using var client = PracticeClient.AtHome(casino => (casino.Module<ShopModule>().CashoutOn, casino.Module<ShopModule>().TransfersOn) = (false, false));
        client.Tap("shop");
        client.WaitForText("Gói Kvo");
        Assert.Equal("Topup", client.Find<PopupShop>().lastTabId);
        Assert.False(client.Sees("Đổi thưởng"));
        Assert.True(client.Sees("Thẻ cào"));
    }

    [Fact]
    public void In_store_review_the_shop_offers_the_store_only()
    {
        using var client = PracticeClient.AtHome(serverId: 1000);
        Assert.True(ISocket.isOnSvTestOrSubmit);
        client.Tap("Topup");
        client.WaitForText("200,000 Kvo");
        Assert.False(client.Sees("Nạp Kvo"));
        Assert.False(client.Sees("Thẻ cào"));
        Assert.False(client.Sees("Gói Kvo"));
        client.Settle();
        client.SaveShot("shop/review");
    }
}
