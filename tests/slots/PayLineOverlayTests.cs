using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

/// <summary>The pay-line overlay through a classic screen: a won line past the table, lines hidden by the next spin, and previews.</summary>
public sealed class PayLineOverlayTests
{
    static CommonVectorValue Answer(long balance, params (int Line, long Money, int Symbol, int Count)[] lines) =>
        CommonVectorValue.Of(0, 1000, 8, 3, 3, 3, 3, 3, 0, 0, 0).Add(lines.SelectMany(line => new long[] { line.Line, line.Money, line.Symbol, line.Count }))
            .Add(0, balance);

    static SlotDriver Muted(PracticeClient client)
    {
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 2, "slot1");
        client.Connection.Muted = true;
        return slot;
    }

    [Fact]
    public void A_won_line_past_the_twenty_lines_shows_nothing_lights_nothing_and_the_round_still_ends()
    {
        using var client = PracticeClient.AtHome();
        var slot = Muted(client);
        client.Tap("Spin");
        client.Push(IService.SM_PLAY, Answer(GameData.main.GetBalance() + 5_000, (20, 5_000, 5, 5)));
        client.WaitUntil(() => slot.Screen.CheckWorking(), 5, "the reels to spin");
        client.WaitUntil(() => slot.StatShown("THẮNG") == "5,000", 10, "the win");
        Assert.Empty(slot.LitLines);
        Assert.Empty(slot.WinShown);
        slot.WaitIdle(3);
        client.Tap("Spin");
        Assert.Equal(2, client.Requests(IService.SM_PLAY).Length);
    }

    [Fact]
    public void The_next_spin_hides_the_won_lines_and_a_preview_after_a_win_shows_the_line_without_its_amount()
    {
        using var client = PracticeClient.AtHome();
        var slot = Muted(client);
        client.Tap("Spin");
        client.Push(IService.SM_PLAY, Answer(GameData.main.GetBalance() + 5_500, (0, 500, 5, 3), (4, 5_000, 5, 3)));
        client.WaitUntil(() => slot.LitLines.Length == 2, 10, "the won lines");
        var lines = slot.Reels.payLines!.lines;
        Assert.Equal("+5,000", lines[4].label);

        // While the result is shown a tapped line does not preview.
        lines[7].DoClick();
        client.Step();
        Assert.Equal(0, lines[7].alpha);
        slot.WaitIdle(3);

        // Idle: the won lines stay until a preview or the next spin; the preview of line 4 empties its amount.
        Assert.Equal([0, 4], slot.LitLines);
        client.Tap("Line5");
        Assert.Equal(("", 0f), (lines[4].label, lines[0].alpha));
        client.Wait(0.3);
        Assert.Equal([4], slot.LitLines);

        client.Tap("Spin");
        client.Push(IService.SM_PLAY, Answer(GameData.main.GetBalance()));
        client.WaitUntil(() => slot.Screen.CheckWorking(), 5, "the reels to spin");
        Assert.Empty(slot.LitLines);
    }
}
