/*
 * Checks where the mini-game launcher rests, what it covers, and how it opens, drags and closes.
 * Positions are read from the parent of the MiniGames button, which rests at (-400, 225) when
 * closed and at the origin when open. The tests wait a second after a tap so that the movement is
 * over before they look.
 */
using Kivra.MiniGames;

namespace Kivra.MiniGames.Tests;

public sealed class LauncherTests
{
    static MinigamePort Port(PracticeClient client) => client.Find<MinigamePort>();

    static Node Frame(PracticeClient client) => client.Find("MiniGames").Parent!;

    [Fact]
    public void The_closed_launcher_on_the_home_screen_hides_no_control_its_size_or_smaller_nor_one_of_an_open_game()
    {
        using var client = PracticeClient.AtHome();
        // Only visible buttons are examined, so the check must not run before the badge has
        // appeared, or an overlap with it would go unnoticed.
        client.WaitUntil(() => client.TryFind("EventBadge") is { } badge && HeadlessHost.Visible.Contains(badge), what: "the events' badge");
        AssertNothingUnder(client, "home");
        foreach (var code in new[] { Constants.CODE_TAIXIUSV, Constants.CODE_BAUCUASV, Constants.CODE_MINIPOKER, Constants.CODE_MINISLOT33, Constants.CODE_MINISLOT_PUZZLE_33 })
        {
            client.Tap("MiniGames");
            client.Wait(1);
            client.Tap(code);
            client.WaitForWindow<MiniOverlay>(5);
            // Until the launcher is back at its resting place, its rectangle would be compared
            // with the wrong part of the window.
            Overlays.WaitForLauncherHome(client);
            AssertNothingUnder(client, code);
            client.Tap("Close");
            client.WaitUntil(() => !client.All<MiniOverlay>().Any(), 3, "the window to close");
        }
    }

    /// <summary>
    /// Looks for visible buttons outside the launcher that overlap it and have at most twice its
    /// area. With a launcher of 100 by 100, a button of 200 by 100 counts and one of 201 by 100
    /// does not, so large background buttons are let through.
    /// </summary>
    static void AssertNothingUnder(PracticeClient client, string where)
    {
        var launcher = client.Find("MiniGames");
        var own = Port(client).Node.Descendants().ToHashSet();
        var area = launcher.WorldRect.Width * launcher.WorldRect.Height;
        var hidden = HeadlessHost.Visible.OfType<Button>()
            .Where(button => !own.Contains(button) && button.WorldRect.Width * button.WorldRect.Height <= 2 * area && Overlap(button.WorldRect, launcher.WorldRect))
            .Select(button => button.Name).ToList();
        Assert.True(hidden.Count == 0, $"With {where} shown, under the launcher: {string.Join(", ", hidden)}");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at x = 10 and one starting there are apart.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Fact]
    public void The_launcher_opens_drags_and_closes_when_a_game_is_joined_and_an_open_game_is_not_joined_twice()
    {
        using var client = PracticeClient.AtHome();
        var port = Port(client);
        Assert.Equal(new Vector2(-400, 225), Frame(client).Position);
        Assert.False(port.onShow);
        client.SaveShot("taixiu/launcher-closed");

        client.Tap("MiniGames");
        client.Wait(1);
        Assert.True(port.onShow);
        Assert.Equal(Vector2.Zero, Frame(client).Position);
        Assert.Equal(Vector2.One, client.Find(Constants.CODE_TAIXIUSV).Parent!.Scale);
        client.SaveShot("taixiu/launcher-open");

        client.Drag(client.Find("MiniGames"), new Vector2(60, -40));
        // The open frame stood at the origin, so its position now equals the drag itself, give or
        // take 2 units.
        Assert.Equal(new Vector2(60, -40), Frame(client).Position, new Vector2Comparer(2));

        client.Tap(Constants.CODE_TAIXIUSV);
        client.WaitUntil(() => client.Requests(IService.MNTX_ALL_JOIN).Length == 1, 5);
        client.Wait(1);
        Assert.False(port.onShow);
        // Closing returns to the resting place whatever the drag did.
        Assert.Equal(new Vector2(-400, 225), Frame(client).Position);

        // With the game's window already open a tap only closes the launcher.
        GameData.main.isMNTXActive = true;
        client.Tap("MiniGames");
        client.Wait(1);
        client.Tap(Constants.CODE_TAIXIUSV);
        client.Wait(1);
        Assert.False(port.onShow);
        // The list still holds the request of the first join, so a single entry means that the
        // second tap sent none.
        Assert.Single(client.Requests(IService.MNTX_ALL_JOIN));
        // GameData.main is static, so the flag set by hand is cleared again.
        GameData.main.isMNTXActive = false;
    }

    [Fact]
    public void Closing_before_the_buttons_grow_cancels_their_growth()
    {
        using var client = PracticeClient.AtHome();
        var port = Port(client);
        var buttons = port.Node.Descendants().Single(node => node.Name == Constants.CODE_BAUCUASV).Parent!;
        port.PlayTween(0.4f);
        client.Wait(0.1);
        // The second call comes 0.1 s after the first and turns the opening into a closing. The
        // one-second wait that follows would let any growth still pending show itself in the
        // buttons' scale.
        port.PlayTween(0.4f);
        client.Wait(1);
        Assert.False(port.onShow);
        Assert.Equal(Vector2.Zero, buttons.Scale);
        Assert.False(buttons.ActiveInHierarchy);
        Assert.Equal(new Vector2(-400, 225), Frame(client).Position);
    }

    [Fact]
    public void A_signed_out_player_is_asked_to_sign_in_and_store_review_has_no_launcher()
    {
        using (var client = PracticeClient.SignedOut())
        {
            client.Tap("MiniGames");
            client.Wait(1);
            Assert.False(Port(client).onShow);
            Assert.Empty(client.Requests(IService.MNTX_ALL_JOIN));
            Assert.True(client.All<Kivra.Screens.PopupLogin>().Any());
        }
        using (var client = PracticeClient.AtHome())
        {
            ISocket.isOnSvTestOrSubmit = true;
            // The launcher already on the screen goes first, so that finding no MiniGames button
            // afterwards shows that Show, called with the flag set, added none.
            Game.main.canvasManager.FindChildOfPopup("MinigamePort")!.Destroy();
            MinigamePort.Show();
            client.Step();
            Assert.Null(client.TryFind("MiniGames"));
        }
    }

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash: (60, -40) and
        /// (61, -41) are about 1.4 apart and equal at tolerance 2. A constant keeps that rule for
        /// all pairs.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
