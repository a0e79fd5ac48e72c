/*
 * Checks a classic machine's won lines and its auto play by driving a practice client, without a
 * real player or server. The first test picks strip stops that put chosen symbols on the middle
 * row, pushes its own spin answer and reads which symbol views light. The second stacks a jackpot
 * row, starts auto play and counts spin requests before and after the award is closed.
 */
using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

/// <summary>Which symbols of a won line light up, from a hand-written spin answer, and what a jackpot award holds back in auto play.</summary>
public sealed class ClassicWonLineTests
{
    [Theory]
    [InlineData("slot1", new[] { true, true, true, false, false })]
    [InlineData("slot3", new[] { true, true, true, false, true })]
    public void Three_alike_on_the_middle_line_light_their_columns_and_on_the_weapons_machine_every_match_on_the_line(string machine, bool[] lit)
    {
        using var client = PracticeClient.AtHome();
        var slot = machine == "slot1" ? SlotDriver.Enter<MonsterSlot>(client, gate: 1, machine) : SlotDriver.Enter<WeaponSlot>(client, gate: 1, machine);
        // IndexOf gives the first strip index holding the symbol, or -1 where the strip lacks it,
        // which the next assertion rules out before the stops go into the answer.
        var columns = slot.Reels.columns;
        // The middle row reads 5, 5, 5, 6, 5.
        int[] stops = [.. new[] { 5, 5, 5, 6, 5 }.Select((symbol, column) => columns[column].matrix.ToList().IndexOf(symbol))];
        Assert.DoesNotContain(-1, stops);
        client.Connection.Muted = true;
        client.Tap("Spin");
        client.Push(IService.SM_PLAY, CommonVectorValue.Of([0, 100, 9, .. stops, 0, 0, 0, 0, 500, 5, 3, 0, GameData.main.GetBalance() + 500]));
        client.WaitUntil(() => slot.LitLines.Length == 1, 10, "the won line");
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
        client.Wait(5);
        // Five seconds on, the only request is the one the tap made, so the award and not a slow
        // timer holds auto play back.
        Assert.Single(client.Requests(IService.SM_PLAY));
        Assert.True(slot.Screen.CheckOnAutoPlay());

        client.Tap("CloseAward");
        client.WaitUntil(() => client.Requests(IService.SM_PLAY).Length == 2, 5, "the next automatic spin");
        Assert.Null(client.TryFind("JackpotAward"));
    }
}
