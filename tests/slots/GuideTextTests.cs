/*
 * Pushes small hand-made configurations through the real parser, opens a machine's guide on them
 * and compares the written labels and pay rows. The configuration must be in the game data before
 * the guide is shown, because the texts are written once and a later change does not reach them.
 * Rows are looked up by symbol id, so a symbol that stands on both the pay table and the special
 * page gives two entries. The tests cover the three machines' differing rules for zero
 * multipliers, the jackpot and the wild, then the reuse of an opened guide.
 */
namespace Kivra.Slots.Tests;

/// <summary>What each classic machine's guide writes: its fixed texts and, from the configuration, its pay table and special rows.</summary>
public sealed class GuideTextTests
{
    /// <summary>A configuration whose pay rows and special rows (scatter, bonus) are given as (x1, x2, x3, x4, x5), by symbol.</summary>
    static SMConfigData Config(Dictionary<int, long[]> pays, long[]? scatter = null, long[]? bonus = null)
    {
        var config = new SMConfigData();
        // The parser tells symbols apart by position alone, so ids that are not given are filled
        // with five zeros. Keys 0 and 3, for example, give four rows or 20 numbers, with symbols 1
        // and 2 all zero.
        var rows = Enumerable.Range(0, pays.Keys.Max() + 1).SelectMany(symbol => pays.GetValueOrDefault(symbol, [0, 0, 0, 0, 0]));
        config.ParseRuler(CommonVectorValue.Of([.. rows]));
        // The parser skips the first item, reads five numbers for the scatter and five for the
        // bonus, and takes the last item but one, here 5, as the picks in the minigame.
        config.ParseSpecialRuler(CommonVectorValue.Of([0, .. scatter ?? [0, 0, 0, 0, 0], .. bonus ?? [0, 0, 0, 0, 0], 5, 0]));
        return config;
    }

    /// <summary>
    /// Stores the configuration first and then shows the guide, waiting until it has started, since
    /// its labels hold the final texts only after that.
    /// </summary>
    static PopupSMGuide Open(PracticeClient client, string code, string name, SMConfigData config)
    {
        GameData.main.SetSMConfigData(code, config);
        var guide = PopupSMGuide.Show(name);
        client.WaitUntil(() => guide.IsStarted, what: "the guide written");
        return guide;
    }

    static string[] Texts(PopupSMGuide guide) => [.. guide.Node.AllInChildren<Label>().Select(label => label.PlainText)];

    /// <summary>Row views of a symbol in page order (the pay table's first, then the special page's), each as its shown texts.</summary>
    static string[] Rows(PopupSMGuide guide, int symbol) =>
        [.. guide.Node.AllInChildren<SMRulerScript>().Where(row => row.m_Id == symbol).Select(row => string.Join("|", row.texts))];

    /// <summary>
    /// The x2 column never shows here, while a zero x3 stays as "3 x0". Symbol 0 has two rows, one
    /// per page, and in both the word JACKPOT replaces its 1000.
    /// </summary>
    [Fact]
    public void The_monsters_guide_writes_its_rules_the_jackpot_symbols_five_as_the_jackpot_and_keeps_a_three_of_nought()
    {
        using var client = PracticeClient.AtHome();
        var guide = Open(client, Constants.CODE_SLOTMACHINE_1, PopupSMGuide.SM1, Config(new()
        {
            [0] = [0, 0, 10, 50, 1000],
            [3] = [0, 0, 0, 20, 100],
        }));
        var texts = Texts(guide);
        Assert.Contains("Chiến thắng theo bảng tỷ lệ khi có 3 biểu tượng giống nhau liên tiếp từ trái qua phải trên 1 dòng.", texts);
        Assert.Contains("Bạn sẽ thắng Jackpot nếu có 5 biểu tượng Jackpot trên một dòng. Biểu tượng Jackpot có thể thay thế cho các biểu tượng khác.", texts);
        Assert.Equal(["5 JACKPOT|4 x50|3 x10", "5 Jackpot: JACKPOT|4 Jackpot: x50|3 Jackpot: x10"], Rows(guide, 0));
        Assert.Equal(["5 x100|4 x20|3 x0"], Rows(guide, 3));
    }

    /// <summary>
    /// With x3 at zero the row for symbol 3 ends at "4 x20", unlike on the monsters machine.
    /// </summary>
    [Fact]
    public void The_weapons_guide_hides_a_three_of_nought_and_writes_its_bonus_and_scatter_rows_with_the_free_spins_they_give()
    {
        using var client = PracticeClient.AtHome();
        var guide = Open(client, Constants.CODE_SLOTMACHINE_3, PopupSMGuide.SM3, Config(new()
        {
            [3] = [0, 0, 0, 20, 100],
        }, scatter: [0, 0, 5, 10, 15], bonus: [0, 0, 5, 10, 20]));
        var texts = Texts(guide);
        Assert.Contains("Bạn sẽ thắng Jackpot nếu có 5 biểu tượng Jackpot trên một dòng.", texts);
        Assert.Contains("- Minigame sẽ được mở nếu có ít nhất 3 biểu tượng bonus trên một dòng.", texts);
        Assert.Contains("- Có 30 ô đất với 3 ô chứa sách phép, 4 ô chứa rương báu, và 23 ô chứa thỏi vàng.\n"
            + "- Sách phép sẽ làm tăng phần thưởng bạn nhận được và thêm một lượt chơi.\n"
            + "- Rương báu cho bạn cơ hội nhận được những món quà có giá trị ngẫu nhiên.", texts);
        Assert.Contains("- Bạn sẽ nhận được lượt quay miễn phí nếu có ít nhất 3 biểu tượng scatter trên một dòng.\n"
            + "       5 Scatter - 15 Quay miễn phí\n       4 Scatter - 10 Quay miễn phí\n       3 Scatter - 5 Quay miễn phí", texts);
        Assert.Equal(["5 x100|4 x20"], Rows(guide, 3));
        // Only the four and the three carry the "Mini Game" suffix; the five is written as a plain
        // multiplier.
        Assert.Equal(["5 x20|4 x10 Mini Game|3 x5 Mini Game"], Rows(guide, 9));
        Assert.Equal(["5 x15 Quay miễn phí|4 x10 Quay miễn phí|3 x5 Quay miễn phí"], Rows(guide, 8));
    }

