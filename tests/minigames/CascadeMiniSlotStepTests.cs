using Kivra.MiniGames;
using Kivra.Slots;
using static Kivra.MiniGames.Tests.MiniSlotFrames;

namespace Kivra.MiniGames.Tests;

/// <summary>
/// The cascading mini slot's answer played step after step: the lines and the burst cells of each step, the step's win, and at the end
/// the total flown and the balance shown. With T = 0.1 s, a step begins 0.5 s + 10 T after the answer and lasts 14 T; the cascade ends
/// 12 T after its last step began (7 T when that step bursts nothing), or 0.5 s + 3 T after the answer when it has fewer than two steps.
/// </summary>
public sealed class CascadeMiniSlotStepTests
{
    const long Start = 10_000_000, Spent = Start - 20 * 100;
    const double T = 0.1, FirstStep = 0.5 + 10 * T, StepLength = 14 * T;
    static readonly double Frame = 1.0 / Stage.FramesPerSecond;

    /// <summary>What the player saw of a cascade, frame by frame, from the answer to the end of the round.</summary>
    sealed class Watch(PracticeClient client, PopupMNSMPuzzle slot)
    {
        readonly double start = Stage.Time;
        readonly HashSet<LabelEffect> seen = [];
        readonly SMPuzzle33PanelMain panel = client.Find<SMPuzzle33PanelMain>();

        public readonly List<(double At, string Text, Vector2 Position, Vector2 Scale, bool Light, float Font)> StepWins = [];
        public readonly List<(double At, string Text, Vector2 Position, bool Sound)> Flights = [];
        public readonly Dictionary<int, double> LinesShown = [];
        public readonly HashSet<(int Column, int Row)> Burst = [];
        public double BalanceShown = double.NaN, End;
        public LabelEffect? Flight;

        double Now => Stage.Time - start;

        /// <param name="also">Looks at something more on every frame, given the time since the answer.</param>
        public Watch Run(string balance, Action<double>? also = null)
        {
            client.WaitUntil(() =>
            {
                Look(balance);
                also?.Invoke(Now);
                return !slot.CheckWorking();
            }, 15, "the end of the cascade");
            End = Now;
            return this;
        }

        void Look(string balance)
        {
            foreach (var effect in client.All<LabelEffect>().Where(seen.Add))
            {
                var label = effect.Node.AllInChildren<Label>().First(text => text.ActiveSelf);
                if (effect is KoinEffect)
                {
                    Flights.Add((Now, label.Text, effect.rect.Position, SoundHandler.main.editor!.Playing.Contains("win")));
                    Flight = effect;
                }
                else StepWins.Add((Now, label.Text, effect.rect.Position, effect.rect.Scale, effect.isLight, label.FontSize));
            }
            foreach (var line in panel.payLines!.lines.Where(line => line.isShown)) LinesShown.TryAdd(line.id, Now);
            foreach (var (column, gems) in panel.columns.Index())
                foreach (var gem in gems.symbols.Where(gem => gem.isBursting)) Burst.Add((column, gem.index));
            if (double.IsNaN(BalanceShown) && client.Sees(balance)) BalanceShown = Now;
        }
    }

    static PopupMNSMPuzzle OpenAndSpin(PracticeClient client, bool auto = false)
    {
        var slot = Join<PopupMNSMPuzzle>(client);
        client.Tap(auto ? "AutoSpin" : "Spin");
        Assert.True(slot.onRequest);
        client.Step();
        Assert.True(client.Sees(Util.FormatKoinK(Spent)));
        return slot;
    }

    static void AssertNear(double expected, double actual, int frames = 2) =>
        Assert.InRange(actual, expected - frames * Frame, expected + frames * Frame);

    [Fact]
    public void A_step_shows_its_lines_bursts_their_cells_shows_its_win_and_the_end_flies_the_total_and_shows_the_balance()
    {
        using var client = PracticeClient.AtHome();
        var slot = OpenAndSpin(client);
        // One step won 500 on line 6 with two symbols; the server ends every cascade with a step that wins nothing.
        client.Push(IService.MNSM_PUZZLE33_PLAY, Cascade(Spent + 500, [500, 6, 500, 3, 2], [0]));
        Assert.Equal(Spent + 500, GameData.main.GetBalance());
        var watch = new Watch(client, slot).Run(Util.FormatKoinK(Spent + 500));

        // Line 6 takes rows 2, 1, 0 of the columns: two symbols burst the top of column 0 and the middle of column 1 only.
        Assert.Equal([6], watch.LinesShown.Keys);
        AssertNear(FirstStep + 2 * T, watch.LinesShown[6]);
        Assert.Equal([(0, 2), (1, 1)], watch.Burst.Order());

        var win = Assert.Single(watch.StepWins);
        Assert.Equal(("+500", new Vector2(0, 10), true, 60f), (win.Text, win.Position, win.Light, win.Font));
        Assert.True(win.Scale.X < 0.2f, $"the step's win starts small, at {win.Scale.X}");
        AssertNear(FirstStep + 8 * T, win.At);

        var flight = Assert.Single(watch.Flights);
        Assert.Equal(("+500", new Vector2(0, -100), true), (flight.Text, flight.Position, flight.Sound));
        // The closing step bursts nothing: T after its lines it shows its (empty) win, T later it collapses, and 3 T later it ends.
        AssertNear(FirstStep + StepLength + 7 * T, flight.At, 3);
        AssertNear(flight.At, watch.BalanceShown);
        AssertNear(flight.At + 1, watch.End);
        Assert.True(client.Find<SMPuzzle33PanelMain>().ladder[0].isOn);
    }

