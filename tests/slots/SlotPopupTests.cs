/*
 * Opens the windows around a slot screen, one machine per test, and compares what they show with
 * the client's data. Every test starts its own client on the home screen and goes through a paid
 * gate with SlotDriver.Enter. From there taps and pushed answers drive the screen, and the checks
 * read widgets, shared state such as GameData.main, or the requests sent. Steps within a test
 * build on one another: the history needs the spins before it, and the refused spin is counted
 * against the accepted one.
 */
using Kivra.Practice.Slots;

namespace Kivra.Slots.Tests;

public sealed class SlotPopupTests
{
    [Fact]
    public void The_guide_writes_the_pay_table_and_the_lists_show_the_jackpot_and_the_spins()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<MonsterSlot>(client, gate: 1, "slot1");
        var machine = client.Module<MonsterSlot>();

        client.Tap("Guide");
        client.WaitForText("Chiến thắng theo bảng tỷ lệ");
        // Each row reads the configuration's pays for five, four and three; the jackpot symbol's five is the jackpot.
        var rows = client.All<SMRulerScript>().ToDictionary(row => row.m_Id, row => string.Join("|", row.texts));
        var pays = GameData.main.GetSMConfigDataFromCode(Constants.CODE_SLOTMACHINE_1)!.lstSMRulerData;
        Assert.Equal($"5 x{pays[1].x5}|4 x{pays[1].x4}|3 x{pays[1].x3}", rows[1]);
        // Only the start is compared, so whatever the row holds after its pay for three is left
        // open.
        Assert.StartsWith($"5 JACKPOT|4 x{pays[0].x4}|3 x{pays[0].x3}", rows[0]);
        client.SaveShot("slot1/guide");
        // One step back from the page the guide opens on lands on 4/4, so the paging wraps round.
        client.Tap("GuidePrev");
        Assert.True(client.Sees("4/4") && client.Sees("DÒNG THƯỞNG"));
        client.SaveShot("slot1/guide-lines");
        client.Tap("Close");

        // Five of symbol 0 on a row win the jackpot. Its award has to be closed before WaitIdle,
        // and the plain spin after it gives the history an ordinary entry too.
        machine.StackRow(0, 0, 0, 0, 0);
        client.Tap("Spin");
        client.WaitUntil(() => client.TryFind("JackpotAward") is not null, 15);
        client.Tap("CloseAward");
        slot.WaitIdle();
        slot.Spin();

        client.Tap("History");
        // Two spins were played, yet at least three rows are awaited; among them must be a Jackpot
        // and a Spin entry.
        client.WaitUntil(() => client.All<ListCell<SMHistoryData>>().Count() >= 3, 5, "the history rows");
        Assert.True(client.Sees("Jackpot") && client.Sees("Spin"));
        client.CheckShot("slot1/history");
        client.Tap("Close");

        client.Tap("Top");
        client.WaitForText("TOP JACKPOT");
        client.WaitUntil(() => client.All<ListCell<SMTopJackpotData>>().Any(), 5, "the jackpot row");
        client.SaveShot("slot1/top");
        // Taken before the tabs change, so that the equality at the end proves that returning to
        // the jackpot tab sends no new request.
        var asked = client.Requests(IService.SM_TOP_JACKPOT).Length;

        // An answer belongs to the tab of its command, whichever tab is showing.
        client.Tap("TabBigwin");
        client.WaitForText("TOP THẮNG LỚN");
        client.Push(IService.SM_TOP_JACKPOT, CommonVectorValue.Of(0, 0, 100, 777_000, 0).Add("khach", "Người lạ", "slotmachine11"));
        Assert.False(client.Sees("Người lạ"));
        client.Tap("TabJackpot");
        client.WaitForText("Người lạ");
        // The pushed row was kept while the other tab was showing, and appears now without asking
        // the server.
        Assert.Equal(asked, client.Requests(IService.SM_TOP_JACKPOT).Length);
    }

    [Fact]
    public void The_settings_drop_down_turns_the_effects_off_and_ignores_a_tap_while_it_moves()
    {
        using var client = PracticeClient.AtHome();
        SlotDriver.Enter<OlympusSlot>(client, gate: 1, "slot4");
        var setting = client.Find<SMSetting>();
        client.Tap("Settings");
        // This second click comes while the drop-down is still opening. Were it obeyed, the menu
        // would turn back and onSettingOpen would not hold.
        setting.DoClickMain();
        client.WaitUntil(() => setting.onSettingOpen, 2);
        // Read first because the test asks for a change from the present setting, not for a fixed
        // value.
        var sfx = SoundHandler.main.isSFXOn;
        client.Tap("SFX");
        Assert.NotEqual(sfx, SoundHandler.main.isSFXOn);
        client.SaveShot("slot4/settings");
        client.Tap("Settings");
        client.WaitUntil(() => !setting.onSettingOpen, 2);
        Assert.False(client.CanTap("SFX"));
    }

    [Fact]
    public void The_line_picker_plays_the_even_lines_and_an_empty_pick_is_refused()
    {
        using var client = PracticeClient.AtHome();
        var slot = SlotDriver.Enter<WeaponSlot>(client, gate: 2, "slot3");
        client.Tap("SelectLine");
        client.WaitForText("CHỌN DÒNG");
        client.Tap("Even");
        Assert.Equal([1, 3, 5, 7, 9, 11, 13, 15, 17, 19], client.Find<PopupSMSelectPayLine>().selected);
        client.SaveShot("slot3/lines");
        client.Tap("Close");
        // Ten lines at 1,000 each make the total of 10,000.
        client.WaitUntil(() => client.Sees("10,000"));
        slot.Spin();
        // The play request is the stake per line as a long, then the picked line indices as ints.
        var sent = new VectorReader(client.Requests(IService.SM_PLAY).Single().Payload);
        Assert.Equal(1_000, sent.Long());
        Assert.Equal([1, 3, 5, 7, 9, 11, 13, 15, 17, 19], sent.Ints(sent.IntsLeft));

        // Cancel empties the pick, so the next tap on Spin brings the message; the single request
        // found afterwards is still the one from the earlier spin.
        client.Tap("SelectLine");
        client.Tap("Cancel");
        client.Tap("Close");
        client.Tap("Spin");
        client.WaitForText("Hãy chọn ít nhất một dòng");
        Assert.Single(client.Requests(IService.SM_PLAY));
        Assert.True(slot.SpinButton.Node.IsInteractable);
    }
}
