/*
 * Plays the two dice mini-games with dice fixed in advance by Stack, so each payout can be worked
 * out by hand. A player joins, stakes by a vector whose positions carry the meaning, and the clock
 * is stepped past betting to the result. The stake leaves the balance first, and the money in a
 * result includes the returned stake of a winning bet.
 */
using Kivra.Practice.MiniGames;

namespace Kivra.Practice.Tests;

public class DiceGameTests
{
    readonly PracticeRig rig = new();

    [Theory]
    [InlineData(1, new[] { 4, 6, 1 }, 10_000)]
    [InlineData(1, new[] { 3, 6, 1 }, 0)]
    [InlineData(0, new[] { 3, 6, 1 }, 10_000)]
    public void Tai_xiu_pays_the_right_side_one_to_one_and_takes_no_late_stake(int side, int[] dice, long received)
    {
        var player = rig.SignIn();
        // Position 8 holds the side and position 9 the amount.
        var stake = CommonVectorValue.Of(0, 0, 0, 0, 0, 0, 0, 0, side, 5000, 0);
        rig.Casino.Module<TaiXiuModule>().Stack(dice);
        player.Receive(IService.MNTX_ALL_JOIN, null);

        Assert.Equal(IService.MNTX_DAT_CUA, player.Ask(IService.MNTX_DAT_CUA, stake).Id);
        // The player's own stake appears at position 8 of the state for side 1 and at 10 for side
        // 0.
        Assert.Equal(5000, player.Last(IService.MNTX_GET_STATE).Vector().lstIntValue[side == 1 ? 8 : 10]);
        rig.Wait(TaiXiuModule.BetSeconds);
        // The same stake was accepted a moment ago, so the refusal comes from betting time having
        // run out.
        Assert.Equal(IService.ERROR, player.Ask(IService.MNTX_DAT_CUA, stake).Id);
        rig.Wait(TaiXiuModule.ShakeSeconds);

        var result = player.Last(IService.MNTX_GET_RESULT).Parse<GambPlayerResult>();
        // The first die is the units digit of the point, so 4, 6, 1 reads 164. Its sum of 11 wins
        // for side 1, while 3, 6, 1 makes 10 and wins for side 0.
        Assert.Equal((160 + dice[0], received, Account.StartingBalance - 5000 + received), (result.point, result.money, result.balance));
    }

    [Theory]
    [InlineData(new[] { 4, 6, 1 }, 10_000)]
    [InlineData(new[] { 3, 6, 1 }, 0)]
    public void A_stake_in_a_round_that_the_servers_stop_cuts_short_is_settled_on_the_spot(int[] dice, long received)
    {
        var player = rig.SignIn();
        rig.Casino.Module<TaiXiuModule>().Stack(dice);
        player.Receive(IService.MNTX_ALL_JOIN, null);
        player.Ask(IService.MNTX_DAT_CUA, CommonVectorValue.Of(0, 0, 0, 0, 0, 0, 0, 0, 1, 5000, 0));

        // Disposing in the middle of betting settles the round without the clock moving; the
        // balance is then read directly from the account.
        rig.Casino.Dispose();
        Assert.Equal(Account.StartingBalance - 5000 + received, rig.Casino.Run(() => player.Account!.Balance));
    }

    [Fact]
    public void Bau_cua_pays_for_every_die_and_multiplies_only_the_winnings()
    {
        var (player, game) = (rig.SignIn(), rig.Casino.Module<BauCuaModule>());
        game.Stack(6, 6, 1);
        game.NextBonus = (5, 3);
        player.Receive(IService.MNBC_JOIN, null);

        // After five zeros come pairs of symbol and stake, with symbols counted from 0: die face 1
        // is symbol 0 and face 6 is symbol 5.
        player.Ask(IService.MNBC_BET, CommonVectorValue.Of(0, 0, 0, 0, 0, 1000, 1, 4000, 2, 0, 3, 0, 4, 0, 5, 10_000));
        rig.Wait(BauCuaModule.BetSeconds);

        // Symbol 0 returns 1000 and wins 1000. Symbol 5 shows twice with bonus 3, so it returns
        // 10,000 and wins 2 × 10,000 × 3, making 70,000. The 4000 on symbol 1 is lost.
        Assert.Equal(2000 + 70_000, player.Last(IService.MNBC_GET_RESULT).Parse<GambPlayerResult>().money);
        Assert.Equal([2, 1000, 4000, 0, 0, 0, 10_000], player.Ask(IService.MNBC_REBET, CommonVectorValue.Of(2)).Vector().lstIntValue);
    }

    [Fact]
    public void Bau_cua_tells_every_player_the_result_with_the_true_balance_and_a_late_joiner_the_dice_just_thrown()
    {
        var (staker, watcher, game) = (rig.SignIn(), rig.SignIn("minh"), rig.Casino.Module<BauCuaModule>());
        game.Stack(2, 2, 2);
        // A factor of 1 leaves the payout unchanged: 5000 back plus three times 5000 is 20,000.
        game.NextBonus = (1, 1);
        staker.Receive(IService.MNBC_JOIN, null);
        watcher.Receive(IService.MNBC_JOIN, null);
        // Moves the clock by nothing, which still lets work that is already due run.
        rig.Wait(0);
        var totals = staker.Last(IService.MNBC_JOIN).Vector().lstIntValue.Skip(2).Take(12);
        // Every second value from the first is summed; no player has staked yet, so anything above
        // 0 is the crowd's.
        Assert.True(totals.Where((_, index) => index % 2 == 0).Sum() > 0, "the crowd stakes as betting opens");

        staker.Ask(IService.MNBC_BET, CommonVectorValue.Of(0, 0, 0, 0, 0, 0, 1, 5000, 2, 0, 3, 0, 4, 0, 5, 0));
        rig.Wait(BauCuaModule.BetSeconds);

        var (paid, watched) = (staker.Last(IService.MNBC_GET_RESULT).Parse<GambPlayerResult>(),
            watcher.Last(IService.MNBC_GET_RESULT).Parse<GambPlayerResult>());
        Assert.Equal((222, 20_000, Account.StartingBalance + 15_000), (paid.point, paid.money, paid.balance));
        Assert.Equal((222, 0, Account.StartingBalance), (watched.point, watched.money, watched.balance));

        // Joining during the wait: the last event is the result, and the dice are this round's.
        var late = rig.SignIn("hoa");
        late.Receive(IService.MNBC_JOIN, null);
        rig.Wait(0);
        var snapshot = late.Last(IService.MNBC_JOIN).Vector().lstIntValue;
        Assert.Equal((IService.MNBC_WAIT, 222), (snapshot[14], snapshot[18]));
        Assert.Equal(222, snapshot[^1]);
    }
}
