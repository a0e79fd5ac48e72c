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
        var stake = CommonVectorValue.Of(0, 0, 0, 0, 0, 0, 0, 0, side, 5000, 0);
        rig.Casino.Module<TaiXiuModule>().Stack(dice);
        player.Receive(IService.MNTX_ALL_JOIN, null);

        Assert.Equal(IService.MNTX_DAT_CUA, player.Ask(IService.MNTX_DAT_CUA, stake).Id);
        Assert.Equal(5000, player.Last(IService.MNTX_GET_STATE).Vector().lstIntValue[side == 1 ? 8 : 10]);
        rig.Wait(TaiXiuModule.BetSeconds);
        Assert.Equal(IService.ERROR, player.Ask(IService.MNTX_DAT_CUA, stake).Id);
        rig.Wait(TaiXiuModule.ShakeSeconds);

        var result = player.Last(IService.MNTX_GET_RESULT).Parse<GambPlayerResult>();
        Assert.Equal((160 + dice[0], received, Account.StartingBalance - 5000 + received), (result.point, result.money, result.balance));
    }

    [Fact]
    public void Bau_cua_pays_for_every_die_and_multiplies_only_the_winnings()
    {
        var (player, game) = (rig.SignIn(), rig.Casino.Module<BauCuaModule>());
        game.Stack(6, 6, 1);
        game.NextBonus = (5, 3);
        player.Receive(IService.MNBC_JOIN, null);

        player.Ask(IService.MNBC_BET, CommonVectorValue.Of(0, 0, 0, 0, 0, 1000, 1, 4000, 2, 0, 3, 0, 4, 0, 5, 10_000));
        rig.Wait(BauCuaModule.BetSeconds);

        Assert.Equal(2000 + 70_000, player.Last(IService.MNBC_GET_RESULT).Parse<GambPlayerResult>().money);
        Assert.Equal([2, 1000, 4000, 0, 0, 0, 10_000], player.Ask(IService.MNBC_REBET, CommonVectorValue.Of(2)).Vector().lstIntValue);
    }
}
