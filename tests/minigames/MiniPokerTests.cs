/*
 * Plays mini poker against the practice server's module, which deals, pays and keeps the account
 * that the client's balance is compared with. A test that needs a certain hand stacks it before
 * tapping Spin, and WaitIdle marks the end of a round. Other tests push a jackpot award by hand to
 * see how it is parked in the static JACKPOT_PROTO and shown later, or check the window over a
 * running table and its guide.
 */
using Kivra.CardGames.Poker;
using Kivra.MiniGames;
using Kivra.Practice.MiniGames;

namespace Kivra.MiniGames.Tests;

public sealed class MiniPokerTests
{
    // Card ids are rank × 4 + suit, the ace ranking 0: spades, clubs, hearts, diamonds.
    static int CardOf(int rank, int suit) => rank * 4 + suit;

    static PopupMNPoker Open(PracticeClient client) => Overlays.Open<PopupMNPoker>(client, Constants.CODE_MINIPOKER);

    /// <summary>
    /// Both conditions are needed: CheckWorking is false while a request still waits for its
    /// answer, and onRequest covers that gap.
    /// </summary>
    static void WaitIdle(PracticeClient client, PopupMNPoker poker) =>
        client.WaitUntil(() => !poker.CheckWorking() && !poker.onRequest, 20, "the end of the spin");

    /// <summary>
    /// The second pot stakes 1000. Ranks count from the ace as 0, so rank 10 is the jack, and the
    /// other three cards (2, 5 and 8) add nothing to the pair. The balance ends at 10,000,000 -
    /// 1000 + 2500 = 10,001,500.
    /// </summary>
    [Fact]
    public void A_pair_of_jacks_is_named_and_paid_and_the_balance_ends_as_the_server_s()
    {
        using var client = PracticeClient.AtHome();
        var poker = Open(client);
        Assert.True(GameData.main.isMNPKActive);
        Assert.True(client.Sees("100") && client.Sees("1K") && client.Sees("10K"));
        client.CheckShot("minipoker/open");

        client.Tap("minipoker2");
        Assert.Equal("minipoker2", poker.potIdNow);
        // The hand must be stacked before the tap, since the module deals as it answers the
        // request.
        client.Module<MiniPokerModule>().Stack(CardOf(10, 0), CardOf(10, 2), CardOf(1, 1), CardOf(4, 3), CardOf(7, 0));
        client.Tap("Spin");
        client.Tap("Spin");
        client.WaitUntil(() => poker.CheckWorking(), 5);
        client.Wait(1.2);
        client.SaveShot("minipoker/spinning");
        client.WaitUntil(() => client.Sees("Đôi J+"), 10, "the hand's name");
        client.CheckShot("minipoker/pair");
        WaitIdle(client, poker);

        // A second tap before the answer staked nothing.
        Assert.Single(client.Requests(IService.MNPK_PLAY));
        Assert.Equal(10_000_000 - 1000 + 2500, client.Account.Balance);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
    }

    [Fact]
    public void Auto_play_spins_on_until_switched_off_and_closing_ends_the_window()
    {
        using var client = PracticeClient.AtHome();
        var poker = Open(client);
        client.Tap("AutoSpin");
        // At least three, because another request may already have gone out when the condition is
        // checked.
        client.WaitUntil(() => client.Requests(IService.MNPK_PLAY).Length >= 3, 30, "three automatic spins");
        client.Tap("AutoSpin");
        // Switching auto play off lets the running spin finish. The count is taken after that and
        // must not grow in the next three seconds.
        WaitIdle(client, poker);
        client.WaitUntilSettled();
        var spins = client.Requests(IService.MNPK_PLAY).Length;
        client.Wait(3);
        Assert.Equal(spins, client.Requests(IService.MNPK_PLAY).Length);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());

        client.Tap("History");
        client.WaitForText("LỊCH SỬ MINIPOKER", 5);
        client.SaveShot("minipoker/history");
        client.Find<PopupMNPKHistory>().DoRecycle();
        client.WaitForPopupsToClose();

