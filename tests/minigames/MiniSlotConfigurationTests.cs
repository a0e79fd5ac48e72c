/*
 * Opens the mini slots from the join answers of MiniSlotFrames and checks what they make of the
 * numbers. The reel slot is checked through its stake buttons and the texts of its guide, the
 * cascading slot through its stakes, its ladder and its first spin request. Join mutes the
 * connection, so the spin gets no answer and the balance seen is the client's own deduction.
 */
using Kivra.MiniGames;
using Kivra.Slots;

namespace Kivra.MiniGames.Tests;

/// <summary>The mini slots opened from hand-written join answers: their stakes, their ladder, their first spin and the pay table of the guide.</summary>
public sealed class MiniSlotConfigurationTests
{
    /// <summary>
    /// The stake is per line, so a spin on all twenty lines costs 2000.
    /// </summary>
    const long Stake = 100, Lines = 20;

    static ButtonOnOff Pot(PracticeClient client, string code) => client.Find(code).Get<ButtonOnOff>()!;

    /// <summary>
    /// Returns the labels of the symbol's ruler in tree order: five, four, three and two alike. A
    /// symbol without a ruler makes First throw.
    /// </summary>
    static string[] RulerTexts(PopupSMGuide guide, int symbol) =>
        [.. guide.Node.AllInChildren<SMRulerScript>().First(view => view.m_Id == symbol).Node.AllInChildren<Label>().Select(label => label.Text)];

    static string Yellow(string text) => $"<color=\"#ff0\">{text}</color>";

    /// <summary>
    /// The pay table has five numbers per symbol, for one to five alike. Three of symbol 1 are at 1
    /// × 5 + 2 = 7, where 25 reads x2.5; two of symbol 2 are at 11, where 5 reads x0.5. Symbol 0
    /// has zeros there and still reads JACKPOT.
    /// </summary>
    [Fact]
    public void The_reel_slot_s_guide_writes_its_pay_table_in_tenths_with_the_wild_paying_the_jackpot()
    {
        using var client = PracticeClient.AtHome();
        MiniSlotFrames.Join<PopupMNSMClub33>(client);
        Assert.Equal(["100", "1K", "10K"], new[] { "minislot331", "minislot332", "minislot333" }.Select(code => Pot(client, code).label));
        client.Tap("Guide");
        var guide = client.Find<PopupMNSMClub33Guide>();
        client.Step();

        // Five and four alike are never written; the wild's three read JACKPOT, the others x3 / 10, and two alike x2 / 10 when it pays.
        Assert.Equal(["", "", "3 " + Yellow("JACKPOT"), ""], RulerTexts(guide, 0));
        Assert.Equal(["", "", "3 " + Yellow("x2.5"), ""], RulerTexts(guide, 1));
        Assert.Equal(["", "", "3 " + Yellow("x3"), "2 " + Yellow("x0.5")], RulerTexts(guide, 2));
        Assert.Contains(guide.Node.AllInChildren<Label>(),
            label => label.Text == "\nBiểu tượng Wild có thể thay thế cho tất cả các biểu tượng khác.");
        client.SaveShot("minislots/club33-guide-written");
    }

    [Fact]
    public void The_cascading_slot_takes_its_stakes_and_ladder_from_its_own_answer_and_first_stakes_the_first_level_on_every_line()
    {
        using var client = PracticeClient.AtHome();
        var start = GameData.main.GetBalance();
        var slot = MiniSlotFrames.Join<PopupMNSMPuzzle>(client);
        string[] codes = ["puzzle331", "puzzle332", "puzzle333"];
        Assert.Equal(["100", "1K", "10K"], codes.Select(code => Pot(client, code).label));
        Assert.Equal([true, false, false], codes.Select(code => Pot(client, code).isOn));
        Assert.Equal("puzzle331", slot.gamecodeChild);
        Assert.Equal(["X1", "X2", "X3"], client.Find<SMPuzzle33PanelMain>().ladder.Select(rung => rung.label));

        client.Tap("Spin");
        // The request is the stake per line followed by the chosen line numbers, counted from 0:
        // 21 numbers when all lines are played.
        Assert.Equal([Stake, .. Enumerable.Range(0, 20).Select(line => (long)line)],
            Assert.Single(client.Requests(IService.MNSM_PUZZLE33_PLAY)).Vector().lstIntValue);
        Assert.Equal(start - Stake * Lines, GameData.main.GetBalance());
        // The balance label needs a frame to take the new amount.
        client.Step();
        Assert.True(client.Sees(Util.FormatKoinK(start - Stake * Lines)));
    }
}
