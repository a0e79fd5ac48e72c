/*
 * Drives the mini poker window with status, play and history answers pushed by hand, so a test
 * sets the cards, the winnings and the moment an answer comes. Open pushes the stakes, waits for
 * the window and then mutes the connection. After that a tap on a spin button leaves a recorded
 * request that waits until the test pushes an Answer. The tests then follow the window through
 * CheckWorking, the texts on screen and Stage.Time.
 */
using Kivra.MiniGames;

namespace Kivra.MiniGames.Tests;

/// <summary>Mini poker opened by a hand-written configuration and fed hand-written spin answers.</summary>
public sealed class MiniPokerFrameTests
{
    /// <summary>
    /// One frame in seconds. The timing checks allow a frame or two around the nominal time,
    /// because a change is noticed on a frame and not between two.
    /// </summary>
    static readonly double Frame = 1.0 / Stage.FramesPerSecond;

    /// <summary>The configuration with its three stakes at 8, 9 and 10; the window opens on it.</summary>
    static PopupMNPoker Open(PracticeClient client, long first = 100, long second = 1000, long third = 10_000)
    {
        client.Push(IService.MNPK_STATUS, CommonVectorValue.Of(0, 0, 0, 0, 0, 0, 0, 0, first, second, third));
        client.WaitForWindow<PopupMNPoker>(5);
        // Muted after the window is up: play requests are still recorded, but the spin now waits
        // for the answer that the test pushes.
        client.Connection.Muted = true;
        return client.Find<PopupMNPoker>();
    }

    /// <summary>The answer: the balance at 1, the winnings at 5, the five cards from 6.</summary>
    static CommonVectorValue Answer(long balance, long won, params long[] cards) => CommonVectorValue.Of(0, balance, 0, 0, 0, won).Add(cards);

    /// <summary>
    /// The code is CODE_MINIPOKER followed by the level 1 to 3. A node without the button gives
    /// null here and fails where the caller uses it.
    /// </summary>
    static ButtonOnOff Pot(PracticeClient client, string code) => client.Find(code).Get<ButtonOnOff>()!;

    /// <summary>
    /// Follows one spin from the tap to the stop. The stake of 100 leaves the balance before any
    /// answer, 10,000,000 becoming 9,999,900, and a pot changed in the meantime counts for the spin
    /// after.
    /// </summary>
    [Fact]
    public void The_pots_show_their_stakes_and_a_spin_takes_the_stake_at_once_and_waits_for_the_answer_to_turn()
    {
        using var client = PracticeClient.AtHome();
        var poker = Open(client);
        Assert.Equal(["100", "1K", "10K"], new[] { 1, 2, 3 }.Select(level => Pot(client, Constants.CODE_MINIPOKER + level).label));
        Assert.Equal([true, false, false], new[] { 1, 2, 3 }.Select(level => Pot(client, Constants.CODE_MINIPOKER + level).CheckOn()));
        var config = GameData.main.GetSMConfigDataFromCode(Constants.CODE_MINIPOKER)!;
        // Sorted, a strip must equal 0 to 51, so it holds each card once and IndexOf below has one
        // possible result. Neighbouring strips must also start with different cards.
        var strips = Enumerable.Range(0, 5).Select(column => config.GetMatrixFromColId(column)!.ToList()).ToList();
        Assert.All(strips, strip => Assert.Equal(Enumerable.Range(0, 52), strip.Order()));
        Assert.All(Enumerable.Range(1, 4), column => Assert.NotEqual(strips[column - 1][0], strips[column][0]));

        client.Tap("Spin");
        var spun = Stage.Time;
        Assert.Equal([100L], Assert.Single(client.Requests(IService.MNPK_PLAY)).Vector().lstIntValue);
        Assert.True(Game.main.netHandler.IsLoading);
        Assert.Contains("spin_click", SoundHandler.main.editor!.Playing);
        Assert.True(client.Sees("9,999,900"));
        // CheckWorking stays false while the request is out and turns true when the answer
        // arrives, so it cannot be used to tell that a spin has been asked for.
        Assert.False(poker.CheckWorking());
        var button = client.Find("Spin");
        Assert.False(button.Interactable);
        client.WaitUntil(() => button.Interactable, 1, "the spin button back");
        // The button is locked for 0.2 s from the tap, whether or not an answer has come.
        Assert.InRange(Stage.Time - spun, 0.2 - Frame, 0.2 + 2 * Frame);

        // Waiting for the answer, the pot can still be changed; the next spin stakes the new pot.
        client.Tap(Constants.CODE_MINIPOKER_2);
        Assert.Equal([false, true, false], new[] { 1, 2, 3 }.Select(level => Pot(client, Constants.CODE_MINIPOKER + level).CheckOn()));
        // Ids are rank × 4 + suit, so 1, 9, 18, 27 and 44 have the ranks 0, 2, 4, 6 and 11: no
        // pair, and winnings of 0.
        client.Push(IService.MNPK_PLAY, Answer(9_999_900, 0, 1, 9, 18, 27, 44));
        Assert.True(poker.CheckWorking());
        // While the reels turn the pot stays.
        client.Tap(Constants.CODE_MINIPOKER_3);
        Assert.Equal(Constants.CODE_MINIPOKER_2, poker.potIdNow);
        client.WaitUntil(() => !poker.CheckWorking(), 10, "the reels stopped");
        // Each column stops at the index of its card in its own strip; a card missing from a strip gives -1.
        Assert.Equal(Enumerable.Range(0, 5).Select(column => strips[column].IndexOf(new[] { 1, 9, 18, 27, 44 }[column])),
            Enumerable.Range(0, 5).Select(column => poker.GetIndexResult(column, new[] { 1, 9, 18, 27, 44 }[column])));
        // The ids end at 51, so 60 is in no strip.
        Assert.Equal(-1, poker.GetIndexResult(2, 60));
        client.Tap("Spin");
        Assert.Equal([1000L], client.Requests(IService.MNPK_PLAY)[^1].Vector().lstIntValue);
    }

