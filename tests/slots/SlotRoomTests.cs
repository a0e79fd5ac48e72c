/*
 * Checks the room scene from both sides: the requests the client sends on entering, joining and
 * leaving, and how the gates react to configurations pushed by hand. Most tests go in through
 * EnterRoom, which returns once a stake from the server is showing, so a test's own push lands on
 * a room already filled. Request checks either note the length of the connection's list beforehand
 * and read on from there, or expect a single request of one kind. Two tests mute the connection
 * around a join, so that the server's reply does not carry the client further.
 */
namespace Kivra.Slots.Tests;

/// <summary>The room a machine is entered through: its requests, its gates' stakes and jackpots, and where its taps lead.</summary>
public sealed class SlotRoomTests
{
    /// <summary>
    /// Shortens the number vectors from which the pushed frames are built.
    /// </summary>
    static CommonVectorValue Items(params long[] items) => CommonVectorValue.Of(items);

    /// <summary>
    /// Gives the ids of the requests sent after the first `from`, in sending order; `from` is the
    /// list's length noted before the action under test.
    /// </summary>
    static int[] SentSince(PracticeClient client, int from)
    {
        client.Requests(0);
        return [.. client.Connection.Requests.Skip(from).Select(frame => frame.Id)];
    }

    /// <summary>
    /// Unlike SlotDriver.EnterRoom, this does not compare stakes with the configuration: one paid
    /// gate that has left "CƯỢC: 0" is enough to show that the server's answer has arrived.
    /// </summary>
    static PanelSMRoom EnterRoom(PracticeClient client, string machine)
    {
        client.Tap(machine);
        client.WaitForScreen(SlotMachineRoom.SCENE);
        var panel = client.Find<PanelSMRoom>();
        client.WaitUntil(() => panel.gates.Any(gate => !gate.trial && gate.stake != "CƯỢC: 0"), 5, "the server's stakes");
        return panel;
    }

    [Theory]
    [InlineData("slotmachine1", IService.SM1_GETCONFIG)]
    [InlineData("slotmachine3", IService.SM3_GETCONFIG)]
    [InlineData("slotmachine4", IService.SM4_GETCONFIG)]
    [InlineData("slotmachinepuzzle", IService.SM_PUZZLE_GETCONFIG)]
    public void Every_entry_asks_for_the_configuration_then_the_jackpots_then_the_balance(string machine, int config)
    {
        using var client = PracticeClient.AtHome();
        for (var entry = 0; entry < 2; entry++)
        {
            // Noted anew on each pass, so the second entry cannot be satisfied by the requests of
            // the first.
            var from = client.Connection.Requests.Length;
            var panel = EnterRoom(client, machine);
            // Of the machines listed here, only slotmachine3 has the PanelSM3Room variant.
            Assert.Equal(machine == "slotmachine3", panel is PanelSM3Room);
            Assert.Equal(machine, GameData.main.gamecodeParent);
            int[] asked = [config, IService.GET_BOOM_EVENT, IService.UPDATE_BALANCE];
            // Other requests are filtered out and only the first three of these kinds count, so
            // the comparison fixes their order and tolerates later repeats.
            Assert.Equal(asked, SentSince(client, from).Where(asked.Contains).Take(3));
            Assert.All(client.Connection.Requests.Skip(from).Where(frame => asked.Contains(frame.Id)), frame => Assert.Empty(frame.Payload));
            // Even with the configuration already known, the next entry asks again.
            client.Tap("Back");
            client.WaitForScreen(ScreenNames.HOME);
        }
    }

    [Fact]
    public void Gates_show_their_levels_stake_a_level_the_push_lacks_shows_zero_and_the_trial_gate_keeps_its_text()
    {
        using var client = PracticeClient.AtHome();
        var panel = EnterRoom(client, "slotmachine1");
        var trial = panel.gates.Single(gate => gate.trial);
        // Kept from before the pushes, since the trial gate must still show it after stakes have
        // come and gone.
        var trialText = trial.stake;
        // The last vector carries the stakes by level: 1000, 5000 and 10000 become 1,000, 5,000
        // and 10,000 on the paid gates.
        client.Push(IService.SM1_GETCONFIG, SlotConfigurationTests.Push(Items(1, 2, 3, 4, 5), Items(1, -1), Items(0, 1, 2, 3, 4, 5, 0, 0), Items(1000, 5000, 10000)));
        Assert.Equal(["CƯỢC: 1,000", "CƯỢC: 5,000", "CƯỢC: 10,000"], panel.gates.Where(gate => !gate.trial).Select(gate => gate.stake));

        // A spin answer that strays into the room changes nothing.
        client.Push(IService.SM_PLAY, Items(0, 1000, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 5));
        Assert.Equal(["CƯỢC: 1,000", "CƯỢC: 5,000", "CƯỢC: 10,000"], panel.gates.Where(gate => !gate.trial).Select(gate => gate.stake));

        // The same push without its stakes vector. The paid gates must drop to zero and not keep
        // the stakes of the push before.
        client.Push(IService.SM1_GETCONFIG, SlotConfigurationTests.Push(Items(1, 2, 3, 4, 5), Items(1, -1), Items(0, 1, 2, 3, 4, 5, 0, 0)));
        Assert.All(panel.gates.Where(gate => !gate.trial), gate => Assert.Equal("CƯỢC: 0", gate.stake));
        Assert.Equal(trialText, trial.stake);
    }

