/*
 * Feeds classic slot screens chosen results and checks what lights up, which award opens and when
 * the next spin may start. Two tests mute the connection, tap Spin and push a hand-written answer,
 * so the result on screen is the one written in the test. The auto play test leaves the connection
 * open and stacks the practice machine instead. Timing is read from the stage's clock.
 */
using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

/// <summary>What a classic screen shows of a result: which symbols of a won line light, the big win, and a jackpot award that holds auto play.</summary>
public sealed class ClassicResultTests
{
    /// <summary>
    /// The stake is 1,000 a line, so the big win starts at 100,000: 60,000 + 40,000 reaches it and
    /// 60,000 + 39,999 falls one short.
    /// </summary>
    [Theory]
    [InlineData(60_000, 40_000, true)]
    [InlineData(60_000, 39_999, false)]
    public void A_total_of_a_hundred_stakes_per_line_shows_the_big_win_a_second_after_the_lines(long first, long second, bool big)
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 2, "slot1");
        Assert.Equal("1,000", slot.StatShown("CƯỢC / DÒNG"));
        client.Connection.Muted = true;
        client.Tap("Spin");
        // Free spins, stake per line, session, five stops, bonus count, bonus flag, unused; two lines; unused, balance.
        client.Push(IService.SM_PLAY, CommonVectorValue.Of(0, 1000, 77, 3, 3, 3, 3, 3, 0, 0, 0,
            0, first, 2, 3, 1, second, 4, 3, 0, GameData.main.GetBalance() + first + second));
        client.WaitUntil(() => slot.LitLines.Length == 2, 10, "the won lines");
        var lit = Stage.Time;
        Assert.Equal((first + second).ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture), slot.StatShown("THẮNG"));
        if (big)
        {
            client.WaitUntil(() => client.TryFind("PopupSMAwardBigwinSM") is not null, 2, "the big win");
            Assert.InRange(Stage.Time - lit, 1 - SlotDriver.Frame, 1 + SlotDriver.Frame + 1e-5);
            // Named by the machine's display name in capitals.
            Assert.Contains("MONSTER", client.Find("PopupSMAwardBigwinSM").AllInChildren<Label>().Select(label => label.PlainText));
        }
        else
        {
            // Twice the one-second delay, so a big win that was merely on its way would have
            // opened.
            client.Wait(2);
            Assert.Null(client.TryFind("PopupSMAwardBigwinSM"));
        }
    }

    /// <summary>
    /// The answer reports three of symbol 5. Both machines light the first three columns and skip
    /// the 6, but slot3 also lights the fifth column, where another 5 stands beyond the counted
    /// run.
    /// </summary>
    [Theory]
    [InlineData("slot1", new[] { true, true, true, false, false })]
    [InlineData("slot3", new[] { true, true, true, false, true })]
    public void Three_alike_on_the_middle_line_light_their_columns_and_on_the_weapons_machine_every_match_on_the_line(string machine, bool[] lit)
    {
        using var client = PracticeClient.AtHome();
        var slot = machine == "slot1" ? SlotDriver.Enter<MonsterSlot>(client, gate: 1, machine) : SlotDriver.Enter<WeaponSlot>(client, gate: 1, machine);
        var columns = slot.Reels.columns;
        // The middle row reads 5, 5, 5, 6, 5.
        int[] stops = [.. new[] { 5, 5, 5, 6, 5 }.Select((symbol, column) => columns[column].matrix.ToList().IndexOf(symbol))];
        // IndexOf gives -1 for a symbol missing from a column, which would be sent on as a stop
        // that does not exist.
        Assert.DoesNotContain(-1, stops);
        client.Connection.Muted = true;
        client.Tap("Spin");
        client.Push(IService.SM_PLAY, CommonVectorValue.Of([0, 100, 9, .. stops, 0, 0, 0, 0, 500, 5, 3, 0, GameData.main.GetBalance() + 500]));
        client.WaitUntil(() => slot.LitLines.Length == 1, 10, "the won line");
        // The view whose index equals the column's stop stands on the middle row. Single fails if
        // a column has no such view or two of them.
        var middle = columns.Select((column, c) => column.symbols.Cast<SMLineSymbol>().Single(view => view.index == stops[c]));
        Assert.Equal(lit, middle.Select(view => view.isWinShown));
    }

    [Fact]
    public void In_auto_play_a_jackpot_award_holds_the_next_spin_until_it_is_closed()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 1, "slot1");
        client.Module<MonsterSlot>().StackRow(0, 0, 0, 0, 0);
        client.Tap("AutoSpin");
        client.WaitUntil(() => client.TryFind("JackpotAward") is not null, 15, "the jackpot award");
        // Far longer than the usual pause between automatic spins, so the single request shows
        // that the open award is what holds the next one.
        client.Wait(5);
        Assert.Single(client.Requests(IService.SM_PLAY));
        Assert.True(slot.Screen.CheckOnAutoPlay());

        client.Tap("CloseAward");
        client.WaitUntil(() => client.Requests(IService.SM_PLAY).Length == 2, 5, "the next automatic spin");
        Assert.Null(client.TryFind("JackpotAward"));
    }
}
