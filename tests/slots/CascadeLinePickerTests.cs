namespace Kivra.Slots.Tests;

/// <summary>The cascade screen's line button: the shared picker, what the lines change of the stake, and a spin without lines.</summary>
public sealed class CascadeLinePickerTests
{
    const string Picker = "PopupMNSMClub33SelectPayLine";

    static SlotMachinePuzzleScene Enter(PracticeClient client)
    {
        SlotDriver.EnterRoom(client, Constants.CODE_SLOTMACHINE_PUZZLE);
        client.Tap("Gate1");
        client.WaitForScreen(SMMachines.SceneOf(Constants.CODE_SLOTMACHINE_PUZZLE));
        return client.Find<SlotMachinePuzzleScene>();
    }

    static PopupSMSelectPayLine OpenPicker(PracticeClient client)
    {
        client.Tap("SelectLine");
        client.WaitForText("CHỌN DÒNG");
        return Assert.Single(Game.main.canvasManager.nodePopup.Children, node => node.Name == Picker).Get<PopupSMSelectPayLine>()!;
    }

    /// <summary>The lines whose toggles are lit, as indexes (the toggle of line k reads k + 1).</summary>
    static int[] Lit(PopupSMSelectPayLine picker) =>
        [.. Toggles(picker).Where(toggle => toggle.isOn).Select(toggle => int.Parse(toggle.id) - 1)];

    static IEnumerable<ButtonOnOff> Toggles(PopupSMSelectPayLine picker) =>
        picker.Node.Descendants().Select(node => node.Get<ButtonOnOff>()).OfType<ButtonOnOff>()
            .Where(toggle => toggle.Node.Name.StartsWith("Line", StringComparison.Ordinal));

    /// <summary>The rows that a toggle's drawn path takes, column by column: 1 the top, 0 the middle, -1 the bottom.</summary>
    static int[] Heights(PopupSMSelectPayLine picker, string id)
    {
        var toggle = Toggles(picker).Single(toggle => toggle.id == id);
        var path = toggle.Node.Descendants().OfType<Polyline>().First(line => line.ActiveInHierarchy);
        return [.. path.Points.Select(point => Math.Sign(point.Y))];
    }

    static (string Lines, string Total) Shown(SlotMachinePuzzleScene screen) =>
        (SlotDriver.Stat(screen.Node, "SỐ DÒNG"), SlotDriver.Stat(screen.Node, "TỔNG CƯỢC"));

    static void Close(PracticeClient client, PopupSMSelectPayLine picker)
    {
        client.Tap("Close");
        client.WaitUntil(() => !picker.Node.ActiveInHierarchy, 2, "the picker to close");
    }

    [Fact]
    public void The_picker_opens_on_all_twenty_lines_and_fewer_lines_stake_less_from_the_next_bet_level_while_the_spin_sends_only_the_bet()
    {
        using var client = PracticeClient.AtHome();
        var screen = Enter(client);
        var picker = OpenPicker(client);
        Assert.Equal(Enumerable.Range(0, 20), Lit(picker));
        Assert.Equal(20, Toggles(picker).Count());
        // Each toggle draws its line of this machine: line 1 the middle row, line 2 the top, line 4 top, middle, bottom, middle, top.
        Assert.Equal([0, 0, 0, 0, 0], Heights(picker, "1"));
        Assert.Equal([1, 1, 1, 1, 1], Heights(picker, "2"));
        Assert.Equal([1, 0, -1, 0, 1], Heights(picker, "4"));
        client.SaveShot("slotpuzzle/lines");

        // The count follows each change; the total stake stays until a bet level is set.
        client.Tap("Even");
        Assert.Equal(("10", "2,000"), Shown(screen));
        client.Tap(Toggles(picker).Single(toggle => toggle.id == "2").Node);
        Assert.Equal(("9", "2,000"), Shown(screen));
        Close(client, picker);
        client.Tap("Bet");
        Assert.Equal(("9", "9,000"), Shown(screen));
        client.SaveShot("slotpuzzle/nine-lines");

        var balance = GameData.main.GetBalance();
        client.Tap("Spin");
        Assert.Equal([1_000L], Assert.Single(client.Requests(IService.SM_PUZZLE_PLAY)).Vector().lstIntValue);
        Assert.Equal(balance - 9_000, client.Find<SMBoxMoney>().money);

        // Opened again, it shows the nine lines chosen.
        client.WaitUntil(() => !screen.isBusy, 30, "the end of the cascade");
        Assert.Equal([3, 5, 7, 9, 11, 13, 15, 17, 19], Lit(OpenPicker(client)));
    }

    [Fact]
    public void While_a_result_shows_the_open_pickers_toggles_and_the_line_button_refuse()
    {
        using var client = PracticeClient.AtHome();
        var screen = Enter(client);
        client.Connection.Muted = true;
        var picker = OpenPicker(client);
        // A spin that starts by itself, as a free spin does, while the picker is open; its cascade plays beneath it.
        screen.PullHandle();
        var answer = new LstCommonVectorValue();
        answer.lstCommonVector.Add(CommonVectorValue.Of(0, 0, 3, 4, 5, 6, 7, 0, GameData.main.GetBalance(), 0, 0));
        answer.lstCommonVector.Add(CommonVectorValue.Of(0, 0, 0));
        client.Push(IService.SM_PUZZLE_PLAY, answer);
        client.WaitUntil(() => screen.lastAnswer != null, 2, "the answer");
        client.Tap(Toggles(picker).First().Node);
        Assert.True(client.Sees("Bạn không thể đổi dòng khi đang quay"));
        Assert.Equal(Enumerable.Range(0, 20), Lit(picker));
        Close(client, picker);

        Assert.True(screen.isBusy);
        client.Tap("SelectLine");
        Assert.True(client.Sees("Bạn không thể đổi dòng lúc này"));
        Assert.False(picker.Node.ActiveInHierarchy);
        Assert.Equal("20", SlotDriver.Stat(screen.Node, "SỐ DÒNG"));
    }

    [Theory]
    [InlineData("Spin")]
    [InlineData("AutoSpin")]
    public void A_spin_with_no_line_is_refused_with_its_toast_auto_and_quick_off_and_the_spin_button_back(string tapped)
    {
        using var client = PracticeClient.AtHome();
        var screen = Enter(client);
        var picker = OpenPicker(client);
        client.Tap("Cancel");
        Assert.Equal("0", SlotDriver.Stat(screen.Node, "SỐ DÒNG"));
        Close(client, picker);
        screen.SetQuickPlay(true);
        // A spin refused while auto play runs turns it off; the auto button's own tap flips it after its refused spin.
        if (tapped == "Spin") screen.SetAutoPlay(true);
        var balance = client.Find<SMBoxMoney>().money;

        client.Tap(tapped);
        Assert.True(client.Sees("Hãy chọn ít nhất một dòng"));
        Assert.Empty(client.Requests(IService.SM_PUZZLE_PLAY));
        Assert.False(screen.onQuick);
        Assert.Equal(tapped == "AutoSpin", screen.onAuto);
        Assert.True(client.CanTap("Spin"));
        Assert.Equal(balance, client.Find<SMBoxMoney>().money);
        client.WaitUntil(() => !client.Sees("Hãy chọn ít nhất một dòng"), 3, "the toast to go after its 2 s");
    }
}