        Overlays.Close<PopupMNPoker>(client, () => GameData.main.isMNPKActive);
    }

    [Fact]
    public void A_royal_flush_takes_the_pot_s_jackpot_and_shows_its_award_after_the_reels_stop()
    {
        using var client = PracticeClient.AtHome();
        var poker = Open(client);
        // Ranks 9 to 12 and 0 of one suit: ten, jack, queen, king and ace.
        client.Module<MiniPokerModule>().Stack(CardOf(9, 2), CardOf(10, 2), CardOf(11, 2), CardOf(12, 2), CardOf(0, 2));
        client.Tap("Spin");
        client.WaitUntil(() => client.Sees("(Jackpot)"), 15, "the royal flush");
        client.WaitUntil(() => client.TryFind("JackpotAward") is not null, 10, "the jackpot award");
        client.SaveShot("minipoker/jackpot");
        // The parked award is taken out of the static field when it is shown, so that it cannot be
        // shown a second time.
        Assert.Null(PopupMNPoker.JACKPOT_PROTO);
        client.Wait(2);
        client.Tap("CloseAward");
        client.WaitUntil(() => !poker.CheckWorking(), 20);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
        // The test does not set the size of the jackpot, so it checks for a gain and for agreement
        // with the account instead of a sum.
        Assert.True(client.Account.Balance > 10_000_000);
    }

    /// <summary>
    /// An award pushed while the window is open and no spin runs is kept in JACKPOT_PROTO. Being
    /// static, the field outlives the window, so the award can appear after the Close button and
    /// also after a change of screen.
    /// </summary>
    [Fact]
    public void A_parked_win_shows_when_the_window_closes_and_waits_for_the_next_screen_when_the_screen_is_replaced()
    {
        using var client = PracticeClient.AtHome();
        Open(client);
        client.Push(IService.GET_BOOM_AWARD, CommonVectorValue.Of(500_000, 0, 10_500_000).Add("minipoker1", "Nổ hũ!"));
        client.WaitUntilSettled();
        Assert.NotNull(PopupMNPoker.JACKPOT_PROTO);
        client.Tap("Close");
        client.WaitUntil(() => client.TryFind("JackpotAward") is not null, 5, "the award as the window closes");
        Assert.Null(PopupMNPoker.JACKPOT_PROTO);
        client.Wait(2);
        client.Tap("CloseAward");
        client.WaitForPopupsToClose();

        Open(client);
        client.Push(IService.GET_BOOM_AWARD, CommonVectorValue.Of(700_000, 0, 11_200_000).Add("minipoker2", "Nổ hũ!"));
        client.WaitUntilSettled();
        // Replaces the screen without the Close button: the window and its active flag must go,
        // while the award survives to the new screen.
        Game.main.LoadScene(ScreenNames.HOME);
        client.WaitUntil(() => client.TryFind("JackpotAward") is not null, 5, "the award on the new screen");
        Assert.False(GameData.main.isMNPKActive);
        Assert.Empty(client.All<PopupMNPoker>());
        Assert.Null(PopupMNPoker.JACKPOT_PROTO);
    }

    [Fact]
    public void Mini_poker_plays_over_a_running_tien_len_table_which_stays_as_it_was()
    {
        using var client = PracticeClient.AtHome();
        Overlays.SitAtTienLen(client);
        Assert.Equal(new Vector2(525, 200), client.Find<MinigamePort>().closedPosition);
        var poker = Open(client);

        // The window is dragged aside, off the cards.
        var window = client.Find("PopupMNPoker");
        var before = window.Position;
        var by = new Vector2(-200, 80);
        client.Drag(window, by);
        // The window follows the finger by the distance dragged, wherever it stood.
        Assert.True(Vector2.Distance(before + by, window.Position) < 2);
        client.Tap("Spin");
        client.WaitUntil(() => poker.CheckWorking(), 5);
        client.Wait(1);
        client.SaveShot("minipoker/over-tienlen");
        WaitIdle(client, poker);
        // The scene and the parent game code must still be those of the table, although a mini
        // game was played over it.
        Assert.True(Util.IsActiveSceneSameAs(GameScene.GAMEB_SCENE));
        Assert.Equal(Constants.CODE_TLMN, GameData.main.gamecodeParent);
        // Waits instead of comparing at once, because the two balances need not agree on the very
        // frame the spin ends.
        client.WaitUntil(() => client.Account.Balance == GameData.main.GetBalance(), 5, "the balance as the server has it");
    }

    [Theory]
    [InlineData(PokerHandCheck.Type.RoyalFlush, "(Jackpot)")]
    [InlineData(PokerHandCheck.Type.Pair, "Đôi J+")]
    public void A_paid_hand_is_labelled_by_its_category(PokerHandCheck.Type type, string expected)
    {
        // Contains, since the label may hold more than the category, as in "Sảnh Rồng (Jackpot)".
        // A hand of type None has a null name, not an empty one.
        Assert.Contains(expected, PopupMNPoker.HandName(type));
        Assert.Null(PopupMNPoker.HandName(PokerHandCheck.Type.None));
    }

    /// <summary>
    /// Closing the guide deactivates its node without destroying it, so opening it again must reuse
    /// that instance, leave a single guide among the popups and make it the last active child,
    /// which is the front.
    /// </summary>
    [Fact]
    public void The_guide_opens_over_the_window_and_opening_it_again_brings_the_same_guide_to_the_front()
    {
        using var client = PracticeClient.AtHome();
        Open(client);
        client.Tap("Guide");
        var guide = client.Find<PopupGameGuide>();
        Assert.Contains("Thùng phá sảnh", guide.guide);
        Assert.True(client.Sees("HƯỚNG DẪN"));
        client.SaveShot("minipoker/guide");
        client.Tap("Close");
        client.WaitUntil(() => !guide.Node.ActiveSelf, 3, "the guide to close");
        client.Tap("Guide");
        Assert.Same(guide, client.Find<PopupGameGuide>());
        Assert.Single(Game.main.canvasManager.nodePopup.Children, node => node.Get<PopupGameGuide>() is not null);
        Assert.Same(guide.Node, Game.main.canvasManager.nodePopup.Children.Last(node => node.ActiveSelf));
    }
}
