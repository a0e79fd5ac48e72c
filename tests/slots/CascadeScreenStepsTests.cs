namespace Kivra.Slots.Tests;

/// <summary>
/// What the cascade screen shows of an answer, step by step, from hand-written answers: the step's win, the flying total, the
/// balance count-up, the big win or a pending jackpot, the free spins' total, and an answer without records. With T = 0.1 s
/// (0.05 s quick) a step begins 0.5 s + 10 T after the answer; its lines show 2 T in, its win 8 T in, the next step 14 T in; the
/// cascade ends 12 T after its last step began.
/// </summary>
public sealed class CascadeScreenStepsTests
{
    static double Frame => 1.0 / Stage.FramesPerSecond;

    static SlotMachinePuzzleScene Enter(PracticeClient client)
    {
        SlotDriver.EnterRoom(client, Constants.CODE_SLOTMACHINE_PUZZLE);
        client.Tap("Gate1");
        client.WaitForScreen(SMMachines.SceneOf(Constants.CODE_SLOTMACHINE_PUZZLE));
        client.Connection.Muted = true;
        return client.Find<SlotMachinePuzzleScene>();
    }

    /// <summary>The header (two unread, five stops, the unread total, the balance, no free spins, unread), then the steps.</summary>
    static LstCommonVectorValue Answer(long balance, params long[][] steps) => Answer(balance, 0, steps);

    static LstCommonVectorValue Answer(long balance, int freeSpins, params long[][] steps)
    {
        var answer = new LstCommonVectorValue();
        answer.lstCommonVector.Add(CommonVectorValue.Of(0, 0, 3, 4, 5, 6, 7, 0, balance, freeSpins, 0));
        foreach (var step in steps) answer.lstCommonVector.Add(CommonVectorValue.Of(step));
        return answer;
    }

    /// <summary>One step that won <paramref name="money"/> on line 0 with five symbols, then the step that wins nothing.</summary>
    static LstCommonVectorValue OneWin(long balance, long money) => Answer(balance, [0, 0, money, 0, money, 5, 5], [0, 0, 0]);

    static void AssertAt(double expected, double actual, int frames = 2) =>
        Assert.InRange(actual, expected - 1e-5, expected + frames * Frame + 1e-5);

    sealed record Seen(double At, string Text, Vector2 Position, float Scale);

    [Theory]
    [InlineData(false, 1000)]
    [InlineData(true, 1000)]
    // A line that pays nothing is still shown, but its step shows no win and nothing flies.
    [InlineData(false, 0)]
    public void A_winning_step_shows_its_lines_bursts_column_by_column_shows_its_win_and_the_end_flies_the_total_and_counts_the_box_up(bool quick, long money)
    {
        using var client = PracticeClient.AtHome();
        var screen = Enter(client);
        GameData.main.SetBalance(10_000, updateUI: true);
        client.Step();
        client.Tap(quick ? "QuickSpin" : "Spin");
        Assert.Equal([100L], client.Requests(IService.SM_PUZZLE_PLAY)[0].Vector().lstIntValue);
        Assert.Equal(8_000, client.Find<SMBoxMoney>().money);

        client.Push(IService.SM_PUZZLE_PLAY, OneWin(9_030, money));
        var start = Stage.Time;
        var t = quick ? 0.05 : 0.1;
        var panel = client.Find<SMPuzzlePanelMain>();
        var effects = client.Find("Effects");
        List<Seen> labels = [];
        HashSet<Label> met = [];
        List<(double At, long Money)> box = [];
        var burst = new Dictionary<int, double>();
        double? lines = null, back = null, reset = null;
        client.WaitUntil(() =>
        {
            var now = Stage.Time - start;
            foreach (var label in effects.AllInChildren<Label>().Where(label => label.ActiveInHierarchy && met.Add(label)))
                labels.Add(new(now, label.Text, label.Position, label.Scale.X));
            var shown = client.Find<SMBoxMoney>().money;
            if (box.Count == 0 || box[^1].Money != shown) box.Add((now, shown));
            foreach (var (column, gems) in panel.columns.Index())
                if (gems.symbols.Any(gem => gem.isBursting)) burst.TryAdd(column, now);
            if (lines == null && panel.payLines!.lines.Any(line => line.isShown)) lines = now;
            if (back == null && client.Find("Spin").IsInteractable) back = now;
            if (reset == null && (!screen.isBusy || client.Requests(IService.SM_PUZZLE_PLAY).Length > 1)) reset = now;
            return reset != null;
        }, 10, "the round to end");

        var first = 0.5 + 10 * t;
        var end = first + 14 * t + 12 * t;
        AssertAt(first + 2 * t, lines!.Value);
        foreach (var column in Enumerable.Range(0, 5)) AssertAt(first + 2 * t + 0.05 * column, burst[column]);
        AssertAt(end, back!.Value);
        AssertAt(end + 1, reset!.Value);
        Assert.Equal(Util.FormatKoinK(money), SlotDriver.Stat(screen.Node, "THẮNG"));
        if (money == 0) Assert.Empty(labels);
        else
        {
            // The step's win swells from nothing at (0, 10); the total flies from (0, -100).
            Assert.Equal(["+1,000", "+1,000"], labels.Select(seen => seen.Text));
            AssertAt(first + 8 * t, labels[0].At);
            Assert.Equal(new Vector2(0, 10), labels[0].Position);
            Assert.True(labels[0].Scale < 0.2f, $"the step's win starts at scale {labels[0].Scale}");
            AssertAt(end, labels[1].At);
            Assert.Equal(new Vector2(0, -100), labels[1].Position);
        }

        // The box keeps the charged amount through the cascade, then counts up in steps of (9,030 - 8,000) / 30 = 34 and ends exact;
        // in quick play the reset then charges the next automatic spin.
        box = [.. box.Where(shown => shown.At < reset.Value - 1e-5)];
        Assert.Equal(8_000, box[0].Money);
        Assert.All(box.Skip(1), shown => Assert.True(shown.At >= end - 1e-5, $"{shown.Money} shown at {shown.At}"));
        Assert.Equal([.. Enumerable.Range(1, 30).Select(step => 8_000L + 34 * step), 9_030], box.Skip(1).Select(shown => shown.Money));
    }

