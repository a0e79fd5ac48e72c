/*
 * Walks the classic screen through single rounds and checks the order and timing of what it shows,
 * plays and sends. Most tests enter a machine, mute the connection and tap Spin, then hand a
 * vector built by Answer to Land, which returns the moment the reels stopped. AssertAt measures
 * later steps from that moment. Requests are still recorded while the connection is muted, so the
 * tests can count spins. The screen shows the lines listed in the answer, so most stops here are
 * arbitrary and need not form the wins.
 */
using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

/// <summary>
/// The classic screen from its texts on entry through a result's steps: the session, the win, the lines and their amounts, the
/// flying win, a pending jackpot in place of the big win, bonus flags on a machine without a bonus game, and auto and quick play.
/// </summary>
public sealed class ClassicScreenStepsTests
{
    /// <summary>
    /// Read anew on each use, so it tells only what sounds at that moment. Short sounds have to be
    /// gathered over several polls.
    /// </summary>
    static IEnumerable<string> Playing => SoundHandler.main.editor!.Playing;

    /// <summary>Free spins, stake per line, session, five stops, bonus count, bonus flag, unused; the lines; unused, balance.</summary>
    static CommonVectorValue Answer(long session, int[] stops, long balance, bool bonus = false, params (int Line, long Money, int Symbol, int Count)[] lines) =>
        CommonVectorValue.Of([0, 1000, session, .. stops, 0, bonus ? 1 : 0, 0]).Add(lines.SelectMany(line => new long[] { line.Line, line.Money, line.Symbol, line.Count }))
            .Add(0, balance);

    /// <summary>Lets a hand-written answer through and gives the moment the last column reported its landing.</summary>
    static double Land(SlotDriver slot, CommonVectorValue answer)
    {
        slot.Client.Push(IService.SM_PLAY, answer);
        // PreventUpdateSpin() is true whenever the reels are not turning, also before they start.
        // Without this first wait the second could end at once and return a moment before the
        // landing. A spin must have been tapped already.
        slot.Client.WaitUntil(() => !slot.Screen.PreventUpdateSpin(), 5, "the reels to spin");
        slot.Client.WaitUntil(() => slot.Screen.PreventUpdateSpin(), 10, "the reels to land");
        return Stage.Time;
    }

    /// <summary>The stops that put a symbol on the middle row of every column.</summary>
    static int[] Row(SlotModule machine, int symbol) => [.. machine.Rules.Strips.Select(strip => Array.IndexOf(strip, symbol))];

    /// <summary>
    /// Allows nothing earlier than expected beyond rounding, and up to two frames late, since waits
    /// see a change only when they poll.
    /// </summary>
    static void AssertAt(double expected, double actual) => Assert.InRange(actual, expected - 1e-5, expected + 2 * SlotDriver.Frame + 1e-5);

    [Theory]
    [InlineData("slot1", 20)]
    [InlineData("slot4", 25)]
    public void Entered_at_a_level_the_screen_shows_its_stake_every_line_and_a_win_of_0_and_a_spin_sends_the_stake_and_each_line(string machine, int lines)
    {
        using var client = PracticeClient.AtHome();
        var slot = machine == "slot1" ? SlotDriver.Enter<MonsterSlot>(client, gate: 2, machine) : SlotDriver.Enter<OlympusSlot>(client, gate: 2, machine);
        Assert.Equal(("1,000", lines.ToString(), Util.FormatKoinK(1000 * lines), "0"),
            (slot.StatShown("CƯỢC / DÒNG"), slot.StatShown("SỐ DÒNG"), slot.StatShown("TỔNG CƯỢC"), slot.StatShown("THẮNG")));
        client.Connection.Muted = true;
        client.Tap("Spin");
        var sent = Assert.Single(client.Requests(IService.SM_PLAY)).Vector();
        // The request holds the stake and then every line id from 0. For slot1 that is 1000, 0, 1
        // up to 19, 21 values in all.
        Assert.Equal([1000, .. Enumerable.Range(0, lines).Select(line => (long)line)], sent.lstIntValue);
        Assert.Empty(sent.lstStringValue);
    }

