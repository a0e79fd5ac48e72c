/*
 * Checks how the numbers of a configuration push become a machine's record, first parser by parser
 * and then through whole pushes. Within a push the position of an action decides which parser
 * reads it, and the record is emptied before it is filled again, apart from one factor. The small
 * helpers build vectors whose values reveal their own positions, so a wrong offset shows up as a
 * wrong number. The last tests cover a push that fails halfway, the choice of special symbol ids
 * and the validity of a pay row.
 */
namespace Kivra.Slots.Tests;

/// <summary>How a machine's configuration is read from the server's pushes: pay table, strips, special rows, bet levels, cascade data.</summary>
public sealed class SlotConfigurationTests
{
    static CommonVectorValue Items(params long[] items) => CommonVectorValue.Of(items);

    /// <summary>
    /// Gives consecutive numbers starting at from. Starting at 0 makes an item's value equal to its
    /// index, which lets a test name the item that was read.
    /// </summary>
    static long[] Count(int count, int from = 1) => [.. Enumerable.Range(from, count).Select(item => (long)item)];

    /// <summary>A push whose action i carries the vector i; an action may carry a sub-code, which means nothing.</summary>
    internal static ListAction Push(params CommonVectorValue[] actions)
    {
        var push = new ListAction();
        // Sub-codes run 90, 89, 88 and so on, against the order of the actions, so a reader that
        // sorted or chose by them would fail.
        foreach (var (index, action) in actions.Index())
            push.aAction.Add(new varn.proto.Action { service = 90 - index, data = VrLibSerializer.Serialize(action) });
        return push;
    }

    /// <summary>
    /// Twelve items make rows 1 to 5 and 6 to 10, and the leftover 11 and 12 are dropped. The
    /// group's position is the symbol id.
    /// </summary>
    [Theory]
    [InlineData(12, 2)]
    [InlineData(10, 2)]
    [InlineData(5, 1)]
    [InlineData(4, 0)]
    public void The_pay_table_takes_one_row_per_whole_group_of_five(int items, int rows)
    {
        var config = new SMConfigData();
        config.ParseRuler(Items(Count(items)));
        Assert.Equal(rows, config.lstSMRulerData.Count);
        Assert.All(config.lstSMRulerData, (row, symbol) =>
            Assert.Equal(new SMRulerData(symbol, 5 * symbol + 1, 5 * symbol + 2, 5 * symbol + 3, 5 * symbol + 4, 5 * symbol + 5), row));
    }

    /// <summary>
    /// In "-1, 7, -1" the leading -1 closes an empty strip, so 7 still lands in column 0. In the
    /// last case the sixth strip is dropped because five columns are asked for.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 1, 2, 3, -1, -1, 4, 5, -1 }, "1 2 3|4 5")]
    [InlineData(new long[] { -1, 7, -1 }, "7")]
    [InlineData(new long[] { 1, -1, 2, -1, 3, -1, 4, -1, 5, -1, 6, -1 }, "1|2|3|4|5")]
    public void Strips_end_with_a_minus_one_an_empty_one_takes_no_column_and_those_past_the_last_column_are_dropped(long[] items, string strips)
    {
        var config = new SMConfigData();
        config.ParseMatrix(5, Items(items));
        var expected = strips.Split('|');
        Assert.Equal(expected.Length, config.mapColIdToMatrix.Count);
        // Columns without a strip must give null rather than an empty list.
        for (var column = 0; column < 5; column++)
            Assert.Equal(column < expected.Length ? expected[column] : null, config.GetMatrixFromColId(column) is { } strip ? string.Join(" ", strip) : null);
    }

    /// <summary>
    /// The first item and the last two stay out of the rows. Thirteen items leave ten, hence two
    /// rows, with item 11 as the picks; seven leave four, hence none, though the picks are still
    /// read.
    /// </summary>
    [Theory]
    [InlineData(13, 2, 11)]
    [InlineData(7, 0, 5)]
    [InlineData(18, 3, 16)]
    [InlineData(2, 0, 0)]
    public void Special_rows_are_the_scatter_the_bonus_then_wilds_and_the_picks_are_the_last_but_one_item(int items, int rows, int picks)
    {
        var config = new SMConfigData();
        config.ParseSpecialRuler(Items(Count(items, from: 0)));
        Assert.Equal(picks, config.turnInMinigame);
        int[] symbols = [8, 9, 0];
        Assert.Equal(symbols.Take(rows), config.lstSpecialSMRulerData.Select(row => row.index));
        Assert.All(config.lstSpecialSMRulerData, (row, k) => Assert.Equal((5L * k + 1, 5L * k + 5), (row.x1, row.x5)));
    }

