using Kivra.HouseGames;

namespace Kivra.HouseGames.Tests;

/// <summary>
/// The popup in which a player buys the side that the dealer sells, at a quiet Xoc dia table whose frames are written by hand:
/// 203 [side (1 even, 0 odd), amount offered]; 204 [even total, odd total, own even, own odd, buyer's seat, side, bought,
/// buyer's balance, still offered].
/// </summary>
public sealed class XocDiaBuyPopupTests
{
    [Fact]
    public void Each_offer_names_the_side_and_sets_the_slider_to_the_whole_amount_on_offer_rounded_down_to_its_unit()
    {
        using var client = PracticeClient.AtHome();
        QuietTable.XocDia(client);

        client.Push(IService.XOCDIA_REQ_BAN_CUA, CommonVectorValue.Of(1, 12345));
        var popup = client.Find<PopupXocDiaBuyGate>();
        Assert.True(client.Sees("Nhà cái cần làng mua cửa Chẵn để cân Cửa"));
        Assert.True(client.Sees("Mua Chẵn"));
        // From 0 to 12,345 the slider moves in hundreds, so its top is 12,300.
        Assert.Equal(12300, popup.amount);
        Assert.True(client.Sees("12,300"));

        // Below 1,000 it moves in tens; the odd side has its own words. The popup is the same one, in front.
        client.Push(IService.XOCDIA_REQ_BAN_CUA, CommonVectorValue.Of(0, 995));
        Assert.Same(popup, client.Find<PopupXocDiaBuyGate>());
        Assert.Single(Game.main.canvasManager.nodePopup.Children, node => node.Name == PopupXocDiaBuyGate.NAME);
        Assert.Same(popup.Node, Game.main.canvasManager.nodePopup.Children[^1]);
        Assert.True(client.Sees("Nhà cái cần làng mua cửa Lẻ để cân Cửa"));
        Assert.True(client.Sees("Mua Lẻ"));
        Assert.False(client.Sees("Mua Chẵn"));
        Assert.Equal(990, popup.amount);

        // A side that is neither changes no word.
        popup.SetGate((XocDia.Side)5);
        client.Step();
        Assert.True(client.Sees("Mua Lẻ"));
    }

    [Fact]
    public void Another_buyers_purchase_puts_the_slider_back_at_what_is_still_on_offer_and_buy_sends_the_slider_amount()
    {
        using var client = PracticeClient.AtHome();
        QuietTable.XocDia(client);
        client.Push(IService.XOCDIA_REQ_BAN_CUA, CommonVectorValue.Of(1, 10000));
        var popup = client.Find<PopupXocDiaBuyGate>();

        // Five steps of a tenth down from the top leave the slider a hair below half in single precision: 4,999 in hundreds.
        for (var i = 0; i < 5; i++) client.Tap("Minus");
        Assert.Equal(4900, popup.amount);

        // Someone else buys 2,000: the range is 0 to 8,000 and the slider stands at its top again.
        client.Push(IService.XOCDIA_DAT_CUA_2, CommonVectorValue.Of(2000, 0, 0, 0, 99, 1, 2000, 50000, 8000));
        Assert.Equal(8000, popup.amount);

        var sent = client.Requests(IService.XOCDIA_DAT_CUA_2).Length;
        client.Tap("Mua Chẵn");
        client.WaitUntil(() => client.Requests(IService.XOCDIA_DAT_CUA_2).Length > sent, 2);
        Assert.Equal([8000L], client.Requests(IService.XOCDIA_DAT_CUA_2)[^1].Vector().lstIntValue);
        client.Wait(0.5);
        Assert.True(popup.Node.ActiveSelf);
        Assert.True(client.Sees("Mua Chẵn"));

        // Sold out: the popup stays with an empty range until it is closed; a tap then asks for nothing, which the server refuses.
        client.Push(IService.XOCDIA_DAT_CUA_2, CommonVectorValue.Of(10000, 0, 0, 0, 99, 1, 8000, 42000, 0));
        Assert.Equal(0, popup.amount);
        Assert.True(popup.Node.ActiveSelf);
        client.Tap("Mua Chẵn");
        client.WaitUntil(() => client.Requests(IService.XOCDIA_DAT_CUA_2).Length > sent + 1, 2);
        Assert.Equal([0L], client.Requests(IService.XOCDIA_DAT_CUA_2)[^1].Vector().lstIntValue);
        client.Tap("Close");
        client.WaitUntil(() => !popup.Node.ActiveSelf, 2);
    }
}
