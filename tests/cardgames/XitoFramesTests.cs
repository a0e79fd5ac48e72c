using Kivra.CardGames.Poker;
using Kivra.CardGames.Xito;
using Kivra.Practice.Xito;
using static varn.proto.IService;

namespace Kivra.CardGames.Tests;

/// <summary>Frames written out by hand from the payload tables, so that the server and the client cannot share a misreading.</summary>
public sealed class XitoFramesTests
{
    // Ids are rank × 4 + suit, the ace at rank 0 and the suits clubs, diamonds, hearts, spades.
    const int ACE_CLUBS = 0, TWO_CLUBS = 4, TWO_DIAMONDS = 5, TWO_HEARTS = 6, FOUR_DIAMONDS = 13, SIX_DIAMONDS = 21, TEN_HEARTS = 38, QUEEN_SPADES = 47;
    const int KING_DIAMONDS = 49, KING_HEARTS = 50, KING_SPADES = 51;

    [Fact]
    public void A_hand_written_by_hand_deals_chooses_bets_names_and_pays_as_the_tables_say()
    {
        using var client = PracticeClient.AtHome();
        var (scene, me, a, b) = SitAndMute(client);

        // 504: the user's two cards, the seats dealt in, then (seat, unused, stack) triples and the pot.
        var deal = new DealHoleCards { cards = { ACE_CLUBS, SIX_DIAMONDS }, listUser = { me, a, b } };
        deal.bigBlindPos.AddRange([me, 1000, 19_000, a, 1000, 99_000, b, 1000, 49_000, 3000]);
        client.Push(POKER_DEAL, deal);
        // The pot shows half a second after the deal.
        client.Wait(0.6);
        var popup = client.Find<PopupSelectCard>();
        Assert.True(client.Sees("Chọn một quân bài để lật"));
        Assert.Equal(("19,000", "99,000", "49,000"), (Money(scene, Constants.GAMEPOS_ME), Money(scene, a), Money(scene, b)));
        Assert.True(client.Sees("3,000"));
        client.SaveShot("xito/choose-by-hand");

        // 518 carries the card to show.
        client.Tap(popup.Node.AllInChildren<Card>().First(card => card.cardId == SIX_DIAMONDS).rect);
        Assert.Equal(SIX_DIAMONDS, client.Requests(XITO_SELECT_CARD).Single().Number());

        // 518: the user's hole card, then (seat, card shown) pairs.
        // The seats beyond the first three show nines, so that a row stands at every place round the table.
        var rest = scene.lstPlayer.Select(player => player.serverPos).Where(seat => seat != me && seat != a && seat != b);
        client.Push(XITO_SELECT_CARD, CommonVectorValue.Of(ACE_CLUBS, a, KING_HEARTS, me, SIX_DIAMONDS, b, TWO_CLUBS)
            .Add(rest.SelectMany((seat, i) => new long[] { seat, 32 + i })));
        client.Wait(1.5);
        Assert.Equal([ACE_CLUBS, SIX_DIAMONDS], scene.deck.GetListCardId(me));
        Assert.Equal([true, false], scene.deck.GetListCard(me)!.Select(Darkened));
        Assert.Equal([KING_HEARTS], scene.deck.GetListCardId(a));
        Assert.Equal([-1, KING_HEARTS], scene.deck.GetListCard(a)!.Select(card => card.cardId));
        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal([1, 2, 3, 4], scene.lstPlayer.Where(player => player.serverPos != me).Select(player => scene.GetClientPos(player.serverPos)).Order());
        AssertRowsBesideTheirAvatars(scene, scene.lstPlayer.Select(player => player.serverPos).Where(seat => seat != me));

        // 511: seat on turn, 1 when a bet is open, smallest and largest raise. A largest below the smallest is the whole range.
        client.Push(POKER_TURN, CommonVectorValue.Of(me, 0, 2000, 1500));
        Assert.Equal(XitoScene.GROUP_CHECK, scene.actionGameGroup.currentGroupId);
        Assert.True(client.CanTap("Bỏ tố") && client.CanTap("Úp bỏ"));
        client.Tap("Tố");
        var raise = client.WaitForWindow<PopupSetBlind>();
        Assert.Equal(1500, raise.GetBlind());
        client.SaveShot("xito/raise");
        client.Tap("Đồng ý");
        Assert.Equal(1500, client.Requests(POKER_BET).Single().Read().Long());

        // 508: seat, new stack, new pot, amount raised; the raiser's ring stops at once.
        client.Push(POKER_BET, CommonVectorValue.Of(me, 17_500, 4500, 1500));
        Assert.Equal(XitoScene.GROUP_NONE, scene.actionGameGroup.currentGroupId);
        Assert.Equal("17,500", Money(scene, Constants.GAMEPOS_ME));
        Assert.True(client.Sees("Tố 1K"));
        Assert.False(Ring(scene, Constants.GAMEPOS_ME).onRun);

        // 507: the caller's ring runs on until the next turn.
        client.Push(POKER_TURN, CommonVectorValue.Of(a, 1, 3000, 99_000));
        Assert.Equal(XitoScene.GROUP_NONE, scene.actionGameGroup.currentGroupId);
        client.Push(POKER_CALL, CommonVectorValue.Of(a, 97_500, 6000, 1500));
        Assert.True(client.Sees("Theo 1K"));
        Assert.True(Ring(scene, a).onRun);
        client.Wait(0.6);
        Assert.True(client.Sees("6,000"));

        // 510: seat, stack.
        client.Push(POKER_FOLD, CommonVectorValue.Of(b, 49_000));
        Assert.True(client.Sees("Úp bài"));

        // 55: (seat, card) pairs; the fifth known card names the user's hand, a hand of no category as "Bài cao".
        client.Push(PHOM_DRAW_CARD, CommonVectorValue.Of(me, TEN_HEARTS, a, KING_DIAMONDS));
        client.Push(PHOM_DRAW_CARD, CommonVectorValue.Of(me, QUEEN_SPADES, a, TWO_DIAMONDS));
        Assert.DoesNotContain(client.All<XitoDeck>().Single().Node.Descendants().OfType<Label>(), label => label.Text == "Bài cao");
        client.Push(PHOM_DRAW_CARD, CommonVectorValue.Of(me, FOUR_DIAMONDS, a, TWO_HEARTS));
        client.Wait(1);
        Assert.True(client.Sees("Bài cao"));
        Assert.Equal(4, scene.deck.GetListCardId(a).Count);
        client.SaveShot("xito/streets-by-hand");

        // 62: tlThoi the seat, balance the stack, money the gain or loss, position the account balance, the five cards.
        var result = new GambResultResponse();
        result.lstResult.Add(Row(client.Account.Username, me, 26_500, 9000, 47_000_000, [ACE_CLUBS, SIX_DIAMONDS, TEN_HEARTS, QUEEN_SPADES, FOUR_DIAMONDS]));
        result.lstResult.Add(Row(scene.GetUsernameFromServerPos(a), a, 94_500, -4500, 0, [KING_SPADES, KING_HEARTS, KING_DIAMONDS, TWO_DIAMONDS, TWO_HEARTS]));
        result.lstResult.Add(Row(scene.GetUsernameFromServerPos(b), b, 49_000, 0, 0, []));
        client.Push(TINH_DIEM, result);
        Assert.Equal(47_000_000, GameData.main.GetBalance());
        client.Wait(0.4);
        Assert.Equal([KING_SPADES, KING_HEARTS, KING_DIAMONDS, TWO_DIAMONDS, TWO_HEARTS], scene.deck.GetListCardId(a));
        Assert.DoesNotContain(scene.deck.GetListCard(me)!, Darkened);
        Assert.True(client.Sees("Cù Lũ"));
        Assert.Equal(("26,500", "94,500", "49,000"), (Money(scene, Constants.GAMEPOS_ME), Money(scene, a), Money(scene, b)));
        Assert.False(client.Sees("6,000"));
        client.Wait(0.2);
        Assert.Equal([-4500L, 9000], client.All<BoardPotBlind>().Select(chips => chips.money).Order());
        Assert.True(client.Sees("+9,000"));
        client.SaveShot("xito/result-by-hand");
    }

