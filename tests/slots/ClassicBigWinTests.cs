using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

/// <summary>The classic screen's big win, from a hand-written spin answer: a hundred stakes per line in total, a second after the lines.</summary>
public sealed class ClassicBigWinTests
{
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
            client.Wait(2);
            Assert.Null(client.TryFind("PopupSMAwardBigwinSM"));
        }
    }
}
