using Kivra.MiniGames;
using Kivra.Practice.MiniGames;

namespace Kivra.MiniGames.Tests;

public sealed class BauCuaTests
{
    const long Start = 10_000_000;

    static PopupMNBC Open(PracticeClient client) => Overlays.Open<PopupMNBC>(client, Constants.CODE_BAUCUASV);

    /// <summary>Waits for the next round's betting, hurrying the server through a result that is out.</summary>
    static void NextBetting(PracticeClient client, PopupMNBC baucua)
    {
        if (baucua.mState != MNBC.State.Bet) client.Module<BauCuaModule>().Hurry();
        client.WaitUntil(() => baucua.mState == MNBC.State.Bet, 60, "the betting phase");
        client.Step(2);
    }

    static long[] Pending(PopupMNBC baucua) => [.. baucua.gates.Select(gate => gate.moneyMeTmp)];

    static long[] Mine(PopupMNBC baucua) => [.. baucua.gates.Select(gate => gate.moneyMe)];

    [Fact]
    public void Stakes_piled_up_by_taps_are_confirmed_paid_with_their_multiplier_and_the_balance_ends_as_the_server_s()
    {
        using var client = PracticeClient.AtHome();
        var baucua = Open(client);
        var module = client.Module<BauCuaModule>();
        Assert.True(GameData.main.isMNBCActive);
        NextBetting(client, baucua);
        client.SaveShot("baucua/open");

        client.Tap("pot1");
        client.Tap("Gate0");
        client.Tap("Gate0");
        client.Tap("pot0");
        client.Tap("Gate5");
        Assert.Equal([20_000, 0, 0, 0, 0, 1000], Pending(baucua));
        client.SaveShot("baucua/pending");

        client.Tap("Confirm");
        client.WaitUntil(() => baucua.gates[0].moneyMe == 20_000, 5, "the accepted stakes");
        Assert.Equal([20_000, 0, 0, 0, 0, 1000], Mine(baucua));
        Assert.Equal(new long[6], Pending(baucua));
        Assert.Equal(Start - 21_000, client.Account.Balance);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
        client.SaveShot("baucua/staked");

        // Two deer and a shrimp, the deer's winnings doubled: 20,000 back and 4 × 20,000 won; 1,000 back and 1,000 won.
        module.Stack(1, 1, 6);
        module.NextBonus = (0, 2);
        module.Hurry();
        client.WaitUntil(() => baucua.mState == MNBC.State.PreBet, 30, "the result");
        client.Wait(0.5);
        client.SaveShot("baucua/result");
        Assert.Equal([true, false, false, false, false, true], baucua.gates.Select(gate => gate.isWin));
        Assert.Equal("X2", baucua.gates[0].textX);
        Assert.Equal(Start - 21_000 + 102_000, client.Account.Balance);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
        Assert.Equal(611, baucua.lstHistory[0]);

        // The next round repeats the stakes and doubles them, then opens the bowl by hand.
        NextBetting(client, baucua);
        Assert.All(baucua.gates, gate => Assert.False(gate.isWin));
        client.Tap("Repeat");
        client.WaitUntil(() => baucua.gates[0].moneyMeTmp == 20_000, 5, "the repeated stakes");
        client.Tap("Double");
        client.WaitUntil(() => baucua.gates[0].moneyMeTmp == 60_000, 5, "the doubled stakes");
        Assert.Equal([60_000, 0, 0, 0, 0, 3000], Pending(baucua));
        client.Tap("Confirm");
        client.WaitUntil(() => baucua.gates[5].moneyMe == 3000, 5, "the accepted stakes");

        client.Tap("Hand");
        module.Stack(2, 3, 4);
        module.Hurry();
        client.WaitUntil(() => baucua.mState == MNBC.State.GetResult, 30, "the covered result");
        client.Wait(1);
        client.SaveShot("baucua/bowl");
        client.Drag(client.Find("Bowl"), new Vector2(120, 0));
        client.WaitUntil(() => baucua.mState == MNBC.State.PreBet, 11, "the result shown by hand");
        client.SaveShot("baucua/by-hand");
        Assert.Equal([false, true, true, true, false, false], baucua.gates.Select(gate => gate.isWin));
        Assert.Equal(Start - 21_000 + 102_000 - 63_000, client.Account.Balance);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());

        Overlays.Close<PopupMNBC>(client, () => GameData.main.isMNBCActive);
    }
}