    /// <summary>
    /// A level's name is the machine code with 1, 2 or 3 appended, so the middle level of
    /// slotmachine1 is "slotmachine12". Indices count from zero, which puts the third level at 2.
    /// </summary>
    [Theory]
    [InlineData(IService.SM1_GETCONFIG, "slotmachine1")]
    [InlineData(IService.SM3_GETCONFIG, "slotmachine3")]
    [InlineData(IService.SM4_GETCONFIG, "slotmachine4")]
    [InlineData(IService.MNSM_CLUB33_STATUS, "minislot33")]
    [InlineData(IService.MNSM_PUZZLE33_STATUS, "puzzle33")]
    public void Each_machine_names_its_three_levels_after_its_code(int command, string family)
    {
        var config = new SMConfigData();
        config.ParseBet(command, Items(100, 500, 1000));
        Assert.Equal([new(100, family + 1), new(500, family + 2), new(1000, family + 3)], config.lstBet);
        Assert.Equal(new SMBet(500, family + 2), config.GetBet(family + 2));
        Assert.Equal(2, config.GetIndexBet(family + 3));
        // An index on either side of the range, or an unknown name, gives an empty bet of 0
        // instead of an exception.
        Assert.Equal(new SMBet(0, ""), config.GetBet(3));
        Assert.Equal(new SMBet(0, ""), config.GetBet(-1));
        Assert.Equal(new SMBet(0, ""), config.GetBet(family + 4));

        // Any other command gives no levels.
        config.ParseBet(IService.SM_PLAY, Items(100, 500, 1000));
        // The levels read earlier are gone too: an unknown command clears the list rather than
        // leaving it as it was.
        Assert.Equal((0, -1, new SMBet(0, "")), (config.CountBet, config.GetIndexBet(family + 1), config.GetBet(family + 1)));
    }

    [Fact]
    public void The_cascade_data_holds_the_levels_the_free_spin_factor_the_scatter_row_and_a_ladder_of_thirty_two_bit_multipliers()
    {
        var config = new SMConfigData();
        // Item 0 is skipped, 1 to 3 are the levels, 4 is the free-spin factor, 5 to 9 the scatter
        // row and 10 to 13 the ladder. The closing 99 is not read into it.
        config.ParseSlotPuzzleData(Items(0, 1000, 5000, 10000, 2, 11, 12, 13, 14, 15, 1, 2, 3, 4_294_967_297, 99));
        Assert.Equal([new(1000, "slotmachinepuzzle1"), new(5000, "slotmachinepuzzle2"), new(10000, "slotmachinepuzzle3")], config.lstBet);
        Assert.Equal(2, config.scatterX);
        Assert.Equal([new SMRulerData(8, 11, 12, 13, 14, 15)], config.lstSpecialSMRulerData);
        // 4,294,967,297 is 2^32 + 1, and keeping only the low 32 bits leaves 1.
        Assert.Equal([1, 2, 3, 1], config.lstRateX);

        // Thirteen items end before the ladder's fourth multiplier; a lone item has no last but
        // one, and two bets fall short of three levels. These parsers throw on short input instead
        // of filling in defaults.
        Assert.ThrowsAny<Exception>(() => new SMConfigData().ParseSlotPuzzleData(Items(Count(13))));
        Assert.ThrowsAny<Exception>(() => new SMConfigData().ParseSpecialRuler(Items(1)));
        Assert.ThrowsAny<Exception>(() => new SMConfigData().ParseBet(IService.SM3_GETCONFIG, Items(1, 2)));
    }

    [Fact]
    public void A_push_fills_the_machines_one_record_by_position_and_the_next_push_empties_it_but_for_the_free_spin_factor()
    {
        using var client = PracticeClient.AtHome();
        // For this machine the third action is the cascade data, which brings bets, factor,
        // scatter row and ladder together. Elsewhere the third action is the special rows and the
        // fourth the bets.
        client.Push(IService.SM_PUZZLE_GETCONFIG, Push(Items(Count(10)), Items(1, 2, -1, 3, -1), Items(0, 1000, 5000, 10000, 5, 1, 2, 3, 4, 5, 1, 2, 3, 5)));
        var record = GameData.main.GetSMConfigDataFromCode("slotmachinepuzzle")!;
        Assert.Equal((2, 2, 3, 5L, 4), (record.lstSMRulerData.Count, record.mapColIdToMatrix.Count, record.CountBet, record.scatterX, record.lstRateX.Count));

        // Leaving out the third action shows what emptying does: bets, scatter row and ladder drop
        // to zero, while the factor of 5 survives. The record object stays the same, so references
        // to it remain valid.
        client.Push(IService.SM_PUZZLE_GETCONFIG, Push(Items(Count(5)), Items(4, -1)));
        Assert.Same(record, GameData.main.GetSMConfigDataFromCode("slotmachinepuzzle"));
        Assert.Equal((1, 1, 0, 0, 0), (record.lstSMRulerData.Count, record.mapColIdToMatrix.Count, record.CountBet, record.lstSpecialSMRulerData.Count, record.lstRateX.Count));
        Assert.Equal(5, record.scatterX);

        // Five actions with sub-codes counting down: the position alone says what an action is, and the fifth means nothing.
        client.Push(IService.SM3_GETCONFIG, Push(Items(Count(15)), Items(1, -1, 2, -1), Items(Count(13, from: 0)), Items(100, 500, 1000), Items(7, 7, 7)));
        var weapons = GameData.main.GetSMConfigDataFromCode("slotmachine3")!;
        Assert.Equal((3, 2, 2, 11, 3), (weapons.lstSMRulerData.Count, weapons.mapColIdToMatrix.Count, weapons.lstSpecialSMRulerData.Count, weapons.turnInMinigame, weapons.CountBet));
    }

