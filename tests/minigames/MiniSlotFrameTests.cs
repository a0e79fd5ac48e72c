/*
 * Pushes hand-written spin answers to the reel slot and the cascading slot and checks how they are
 * read and shown. OpenMuted brings a window to the point where its spin request is out and
 * unanswered, and the test then pushes the answer. Other tests push a jackpot award to park, or
 * call the cell clearing and the pay formatting directly, without a client.
 */
using Kivra.MiniGames;
using Kivra.Slots;

namespace Kivra.MiniGames.Tests;

/// <summary>Spin answers written by hand from the wire layout, pushed to a window that waits for its answer.</summary>
public sealed class MiniSlotFrameTests
{
    /// <summary>
    /// Differs from the 10,000,000 the practice account starts with, so finding it afterwards shows
    /// that the answer's number was taken over.
    /// </summary>
    const long Balance = 9_990_000;

    static T OpenMuted<T>(PracticeClient client, string code) where T : MiniSpinOverlay
    {
        var slot = Overlays.Open<T>(client, code);
        // Muted after the window has opened but before the tap; otherwise the practice server
        // would answer the spin as well as the test.
        client.Connection.Muted = true;
        client.Tap("Spin");
        client.WaitUntil(() => slot.onRequest, 5);
        return slot;
    }

    [Fact]
    public void A_reel_answer_stops_each_column_at_its_stop_lights_its_lines_and_leaves_its_balance()
    {
        using var client = PracticeClient.AtHome();
        var slot = OpenMuted<PopupMNSMClub33>(client, Constants.CODE_MINISLOT33);
        // Two unread numbers, the three stops, one line (line 2, 300 won, symbol 6, three of it), the balance.
        client.Push(IService.MNSM_CLUB33_PLAY, CommonVectorValue.Of(7, 100, 5, 10, 20, 1, 300, 6, 3, Balance));
        // PreventUpdateSpin is false while the reels turn and true again once they have landed,
        // with the round still working. The two waits therefore have to come in this order.
        client.WaitUntil(() => slot.wonLines.Count == 1 && !slot.PreventUpdateSpin(), 5, "the reels turning");
        client.WaitUntil(() => slot.CheckWorking() && slot.PreventUpdateSpin(), 10, "the reels landed");
        client.Wait(0.6);

        var panel = client.Find<SMPanelMain>();
        var config = GameData.main.GetSMConfigDataFromCode(Constants.CODE_MINISLOT33)!;
        foreach (var (column, stop) in new[] { 5, 10, 20 }.Index())
        {
            var strip = config.GetMatrixFromColId(column)!;
            // A stop is the strip index of the middle cell, with its neighbours on either side.
            // The stops 5, 10 and 20 keep clear of index 0, where stop - 1 would fall outside the
            // strip.
            Assert.Equal([strip[stop - 1], strip[stop], strip[stop + 1]], panel.columns[column].VisibleIds());
        }
        // Lines are counted from 0 on the wire, so the 1 is the second line and keeps that number
        // in wonLines and on the panel.
        Assert.Equal(SMPayWinDataOf(1, 300, 6, 3), slot.wonLines[0]);
        Assert.Equal([1], panel.payLines!.lines.Where(line => line.isShown).Select(line => line.id));

        // While the result is shown, neither the lines nor the stake change.
        client.Tap("SelectLine");
        Assert.True(client.Sees("Bạn không thể đổi dòng lúc này"));
        Assert.Null(client.TryFind(MiniSlotOverlay.PICKER));
        client.Tap(Constants.CODE_MINISLOT33_3);
        Assert.Equal(Constants.CODE_MINISLOT33_1, slot.gamecodeChild);
        client.WaitUntil(() => !slot.CheckWorking(), 5, "the end of the round");
        Assert.Equal(Balance, GameData.main.GetBalance());
    }