    [Fact]
    public void A_resumed_hand_skips_the_values_of_a_name_without_a_seat_and_reopens_the_choice_while_it_is_being_made()
    {
        using var client = PracticeClient.AtHome();
        var (scene, me, a, _) = SitAndMute(client);

        // 222 while choosing: seconds left, phase 0, pot, n, unused, the n cards, the hole card.
        client.Push(RESUME_GAME, CommonVectorValue.Of(6, 0, 3000, 2, 0, ACE_CLUBS, SIX_DIAMONDS, -1));
        // The pot shows half a second after the snapshot.
        client.Wait(0.6);
        var popup = client.Find<PopupSelectCard>();
        Assert.Equal([ACE_CLUBS, SIX_DIAMONDS], popup.Node.AllInChildren<Card>().Select(card => card.cardId));
        Assert.True(Ring(scene, Constants.GAMEPOS_ME).onRun);
        Assert.True(client.Sees("3,000"));

        // 222 while betting: then the hole card, f, unused and f face-up cards for every name in order, and the turn:
        // seat, smallest raise, largest raise, 1 when a bet is open. The first name has no seat here.
        var snapshot = CommonVectorValue.Of(8, 1, 7000, 3, 0, ACE_CLUBS, SIX_DIAMONDS, TEN_HEARTS, ACE_CLUBS)
            .Add(2, 0, TWO_CLUBS, TWO_DIAMONDS).Add(2, 0, KING_HEARTS, KING_DIAMONDS).Add(me, 2000, 17_000, 1).Add("khach", scene.GetUsernameFromServerPos(a));
        popup.DoRecycle();
        client.Push(RESUME_GAME, snapshot);
        // The pot's half second, and the choice's fade.
        client.Wait(1);
        Assert.Equal([ACE_CLUBS, SIX_DIAMONDS, TEN_HEARTS], scene.deck.GetListCardId(me));
        Assert.True(Darkened(scene.deck.GetListCard(me)![0]));
        Assert.Equal([-1, KING_HEARTS, KING_DIAMONDS], scene.deck.GetListCard(a)!.Where(card => card.activeSelf).Select(card => card.cardId));
        Assert.Equal(XitoScene.GROUP_RAISE, scene.actionGameGroup.currentGroupId);
        Assert.True(client.CanTap("Theo"));
        Assert.Equal((2000, 17_000), (scene.toMin, scene.toMax));
        Assert.True(client.Sees("7,000"));
        client.SaveShot("xito/resumed-by-hand");
    }