    /// <summary>
    /// Times the steps after the reels stop, counted from the frame on which the name appears: the
    /// winnings at 1 s and the balance at 1.5 s.
    /// </summary>
    [Fact]
    public void A_royal_flush_is_named_then_its_winnings_fly_and_the_balance_is_shown_after_a_second_and_a_half()
    {
        using var client = PracticeClient.AtHome();
        var poker = Open(client);
        client.Tap("Spin");
        // The balance adds up: 10,000,000 - 100 + 5,100,000 = 15,099,900. The cards are the ace,
        // ten, jack, queen and king of one suit.
        client.Push(IService.MNPK_PLAY, Answer(15_099_900, 5_100_000, 0, 36, 40, 44, 48));
        client.WaitUntil(() => client.Sees("Sảnh Rồng (Jackpot)"), 10, "the hand's name");
        var stopped = Stage.Time;
        // The answer already carried both numbers, but they must be held back while the name is
        // shown alone.
        Assert.False(client.Sees("+5,100,000"));
        Assert.False(client.Sees("15,099,900"));
        client.WaitUntil(() => client.Sees("+5,100,000"), 2, "the winnings");
        Assert.InRange(Stage.Time - stopped, 1 - Frame, 1 + Frame);
        Assert.Contains("win", SoundHandler.main.editor!.Playing);
        // The balance box takes the refresh on its next frame.
        client.WaitUntil(() => client.Sees("15,099,900"), 2, "the balance");
        Assert.InRange(Stage.Time - stopped, 1.5 - Frame, 1.5 + 2 * Frame);
        // The name grows for 0.5 s, stays 1 s and fades in 0.5 s.
        client.WaitUntil(() => !client.Sees("Sảnh Rồng (Jackpot)"), 2, "the name gone");
        // The lower bound is the start of the fade and the upper one its end, with two frames to
        // spare.
        Assert.InRange(Stage.Time - stopped, 1.5, 2 + 2 * Frame);
        Assert.False(poker.CheckWorking());
    }

    /// <summary>
    /// The first hand has two kings (48 and 49 are rank 12), the second three aces and two twos.
    /// The third has five different ranks yet is paid 300, which forces the path of winnings
    /// without a name.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 48, 49, 5, 14, 27 }, 200, "Đôi J+")]
    [InlineData(new long[] { 0, 1, 2, 4, 5 }, 1000, "Cù Lũ")]
    [InlineData(new long[] { 0, 9, 18, 27, 44 }, 300, "")]
    public void A_paid_hand_is_named_by_its_category_and_one_without_a_category_flies_its_winnings_at_once(long[] cards, long won, string name)
    {
        using var client = PracticeClient.AtHome();
        var poker = Open(client);
        client.Tap("Spin");
        client.Push(IService.MNPK_PLAY, Answer(10_000_000, won, cards));
        var money = "+" + Util.FormatKoinK(won);
        // A named hand shows its name before its money, so the wait ends on whichever comes first.
        client.WaitUntil(() => client.Sees(money) || (name != "" && client.Sees(name)), 10, "the result");
        // When no name is expected the search is for a NUL character, which must not be on screen,
        // so both sides are false.
        Assert.Equal(name != "", client.Sees(name == "" ? "\u0000" : name));
        if (name == "")
        {
            // The flying winnings are a LabelEffect too, so KoinEffect is let through and any
            // other kind would be a hand's name.
            Assert.DoesNotContain(client.All<LabelEffect>(), label => label is not KoinEffect);
            var flown = Stage.Time;
            client.WaitUntil(() => !poker.CheckWorking(), 2, "the end of the spin");
            Assert.InRange(Stage.Time - flown, 0.5 - Frame, 0.5 + Frame);
        }
    }