    [Fact]
    public void The_flight_moves_from_below_the_reels_to_just_under_the_middle_in_a_second()
    {
        using var client = PracticeClient.AtHome();
        var slot = OpenAndSpin(client);
        client.Push(IService.MNSM_PUZZLE33_PLAY, Cascade(Spent + 500, [500, 6, 500, 3, 2], [0]));
        client.WaitUntil(() => client.All<KoinEffect>().Any(), 5, "the flight");
        var flight = client.Find<KoinEffect>();
        Assert.Equal(new Vector2(0, -100), flight.rect.Position);
        client.Wait(1 + Frame);
        Assert.Equal(new Vector2(0, -30), flight.rect.Position);
    }

    [Fact]
    public void Each_step_shows_its_own_win_and_the_end_flies_the_sum_of_every_step()
    {
        using var client = PracticeClient.AtHome();
        var slot = OpenAndSpin(client);
        client.Push(IService.MNSM_PUZZLE33_PLAY, Cascade(Spent + 1200, [1000, 0, 600, 1, 3, 1, 400, 1, 3], [200, 2, 200, 4, 3]));
        var watch = new Watch(client, slot).Run(Util.FormatKoinK(Spent + 1200));

        Assert.Equal(["+1,000", "+200"], watch.StepWins.Select(win => win.Text));
        AssertNear(FirstStep + 8 * T, watch.StepWins[0].At);
        AssertNear(FirstStep + StepLength + 8 * T, watch.StepWins[1].At, 3);
        Assert.Equal([0, 1, 2], watch.LinesShown.Keys.Order());
        var flight = Assert.Single(watch.Flights);
        Assert.Equal("+1,200", flight.Text);
        AssertNear(FirstStep + StepLength + 12 * T, flight.At, 3);
    }

    [Theory]
    // A single step that won 500: the cascade reports only its end, which still flies the step's 500.
    [InlineData(true)]
    // No step at all: nothing flies.
    [InlineData(false)]
    public void A_cascade_of_fewer_than_two_steps_only_ends_half_a_second_and_three_T_in_and_the_round_a_second_later(bool oneStep)
    {
        using var client = PracticeClient.AtHome();
        var slot = OpenAndSpin(client, auto: true);
        long won = oneStep ? 500 : 0;
        client.Push(IService.MNSM_PUZZLE33_PLAY, oneStep ? Cascade(Spent + won, [500, 6, 500, 3, 2]) : Cascade(Spent));
        var watch = new Watch(client, slot).Run(Util.FormatKoinK(Spent + won));

        Assert.Empty(watch.StepWins);
        Assert.Empty(watch.LinesShown);
        Assert.Empty(watch.Burst);
        Assert.Equal(oneStep ? ["+500"] : [], watch.Flights.Select(flight => flight.Text));
        if (oneStep) AssertNear(0.5 + 3 * T, watch.Flights[0].At);
        AssertNear(0.5 + 3 * T + 1, watch.End);
        // In auto play the end of the round spins again.
        Assert.Equal(2, client.Requests(IService.MNSM_PUZZLE33_PLAY).Length);
    }