    [Fact]
    public void Seats_written_by_hand_buy_in_again_stand_up_and_leave_as_the_tables_say()
    {
        using var client = PracticeClient.AtHome();
        var (scene, me, a, b) = SitAndMute(client);
        client.Push(POKER_DEAL, new DealHoleCards { cards = { ACE_CLUBS, SIX_DIAMONDS }, listUser = { me, a, b } });
        client.Push(XITO_SELECT_CARD, CommonVectorValue.Of(ACE_CLUBS, me, SIX_DIAMONDS, a, KING_HEARTS, b, TWO_CLUBS));
        client.Wait(1.5);
        foreach (var card in new[] { TEN_HEARTS, QUEEN_SPADES, FOUR_DIAMONDS }) client.Push(PHOM_DRAW_CARD, CommonVectorValue.Of(me, card));
        client.Wait(1);
        Assert.True(client.Sees("Bài cao"));

        // 516: seat, new stack.
        var player = (PokerPlayer)scene.GetPlayerFromServerPos(a)!;
        client.Push(POKER_RE_BUYIN, CommonVectorValue.Of(a, 20_000));
        Assert.True(client.Sees(player.GetName() + " tự động mua vào 20,000 Kvo"));
        Assert.Equal("20,000", Money(scene, a));

        // 501: the username of who stands up; another player's doing so takes the name of the user's hand away too.
        client.Push(POKER_STAND_UP, CommonVectorValue.Of(player.username));
        Assert.False(client.Sees("Bài cao"));
        Assert.Empty(scene.deck.GetListCardId(a));
        Assert.Null(scene.GetPlayerFromServerPos(a));

        // 52: the username of who leaves.
        var leaver = scene.GetUsernameFromServerPos(b);
        client.Push(LEAVE_TABLE, CommonVectorValue.Of(leaver));
        Assert.Empty(scene.deck.GetListCardId(b));
        Assert.Null(scene.GetPlayerFromUsername(leaver));

        // The user's own chat line shows by the user's own avatar.
        client.Tap(GameScene.BTN_CHAT);
        client.Tap("Chúc may mắn!");
        Assert.NotNull(scene.gameEffect.GetChatBubbleFree(Constants.GAMEPOS_ME));
        // The bubble's 2.5 s.
        client.Wait(3);

        // The user stands up: the own avatar and the own row go, and every free seat offers its button.
        client.Push(POKER_STAND_UP, CommonVectorValue.Of(client.Account.Username));
        Assert.Empty(scene.deck.GetListCardId(me));
        Assert.False(scene.GetAvatarIngame(Constants.GAMEPOS_ME)!.Node.ActiveSelf);
        client.Wait(1);
        for (var seat = 0; seat < 5; seat++) Assert.Equal(scene.GetPlayerFromServerPos(seat) == null, client.CanTap("sit-" + seat));
        client.SaveShot("xito/stood-up-by-hand");
    }

