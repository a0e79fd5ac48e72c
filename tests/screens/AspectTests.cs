/*
 * Opens screens of the client through PracticeClient and checks that their controls fit the
 * window. Each test starts at the home screen, taps its way to a table, slot machine, overlay or
 * popup, waits until it is there and hands over to AssertShapes. That method resizes the window to
 * each entry of Shapes, saves a picture and compares the rectangles of visible buttons and panels
 * with the stage's root. Tests that visit several windows with one client close each before
 * opening the next.
 */
namespace Kivra.Screens.Tests;

/// <summary>
/// Every table, slot, overlay and service popup, at the narrowest and the widest window shapes: all its controls and popup panels
/// stay on the screen, and closed panels off it.
/// </summary>
public sealed class AspectTests
{
    static readonly (int Width, int Height, string Name)[] Shapes = [(1024, 768, "4x3"), (2520, 1080, "21x9")];

    [Theory]
    [InlineData(Constants.CODE_TLMN)]
    [InlineData(Constants.CODE_PHOM)]
    [InlineData(Constants.CODE_POKER)]
    [InlineData(Constants.CODE_XITO)]
    [InlineData(Constants.CODE_BLACKJACK)]
    [InlineData(Constants.CODE_BACCARAT)]
    [InlineData(Constants.CODE_XOCDIA)]
    public void A_tables_controls_stay_on_screen_in_a_four_by_three_and_a_twenty_one_by_nine_window(string code)
    {
        using var client = PracticeClient.AtHome();
        client.OpenTable(code);
        client.Wait(3);
        AssertShapes(client, code);
    }

    [Theory]
    [InlineData(Constants.CODE_SLOTMACHINE_1)]
    [InlineData(Constants.CODE_SLOTMACHINE_3)]
    [InlineData(Constants.CODE_SLOTMACHINE_4)]
    [InlineData(Constants.CODE_SLOTMACHINE_PUZZLE)]
    public void A_slot_machines_controls_stay_on_screen_in_a_four_by_three_and_a_twenty_one_by_nine_window(string code)
    {
        using var client = PracticeClient.AtHome();
        client.Tap(code);
        client.WaitForScreen(Slots.SlotMachineRoom.SCENE);
        client.Tap("Gate1");
        // The room's name must be gone and the scene change finished; either alone could let the
        // check run in the middle of the switch.
        client.WaitUntil(() => Stage.ScreenName != Slots.SlotMachineRoom.SCENE && !Game.main.netHandler.isChangeScene, 10);
        client.WaitUntilSettled();
        AssertShapes(client, code);
    }