    [Theory]
    // The stake above the balance: refused, nothing sent, nothing taken.
    [InlineData(20_000_000, false)]
    // The stake equal to the balance leaves 0, which is not below 0.
    [InlineData(10_000_000, true)]
    public void A_spin_needs_the_stake_in_the_balance(long stake, bool sent)
    {
        using var client = PracticeClient.AtHome();
        Open(client, first: stake);
        // QuickSpin switches auto play on as well as spinning, so a refused stake must also leave
        // onAuto false.
        client.Tap("QuickSpin");
        var poker = client.Find<PopupMNPoker>();
        Assert.Equal(sent, client.Requests(IService.MNPK_PLAY).Length == 1);
        Assert.Equal(!sent, client.Sees("Bạn không đủ tiền để quay"));
        Assert.Equal(sent ? 0 : 10_000_000, GameData.main.GetBalance());
        Assert.Equal(sent, poker.onAuto);
        if (sent) Assert.True(client.Sees("0"));
    }

    /// <summary>
    /// The first tap sends a request that stays unanswered, so the later taps change the switches
    /// without staking again. Quick play switches off alone, while switching auto play off takes
    /// quick play with it.
    /// </summary>
    [Fact]
    public void Quick_play_runs_with_auto_play_and_ends_with_it_and_without_winnings_the_next_spin_follows_the_stop()
    {
        using var client = PracticeClient.AtHome();
        var poker = Open(client);
        client.Tap("QuickSpin");
        Assert.True(poker.onAuto && poker.onQuick);
        Assert.Single(client.Requests(IService.MNPK_PLAY));
        client.Tap("QuickSpin");
        Assert.True(poker.onAuto && !poker.onQuick);
        client.Tap("QuickSpin");
        client.Tap("AutoSpin");
        Assert.False(poker.onAuto || poker.onQuick);
        client.Tap("AutoSpin");
        Assert.True(poker.onAuto);
        client.Push(IService.MNPK_PLAY, Answer(9_999_900, 0, 1, 9, 18, 27, 44));
        // The next automatic spin may go out as soon as the reels stop, so either sign ends the
        // wait. The extra step gives that request its frame if it has not gone yet.
        client.WaitUntil(() => !poker.CheckWorking() || client.Requests(IService.MNPK_PLAY).Length > 1, 10, "the reels stopped");
        client.Step();
        Assert.Equal(2, client.Requests(IService.MNPK_PLAY).Length);
    }

    [Fact]
    public void An_answer_without_its_five_cards_ends_the_spin_without_an_error()
    {
        using var client = PracticeClient.AtHome();
        var poker = Open(client);
        client.Tap("Spin");
        // Ten numbers instead of eleven: the fifth card is missing. The spin must still end, with
        // the stake of 100 taken and the button usable again.
        client.Push(IService.MNPK_PLAY, CommonVectorValue.Of(0, 9_999_900, 0, 0, 0, 0, 1, 9, 18, 27));
        client.WaitUntil(() => !poker.CheckWorking(), 5, "the end of the spin");
        Assert.Empty(client.Log.Errors);
        Assert.Equal(9_999_900, GameData.main.GetBalance());
        client.WaitUntil(() => client.CanTap("Spin"), 1);
    }

    [Fact]
    public void The_history_lists_each_spin_with_its_cards_and_opens_also_when_empty()
    {
        using var client = PracticeClient.AtHome();
        Open(client);
        client.Tap("History");
        Assert.Empty(Assert.Single(client.Requests(IService.MNPK_HISTORY)).Payload);
        // A row is nine numbers: its number, the time in milliseconds, the stake, the winnings and
        // five cards. The expected text is formatted from the same time in seconds.
        client.Push(IService.MNPK_HISTORY, CommonVectorValue.Of(77, 1_705_320_000_000, 1000, 5_100_000, 0, 36, 40, 44, 48));
        client.WaitForText("LỊCH SỬ MINIPOKER", 3);
        client.WaitUntilSettled();
        Assert.True(client.Sees("77") && client.Sees("1,000") && client.Sees("5,100,000"));
        Assert.True(client.Sees(Kivra.Core.ITimer.FormatTimeStampToLocalTime(1_705_320_000, "HH:mm dd/MM/yyyy", "")));
        // The cards are recognised by their sprite names, in the order of the node tree, which
        // must match the answer: 36 is rank 9, suit 0 and gives card_t_s.
        var cards = client.Find<PopupMNPKHistory>().Node.Descendants().OfType<Picture>().Select(picture => picture.Sprite?.Name)
            .Where(name => name?.StartsWith("card_", StringComparison.Ordinal) == true).ToList();
        Assert.Equal(["card_a_s", "card_t_s", "card_j_s", "card_q_s", "card_k_s"], cards);
        client.SaveShot("minipoker/history-row");

        // Eight numbers are one short of a row, so the list is replaced by an empty one while the
        // window and its title stay.
        client.Push(IService.MNPK_HISTORY, CommonVectorValue.Of(77, 1, 2, 3, 4, 5, 6, 7));
        client.WaitUntilSettled();
        Assert.False(client.Sees("5,100,000"));
        Assert.True(client.Sees("LỊCH SỬ MINIPOKER"));
    }
}
