using Kivra.HouseGames;
using Kivra.Practice.HouseGames;

namespace Kivra.HouseGames.Tests;

public sealed class XocDiaTableTests
{
    [Fact]
    public void A_bet_on_even_and_a_round_as_the_dealer_leave_the_gates_and_every_balance_as_the_server_has_them()
    {
        using var client = PracticeClient.AtHome();
        var table = SitDown(client);
        var scene = client.Find<XocDiaScene>();
        var deck = scene.deck;
        var me = table.SeatOf(client.Account)!;
        client.SaveShot("xocdia/seated");

        // The table's record fills the statistics panel, which slides in from the statistics button.
        client.Tap(scene.actionGameGroup.GetAction(XocDiaScene.GROUP_NONE, XocDiaScene.ACTION_TK)!);
        client.WaitUntil(() => deck.xocdiaTK.onOpen, 3);
        Assert.Equal(Math.Min(scene.lstHistory.Count, XocDiaTK.CELLS), deck.xocdiaTK.shownCells);
        Assert.True(deck.xocdiaTK.shownCells > 0);
        client.SaveShot("xocdia/statistics");
        client.Tap(scene.actionGameGroup.GetAction(XocDiaScene.GROUP_NONE, XocDiaScene.ACTION_TK)!);
        client.WaitUntil(() => !deck.xocdiaTK.onOpen, 3);

        // Two red discs: even wins and nothing else.
        client.Module<XocDiaGame>().StackedReds.Enqueue(2);
        client.WaitUntil(() => deck.allowBet, 40);
        var before = me.Account.Balance;
        client.Tap("gate0");
        client.WaitUntil(() => deck.BetMe(0) == table.Stake, 5);
        Assert.True(deck.BetTotal(0) >= table.Stake);
        AssertBalances(client, table);
        client.SaveShot("xocdia/bet");
        client.WaitUntil(() => deck.IsBowlLifted, 40);
        Assert.True(deck.IsWinShown(0));
        Assert.False(deck.IsWinShown(1));
        client.SaveShot("xocdia/result");
        client.WaitUntil(() => !deck.IsBowlLifted, 10);
        Assert.Equal(before + table.Stake, me.Account.Balance);
        AssertBalances(client, table);

        // The user takes the dealer's role and covers every bet.
        client.Tap("Làm cái");
        client.WaitUntil(() => scene.IsDealer, 10);
        client.Module<XocDiaGame>().StackedReds.Enqueue(1);
        client.WaitUntil(() => client.CanTap("Cân cửa"), 60);
        client.SaveShot("xocdia/dealer-call");
        client.Tap("Cân cửa");
        client.WaitUntil(() => deck.IsBowlLifted, 30);
        client.WaitUntil(() => !deck.IsBowlLifted, 10);
        client.Wait(1);
        AssertBalances(client, table);
        client.SaveShot("xocdia/dealer-settled");

        // The user's own history lists the two rounds, the newest first.
        client.Tap(scene.actionGameGroup.GetAction(XocDiaScene.GROUP_NONE, XocDiaScene.ACTION_HISTORY)!);
        client.WaitUntil(() => client.TryFind(PopupXocDiaHistory.NAME) != null && client.Find<PopupXocDiaHistory>().rowCount == 2, 5);
        client.SaveShot("xocdia/history");
    }

    [Fact]
    public void Hand_written_sale_and_purchase_frames_open_the_buy_popup_and_clamp_its_amount()
    {
        using var client = PracticeClient.AtHome();
        var table = SitDown(client);
        var scene = client.Find<XocDiaScene>();
        // 203: side (1 even), amount offered.
        client.Push(IService.XOCDIA_REQ_BAN_CUA, CommonVectorValue.Of(1, 10000));
        var popup = client.Find<PopupXocDiaBuyGate>();
        Assert.Equal(XocDia.Side.Even, popup.side);
        Assert.Equal(10000, popup.amount);
        client.SaveShot("xocdia/buy");
        // 204: even and odd totals, own even and odd, buyer's seat, side, amount bought, buyer's balance, amount still offered.
        var other = table.Seats.First(seat => seat.Account != client.Account);
        client.Push(IService.XOCDIA_DAT_CUA_2, CommonVectorValue.Of(5000, 6000, 0, 0, other.Position, 1, 6000, 77000, 4000));
        Assert.Equal(4000, popup.amount);
        Assert.Equal("77,000", scene.GetAvatarIngame(scene.GetPlayerFromUsername(other.Username)!.clientPos)!.Node.AllInChildren<Label>()
            .First(label => label.Color == Theme.Money).Text);
        client.Tap("Close");
        client.WaitUntil(() => !popup.Node.ActiveSelf, 2);
    }

    static XocDiaTable SitDown(PracticeClient client)
    {
        client.Tap("Game bài");
        client.Tap(Constants.CODE_XOCDIA);
        client.WaitForScreen(GameScene.TABLE_SCENE);
        client.Tap("Cửa 1");
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        return (XocDiaTable)client.Casino.Module<TableHall>().TableOf(client.Account)!;
    }

    static void AssertBalances(PracticeClient client, XocDiaTable table)
    {
        var scene = client.Find<XocDiaScene>();
        foreach (var seat in table.Seats)
            Assert.Equal(Util.FormatKoinK(seat.Account.Balance), ShownMoney(scene, scene.GetPlayerFromUsername(seat.Username)!.clientPos));
    }

    static string ShownMoney(XocDiaScene scene, int gamepos) =>
        scene.GetAvatarIngame(gamepos)!.Node.AllInChildren<Label>().First(label => label.Color == Theme.Money).Text;
}