    [Theory]
    // One step that wins nothing: the old gems fall out in T, 2 T and 3 T, the new window falls in from 0.5 s over 3 T, and the
    // cascade ends there, at 0.5 s + 3 T.
    [InlineData(1, false, 0.8)]
    [InlineData(1, true, 0.65)]
    // Two steps that burst nothing: the first begins at 0.5 s + 10 T; as nothing bursts, its win comes T after its lines and the
    // collapse T later, which lights the next rung; the second step begins 5 T after that and the end comes 7 T after it began.
    [InlineData(2, false, 3.1)]
    public void A_cascade_that_wins_nothing_drops_the_new_window_in_and_shows_the_balance_at_its_end_and_the_round_ends_a_second_later(
        int steps, bool quick, double end)
    {
        using var client = PracticeClient.AtHome();
        var slot = Join<PopupMNSMPuzzle>(client);
        if (quick) client.Tap("QuickSpin");
        else client.Tap("Spin");
        client.Step();
        var t = quick ? 0.05 : T;
        var panel = client.Find<SMPuzzle33PanelMain>();
        // Another balance than the one shown, so that the moment the display takes it can be seen.
        const long balance = Spent + 300;
        client.Push(IService.MNSM_PUZZLE33_PLAY, Cascade(balance, [.. Enumerable.Range(0, steps).Select(_ => new long[] { 0 })]));

        // When each gem of each column first reached the fall point below the window, and when each column's new window came to rest.
        var fallen = new Dictionary<(int Column, int Gem), double>();
        var rested = new Dictionary<int, double>();
        var rungs = new List<(double At, int Rung)>();
        var heard = new HashSet<string>();
        var watch = new Watch(client, slot).Run(Util.FormatKoinK(balance), now =>
        {
            heard.UnionWith(SoundHandler.main.editor!.Playing);
            foreach (var (column, gems) in panel.columns.Index())
            {
                foreach (var (gem, symbol) in gems.symbols.Index())
                    if (symbol.y <= -240 + 0.01f) fallen.TryAdd((column, gem), now);
                if (now > 0.5 && !rested.ContainsKey(column) && gems.symbols.Select(symbol => symbol.y).Order().SequenceEqual([-120f, 0f, 120f]))
                    rested[column] = now;
            }
            var lit = panel.ladder.Index().Where(rung => rung.Item.CheckOn()).Select(rung => rung.Index).DefaultIfEmpty(-1).First();
            if (rungs.Count == 0 || rungs[^1].Rung != lit) rungs.Add((now, lit));
        });

        Assert.Empty(watch.StepWins);
        Assert.Empty(watch.LinesShown);
        Assert.Empty(watch.Burst);
        Assert.Empty(watch.Flights);
        // The three-column machine's gems fall silently.
        Assert.DoesNotContain("sound_fall", heard);
        foreach (var column in Enumerable.Range(0, 3))
        {
            var delay = 0.05 * column;
            // The lowest gem falls fastest: one T, then two, then three.
            Assert.Equal([delay + t, delay + 2 * t, delay + 3 * t],
                Enumerable.Range(0, 3).Select(gem => fallen[(column, gem)]).Order().Select(at => Snap(at, delay + t, delay + 2 * t, delay + 3 * t)));
            AssertNear(delay + 0.5 + 3 * t, rested[column]);
        }
        AssertNear(end, watch.BalanceShown);
        AssertNear(end + 1, watch.End);
        if (steps == 2) Assert.Equal([(0, 0), (1.5 + 4 * t, 1), (end + 1, 0)], rungs.Select(rung => (Snap(rung.At, 0, 1.5 + 4 * t, end + 1), rung.Rung)));
        else Assert.Equal([0], rungs.Select(rung => rung.Rung));
    }

    /// <summary>The one of the expected times that a measured time is within two frames of, or the measured time itself.</summary>
    static double Snap(double at, params double[] expected) =>
        expected.Where(want => Math.Abs(want - at) <= 2 * Frame + 1e-5).DefaultIfEmpty(at).First();

    [Fact]
    public void An_answer_without_vectors_leaves_the_machine_ready_to_spin_on_the_balance_it_had()
    {
        using var client = PracticeClient.AtHome();
        var slot = OpenAndSpin(client);
        client.Push(IService.MNSM_PUZZLE33_PLAY, new LstCommonVectorValue());
        Assert.False(slot.CheckWorking() || slot.onRequest);
        Assert.Equal(Spent, GameData.main.GetBalance());
        client.WaitUntil(() => client.CanTap("Spin"), 1, "the Spin button back");
        client.Tap("Spin");
        Assert.Equal(2, client.Requests(IService.MNSM_PUZZLE33_PLAY).Length);
    }

    [Fact]
    public void The_panel_is_quick_exactly_while_the_quick_button_is_on()
    {
        using var client = PracticeClient.AtHome();
        var slot = Join<PopupMNSMPuzzle>(client);
        var columns = client.Find<SMPuzzle33PanelMain>().columns;
        Assert.All(columns, column => Assert.False(column.onQuick));

        client.Tap("QuickSpin");
        Assert.True(slot.onQuick && slot.onAuto);
        Assert.All(columns, column => Assert.True(column.onQuick));
        client.Tap("AutoSpin");
        Assert.False(slot.onQuick || slot.onAuto);
        Assert.All(columns, column => Assert.False(column.onQuick));

        // A quick spin refused for want of balance leaves quick on, and the panel with it.
        client.Push(IService.MNSM_PUZZLE33_PLAY, Cascade(Spent));
        client.WaitUntil(() => !slot.CheckWorking(), 5, "the end of the round");
        GameData.main.SetBalance(1999, updateUI: true);
        client.Tap("QuickSpin");
        Assert.True(client.Sees("Bạn không đủ tiền để quay"));
        Assert.True(slot.onQuick);
        Assert.False(slot.onAuto);
        Assert.All(columns, column => Assert.True(column.onQuick));
    }
}
