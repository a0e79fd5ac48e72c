/*
 * Checks the life of popups: how they stack, when their buttons close them, and how one is shown
 * again during or after its fade. Tests open popups through the static Show methods, drive them
 * through a PracticeClient by caption, and look at the children of BasePopup.popupLayer, where a
 * later child lies on top. Closing takes several frames, so tests wait for it before they count
 * what is left. PopupWait is also followed against the stage's clock, as it closes by itself when
 * its time is up.
 */
namespace Kivra.UiKit.Tests;

public sealed class PopupTests
{
    [Fact]
    public void Confirmations_stack_and_each_button_closes_only_its_own_dialog()
    {
        using var client = PracticeClient.SignedOut();
        var clicks = new List<string>();
        PopupConfirm.Show("Bạn có muốn rời bàn?", "THÔNG BÁO", "Đồng ý", "Hủy", "", _ => clicks.Add("first:leave"));
        var second = PopupConfirm.Show("Tài khoản của bạn đã được đăng nhập ở nơi khác.", "THÔNG BÁO", "Đóng");
        client.Step();
        Assert.Equal(2, Dialogs().Count);
        // The newest dialog is the last child and so lies on top; its dimming covers the whole
        // stage, including the dialog beneath.
        Assert.Same(second.Node, BasePopup.popupLayer.Children[^1]);
        Assert.Equal(Stage.Root.Size, second.Node.Find("Dim")!.WorldRect.Size);
        client.SaveShot("popups/confirm-stacked");

        // The second has a caption but no callback: it still closes, and the first stays.
        var where = client.Find("Đóng").WorldPosition;
        client.Tap("Đóng");
        // The place was noted before the first tap, as the button may not be found by caption once
        // its dialog closes. This second tap must not get through to the dialog underneath.
        client.TapAt(where);
        client.WaitForPopupsToClose();
        Assert.Equal(["Bạn có muốn rời bàn?"], Dialogs().Select(dialog => dialog.Node.Find("Panel")!.Descendants().OfType<Label>().First(l => l.Name == "Content").Text));

        // A second tap on a closing dialog does nothing.
        where = client.Find("Đồng ý").WorldPosition;
        client.Tap("Đồng ý");
        client.TapAt(where);
        client.WaitForPopupsToClose();
        // Two taps landed on the button, but its callback ran once.
        Assert.Equal(["first:leave"], clicks);
        Assert.Empty(Dialogs());
    }

    [Theory]
    [InlineData("Đồng ý", "", "", 1)]
    [InlineData("Cập nhật", "Để sau", null, 2)]
    [InlineData("", "", "", 0)]
    public void Only_buttons_with_a_caption_are_shown(string? first, string? second, string? third, int shown)
    {
        using var client = PracticeClient.SignedOut();
        var dialog = PopupConfirm.Show("Đã có phiên bản mới.", "THÔNG BÁO", first, second, third);
        client.Step();
        var row = dialog.Node.Find("Panel")!.Descendants().First(node => node.Name == "Actions");
        // Both null and an empty caption hide a button, and with none left the row itself is
        // hidden too.
        Assert.Equal(shown > 0, row.ActiveSelf);
        Assert.Equal(shown, row.Children.Count(button => button.ActiveSelf));
    }