    [Fact]
    public void The_flying_total_rises_to_30_below_the_middle_in_a_second()
    {
        using var client = PracticeClient.AtHome();
        Enter(client);
        client.Tap("Spin");
        client.Push(IService.SM_PUZZLE_PLAY, OneWin(GameData.main.GetBalance() + 1000, 1000));
        var effects = client.Find("Effects");
        client.WaitUntil(() => effects.AllInChildren<Label>().Any(label => label.Text == "+1,000" && label.Y == -100), 6, "the flight");
        var flight = effects.AllInChildren<Label>().Single(label => label.Text == "+1,000" && label.Y == -100);
        Assert.Contains("win", SoundHandler.main.editor!.Playing);
        client.Wait(1 + Frame);
        Assert.Equal(-30, flight.Y, 0.5f);
    }

    [Theory]
    // 100 stakes per line (100) make a big win; one less does not; a jackpot pending meanwhile shows instead of the big win.
    [InlineData(10_000, false, true)]
    [InlineData(9_999, false, false)]
    [InlineData(10_000, true, false)]
    public void A_second_after_the_cascade_a_big_win_or_a_pending_jackpot_shows_and_the_round_waits_for_the_jackpot(long money, bool jackpot, bool big)
    {
        using var client = PracticeClient.AtHome();
        var screen = Enter(client);
        client.Tap("AutoSpin");
        var balance = GameData.main.GetBalance() + money;
        client.Push(IService.SM_PUZZLE_PLAY, OneWin(balance, money));
        var start = Stage.Time;
        if (jackpot) client.Push(IService.GET_BOOM_AWARD, CommonVectorValue.Of(7_000_000, 0, balance).Add(Constants.CODE_SLOTMACHINE_PUZZLE_1, ""));
        client.WaitUntil(() => client.Find("Spin").IsInteractable, 6, "the end of the cascade");
        AssertAt(4.1, Stage.Time - start);
        client.WaitUntil(() => client.TryFind("PopupSMAwardBigwinSM") is not null || client.TryFind("JackpotAward") is not null
            || client.Requests(IService.SM_PUZZLE_PLAY).Length > 1, 3, "what follows the cascade");
        AssertAt(5.1, Stage.Time - start);
        Assert.Equal(big, client.TryFind("PopupSMAwardBigwinSM") is not null);
        Assert.Equal(jackpot, client.TryFind("JackpotAward") is not null);
        if (big) Assert.True(client.Sees(Util.GetNameFromCode(Constants.CODE_SLOTMACHINE_PUZZLE, true)));
        if (!jackpot)
        {
            // The reset runs beside the big win: auto play spins on.
            Assert.Equal(2, client.Requests(IService.SM_PUZZLE_PLAY).Length);
            return;
        }
        client.WaitUntil(() => client.Find<PopupSMAward>().shownMoney == 7_000_000, 5);
        client.Wait(3);
        Assert.Single(client.Requests(IService.SM_PUZZLE_PLAY));
        Assert.True(screen.isBusy);
        client.Tap("CloseAward");
        client.WaitUntil(() => client.Requests(IService.SM_PUZZLE_PLAY).Length == 2, 3, "the next automatic spin");
    }