    [Fact]
    public void The_room_list_keeps_its_doors_and_its_corner_controls_on_screen_in_both_shapes()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("Game bài");
        client.Tap(Constants.CODE_TLMN);
        client.WaitForScreen(Table.GameScene.TABLE_SCENE);
        AssertShapes(client, "rooms");
    }

    [Fact]
    public void The_home_screen_and_every_overlay_over_it_keep_their_controls_on_screen_in_both_shapes()
    {
        using var client = PracticeClient.AtHome();
        client.Wait(2);
        AssertShapes(client, "home");
        foreach (var code in new[] { Constants.CODE_TAIXIUSV, Constants.CODE_BAUCUASV, Constants.CODE_MINIPOKER, Constants.CODE_MINISLOT33, Constants.CODE_MINISLOT_PUZZLE_33 })
        {
            client.Tap("MiniGames");
            client.Tap(code);
            client.WaitForWindow<MiniGames.MiniOverlay>();
            AssertShapes(client, code);
            client.Tap("Close");
            // The next round waits for any MiniOverlay, so one still closing would be taken for
            // the new window.
            client.WaitUntil(() => !client.All<MiniGames.MiniOverlay>().Any() && client.IsSettled, what: "the window to close");
        }
    }

    [Fact]
    public void The_shop_the_profile_and_the_other_service_popups_fit_both_shapes()
    {
        using var client = PracticeClient.AtHome();
        client.Wait(2);
        // The shop appears twice because its transfer page is reached through a tab; a null tab
        // means the page that opens first is the one checked.
        foreach (var (opener, tab, shot) in new[]
        {
            ("Topup", null, "shop-topup"), ("shop", null, "shop-cashout"), ("shop", "Chuyển khoản", "shop-transfer"),
            ("Info", null, "profile"), ("mail", null, "inbox"), ("check", null, "missions"), ("chart", null, "ranking"),
        })
        {
            client.Tap(opener);
            if (tab is not null) client.Tap(tab);
            client.WaitForWindow<BasePopup>();
            // AssertShapes finds no fault when there is no panel at all, so the panel's presence
            // is asserted first.
            Assert.Contains(HeadlessHost.Visible, node => node.Name == "Panel");
            AssertShapes(client, shot);
            client.Tap("Close");
            client.WaitForPopupsToClose();
        }
    }

    /// <summary>
    /// Leaves the window at 1280×720 when all checks pass, so a caller can go on tapping in the
    /// same client.
    /// </summary>
    static void AssertShapes(PracticeClient client, string shot)
    {
        foreach (var (width, height, name) in Shapes)
        {
            client.Resize(width, height);
            client.Wait(0.5);
            client.SaveShot($"aspect/{shot}-{name}");
            // Read after the resize, since the root's rectangle depends on the window's shape.
            var screen = Stage.Root.WorldRect;
            // A button scrolled wholly out of its list has no shown part and is passed over; one
            // that is partly clipped is judged by the part still showing.
            var off = HeadlessHost.Visible.OfType<Button>().Where(button => button.IsInteractable && Shown(button) is { } shown && !Inside(screen, shown))
                .Select(button => $"{button} at {Shown(button)}").ToList();
            Assert.True(off.Count == 0, $"At {width}×{height}, off the screen: {string.Join("; ", off)}");
            // Panels are measured whole, without regard to clipping, so any overhang beyond the
            // tolerance counts.
            var cut = HeadlessHost.Visible.Where(node => node.Name == "Panel" && !Inside(screen, node.WorldRect)).Select(node => $"{node.Parent} at {node.WorldRect}").ToList();
            Assert.True(cut.Count == 0, $"At {width}×{height}, a popup's panel past the screen's edge: {string.Join("; ", cut)}");
            // Applies only where this panel exists and is closed. It must lie entirely to the left
            // of the screen; touching the edge is allowed.
            if (client.All<HouseGames.XocDiaTK>().FirstOrDefault() is { onOpen: false } statistics)
                Assert.False(statistics.Node.WorldRect.Max.X > screen.Min.X, $"At {width}×{height} the closed statistics panel shows.");
        }
        client.Resize(1280, 720);
    }

    /// <summary>The part of a node that its clipping ancestors (a list's view) let show; null when none does.</summary>
    static Rect? Shown(Node node)
    {
        // Starts from the node's whole rectangle and narrows it by each clipping ancestor: a
        // button from y 90 to 130 in a view that ends at 100 keeps 90 to 100.
        var (min, max) = (node.WorldRect.Min, node.WorldRect.Max);
        for (var clip = node.Parent; clip is not null; clip = clip.Parent)
        {
            if (!clip.Clips) continue;
            (min, max) = (Vector2.Max(min, clip.WorldRect.Min), Vector2.Min(max, clip.WorldRect.Max));
        }
        // Without overlap the minimum reaches or passes the maximum, so a node that only touches
        // the view's edge also gives null.
        return min.X < max.X && min.Y < max.Y ? Rect.Between(min, max) : null;
    }

    /// <summary>
    /// Allows one unit of overhang on each side: with the screen's edge at 0, a left side at -1
    /// passes and one at -1.5 does not.
    /// </summary>
    static bool Inside(Rect screen, Rect rect) =>
        rect.Min.X >= screen.Min.X - 1 && rect.Min.Y >= screen.Min.Y - 1 && rect.Max.X <= screen.Max.X + 1 && rect.Max.Y <= screen.Max.Y + 1;
}