    [Fact]
    public void The_weapons_room_shows_its_stakes_large()
    {
        using var client = PracticeClient.AtHome();
        var panel = EnterRoom(client, "slotmachine3");
        client.Push(IService.SM3_GETCONFIG, SlotConfigurationTests.Push(Items(1, 2, 3, 4, 5), Items(1, -1), Items(0, 1, 2, 3, 4, 5, 0, 0), Items(100, 500, 1000)));
        // Only the formatted amount is wrapped in size 52; the caption before it stays plain.
        Assert.Equal(new[] { "100", "500", "1,000" }.Select(stake => "CƯỢC: " + UIText.StringSize(stake, 52)), panel.gates.Where(gate => !gate.trial).Select(gate => gate.stake));
        client.SaveShot("slot3/room-stakes");
    }

    [Theory]
    [InlineData("Gate2", "slotmachine32", false)]
    [InlineData("Trial", "slotmachine31", true)]
    public void A_gate_joins_at_its_level_or_in_trial_play(string gate, string child, bool trial)
    {
        using var client = PracticeClient.AtHome();
        EnterRoom(client, "slotmachine3");
        // Must come before the tap: with the reply held back, the codes and the join request are
        // read as the tap left them.
        client.Connection.Muted = true;
        client.Tap(gate);
        // A paid gate must set the code of its level, Gate2 giving slotmachine32. For the trial
        // gate the code is compared with itself, so the check there rests on playDemo.
        Assert.Equal((trial ? GameData.main.gamecodeChild : child, trial), (GameData.main.gamecodeChild, GameData.main.playDemo));
        var join = new VectorReader(client.Requests(IService.REQUEST_TABLE_PART_BY_PART).Single().Payload);
        // The join request names only the parent machine: no ints, and one text without the level
        // digit.
        Assert.Equal(0, join.IntsLeft);
        Assert.Equal(["slotmachine3"], join.Texts(join.TextsLeft));
        client.Connection.Muted = false;
    }

    [Fact]
    public void Back_leaves_the_room_for_the_home_screen()
    {
        using var client = PracticeClient.AtHome();
        EnterRoom(client, "slotmachine4");
        client.Tap("Back");
        client.WaitForScreen(ScreenNames.HOME);
        // Leaving sends exactly one LEAVE_ROOM, with an empty payload.
        Assert.Empty(client.Requests(IService.LEAVE_ROOM).Single().Payload);
    }

    [Fact]
    public void A_machine_without_a_room_shows_no_gates_but_still_asks_for_the_jackpots_and_the_balance()
    {
        using var client = PracticeClient.AtHome();
        var from = client.Connection.Requests.Length;
        // The parent code is set by hand and the scene loaded directly, in place of a tap on a
        // home tile; the code has to be there before the room opens.
        GameData.main.gamecodeParent = "slotmachine2";
        Game.main.LoadScene(SlotMachineRoom.SCENE);
        client.WaitForScreen(SlotMachineRoom.SCENE);
        Assert.Empty(client.All<PanelSMRoom>());
        // The four configuration ids pass the filter as well, so a configuration request sent
        // ahead of the balance would take one of the two places and fail the comparison.
        Assert.Equal([IService.GET_BOOM_EVENT, IService.UPDATE_BALANCE], SentSince(client, from).Where(id => id is IService.GET_BOOM_EVENT or IService.UPDATE_BALANCE or
            IService.SM1_GETCONFIG or IService.SM3_GETCONFIG or IService.SM4_GETCONFIG or IService.SM_PUZZLE_GETCONFIG).Take(2));
        // Answers meant for another machine's gates arrive where there is no panel to take them;
        // the room must let them pass without logging an error.
        client.Push(IService.SM3_GETCONFIG, SlotConfigurationTests.Push(Items(1, 2, 3, 4, 5), Items(1, -1), Items(0, 1, 2, 3, 4, 5, 0, 0), Items(100, 500, 1000)));
        client.Push(IService.GET_BOOM_EVENT, CommonVectorValue.Of(1_500_000, 1).Add("slotmachine31"));
        Assert.Empty(client.Log.Errors);
    }

    [Fact]
    public void A_bet_level_code_from_elsewhere_skips_the_room()
    {
        using var client = PracticeClient.AtHome();
        client.Connection.Muted = true;
        // The level code is split in two: slotmachine12 gives the parent slotmachine1 and stays
        // whole as the child. The join goes out at once and, as from a gate, names the parent
        // only.
        Assert.True(GameScene.DoJoinGame("slotmachine12"));
        Assert.Equal(("slotmachine1", "slotmachine12"), (GameData.main.gamecodeParent, GameData.main.gamecodeChild));
        var join = new VectorReader(client.Requests(IService.REQUEST_TABLE_PART_BY_PART).Single().Payload);
        Assert.Equal(["slotmachine1"], join.Texts(join.TextsLeft));
        client.Connection.Muted = false;
    }
}
