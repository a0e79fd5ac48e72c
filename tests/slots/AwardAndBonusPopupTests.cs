namespace Kivra.Slots.Tests;

/// <summary>The award popup's count-up and its boxes, and the bonus popup's countdown that carries the game on.</summary>
public sealed class AwardAndBonusPopupTests
{
    /// <summary>Every amount the popup shows until it stops changing, one entry a fixed step at most.</summary>
    static List<long> CountUp(PracticeClient client, PopupSMAward popup, long target)
    {
        List<long> shown = [popup.shownMoney];
        client.WaitUntil(() =>
        {
            if (popup.shownMoney != shown[^1]) shown.Add(popup.shownMoney);
            return popup.shownMoney >= target;
        }, 5, "the count to reach the amount");
        return shown;
    }

    [Theory]
    [InlineData(7_500, 100, 75)]
    [InlineData(7_501, 100, 76)]
    [InlineData(50, 1, 50)]
    public void An_award_counts_up_from_zero_in_a_seventy_fifth_of_its_amount_each_fixed_step(long amount, long step, int steps)
    {
        using var client = PracticeClient.AtHome();
        var start = Stage.Time;
        var popup = PopupSMAward.ShowAwardBigwin("THẦN BINH", amount, 3, "SM");
        Assert.Equal("PopupSMAwardBigwinSM", popup.Node.Name);
        Assert.True(client.Sees("THẦN BINH"));
        var shown = CountUp(client, popup, amount);
        // The last step is capped at the amount; an amount below 75 still counts, one by one, instead of staying at 0.
        long[] expected = [.. Enumerable.Range(0, steps).Select(k => Math.Min(k * step, amount)), amount];
        Assert.Equal((0, amount), (shown[0], shown[^1]));
        Assert.All(shown, value => Assert.Contains(value, expected));
        Assert.Equal(shown.Order(), shown);
        // The first fixed step may come with the first frame, whatever the stage owed from before.
        Assert.InRange(Stage.Time - start, (steps - 1) * Stage.FixedStep, steps * Stage.FixedStep + 2.0 / Stage.FramesPerSecond);
        Assert.True(client.Sees(Util.FormatKoinK(amount)));
    }

    [Fact]
    public void A_big_win_and_a_money_award_close_by_themselves_and_one_of_the_same_id_is_reused()
    {
        using var client = PracticeClient.AtHome();
        var first = PopupSMAward.ShowAwardBigwin("THẦN BINH", 7_500, 3, "SM");
        var other = PopupSMAward.ShowAwardBigwin("MONSTERS, INC", 3_000, 3, "MNSM33");
        Assert.NotSame(first, other);
        client.Wait(0.5);
        var again = PopupSMAward.ShowAwardBigwin("THẦN BINH", 9_000, 3, "SM");
        Assert.Same(first, again);
        Assert.Equal(0, again.shownMoney);
        CountUp(client, again, 9_000);

        var money = PopupSMAward.ShowAwardMoney("GIẢI THƯỞNG MINIGAME", 80_000, 3, "Minigame");
        Assert.Equal("PopupSMAwardMoneyMinigame", money.Node.Name);
        var opened = Stage.Time;
        CountUp(client, money, 80_000);
        Assert.True(client.Sees("GIẢI THƯỞNG MINIGAME") && client.Sees("80,000"));
        client.WaitUntil(() => !client.Sees("GIẢI THƯỞNG MINIGAME"), 6, "the award to fade out");
        Assert.InRange(Stage.Time - opened, 3, 4);
    }

    [Fact]
    public void Each_jackpot_gets_a_popup_of_its_own_that_stays_until_closed_and_then_runs_its_own_completion()
    {
        using var client = PracticeClient.AtHome();
        List<string> completed = [];
        var first = PopupSMAward.ShowAwardJackpot("MONSTER", 5_000_000, () => completed.Add("first"));
        var second = PopupSMAward.ShowAwardJackpot("OLYMPUS", 2_000_000, () => completed.Add("second"));
        Assert.NotSame(first, second);
        CountUp(client, first, 5_000_000);
        client.Wait(10);
        Assert.Empty(completed);
        Assert.True(client.Sees("MONSTER") && client.Sees("5,000,000"));

        client.Tap("CloseAward");
        client.WaitUntil(() => completed.Count == 1, 3);
        Assert.Single(client.All<PopupSMAward>());
        client.Tap("CloseAward");
        client.WaitUntil(() => completed.Count == 2, 3);
        Assert.Equal(["first", "second"], completed.Order());
        Assert.Empty(client.All<PopupSMAward>());
    }

    [Theory]
    [InlineData(true, "Tự động quay sau ", 5)]
    [InlineData(false, "Tự động chơi sau ", 10)]
    public void The_bonus_popup_counts_down_in_whole_seconds_and_carries_on_after_its_fade(bool freeSpins, string line, int seconds)
    {
        using var client = PracticeClient.AtHome();
        var done = -1.0;
        var start = Stage.Time;
        var popup = freeSpins ? PopupSMBonus.ShowBonusFreespin(10, () => done = Stage.Time - start) : PopupSMBonus.ShowBonusMinigame(() => done = Stage.Time - start);
        Assert.Equal(freeSpins ? "PopupSMBonusFreespin" : "PopupSMBonusMinigame", popup.Node.Name);
        List<(string Text, double At)> lines = [];
        client.WaitUntil(() =>
        {
            var text = PracticeClient.Texts.FirstOrDefault(shown => shown.StartsWith(line));
            if (text != null && (lines.Count == 0 || lines[^1].Text != text)) lines.Add((text, Stage.Time - start));
            return done >= 0;
        }, seconds + 3, "the continuation");
        Assert.Equal(Enumerable.Range(0, seconds + 1).Reverse().Select(left => line + left.ToString("00")), lines.Select(it => it.Text));
        // One second apart, each counted from the frame that saw the last one go (so a frame's rounding a second); the fade starts at 00 and
        // the game goes on once it has ended.
        foreach (var (k, (_, at)) in lines.Index()) Assert.InRange(at, k - 1e-6, k + (k + 1.0) / Stage.FramesPerSecond);
        Assert.InRange(done, seconds, seconds + 1);
    }
}