    [Fact]
    public void A_dialog_closed_by_hand_stays_until_it_is_destroyed()
    {
        using var client = PracticeClient.SignedOut();
        var taps = 0;
        var dialog = PopupConfirm.Show("Đã có phiên bản mới.", "THÔNG BÁO", "Cập nhật", "Để sau", null, _ => taps++,
            node => node.Get<PopupConfirm>()!.DoDestroy(), destroyByHand: true);
        // With destroyByHand a button only runs its callback. Tapping twice shows that the dialog
        // still takes taps after the first one.
        client.Tap("Cập nhật");
        client.Tap("Cập nhật");
        client.WaitForPopupsToClose();
        Assert.Equal(2, taps);
        Assert.False(dialog.IsDestroyed);
        // This button's callback receives the dialog's node and destroys the dialog itself, at
        // once and without a fade.
        client.Tap("Để sau");
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void A_long_message_wraps_at_the_widest_and_a_short_one_keeps_its_width()
    {
        using var client = PracticeClient.SignedOut();
        var message = string.Concat(Enumerable.Repeat("Kết nối tới máy chủ bị gián đoạn, vui lòng thử lại sau. ", 4));
        PopupConfirm.Show(message, "THÔNG BÁO", "Thử lại", "Thoát Game");
        var brief = PopupConfirm.Show("Hết giờ", "THÔNG BÁO", "Đóng");
        client.Step();
        var (wide, narrow) = (Content(Dialogs()[0]), Content(brief));
        // Lines break between words, so the longest may end somewhat short of the limit; 60 is the
        // slack allowed for that.
        Assert.InRange(wide.Width, PopupConfirm.MAX_WIDTH - 60, PopupConfirm.MAX_WIDTH);
        Assert.True(wide.Height > 2 * narrow.Height);
        Assert.True(narrow.Width < 200);
        // Remove the brief dialog, which lies on top, so that the picture shows the long one
        // alone.
        Dialogs()[1].DoDestroy();
        client.CheckShot("popups/confirm-long");
    }

    [Fact]
    public void A_network_dialog_outlives_the_screen()
    {
        using var client = PracticeClient.SignedOut();
        Game.main.links.ShowConfirm("Mất kết nối tới máy chủ.", netConfirm: true, new("Thử lại"));
        Game.main.LoadScene(ScreenNames.HOME);
        client.WaitForScreen(ScreenNames.HOME);
        // The call gave no title, so this also checks that the usual one is filled in.
        Assert.True(client.Sees("Mất kết nối tới máy chủ.") && client.Sees("THÔNG BÁO"));
        client.Tap("Thử lại");
        client.WaitForPopupsToClose();
        Assert.False(client.Sees("Mất kết nối tới máy chủ."));
    }

    [Fact]
    public void A_popup_shown_again_while_it_fades_stays_and_takes_taps()
    {
        using var client = PracticeClient.SignedOut();
        var popup = SamplePopup.Show();
        client.Step();
        client.Tap("Close");
        // Stop in the middle of the fade: showing the popup again has to interrupt a closing that
        // is already under way.
        client.WaitUntil(() => popup.Node.Alpha < 1, what: "the close fade");
        Assert.True(popup.isClosing && popup.Node.Alpha < 1);
        Assert.False(client.CanTap("Đồng ý"));

        Assert.Same(popup, SamplePopup.Show());
        // Long enough for the old fade to run out, which would hide the popup if showing it again
        // had not cancelled it.
        client.Wait(1);
        Assert.True(popup.Node.ActiveSelf && popup.Node.Alpha == 1 && !popup.isClosing);
        client.Tap("Đồng ý");
        Assert.Equal(1, popup.taps);
        Assert.Single(BasePopup.popupLayer.Children, node => node.Name == SamplePopup.NAME);

        client.Tap("Close");
        client.WaitForPopupsToClose();
        // Closing hides this popup and does not destroy it, so the next Show returns the same
        // object, which must be fully opaque again.
        Assert.False(popup.Node.ActiveSelf);
        Assert.Same(popup, SamplePopup.Show());
        client.Step();
        Assert.Equal(1, popup.Node.Alpha);
    }

    [Fact]
    public void The_wait_panel_fills_over_the_time_left_and_then_fades()
    {
        using var client = PracticeClient.SignedOut();
        // Hiding a panel that was never shown must not create one.
        PopupWait.Show(false, 0, 0, "");
        Assert.Null(BasePopup.popupLayer.Find(PopupWait.NAME));

        PopupWait.Show(true, 10, 4, "Mời bạn đặt cửa");
        client.Step();
        var wait = client.Find<PopupWait>();
        // With 4 of 10 seconds left the bar starts at (10 - 4) / 10 = 0.6; the upper bound allows
        // 0.2 s of progress.
        Assert.InRange(wait.progress, 0.6f, 0.62f);
        Assert.True(client.Sees("Mời bạn đặt cửa"));
        client.CheckShot("popups/wait");
        // Stops just short of the 4 seconds, and the next wait goes just past them, so the closing
        // is pinned down from both sides.
        client.Wait(3.8);
        Assert.True(wait.onRun && !wait.isClosing);
        client.Wait(0.4);
        Assert.True(wait.isClosing);
        client.Wait(1);
        Assert.False(wait.Node.ActiveSelf);

        PopupWait.Show(true, 10, 0, "Chờ ván mới");
        Assert.True(wait.isClosing && !wait.onRun);
    }

    /// <summary>
    /// Gives the dialogs from the lowest to the topmost; OfType drops the nulls that come from
    /// other kinds of popup. A dialog that is still closing is included while its node is in the
    /// layer.
    /// </summary>
    static List<PopupConfirm> Dialogs() => [.. BasePopup.popupLayer.Children.Select(node => node.Get<PopupConfirm>()).OfType<PopupConfirm>()];

    static Label Content(PopupConfirm dialog) => dialog.Node.Descendants().OfType<Label>().First(label => label.Name == "Content");

    /// <summary>
    /// The smallest popup with a button that does not close it, so that taps can show whether it is
    /// live.
    /// </summary>
    sealed class SamplePopup : BasePopup
    {
        public const string NAME = "PopupSample", TEMPLATE = "Prefabs/Common/" + NAME;

        public int taps;

        public static SamplePopup Show()
        {
            // Show is called several times in a test, but the template's path is registered only
            // if it is not there yet.
            if (!Templates.Paths.Contains(TEMPLATE)) Templates.Register(TEMPLATE, () => new SamplePopup());
            return Open<SamplePopup>(NAME, TEMPLATE).Activate();
        }

        protected override Node Build() => Frame("THỬ", (480, 300), Theme.MainButton("Đồng ý", () => taps++));
    }
}

public sealed class WaitPanelTests
{
    [Fact]
    public void The_wait_panel_shown_again_stays_under_a_popup_opened_above_it_and_restarts_its_count()
    {
        using var client = PracticeClient.SignedOut();
        PopupWait.Show(true, 10, 4, "Mời bạn đặt cửa");
        client.Step();
        var wait = client.Find<PopupWait>();
        var guide = PopupGameGuide.Show("Luật chơi", "HƯỚNG DẪN");
        // Two of the first 4 seconds remain after this, so a count that was not restarted would
        // end long before the new 10.
        client.Wait(2);

        PopupWait.Show(true, 20, 10, "Chờ ván mới");
        client.Step();
        Assert.True(wait.Node.SiblingIndex < guide.Node.SiblingIndex);
        Assert.Single(BasePopup.popupLayer.Children, node => node.Name == PopupWait.NAME);
        // The new count starts at (20 - 10) / 20 = 0.5 and may have moved on by two frames at
        // most.
        Assert.InRange(wait.progress, 0.5f, 0.5f + 2f / Stage.FramesPerSecond / 20);
        var start = Stage.Time;
        client.WaitUntil(() => wait.isClosing, 15);
        Assert.Equal(10, Stage.Time - start, 2.0 / Stage.FramesPerSecond);
    }

    /// <summary>
    /// Either number at or below zero is enough: a total of 0 ends the wait even with 5 left.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(0, 5)]
    [InlineData(-1, -1)]
    public void A_wait_without_time_left_fades_at_once(long total, long remain)
    {
        using var client = PracticeClient.SignedOut();
        PopupWait.Show(true, total, remain, "Chờ");
        // No frame has run yet, so the panel is still in the layer, and its closing must have
        // begun within Show itself.
        var wait = BasePopup.popupLayer.Find(PopupWait.NAME)!.Get<PopupWait>()!;
        Assert.True(wait.isClosing && !wait.onRun);
    }
}