    /// <summary>
    /// The second argument is how many actions were read before the broken one: three when the bets
    /// fail, one when the strips do.
    /// </summary>
    [Theory]
    [InlineData("bets", 3)]
    [InlineData("strips", 1)]
    public void A_push_that_breaks_keeps_what_was_read_before_and_reaches_no_screen(string broken, int kept)
    {
        using var client = PracticeClient.AtHome();
        client.Tap("slotmachine3");
        client.WaitForScreen(SlotMachineRoom.SCENE);
        // Waits for the stakes the server sends by itself, so that they cannot arrive later and
        // replace those pushed next.
        client.WaitUntil(() => client.Find<PanelSMRoom>().gates.Any(gate => !gate.trial && gate.stake != "CƯỢC: 0"), 5, "the server's stakes");
        client.Push(IService.SM3_GETCONFIG, Push(Items(Count(10)), Items(1, -1), Items(Count(13, from: 0)), Items(100, 500, 1000)));
        var gates = client.Find<PanelSMRoom>().gates.Where(gate => !gate.trial).ToList();
        string[] stakes = [.. gates.Select(gate => gate.stake)];
        Assert.Equal("CƯỢC: " + UIText.StringSize("100", 52), stakes[0]);

        client.Log.ToleratesErrors = true;
        var errors = client.Log.Errors.Count;
        // The bets break by giving two levels instead of three, the strips by lacking the closing
        // -1. Both pushes use stakes that differ from those on screen, so any that got through
        // would be noticed.
        CommonVectorValue[] actions = broken == "bets"
            ? [Items(Count(15)), Items(1, -1, 2, -1), Items(Count(13, from: 0)), Items(200, 600)]
            : [Items(Count(15)), Items(1, 2, 3), Items(Count(13, from: 0)), Items(200, 600, 2000)];
        client.Push(IService.SM3_GETCONFIG, Push(actions));
        Assert.Equal(errors + 1, client.Log.Errors.Count);
        var record = GameData.main.GetSMConfigDataFromCode("slotmachine3")!;
        // The pay table and what followed it up to the broken action are there; nothing after it, and the room still shows the old stakes.
        Assert.Equal(3, record.lstSMRulerData.Count);
        Assert.Equal(kept == 3 ? 2 : 0, record.mapColIdToMatrix.Count);
        Assert.Equal(kept == 3 ? 2 : 0, record.lstSpecialSMRulerData.Count);
        // Zero in both cases: the old levels were cleared at the start of the push, and the new
        // ones were never stored.
        Assert.Equal(0, record.CountBet);
        Assert.Equal(stakes, gates.Select(gate => gate.stake));
    }

    /// <summary>
    /// The parent code decides only when the game code is empty; otherwise the game code wins, as
    /// "slotmachine41" under slotmachine3 gives 10 and the cascade under slotmachine4 gives 0.
    /// </summary>
    [Theory]
    [InlineData("slotmachine4", "", 10)]
    [InlineData("slotmachine3", "", 0)]
    [InlineData("slotmachine3", "slotmachine41", 10)]
    [InlineData("slotmachine4", "slotmachinepuzzle", 0)]
    public void Only_the_olympus_machine_has_a_jackpot_symbol_of_its_own(string parent, string gamecode, int jackpot)
    {
        using var client = PracticeClient.AtHome();
        GameData.main.gamecodeParent = parent;
        Assert.Equal(jackpot, GameSlotScene.GetSymbolJackpotId(gamecode));
        Assert.Equal((0, 8, 9), (GameSlotScene.GetSymbolWildId(gamecode), GameSlotScene.GetSymbolScatterId(gamecode), GameSlotScene.GetSymbolBonusId(gamecode)));
    }

    /// <summary>
    /// The -1 row shows that the check is for a value other than zero, not for a positive one.
    /// </summary>
    [Fact]
    public void A_pay_row_counts_when_any_multiplier_is_not_zero()
    {
        Assert.False(new SMRulerData(3, 0, 0, 0, 0, 0).CheckValid());
        Assert.True(new SMRulerData(3, 0, 0, 0, 0, 7).CheckValid());
        Assert.True(new SMRulerData(3, -1, 0, 0, 0, 0).CheckValid());
    }
}