    /// <summary>Seats the user and silences the server, keeping the user's seat and two others'.</summary>
    internal static (XitoScene Scene, int Me, int A, int B) SitAndMute(PracticeClient client)
    {
        var table = Seating.SitDown<XitoTable>(client, "xito");
        client.Tap("sit-" + table.FreePositions.First());
        client.Tap("Đồng ý");
        var scene = client.Find<XitoScene>();
        client.WaitUntil(() => scene.serverPos6h >= 0, 5, "the user's seat");
        client.WaitForPopupsToClose();
        client.Connection.Muted = true;

        // The table's turn time holds both: the seconds to choose in its hundreds, those of a betting turn below.
        Assert.Equal(1020, GameData.main.gamebTime);
        Assert.Equal((10, 20), (scene.timeSelectCard, scene.timeTurn));
        var others = scene.lstPlayer.Where(player => !GameScene.isMe(player.username)).Select(player => player.serverPos).Order().ToList();
        return (scene, scene.serverPos6h, others[0], others[1]);
    }

    /// <summary>A row under a top seat is centred 80 below its avatar; at the sides it starts beside the avatar, level with it.</summary>
    internal static void AssertRowsBesideTheirAvatars(XitoScene scene, IEnumerable<int> seats)
    {
        const float w = 89 * 0.7f, h = 116 * 0.7f, step = 0.8f * w;
        foreach (var seat in seats)
        {
            var clientPos = scene.GetClientPos(seat);
            var a = scene.deck.GetAvatarAnchorPosition(clientPos);
            var cards = scene.deck.GetListCard(seat)!.Where(card => card.activeSelf).ToList();
            var width = w + step * (cards.Count - 1);
            var start = clientPos switch
            {
                2 or 3 => new Vector2(a.X - width / 2 + w / 2, a.Y - 80 - h / 2),
                1 => new Vector2(a.X + 80 + w / 2, a.Y),
                _ => new Vector2(a.X - 30 - width - w / 2, a.Y),
            };
            for (var i = 0; i < cards.Count; i++)
            {
                Assert.Equal(start.X + step * i, cards[i].anchoredPosition.X, 0.01f);
                Assert.Equal(start.Y, cards[i].anchoredPosition.Y, 0.01f);
            }
        }
    }

    internal static GambPlayerResult Row(string username, int seat, long stack, long money, long balance, int[] cards)
    {
        var row = new GambPlayerResult { username = username, tlThoi = seat, balance = stack, money = money, position = balance };
        row.lstCardId.AddRange(cards);
        return row;
    }

    static string Money(XitoScene scene, int gamepos) => Seating.ShownMoney(scene, gamepos);

    internal static RoundTime Ring(XitoScene scene, int gamepos) => scene.GetAvatarIngame(gamepos)!.roundTime;

    internal static bool Darkened(Card card) =>
        card.rect.AllInChildren<Picture>().Any(mark => mark.ActiveSelf && mark.Sprite == Util.LoadSpriteGameb("card_shade"));
}