    [Fact]
    public void The_free_spins_total_that_arrives_during_a_cascade_is_awarded_at_its_end()
    {
        using var client = PracticeClient.AtHome();
        Enter(client);
        client.Tap("Spin");
        client.Push(IService.SM_PUZZLE_PLAY, Answer(GameData.main.GetBalance() + 90_000, [0, 0, 0]));
        var start = Stage.Time;
        client.Push(IService.SM_TOTAL_MONEY_FREESPIN, CommonVectorValue.Of(90_000));
        client.WaitUntil(() => client.TryFind("PopupSMAwardMoneyScatter") is not null, 2, "the free spins' award");
        AssertAt(0.8, Stage.Time - start);
        Assert.True(client.Sees("GIẢI THƯỞNG QUAY MIỄN PHÍ"));
        client.WaitUntil(() => client.Find<PopupSMAward>().shownMoney == 90_000, 5);
    }

    [Fact]
    public void An_answer_without_records_is_ignored_and_gives_the_spin_button_back()
    {
        using var client = PracticeClient.AtHome();
        var screen = Enter(client);
        client.Tap("Spin");
        Assert.False(client.Find("Spin").IsInteractable);
        client.Push(IService.SM_PUZZLE_PLAY, new LstCommonVectorValue());
        Assert.True(client.Find("Spin").IsInteractable);
        Assert.False(screen.isBusy);
        client.Tap("Spin");
        Assert.Equal(2, client.Requests(IService.SM_PUZZLE_PLAY).Length);
    }

    [Fact]
    public void A_step_that_gives_free_spins_announces_them_at_the_end_and_they_play_uncharged_with_the_ladder_times_the_factor()
    {
        using var client = PracticeClient.AtHome();
        var screen = Enter(client);
        var ladder = client.Find<SMPuzzlePanelMain>().ladder;
        Assert.Equal(["X1", "X2", "X3", "X5"], ladder.Select(rung => rung.label));
        client.Tap("Spin");
        var balance = GameData.main.GetBalance();
        // A single step whose free turn is on: three free spins left after it.
        client.Push(IService.SM_PUZZLE_PLAY, Answer(balance, 3, [0, 1, 0]));
        client.WaitUntil(() => client.TryFind("Freespin") is not null, 2, "the announcement");
        Assert.True(client.Sees("Tự động quay sau 05"));
        Assert.Equal("3", SlotDriver.Stat(client.Find("FreeTurn"), "QUAY MIỄN PHÍ"));
        // The practice machine's free spins multiply the ladder by 2.
        Assert.Equal(["X2", "X4", "X6", "X10"], ladder.Select(rung => rung.label));
        // The announcement covers the bar; the bet button would do nothing during free spins anyway.
        screen.DoClickBet();
        Assert.Equal("100", SlotDriver.Stat(screen.Node, "CƯỢC / DÒNG"));

        client.WaitUntil(() => client.Requests(IService.SM_PUZZLE_PLAY).Length == 2, 8, "the first free spin");
        Assert.Equal(balance, client.Find<SMBoxMoney>().money);
        Assert.Equal(balance, GameData.main.GetBalance());
        client.Push(IService.SM_PUZZLE_PLAY, Answer(balance, 0, [0, 0, 0]));
        client.WaitUntil(() => !screen.isBusy, 3, "the last free spin's end");
        Assert.Null(client.TryFind("FreeTurn"));
        Assert.Equal(["X1", "X2", "X3", "X5"], ladder.Select(rung => rung.label));
        client.Wait(1);
        Assert.Equal(2, client.Requests(IService.SM_PUZZLE_PLAY).Length);
    }
}