    /// <summary>
    /// Two unread numbers, three stops and the balance make six, and a won line adds four more.
    /// With five numbers the round cannot be shown: it ends at once, writes to the log and asks for
    /// the balance anew.
    /// </summary>
    [Fact]
    public void A_reel_answer_of_six_numbers_has_no_line_and_a_shorter_one_ends_the_round_without_turning()
    {
        using var client = PracticeClient.AtHome();
        var slot = OpenMuted<PopupMNSMClub33>(client, Constants.CODE_MINISLOT33);
        client.Push(IService.MNSM_CLUB33_PLAY, CommonVectorValue.Of(0, 100, 1, 2, 3, Balance));
        client.WaitUntil(() => slot.CheckWorking(), 5);
        client.WaitUntil(() => !slot.CheckWorking(), 10, "the end of the round");
        Assert.Empty(slot.wonLines);
        Assert.Equal(Balance, GameData.main.GetBalance());

        client.Tap("Spin");
        client.WaitUntil(() => slot.onRequest, 5);
        // Counted before the push, because earlier requests may be in the list; the short answer
        // must add exactly one.
        var asked = client.Requests(IService.UPDATE_BALANCE).Length;
        client.Push(IService.MNSM_CLUB33_PLAY, CommonVectorValue.Of(0, 100, 1, 2, 3));
        client.WaitUntilSettled();
        Assert.False(slot.CheckWorking() || slot.onRequest);
        Assert.Equal(asked + 1, client.Requests(IService.UPDATE_BALANCE).Length);
        Assert.True(client.Log.Contains("without its stops"));
    }

    [Fact]
    public void A_cascade_answer_bursts_each_step_s_cells_and_leaves_the_header_s_balance()
    {
        using var client = PracticeClient.AtHome();
        var slot = OpenMuted<PopupMNSMPuzzle>(client, Constants.CODE_MINISLOT_PUZZLE_33);
        var answer = new LstCommonVectorValue();
        // The header: two unread numbers, the three stops, the balance last; then a step of line 7 (two symbols) and an empty step.
        answer.lstCommonVector.Add(CommonVectorValue.Of(0, 100, 3, 7, 11, Balance));
        answer.lstCommonVector.Add(CommonVectorValue.Of(200, 6, 200, 4, 2));
        answer.lstCommonVector.Add(CommonVectorValue.Of(0));
        client.Push(IService.MNSM_PUZZLE33_PLAY, answer);
        Assert.Equal([3, 7, 11], slot.stops);
        Assert.True(slot.CheckWorking());
        client.WaitForText("+200", 5);
        client.WaitUntil(() => !slot.CheckWorking(), 10, "the end of the cascade");
        Assert.Equal(Balance, GameData.main.GetBalance());
    }

    /// <summary>
    /// The code puzzle331 in the award leads it to the cascading slot's own parking field, which is
    /// emptied when the award is shown on closing.
    /// </summary>
    [Fact]
    public void A_jackpot_parked_for_the_cascading_slot_shows_when_its_window_closes()
    {
        using var client = PracticeClient.AtHome();
        Overlays.Open<PopupMNSMPuzzle>(client, Constants.CODE_MINISLOT_PUZZLE_33);
        client.Push(IService.GET_BOOM_AWARD, CommonVectorValue.Of(300_000, 0, 10_300_000).Add("puzzle331", "Nổ hũ!"));
        client.WaitUntilSettled();
        Assert.NotNull(PopupMNSMPuzzle.JACKPOT_PROTO);
        client.Tap("Close");
        client.WaitUntil(() => client.TryFind("JackpotAward") is not null, 5, "the award as the window closes");
        Assert.Null(PopupMNSMPuzzle.JACKPOT_PROTO);
        Assert.False(GameData.main.isMNSMPuzzle33Active);
    }

    [Fact]
    public void A_line_of_two_symbols_bursts_only_its_first_two_cells_once_each()
    {
        List<List<SMPayWinData>> steps = [[SMPayWinDataOf(6, 200, 4, 2), SMPayWinDataOf(6, 200, 4, 2)], [SMPayWinDataOf(0, 50, 1, 3)], []];
        var columns = SMPuzzleAnswer.RowsToClear(steps, PayLines.MiniFromBottom);
        Assert.Equal([[2], [2], []], columns[0]);
        Assert.Equal([[1], [2], []], columns[1]);
        Assert.Equal([[], [2], []], columns[2]);
    }

    /// <summary>
    /// Whole multiples are written without a decimal, so 30 tenths read 3, and values below one
    /// keep their leading zero.
    /// </summary>
    [Theory]
    [InlineData(25, "2.5")]
    [InlineData(30, "3")]
    [InlineData(5, "0.5")]
    public void A_pay_in_tenths_reads_as_a_decimal_multiple(long tenths, string expected) =>
        Assert.Equal(expected, PopupMNSMClub33Guide.Multiple(tenths));

    static SMPayWinData SMPayWinDataOf(int line, long money, int symbol, int count) => new(line, money, symbol, count);
}