    /// <summary>
    /// A two is written only when its multiplier is not zero: symbol 2 with x2 = 3 ends in "2 x3",
    /// while symbol 4 has neither a two nor a three.
    /// </summary>
    [Fact]
    public void The_olympus_guide_writes_twos_the_wild_the_jackpot_row_the_scatters_and_the_fixed_bonus_row()
    {
        using var client = PracticeClient.AtHome();
        var guide = Open(client, Constants.CODE_SLOTMACHINE_4, PopupSMGuide.SM4, Config(new()
        {
            [0] = [0, 0, 5, 25, 250],
            [2] = [0, 3, 10, 40, 200],
            [4] = [0, 0, 0, 30, 120],
            [10] = [0, 2, 20, 100, 5000],
        }, scatter: [0, 0, 3, 5, 8]));
        var texts = Texts(guide);
        Assert.Contains("Chiến thắng khi có 3 biểu tượng giống nhau liên tục từ trái qua phải trên cùng 1 dòng.", texts);
        Assert.Contains("Bạn sẽ thắng Jackpot nếu có 5 biểu tượng Jackpot trên một dòng.", texts);
        Assert.Contains("Biểu tượng Wild có thể thay thế cho các biểu tượng khác trừ biểu tượng Jackpot, Bonus và Scatter symbols.", texts);
        Assert.Contains("Minigame sẽ được mở nếu có ít nhất 3 biểu tượng bonus xuất hiện.", texts);
        Assert.Contains("Bạn sẽ nhận được lượt quay miễn phí nếu có ít nhất 3 biểu tượng scatter xuất hiện.", texts);
        Assert.Contains("- Có 15 hũ với phần thưởng hoặc cái chết bên trong.\n"
            + "- Người chơi đập hũ để giành phần thưởng. Minigame sẽ kết thúc nếu bên trong hũ là cái chết.\n"
            + "- Sau khi minigame kết thúc, người chơi chọn một trong 3 tấm thẻ ma thuật để có cơ hội tăng phần thưởng nhận được từ minigame.", texts);

        Assert.Equal(["5 x200|4 x40|3 x10|2 x3"], Rows(guide, 2));
        Assert.Equal(["5 x120|4 x30"], Rows(guide, 4));
        // The wild is no jackpot here: its row on the special page reads like a pay row.
        Assert.Equal(["5 x250|4 x25|3 x5"], Rows(guide, 0));
        // Symbol 10 is the jackpot on this machine. It has a single row, on the special page, and
        // its configured 5000 gives way to the word JACKPOT.
        Assert.Equal(["5 Jackpot: JACKPOT|4 Jackpot: x100|3 Jackpot: x20|2 Jackpot: x2"], Rows(guide, 10));
        Assert.Equal(["5 x8 Quay miễn phí|4 x5 Quay miễn phí|3 x3 Quay miễn phí"], Rows(guide, 8));
        // No bonus row was passed, so the configuration holds zeros for symbol 9; these
        // multipliers therefore come from the guide itself.
        Assert.Equal(["5 x3 x4 x5|4 x2 x3 x4|3 x1 x2 x3"], Rows(guide, 9));
    }

    /// <summary>
    /// Closing only deactivates the guide, and showing it again returns the same object with its
    /// page and texts intact.
    /// </summary>
    [Fact]
    public void A_guide_is_written_once_a_later_configuration_does_not_reach_it_and_it_reopens_on_the_page_it_was_left()
    {
        using var client = PracticeClient.AtHome();
        var guide = Open(client, Constants.CODE_SLOTMACHINE_1, PopupSMGuide.SM1, Config(new() { [3] = [0, 0, 0, 20, 100] }));
        guide.DoClickNext();
        guide.DoRecycle();
        client.WaitUntil(() => !guide.Node.ActiveSelf, what: "the guide to close");
        // Had the guide been written anew, symbol 3 would read "5 x700|4 x70|3 x7", so the old row
        // below proves the texts were kept.
        GameData.main.SetSMConfigData(Constants.CODE_SLOTMACHINE_1, Config(new() { [3] = [0, 0, 7, 70, 700] }));
        Assert.Same(guide, PopupSMGuide.Show(PopupSMGuide.SM1));
        client.WaitUntilSettled();
        Assert.Equal(["5 x100|4 x20|3 x0"], Rows(guide, 3));
        Assert.Equal(1, guide.page);
    }
}
