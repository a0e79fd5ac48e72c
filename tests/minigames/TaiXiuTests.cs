using Kivra.MiniGames;
using Kivra.Practice.MiniGames;

namespace Kivra.MiniGames.Tests;

public sealed class TaiXiuTests
{
    static PopupMNTaiXiu Open(PracticeClient client) => Overlays.Open<PopupMNTaiXiu>(client, Constants.CODE_TAIXIUSV);

    [Fact]
    public void A_stake_on_Tai_taken_by_taps_is_paid_and_the_balance_ends_as_the_server_s()
    {
        using var client = PracticeClient.AtHome();
        var taixiu = Open(client);
        Assert.True(GameData.main.isMNTXActive);
        var module = client.Module<TaiXiuModule>();
        client.WaitUntil(() => taixiu.state == MNTX.State.Bet, 60, "the betting phase");
        client.SaveShot("taixiu/open");

        client.Tap("High");
        client.Tap("Quick1");
        client.Tap("Quick0");
        Assert.Equal(6000, taixiu.stakeAmount);
        client.Tap("Stake");
        client.WaitUntil(() => client.Requests(IService.MNTX_DAT_CUA).Length == 1, 5, "the stake");
        client.Wait(1);
        client.SaveShot("taixiu/staked");
        Assert.Equal(10_000_000 - 6000, client.Account.Balance);

        module.Stack(6, 5, 4);
        module.Hurry();
        client.WaitUntil(() => taixiu.lastDice is not null, 60, "the dice");
        client.Wait(1);
        client.SaveShot("taixiu/result");
        Assert.Equal(15, taixiu.lastDice!.Value.total);
        Assert.Equal(10_000_000 + 6000, client.Account.Balance);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());

        Overlays.Close<PopupMNTaiXiu>(client, () => GameData.main.isMNTXActive);
    }

    [Fact]
    public void A_round_plays_over_a_running_tien_len_table_which_stays_as_it_was()
    {
        using var client = PracticeClient.AtHome();
        Overlays.SitAtTienLen(client);
        var taixiu = Open(client);
        var window = client.Find(PopupMNTaiXiu.NODE);
        client.Drag(window, new Vector2(-150, 60));
        client.WaitUntil(() => taixiu.state == MNTX.State.Bet, 60, "the betting phase");
        client.Tap("Low");
        client.Tap("Quick0");
        client.Tap("Stake");
        client.WaitUntil(() => client.Requests(IService.MNTX_DAT_CUA).Length == 1, 5, "the stake");
        var module = client.Module<TaiXiuModule>();
        module.Stack(1, 2, 3);
        module.Hurry();
        client.WaitUntil(() => taixiu.lastDice is not null, 60, "the dice");
        client.Wait(1);
        client.SaveShot("taixiu/over-tienlen");
        Assert.Equal(6, taixiu.lastDice!.Value.total);
        Assert.True(Util.IsActiveSceneSameAs(GameScene.GAMEB_SCENE));
        Assert.Equal(Constants.CODE_TLMN, GameData.main.gamecodeParent);
        client.WaitUntil(() => client.Account.Balance == GameData.main.GetBalance(), 5, "the balance as the server has it");
    }

    [Fact]
    public void A_quick_key_says_the_amount_that_the_server_offers_for_it()
    {
        using var client = PracticeClient.AtHome();
        var taixiu = Open(client);
        client.WaitUntil(() => taixiu.state == MNTX.State.Bet, 60, "the betting phase");

        // A state whose quick amounts are not multiples of the minimum: each is followed by a number that nothing reads.
        long[] offered = [2_000, 7_000, 20_000, 70_000, 200_000, 700_000, 2_000_000, 7_000_000];
        var state = CommonVectorValue.Of(0, 0, 0, 60_000, 50_010_005, 1, 3, 4, 0, 30_000, 0, 40_000, IService.MNTX_DAT_CUA_REQ, 20_000,
            10_000_000, 2_000, 0).Add(offered.SelectMany(amount => new[] { amount, 0L }).SkipLast(1));
        client.Push(IService.MNTX_GET_STATE, state);

        Assert.Equal(Util.FormatKoinAndRoundUp(7_000), client.Find("Quick1").Get<Button>()!.Text);
        client.Tap("High");
        client.Tap("Quick1");
        Assert.Equal(7_000, taixiu.stakeAmount);
    }
}
