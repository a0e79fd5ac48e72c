using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

/// <summary>The weapons machine's free spins, played from hand-written spin answers: how they are announced, go on and end.</summary>
public sealed class FreeSpinTests
{
    const long STAKE = 1_000;

    /// <summary>Stops that show a scatter on the middle row of the first three columns (when asked) and no other scatter.</summary>
    static int[] Stops(int[][] strips, bool scatters)
    {
        bool Has(int[] strip, int stop, int row) => strip[((stop + row) % strip.Length + strip.Length) % strip.Length] == SlotRules.Scatter;
        return [.. strips.Select((strip, column) => Enumerable.Range(0, strip.Length).First(stop =>
            !Has(strip, stop, -1) && !Has(strip, stop, 1) && Has(strip, stop, 0) == (scatters && column < 3)))];
    }

    /// <summary>A spin answer: [free spins left, stake, session, five stops, bonus count, bonus flag, -, no lines, -, balance].</summary>
    static CommonVectorValue Answer(int freeSpins, int[] stops, long balance) =>
        CommonVectorValue.Of([freeSpins, STAKE, 4_242, .. stops, 0, 0, 0, 0, balance]);

    /// <summary>Lets the hand-written answer through and returns the moment the last column has landed.</summary>
    static double Land(SlotDriver slot, CommonVectorValue answer)
    {
        var client = slot.Client;
        client.Push(IService.SM_PLAY, answer);
        client.WaitUntil(() => !slot.Screen.PreventUpdateSpin(), 5, "the reels to spin");
        client.WaitUntil(() => slot.Screen.PreventUpdateSpin(), 10, "the reels to land");
        return Stage.Time;
    }

    static SlotDriver Muted(PracticeClient client)
    {
        var slot = SlotDriver.Enter<WeaponSlot>(client, gate: 2, "slot3");
        client.Connection.Muted = true;
        return slot;
    }

    [Fact]
    public void Three_scatters_announce_free_spins_only_when_the_answer_grants_some_and_the_free_spins_then_play_themselves_uncharged()
    {
        using var client = PracticeClient.AtHome();
        var slot = Muted(client);
        var strips = client.Module<WeaponSlot>().Rules.Strips;
        var balance = GameData.main.GetBalance() - 20 * STAKE;

        // Three scatters in view, but no free spin in the answer: nothing is announced and nothing spins by itself.
        client.Tap("Spin");
        Land(slot, Answer(0, Stops(strips, scatters: true), balance));
        slot.WaitIdle();
        client.Wait(1);
        Assert.Null(client.TryFind("Freespin"));
        Assert.Single(client.Requests(IService.SM_PLAY));

        // Granted: the announcement comes with the closing step, and only its countdown starts the first free spin.
        client.Tap("Spin");
        balance -= 20 * STAKE;
        var landed = Land(slot, Answer(5, Stops(strips, scatters: true), balance));
        client.WaitUntil(() => client.TryFind("Freespin") is not null, 3, "the announcement");
        Assert.InRange(Stage.Time - landed, 1.5, 1.5 + SlotDriver.Frame + 1e-5);
        Assert.True(client.Sees("Tự động quay sau 05"));
        Assert.Equal("5", SlotDriver.Stat(client.Find("FreeTurn"), "QUAY MIỄN PHÍ"));
        var announced = Stage.Time;
        client.Wait(1);
        Assert.Equal(2, client.Requests(IService.SM_PLAY).Length);
        client.WaitUntil(() => client.Requests(IService.SM_PLAY).Length == 3, 10, "the first free spin");
        Assert.InRange(Stage.Time - announced, 5, 7);
        Assert.Equal(balance, slot.BalanceShown);

        // A later free spin starts 0.2 s after its closing step, by itself.
        landed = Land(slot, Answer(4, Stops(strips, scatters: false), balance));
        // In the pause before it the screen is idle, but spin, bet and line buttons are refused while free spins remain.
        client.WaitUntil(() => !slot.Screen.CheckWorking(), 3, "the closing step");
        var bet = slot.StatShown("CƯỢC / DÒNG");
        var spin = client.Find("Spin");
        Assert.False(client.CanTap("Spin"));
        client.TapAt(spin.ToWorld(spin.Rect.Center));
        slot.Screen.DoClickSpin();
        client.Tap("Bet");
        client.Tap("SelectLine");
        Assert.False(slot.Screen.CheckWorking());
        Assert.Equal(3, client.Requests(IService.SM_PLAY).Length);
        Assert.Equal(bet, slot.StatShown("CƯỢC / DÒNG"));
        Assert.Equal("4", SlotDriver.Stat(client.Find("FreeTurn"), "QUAY MIỄN PHÍ"));
        client.WaitForText("Bạn không thể đổi dòng lúc này");
        Assert.Null(client.TryFind("PopupSM3SelectPayLine"));
        client.WaitUntil(() => client.Requests(IService.SM_PLAY).Length == 4, 5, "the next free spin");
        Assert.InRange(Stage.Time - landed, 1.7, 1.7 + SlotDriver.Frame + 1e-5);
        Assert.Equal(balance, slot.BalanceShown);

        // The last one: its total, pushed while it is shown, is awarded at its closing step, and no spin follows.
        Land(slot, Answer(0, Stops(strips, scatters: false), balance + 750_000));
        client.Push(IService.SM_TOTAL_MONEY_FREESPIN, CommonVectorValue.Of(750_000));
        client.WaitUntil(() => client.TryFind("PopupSMAwardMoneyScatter") is not null, 3, "the free-spin award");
        Assert.True(client.Sees("GIẢI THƯỞNG QUAY MIỄN PHÍ"));
        client.WaitUntil(() => client.Find<PopupSMAward>().shownMoney == 750_000, 5);
        slot.WaitIdle();
        Assert.Null(client.TryFind("FreeTurn"));
        client.Wait(1);
        Assert.Equal(4, client.Requests(IService.SM_PLAY).Length);
    }

    [Fact]
    public void A_free_spin_total_that_comes_before_the_spins_answer_is_not_awarded()
    {
        using var client = PracticeClient.AtHome();
        var slot = Muted(client);
        var strips = client.Module<WeaponSlot>().Rules.Strips;
        client.Tap("Spin");
        client.Push(IService.SM_TOTAL_MONEY_FREESPIN, CommonVectorValue.Of(750_000));
        Land(slot, Answer(0, Stops(strips, scatters: false), GameData.main.GetBalance()));
        slot.WaitIdle();
        Assert.Null(client.TryFind("PopupSMAwardMoneyScatter"));
    }
}