    [Fact]
    public void A_result_shows_the_session_then_half_a_second_after_the_landing_the_win_the_lines_with_their_amounts_and_the_flying_win()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 2, "slot1");
        client.Connection.Muted = true;
        client.Tap("Spin");
        Assert.Contains("spin_click", Playing);
        var landed = Land(slot, Answer(123456, [3, 3, 3, 3, 3], GameData.main.GetBalance() + 12_500, false, (0, 12_000, 5, 3), (4, 0, 0, 5), (9, 500, 5, 3)));
        Assert.True(client.Sees("#123456"));
        Assert.DoesNotContain("spin_reel", Playing);
        // The answer is already known here, yet the win and the lines must stay back until half a
        // second after the landing.
        Assert.Equal("0", slot.StatShown("THẮNG"));
        Assert.Empty(slot.LitLines);

        client.WaitUntil(() => slot.LitLines.Length > 0, 1, "the won lines");
        AssertAt(landed + 0.5, Stage.Time);
        Assert.Equal("12,500", slot.StatShown("THẮNG"));
        var lines = slot.Reels.payLines!.lines;
        Assert.Equal([(0, "+12,000"), (4, ""), (9, "+500")], lines.Where(line => line.isShown).Select(line => (line.id, line.label)));

        // The win flies in the light style from 100 below the reels' middle up to it in 1 s, stays 1 s and fades in 0.5 s.
        var flight = client.Find("Effects").AllInChildren<Label>().Single(label => label.Text == "+12,500");
        Assert.Equal(-100, flight.Y);
        Assert.Contains("win", Playing);
        client.Wait(1);
        // The tolerance of half a unit allows for the wait ending a little before or after the
        // flight does.
        Assert.Equal(0, flight.Y, 0.5f);
        // Brings the time since the label appeared to two frames short of 2 s, the last moment at
        // which it must still be fully opaque.
        client.Wait(1 - 2 * SlotDriver.Frame);
        Assert.Equal(1, flight.Alpha);
        // Three more frames pass the 2 s mark by about one, so the fade has begun but is far from
        // over.
        client.Wait(3 * SlotDriver.Frame);
        Assert.InRange(flight.Alpha, 0.05f, 0.99f);
        client.Wait(0.5);
        // Passes if the label is inactive or has left the effects node; either way it is no longer
        // seen.
        Assert.False(flight.ActiveInHierarchy && client.Find("Effects").AllInChildren<Label>().Contains(flight));
    }

    [Fact]
    public void A_line_of_more_symbols_than_columns_is_shown_with_its_amount_and_lights_no_symbol()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 2, "slot1");
        client.Connection.Muted = true;
        client.Tap("Spin");
        // Symbol 5 stands on the middle row of every column, so the symbols do match. Only the
        // count of 6 on five columns keeps them from lighting.
        Land(slot, Answer(1, Row(client.Module<MonsterSlot>(), 5), GameData.main.GetBalance() + 500, false, (0, 500, 5, 6)));
        client.WaitUntil(() => slot.LitLines.Length > 0, 1, "the won line");
        Assert.Equal("+500", slot.Reels.payLines!.lines.Single(line => line.isShown).label);
        Assert.Empty(slot.WinShown);
        // The odd count must not leave the round hanging either: the screen still has to become
        // idle.
        slot.WaitIdle(3);
    }

    [Fact]
    public void A_big_win_while_a_jackpot_is_pending_shows_only_the_jackpot_a_second_after_the_lines_and_the_button_waits_for_it()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 2, "slot1");
        client.Connection.Muted = true;
        client.Tap("Spin");
        var balance = GameData.main.GetBalance();
        // Pushed before the spin's answer, so the jackpot is already pending when the reels land.
        client.Push(IService.GET_BOOM_AWARD, CommonVectorValue.Of(5_000_000, 0, balance).Add(Constants.CODE_SLOTMACHINE_1 + "2", ""));
        // The win of 100,000 is a hundred times the stake of 1,000, so without the jackpot a big
        // win would be due.
        var landed = Land(slot, Answer(2, [3, 3, 3, 3, 3], balance + 100_000, false, (0, 100_000, 5, 5)));
        client.WaitUntil(() => client.TryFind("JackpotAward") is not null, 3, "the jackpot award");
        // Half a second from the landing to the lines and one more to the award.
        AssertAt(landed + 1.5, Stage.Time);
        Assert.True(client.Sees("MONSTER"));
        // The amount shown counts up, so the full sum is waited for.
        client.WaitUntil(() => client.Find<PopupSMAward>().shownMoney == 5_000_000, 5);
        Assert.True(client.Sees("5,000,000"));
        Assert.Null(client.TryFind("PopupSMAwardBigwinSM"));
        Assert.False(slot.SpinButton.Node.IsInteractable);
        client.Tap("CloseAward");
        slot.WaitIdle(3);
        // Checked again after closing, because the big win must be dropped and not just put off
        // until the jackpot is gone.
        Assert.Null(client.TryFind("PopupSMAwardBigwinSM"));
    }

    [Theory]
    // A machine without a bonus game passes the bonus flag over: the round ends as any other, and auto play spins on.
    [InlineData(false)]
    [InlineData(true)]
    public void A_bonus_flag_on_the_machine_without_a_bonus_game_ends_the_round_as_usual(bool auto)
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 2, "slot1");
        client.Connection.Muted = true;
        client.Tap(auto ? "AutoSpin" : "Spin");
        // The answer has no lines, so the flag is the only thing that could change the course of
        // the round.
        var landed = Land(slot, Answer(3, [3, 3, 3, 3, 3], GameData.main.GetBalance(), bonus: true));
        if (auto)
        {
            client.WaitUntil(() => client.Requests(IService.SM_PLAY).Length == 2, 3, "the next automatic spin");
            // The next spin leaves at the moment when, without auto play, the button would be free
            // again.
            AssertAt(landed + 1.7, Stage.Time);
        }
        else
        {
            slot.WaitIdle(3);
            AssertAt(landed + 1.7, Stage.Time);
        }
        // Leaves a late bonus panel ample time to appear before its absence is checked. In auto
        // play the second spin stays unanswered meanwhile, as the connection is muted.
        client.Wait(11);
        Assert.Null(client.TryFind("StartBonus"));
        Assert.Empty(client.All<SMPanelMinigame>());
    }

    [Fact]
    public void Quick_play_turns_auto_on_and_spins_each_result_spins_on_and_auto_off_turns_both_off_and_stops_after_the_round()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 2, "slot1");
        client.Connection.Muted = true;
        client.Tap("QuickSpin");
        Assert.True(slot.Screen.CheckOnAutoPlay() && slot.Screen.CheckOnQuickPlay());
        // Turning quick play on already sends the first spin; no tap on Spin is needed.
        Assert.Single(client.Requests(IService.SM_PLAY));

        // The line button is refused while the reels turn.
        var answer = Answer(4, [3, 3, 3, 3, 3], GameData.main.GetBalance());
        client.Push(IService.SM_PLAY, answer);
        client.Tap("SelectLine");
        Assert.True(client.Sees("Bạn không thể đổi dòng lúc này"));
        Assert.Null(client.TryFind("PopupSM1SelectPayLine"));
        client.WaitUntil(() => slot.Screen.PreventUpdateSpin(), 10, "the reels to land");
        var landed = Stage.Time;
        client.WaitUntil(() => client.Requests(IService.SM_PLAY).Length == 2, 3, "the next automatic spin");
        AssertAt(landed + 1.7, Stage.Time);

        // Answers the second spin, which auto play sent by itself. The same vector serves both
        // rounds.
        Land(slot, answer);
        // Tapped after the landing but before the round is over. The current round still finishes,
        // and the count of 2 at the end proves that no third spin followed.
        client.Tap("AutoSpin");
        Assert.False(slot.Screen.CheckOnAutoPlay() || slot.Screen.CheckOnQuickPlay());
        slot.WaitIdle(3);
        client.Wait(1);
        Assert.Equal(2, client.Requests(IService.SM_PLAY).Length);
    }

    [Fact]
    public void A_losing_spin_leaves_the_box_on_the_charged_amount_and_back_sends_the_leave_and_loads_the_room()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 2, "slot1");
        client.Connection.Muted = true;
        client.Tap("Spin");
        // The tap charges only the box. The game's balance still holds the old amount here, so the
        // stake of 1,000 × 20 lines is taken off by hand.
        var charged = GameData.main.GetBalance() - 20_000;
        Assert.Equal(charged, slot.BalanceShown);
        // Collects every balance seen until the round ends. A jump up or down, even for one poll,
        // would add a second value.
        var shown = new HashSet<long>();
        Land(slot, Answer(5, [3, 3, 3, 3, 3], charged));
        client.WaitUntil(() =>
        {
            shown.Add(slot.BalanceShown);
            return !slot.Screen.CheckWorking() && slot.SpinButton.Node.IsInteractable;
        }, 5, "the round to end");
        Assert.Equal([charged], shown);

        client.Connection.Muted = false;
        // Entering the machine may have sent leaves of its own, so only the increase is compared.
        var leaves = client.Requests(IService.LEAVE_TABLE).Length;
        client.Tap("Back");
        client.WaitForScreen(SlotMachineRoom.SCENE);
        Assert.Equal(leaves + 1, client.Requests(IService.LEAVE_TABLE).Length);
    }

    [Fact]
    public void A_bet_level_of_stake_0_is_passed_over_by_the_bet_button_which_keeps_the_stake_and_its_counter()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 1, "slot1");
        var rules = client.Module<MonsterSlot>().Rules;
        // Replaces the configuration while the screen is open. The first level becomes 1,000, the
        // second 0 and the third 10,000, and the labels must follow without a tap.
        client.Push(IService.SM1_GETCONFIG, SlotConfigurationTests.Push(rules.PaysVector(), rules.StripsVector(), CommonVectorValue.Of(0, 0, 0, 0, 0, 0, 0, 0),
            CommonVectorValue.Of(1000, 0, 10_000)));
        Assert.Equal(("1,000", "20,000"), (slot.StatShown("CƯỢC / DÒNG"), slot.StatShown("TỔNG CƯỢC")));
        client.Tap("Bet");
        // The tap reaches the level of stake 0, but the stake, the total and the jackpot code all
        // stay those of the first level.
        Assert.Equal(("1,000", "20,000", "slotmachine11"), (slot.StatShown("CƯỢC / DÒNG"), slot.StatShown("TỔNG CƯỢC"), GameData.main.gamecodeChild));
        Assert.Equal("slotmachine11", client.Find<JackpotHandler>().followedCode);
        client.Tap("Bet");
        // The refused level was still used up by the first tap: the second goes on to the third
        // level, 10,000 × 20 = 200,000, and does not meet the 0 again.
        Assert.Equal(("10,000", "200,000", "slotmachine13"), (slot.StatShown("CƯỢC / DÒNG"), slot.StatShown("TỔNG CƯỢC"), GameData.main.gamecodeChild));
    }

    [Fact]
    public void A_screen_entered_without_its_configuration_asks_for_it_once_and_fills_in_when_it_comes()
    {
        using var client = PracticeClient.AtHome();
        // A precondition: with a configuration already held, the request below would prove
        // nothing.
        Assert.Null(GameData.main.GetSMConfigDataFromCode("slotmachine3"));
        Assert.True(GameScene.DoJoinGame("slotmachine32"));
        // The code joined ends in the level, slotmachine32 being the second one at 1,000 a line,
        // while the scene is looked up by the machine's code without it.
        client.WaitForScreen(SMMachines.SceneOf("slotmachine3"));
        var asked = Assert.Single(client.Requests(IService.SM3_GETCONFIG));
        Assert.Empty(asked.Payload);
        var screen = client.Find<GameSlotScene>();
        // The scene can be up before its configuration has arrived, so the line count serves as
        // the sign that the labels are filled.
        client.WaitUntil(() => SlotDriver.Stat(screen.Node, "SỐ DÒNG") == "20", 5, "the configuration");
        Assert.Equal(("1,000", "20", "20,000", "0"), (SlotDriver.Stat(screen.Node, "CƯỢC / DÒNG"), SlotDriver.Stat(screen.Node, "SỐ DÒNG"),
            SlotDriver.Stat(screen.Node, "TỔNG CƯỢC"), SlotDriver.Stat(screen.Node, "THẮNG")));
    }

    [Fact]
    public void A_big_win_sounds_the_tap_the_turning_reels_each_landing_the_flying_win_and_the_award()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 2, "slot1");
        client.Connection.Muted = true;
        client.Tap("Spin");
        Assert.Contains("spin_click", Playing);
        // Pushed directly and not through Land, which would wait out the spin without listening to
        // the sounds on the way.
        client.Push(IService.SM_PLAY, Answer(6, [3, 3, 3, 3, 3], GameData.main.GetBalance() + 100_000, false, (0, 100_000, 5, 5)));
        HashSet<string> heard = [];
        client.WaitUntil(() =>
        {
            heard.UnionWith(Playing);
            // CheckWorking ties the end of the wait to a round in progress, since reels at rest
            // alone would also describe an idle screen.
            return slot.Screen.PreventUpdateSpin() && slot.Screen.CheckWorking();
        }, 10, "the reels to land");
        Assert.Superset(new HashSet<string> { "spin_reel", "spin_stop" }, heard);
        Assert.DoesNotContain("spin_reel", Playing);

        // Forgets the sounds of the spin, so that win and bigwin must have been heard after the
        // landing.
        heard.Clear();
        client.WaitUntil(() =>
        {
            heard.UnionWith(Playing);
            return client.TryFind("PopupSMAwardBigwinSM") is not null;
        }, 3, "the big win");
        // The award's sound may start a little after its popup appears, hence a wait of its own.
        client.WaitUntil(() => { heard.UnionWith(Playing); return heard.Contains("bigwin"); }, 1, "the big win's sound");
        heard.UnionWith(Playing);
        Assert.Superset(new HashSet<string> { "win", "bigwin" }, heard);
    }

    [Fact]
    public void Without_a_line_a_spin_is_refused_and_turns_auto_play_off()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 2, "slot1");
        // Opens the line choice, clears it with Cancel and closes the popup, which leaves the
        // machine without a single chosen line.
        client.Tap("SelectLine");
        client.Tap("Cancel");
        client.Tap("Close");
        bool On(string toggle) => client.Find(toggle).Get<ButtonOnOff>()!.CheckOn();

        // The auto button spins first and is flipped after: the refused spin leaves auto on.
        client.Tap("AutoSpin");
        Assert.True(client.Sees("Hãy chọn ít nhất một dòng"));
        Assert.True(slot.Screen.CheckOnAutoPlay() && On("AutoSpin"));

        // Auto play is still on from the tap before. This refused spin is the one that must switch
        // it off, along with quick play and both buttons.
        client.Tap("Spin");
        Assert.Empty(client.Requests(IService.SM_PLAY));
        Assert.False(slot.Screen.CheckOnAutoPlay() || slot.Screen.CheckOnQuickPlay() || On("AutoSpin") || On("QuickSpin"));
        // No round has begun, so the button must stay usable for another try.
        Assert.True(slot.SpinButton.Node.IsInteractable);
    }
}
