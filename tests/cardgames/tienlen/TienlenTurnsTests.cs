using Kivra.CardGames.Tienlen;
using Kivra.Practice.TienLen;
using static varn.proto.IService;

namespace Kivra.CardGames.Tests.Tienlen;

/// <summary>A Tien len and a Sam table driven by frames written by hand, checked seat by seat and card by card.</summary>
public sealed class TienlenTurnsTests
{
    // A played card is 100 units high: 89 × 0.86206895 wide, each card 0.75 of a width right of the one before.
    const float PLAYED_W = 89 * 0.86206895f, STEP = 0.75f * PLAYED_W, FRAME = 1 / 60f;

    [Fact]
    public void The_deal_the_first_tap_a_play_and_a_chop_show_and_send_what_the_turn_allows()
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client, TienLenGame.TienLen);
        var me = client.Account.Username;
        var (left, top, right) = Others(scene);

        // The user opens: only the play button, a badge of 13 at each other seat and none at the user's, the user's ring runs.
        client.Push(START_GAME, CommonVectorValue.Of(8, 14, 16, 21, 30).Add(me));
        Assert.Contains("deal_13", SoundHandler.main.editor!.Playing);
        Assert.Equal(["Đánh bài"], Shown(scene));
        Assert.Equal(["13", "13", "13"], Badges(client));
        Assert.Equal(5, scene.card6h.lstCard.Count(card => card.activeSelf));
        client.Wait(1.5);

        // Nothing selected: a toast, nothing sent.
        client.Tap("Đánh bài");
        Assert.True(client.Sees("Hãy chọn quân bài để đánh"));
        Assert.Empty(client.Requests(DROP_CARD));

        // The left seat plays 5♣ 6♣ 7♥ with ten cards left: three cards fan out from the middle, the user may skip or beat it.
        client.Push(DROP_CARD, CommonVectorValue.Of(9, 13, 19).Add(left.username, me, "", "0", "10", "0", "0", "", "0", "0"));
        Assert.Equal(["Bỏ lượt", "Đánh bài"], Shown(scene));
        Assert.Contains("10", Badges(client));
        Assert.Contains("danh_bai", SoundHandler.main.editor!.Playing);
        client.Wait(1);
        var played = OnTable(client, scene);
        Assert.Equal([9, 13, 19], played.Select(card => card.cardId));
        Assert.All(played.Select((card, i) => card.anchoredPosition.X - (i - 1) * STEP), x => Assert.InRange(x, -0.01f, 0.01f));
        Assert.All(played, card => Assert.InRange(card.anchoredPosition.Y, -0.01f, 0.01f));
        Assert.All(played, card => Assert.InRange(card.rotation, -35, 35));
        Assert.All(played, card => Assert.Equal(100, card.GetHeight(), 0.01f));
        client.SaveShot("tienlen/hand-written-play");

        // The first tap on 6♦ lifts 6♦ 7♠ 8♣, the set that beats 7♥; the second tap drops only the tapped card.
        var lift = 0.3f * Card.HEIGHT_DEF;
        var rest = scene.card6h.GetCardById(8)!.anchoredPosition.Y;
        client.Tap(scene.card6h.GetCardById(14)!.rect);
        Assert.Equal([14, 16, 21], scene.card6h.GetListCardIdSelected());
        client.Wait(0.5);
        Assert.Equal(rest + lift, scene.card6h.GetCardById(16)!.anchoredPosition.Y, 0.01f);
        client.Tap(scene.card6h.GetCardById(21)!.rect);
        Assert.Equal([14, 16], scene.card6h.GetListCardIdSelected());

        // The play goes in hand order, whatever the order of the taps; the hand waits for the server.
        client.Tap(scene.card6h.GetCardById(21)!.rect);
        client.Tap("Đánh bài");
        Assert.Equal([14L, 16, 21], client.Requests(DROP_CARD).Single().Vector().lstIntValue);
        Assert.Equal(5, scene.card6h.lstCard.Count(card => card.activeSelf));
        client.Tap("Bỏ lượt");
        Assert.Single(client.Requests(TIENLEN_SKIP_TURN));

        // The server takes it: the cards leave the hand for the table, the top seat is on turn.
        client.Push(DROP_CARD, CommonVectorValue.Of(14, 16, 21).Add(me, top.username, "", "0", "2", "0", "0", "", "0", "0"));
        Assert.Equal(["Xếp bài"], Shown(scene));
        Assert.Equal([8, 30], scene.card6h.lstCard.Where(card => card.activeSelf).Select(card => card.cardId));
        client.Wait(1);
        Assert.Equal([14, 16, 21], OnTable(client, scene).TakeLast(3).Select(card => card.cardId));
        Assert.All(OnTable(client, scene).TakeLast(3).Select((card, i) => card.anchoredPosition.X - (i - 1) * STEP),
            x => Assert.InRange(x, -0.01f, 0.01f));

        // The top seat chops with four 7s: 25,000 from the user; its code is TỨ QUÝ.
        var balance = GameData.main.GetBalance();
        client.Push(DROP_CARD, CommonVectorValue.Of(16, 17, 18, 19)
            .Add(top.username, right.username, "", "2", "5", "25000", "1025000", me, "975000", "25000"));
        client.Wait(0.6);
        Assert.True(client.Sees("TỨ QUÝ") && client.Sees("-25,000") && client.Sees("+25,000"));
        Assert.Equal(975_000, GameData.main.GetBalance());
        Assert.NotEqual(balance, GameData.main.GetBalance());
        client.SaveShot("tienlen/hand-written-chop");

        // A play from the last seat with no cards left hides every badge and shows that it is out.
        client.Push(DROP_CARD, CommonVectorValue.Of(50).Add(right.username, me, "", "abc", "0", "0", "0", "", "0", "0"));
        Assert.Empty(Badges(client));
        Assert.True(client.Sees("Hết bài"));

        // A skip that ends the round clears the table and leaves the user only the play button; a first tap then only toggles.
        client.Push(TIENLEN_SKIP_TURN, CommonVectorValue.Of(1).Add(left.username, me));
        Assert.Empty(OnTable(client, scene));
        Assert.True(client.Sees("Bỏ lượt"));
        Assert.Equal(["Đánh bài"], Shown(scene));
        client.Tap(scene.card6h.GetCardById(30)!.rect);
        Assert.Equal([30], scene.card6h.GetListCardIdSelected());

        // A player who is not at the table still moves the turn but draws nothing.
        client.Push(DROP_CARD, CommonVectorValue.Of(40).Add("nobody", left.username, "", "0", "3", "0", "0", "", "0", "0"));
        Assert.Empty(OnTable(client, scene));
        Assert.Equal(["Xếp bài"], Shown(scene));
    }

    [Fact]
    public void A_result_shows_after_two_seconds_and_reveals_other_hands_beside_their_seats()
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client, TienLenGame.TienLen);
        var me = client.Account.Username;
        var (left, top, right) = Others(scene);
        client.Push(START_GAME, CommonVectorValue.Of(8, 14, 16, 21, 30).Add(me));
        client.Wait(1.5);

        var result = new GambResultResponse();
        result.lstResult.Add(new GambPlayerResult { username = left.username, money = 12_000, balance = 512_000, bigWinner = 8, lstCardId = { 3, 7, 11, 15, 19, 23, 27 } });
        result.lstResult.Add(new GambPlayerResult { username = me, money = -12_000, balance = 9_988_000, point = 0x05, lstCardId = { 8, 30 } });
        result.lstResult.Add(new GambPlayerResult { username = right.username, money = 0, balance = 500_000, lstCardId = { 40, 41, 42, 43 } });
        result.lstResult.Add(new GambPlayerResult { username = top.username, money = 0, balance = 500_000, bigWinner = 0 });
        client.Push(TINH_DIEM, result);
        Assert.Empty(Shown(scene));
        client.Wait(2 - 2 * FRAME);
        Assert.False(client.Sees("THẮNG 3 BÍCH"));
        client.Wait(3 * FRAME);
        Assert.True(client.Sees("THẮNG 3 BÍCH") && client.Sees("+12,000") && client.Sees("-12,000"));
        Assert.Contains("lose", SoundHandler.main.editor!.Playing);
        Assert.DoesNotContain(Texts(), text => text == "THẮNG");

        // Seven cards at the left seat in rows of five, 0.7 of a card apart, from 65 right of the avatar and 50 above it; four
        // at the right seat end 65 left of it. The user's own cards are not revealed.
        client.Wait(1);
        var w = scene.deck.widthCard;
        var h = scene.deck.heightCard;
        var a = scene.deck.GetAvatarAnchorPosition(9);
        var atLeft = OnTable(client, scene).Where(card => card.cardId is 3 or 7 or 11 or 15 or 19 or 23 or 27).ToList();
        Assert.Equal(7, atLeft.Count);
        for (var i = 0; i < 7; i++)
        {
            Assert.Equal(a.X + 65 + 0.7f * w * (i % 5), atLeft[i].anchoredPosition.X, 0.01f);
            Assert.Equal(a.Y + 50 - 0.7f * h * (i / 5), atLeft[i].anchoredPosition.Y, 0.01f);
        }
        var b = scene.deck.GetAvatarAnchorPosition(3);
        var atRight = OnTable(client, scene).Where(card => card.cardId is >= 40 and <= 43).ToList();
        Assert.Equal(b.X - 65 - w / 2, atRight[^1].anchoredPosition.X, 0.01f);
        Assert.Equal(b.Y + 50, atRight[0].anchoredPosition.Y, 0.01f);
        Assert.DoesNotContain(OnTable(client, scene), card => card.cardId is 8 or 30);
        client.SaveShot("tienlen/hand-written-reveal");

        // Penalties rise 1.5 s after the result shows, one above the other.
        client.Wait(0.6);
        Assert.True(client.Sees("THỐI 2") && client.Sees("THỐI TỨ QUÝ"));

        // 3.5 s after the result the table is cleared and the next deal announced.
        client.Wait(1.9);
        Assert.Empty(OnTable(client, scene));
        Assert.True(client.Sees("Ván bài sẽ bắt đầu trong giây lát!"));
    }

    [Fact]
    public void A_deal_within_two_seconds_of_a_result_cancels_its_display_and_its_clean_up()
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client, TienLenGame.TienLen);
        var me = client.Account.Username;
        var left = Seat(scene, 9);
        var result = new GambResultResponse();
        result.lstResult.Add(new GambPlayerResult { username = left.username, money = 12_000, balance = 512_000, bigWinner = 8, lstCardId = { 3, 7 } });
        client.Push(TINH_DIEM, result);
        client.Wait(1);
        client.Push(START_GAME, CommonVectorValue.Of(8, 14, 16, 21, 30).Add(me));
        client.Wait(5);
        Assert.False(client.Sees("THẮNG 3 BÍCH") || client.Sees("+12,000"));
        Assert.Empty(OnTable(client, scene));
        Assert.Equal(5, scene.card6h.lstCard.Count(card => card.activeSelf));
    }

    [Fact]
    public void A_resumed_deal_lays_the_table_at_once_and_a_payload_without_its_separator_puts_nothing_on_it()
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client, TienLenGame.TienLen);

        // The turn index names a server seat of [0, 9, 6, 3], here the user's; the play on the table is not the one to beat.
        var mine = Array.IndexOf([0, 9, 6, 3], scene.GetPlayerFromUsername(client.Account.Username)!.serverPos);
        client.Push(RESUME_GAME, CommonVectorValue.Of(mine, 5, 9, 13, -1, 20, 21));
        Assert.Equal([5, 9, 13], scene.card6h.lstCard.Where(card => card.activeSelf).Select(card => card.cardId));
        var table = OnTable(client, scene);
        Assert.Equal([20, 21], table.Select(card => card.cardId));
        Assert.Equal([-STEP / 2, STEP / 2], table.Select(card => MathF.Round(card.anchoredPosition.X, 2)), new Near());
        Assert.Equal(["Bỏ lượt", "Đánh bài"], Shown(scene));
        client.Tap(scene.card6h.GetCardById(9)!.rect);
        Assert.Equal([9], scene.card6h.GetListCardIdSelected());

        // A turn index outside 0 to 3 names nobody.
        client.Push(RESUME_GAME, CommonVectorValue.Of(7, 5, 9, -1));
        Assert.Equal([5, 9], scene.card6h.lstCard.Where(card => card.activeSelf).Select(card => card.cardId));
        Assert.Equal(["Bỏ lượt", "Đánh bài"], Shown(scene));

        client.Push(RESUME_GAME, CommonVectorValue.Of(1, 5, 9, 13));
        Assert.Equal([5, 9, 13], scene.card6h.lstCard.Where(card => card.activeSelf).Select(card => card.cardId));
        Assert.DoesNotContain(OnTable(client, scene), card => card.cardId is 1 or 5 or 9 or 13);
    }

    [Fact]
    public void A_sam_deal_opens_the_declaration_to_every_seat_and_each_answer_stops_its_ring()
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client, TienLenGame.Sam);
        var me = client.Account.Username;
        var (left, top) = (Seat(scene, 9), Seat(scene, 0));

        client.Push(START_GAME, CommonVectorValue.Of(0, 4, 8, 12, 16, 20, 24, 28, 32, 36).Add(me));
        Assert.Contains("deal_10", SoundHandler.main.editor!.Playing);
        Assert.DoesNotContain("deal_13", SoundHandler.main.editor!.Playing);
        Assert.Empty(Badges(client));
        Assert.Equal(["Báo sâm", "Bỏ sâm"], Shown(scene));
        client.Wait(1);

        // Declaring asks first; "Huỷ" sends nothing.
        client.Tap("Báo sâm");
        client.WaitForText("Bạn có chắc chắn muốn báo sâm?", 2);
        Assert.True(client.Sees("THÔNG BÁO") && client.CanTap("Báo") && client.CanTap("Huỷ"));
        client.Tap("Huỷ");
        client.WaitForPopupsToClose();
        Assert.Empty(client.Requests(BAO_SAM));
        client.Tap("Bỏ sâm");
        Assert.Equal(1, client.Requests(BAO_SAM).Single().Number());

        // The user's own answer hides the buttons and changes no turn; another's answer names the player on turn.
        client.Push(BAO_SAM, CommonVectorValue.Of(0).Add(me, ""));
        Assert.True(client.Sees("Báo sâm"));
        Assert.Empty(Shown(scene));
        client.Push(BAO_SAM, CommonVectorValue.Of(1).Add(left.username, top.username));
        Assert.True(client.Sees("Bỏ sâm"));
        Assert.Equal(["Xếp bài"], Shown(scene));
        client.Wait(2.6);
        Assert.False(client.Sees("Bỏ sâm"));

        // One card left in Sam: "Báo 1" and never a badge.
        client.Push(DROP_CARD, CommonVectorValue.Of(44).Add(top.username, me, "", "0", "1", "0", "0", "", "0", "0"));
        Assert.True(client.Sees("Báo 1"));
        Assert.Empty(Badges(client));
    }

    // A play of the left seat onto the user; s[3] chop code, s[5] the top seat's loss, s[9] the left seat's gain.
    [Theory]
    [InlineData("2", "12000", false, "12000", "TỨ QUÝ", "-12,000", "+12,000")]
    [InlineData("1", "12000", false, "12000", "3 ĐÔI THÔNG", "-12,000", "+12,000")]
    [InlineData("3", "12000", false, "12000", "4 ĐÔI THÔNG", "-12,000", "+12,000")]
    [InlineData("7", "12000", false, "12000", null, "-12,000", "+12,000")]
    [InlineData("2", "0", false, "12000", "TỨ QUÝ", null, "+12,000")]
    [InlineData("2", "12000", true, "12000", "TỨ QUÝ", "-12,000", "+12,000")]
    [InlineData("abc", "12000", false, "12000", null, null, null)]
    [InlineData("2", "1234567", false, "1234567", "TỨ QUÝ", "-1,234,567", "+1,234,567")]
    public void A_chop_moves_only_the_money_its_code_and_amounts_allow_and_names_the_chop(string code, string loss, bool userLoses, string gain,
        string? label, string? lost, string? won)
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client, TienLenGame.TienLen);
        var me = client.Account.Username;
        var (left, top, _) = Others(scene);
        var victim = userLoses ? me : top.username;
        client.Push(START_GAME, CommonVectorValue.Of(8, 14, 16, 21, 30).Add(left.username));
        client.Wait(1.5);
        var (leftMoney, topMoney, balance) = (Seating.ShownMoney(scene, 9), Seating.ShownMoney(scene, 0), GameData.main.GetBalance());

        client.Push(DROP_CARD, CommonVectorValue.Of(20, 21, 22, 23).Add(left.username, me, "", code, "5", loss, "88000", victim, "40000", gain));
        client.Wait(0.6);
        string[] chops = ["TỨ QUÝ", "3 ĐÔI THÔNG", "4 ĐÔI THÔNG"];
        Assert.Equal(label is null ? [] : [label], chops.Where(chop => Texts().Contains(chop)));
        Assert.Equal(lost is not null, Texts().Any(text => text == lost));
        Assert.Equal(won is not null, Texts().Any(text => text == won));
        Assert.DoesNotContain(Texts(), text => text.Length > 1 && text[0] is '+' or '-' && text != lost && text != won);
        Assert.Equal(won is null ? leftMoney : "88,000", Seating.ShownMoney(scene, 9));
        Assert.Equal(lost is not null && !userLoses ? "40,000" : topMoney, Seating.ShownMoney(scene, 0));
        Assert.Equal(lost is not null && userLoses ? 40_000 : balance, GameData.main.GetBalance());
        Assert.Equal(["Bỏ lượt", "Đánh bài"], Shown(scene));
    }

    [Fact]
    public void One_card_left_in_tien_len_is_a_badge_and_no_bubble_and_the_right_seats_reveal_ends_left_of_it_in_rows_of_five()
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client, TienLenGame.TienLen);
        var me = client.Account.Username;
        var (left, _, right) = Others(scene);
        client.Push(START_GAME, CommonVectorValue.Of(8, 14, 16, 21, 30).Add(left.username));
        client.Wait(1.5);
        client.Push(DROP_CARD, CommonVectorValue.Of(44).Add(left.username, me, "", "0", "1", "0", "0", "", "0", "0"));
        Assert.False(client.Sees("Báo 1"));
        Assert.Contains("1", Badges(client));

        var result = new GambResultResponse();
        result.lstResult.Add(new GambPlayerResult { username = right.username, money = 2000, balance = 502_000, lstCardId = { 0, 1, 2, 3, 4, 5, 6 } });
        result.lstResult.Add(new GambPlayerResult { username = me, money = 0, balance = 9_998_000, lstCardId = { 8, 30 } });
        client.Push(TINH_DIEM, result);
        client.Wait(3);
        Assert.Contains("lose", SoundHandler.main.editor!.Playing);
        Assert.DoesNotContain("bigwin", SoundHandler.main.editor!.Playing);
        var (w, h) = (scene.deck.widthCard, scene.deck.heightCard);
        var a = scene.deck.GetAvatarAnchorPosition(3);
        var x0 = a.X - 65 - w / 2 - 0.7f * w * 4;
        var shown = OnTable(client, scene).Where(card => card.cardId is >= 0 and <= 6).ToList();
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], shown.Select(card => card.cardId));
        for (var i = 0; i < 7; i++)
        {
            Assert.Equal(x0 + 0.7f * w * (i % 5), shown[i].anchoredPosition.X, 0.01f);
            Assert.Equal(a.Y + 50 - 0.7f * h * (i / 5), shown[i].anchoredPosition.Y, 0.01f);
        }
        Assert.DoesNotContain(OnTable(client, scene), card => card.cardId is 8 or 30);
    }

    [Fact]
    public void A_won_result_plays_the_big_win_sound_for_the_user()
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client, TienLenGame.TienLen);
        client.Push(START_GAME, CommonVectorValue.Of(8, 14, 16, 21, 30).Add(client.Account.Username));
        client.Wait(1.5);
        var result = new GambResultResponse();
        result.lstResult.Add(new GambPlayerResult { username = client.Account.Username, money = 2000, balance = 10_002_000 });
        client.Push(TINH_DIEM, result);
        Assert.Equal(10_002_000, GameData.main.GetBalance());
        Assert.Empty(Shown(scene));
        client.Wait(2.1);
        Assert.Contains("bigwin", SoundHandler.main.editor!.Playing);
        Assert.True(client.Sees("+2,000") && client.Sees("THẮNG"));
    }

    [Fact]
    public void A_leave_names_a_new_host_only_once_and_moves_the_turn_only_while_a_round_runs()
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client, TienLenGame.TienLen);
        var me = client.Account.Username;
        var (left, top, right) = Others(scene);

        // No round: the turn stays where it was, and nothing is offered.
        client.Push(LEAVE_TABLE, CommonVectorValue.Of(0, 1).Add(right.username, me, me));
        Assert.True(client.Sees("Bạn đã thành chủ bàn!"));
        Assert.False(client.Sees(" đã bị kick!"));
        Assert.Empty(Shown(scene));
        // The toast's two seconds.
        client.Wait(2.5);

        // A round with a play on the table: the user already hosts, so no toast; the end of the round clears the table.
        client.Push(START_GAME, CommonVectorValue.Of(8, 14, 16, 21, 30).Add(left.username));
        client.Wait(1.5);
        client.Push(DROP_CARD, CommonVectorValue.Of(44).Add(left.username, top.username, "", "0", "12", "0", "0", "", "0", "0"));
        client.Wait(1);
        client.Push(LEAVE_TABLE, CommonVectorValue.Of(0, 1).Add(top.username, me, me));
        Assert.False(client.Sees("Bạn đã thành chủ bàn!"));
        Assert.Empty(OnTable(client, scene));
        Assert.Equal(["Đánh bài"], Shown(scene));
    }

    [Fact]
    public void A_ring_that_runs_out_sends_nothing_a_play_goes_in_the_hands_order_and_a_skip_is_an_empty_frame()
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client, TienLenGame.TienLen);
        var me = client.Account.Username;
        var left = Seat(scene, 9);
        client.Push(START_GAME, CommonVectorValue.Of(40, 3, 17, 8, 30).Add(me));
        client.Wait(31);
        Assert.Empty(client.Requests(DROP_CARD));
        Assert.Empty(client.Requests(TIENLEN_SKIP_TURN));

        // Nothing lies on the table, so the first tap only lifts the card; the play keeps the order the hand was dealt in.
        client.Tap(scene.card6h.GetCardById(17)!.rect);
        client.Tap(scene.card6h.GetCardById(40)!.rect);
        client.Tap("Đánh bài");
        Assert.Equal([40L, 17], client.Requests(DROP_CARD).Single().Vector().lstIntValue);
        Assert.Empty(client.Requests(DROP_CARD).Single().Vector().lstStringValue);

        client.Push(DROP_CARD, CommonVectorValue.Of(40, 17).Add(me, left.username, "", "0", "3", "0", "0", "", "0", "0"));
        client.Push(DROP_CARD, CommonVectorValue.Of(44, 45).Add(left.username, me, "", "0", "11", "0", "0", "", "0", "0"));
        client.Wait(1);
        // Both plays lie on the table, the later one on top; it is the one to beat.
        Assert.Equal([40, 17, 44, 45], OnTable(client, scene).Select(card => card.cardId));
        Assert.Equal([44, 45], scene.deck.GetListCardIdLastDrop());
        client.Tap("Bỏ lượt");
        Assert.Empty(client.Requests(TIENLEN_SKIP_TURN).Single().Payload);
    }

    [Fact]
    public void Penalties_rise_a_second_and_a_half_after_the_result_and_a_deal_then_cancels_the_clean_up()
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client, TienLenGame.TienLen);
        var me = client.Account.Username;
        var left = Seat(scene, 9);
        client.Push(START_GAME, CommonVectorValue.Of(8, 14, 16, 21, 30).Add(me));
        client.Wait(1.5);
        var result = new GambResultResponse();
        result.lstResult.Add(new GambPlayerResult { username = left.username, money = -3000, balance = 497_000, point = 0x1A, bigWinner = 9, lstCardId = { 3, 7 } });
        client.Push(TINH_DIEM, result);
        client.Wait(2.05);
        Assert.True(client.Sees("ĐỀN 3 BÍCH") && client.Sees("-3,000"));
        client.Wait(1.3);
        Assert.False(client.Sees("THUA CÓNG") || client.Sees("THỐI 3 ĐÔI THÔNG") || client.Sees("THỐI 4 ĐÔI THÔNG"));
        client.Wait(0.2);
        Assert.True(client.Sees("THUA CÓNG") && client.Sees("THỐI 3 ĐÔI THÔNG") && client.Sees("THỐI 4 ĐÔI THÔNG"));

        // A deal 3.55 s after the result keeps the table from being cleared and the start from being announced.
        client.Push(START_GAME, CommonVectorValue.Of(0, 5, 9, 13).Add(left.username));
        client.Wait(4);
        Assert.False(client.Sees("Ván bài sẽ bắt đầu trong giây lát!") || client.Sees("Hãy đợi người khác vào bàn để ván chơi bắt đầu!"));
        Assert.Equal([0, 5, 9, 13], scene.card6h.lstCard.Where(card => card.activeSelf).Select(card => card.cardId));
        client.Push(DROP_CARD, CommonVectorValue.Of(20).Add(left.username, me, "", "0", "12", "0", "0", "", "0", "0"));
        client.Wait(1);
        Assert.Contains(OnTable(client, scene), card => card.cardId == 20);
    }

    [Fact]
    public void A_sam_deal_runs_every_ring_and_an_answer_with_nobody_on_turn_changes_no_turn()
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client, TienLenGame.Sam);
        var left = Seat(scene, 9);
        client.Push(START_GAME, CommonVectorValue.Of(0, 4, 8, 12, 16, 20, 24, 28, 32, 36).Add(left.username));
        Assert.All(scene.lstPlayer, player => Assert.True(scene.GetAvatarIngame(player.clientPos)!.roundTime.onRun, player.username));
        Assert.Equal(["Báo sâm", "Bỏ sâm"], Shown(scene));
        client.Push(BAO_SAM, CommonVectorValue.Of(1).Add(left.username, ""));
        Assert.True(client.Sees("Bỏ sâm"));
        Assert.False(scene.GetAvatarIngame(9)!.roundTime.onRun);
        Assert.True(scene.GetAvatarIngame(6)!.roundTime.onRun);
        Assert.Equal(["Báo sâm", "Bỏ sâm"], Shown(scene));
    }

    [Fact]
    public void A_skip_that_does_not_end_the_round_keeps_the_play_and_a_result_row_of_a_stranger_shows_nothing()
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client, TienLenGame.TienLen);
        var me = client.Account.Username;
        var (left, top, _) = Others(scene);
        client.Push(START_GAME, CommonVectorValue.Of(8, 14, 16, 21, 30).Add(left.username));
        client.Wait(1.5);
        client.Push(DROP_CARD, CommonVectorValue.Of(20).Add(left.username, top.username, "", "0", "12", "0", "0", "", "0", "0"));
        client.Wait(1);
        client.Push(TIENLEN_SKIP_TURN, CommonVectorValue.Of(0).Add(top.username, me));
        Assert.Equal([20], OnTable(client, scene).Select(card => card.cardId));
        Assert.Equal(["Bỏ lượt", "Đánh bài"], Shown(scene));

        var result = new GambResultResponse();
        result.lstResult.Add(new GambPlayerResult { username = "ghost", money = 9000, balance = 1, bigWinner = 1, lstCardId = { 40, 41 } });
        result.lstResult.Add(new GambPlayerResult { username = left.username, money = 4000, balance = 504_000, bigWinner = 0 });
        client.Push(TINH_DIEM, result);
        client.Wait(2.1);
        Assert.True(client.Sees("+4,000") && client.Sees("THẮNG"));
        Assert.False(client.Sees("+9,000") || client.Sees("SẢNH RỒNG"));
        Assert.DoesNotContain(OnTable(client, scene), card => card.cardId is 40 or 41);
    }

    [Fact]
    public void A_play_that_names_nobody_on_turn_moves_no_ring_and_the_users_ring_turns_orange_at_half_its_turn_and_red_at_three_quarters()
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client, TienLenGame.TienLen);
        var me = client.Account.Username;
        var (left, top, _) = Others(scene);
        client.Push(START_GAME, CommonVectorValue.Of(8, 14, 16, 21, 30).Add(left.username));
        client.Push(DROP_CARD, CommonVectorValue.Of(20).Add(left.username, me, "", "0", "12", "0", "0", "", "0", "0"));
        var ring = scene.GetAvatarIngame(6)!.roundTime;
        Assert.Equal(ring.colorG, ring.m_ImgTime.Color);

        // Ten seconds into the user's turn the top seat plays with nobody named next: the buttons and the rings stay, the sound plays.
        client.Wait(10);
        client.Push(DROP_CARD, CommonVectorValue.Of(24).Add(top.username, "", "", "0", "12", "0", "0", "", "0", "0"));
        Assert.Equal(["Bỏ lượt", "Đánh bài"], Shown(scene));
        Assert.Contains("danh_bai", SoundHandler.main.editor!.Playing);
        Assert.Equal([6], scene.lstPlayer.Select(player => player.clientPos).Where(seat => scene.GetAvatarIngame(seat)!.roundTime.onRun));

        // The turn is 30 s: orange past 15 s, red past 22.5 s, gone at 30 s.
        foreach (var (after, colour) in new[] { (4.8, ring.colorG), (0.3, ring.colorO), (7.2, ring.colorO), (0.3, ring.colorR) })
        {
            client.Wait(after);
            Assert.Equal(colour, ring.m_ImgTime.Color);
        }
        client.Wait(7.5);
        Assert.False(ring.onRun || ring.m_ImgTime.ActiveSelf);
    }

    [Fact]
    public void The_turn_asks_for_a_suggestion_at_the_first_tap_after_it_comes_from_someone_else_and_only_a_tap_uses_the_ask_up()
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client, TienLenGame.TienLen);
        var me = client.Account.Username;
        var (left, top, _) = Others(scene);

        // 3♠, the pair 5♠ 5♣, 8♠, 10♦: the pair is the only set that beats a pair of 4s.
        client.Push(START_GAME, CommonVectorValue.Of(0, 8, 9, 20, 30).Add(left.username));
        client.Wait(1.5);
        client.Push(DROP_CARD, CommonVectorValue.Of(4, 5).Add(left.username, me, "", "0", "11", "0", "0", "", "0", "0"));

        // The user lets the turn go untouched, and it comes back from the left seat: the first tap still asks.
        client.Push(TIENLEN_SKIP_TURN, CommonVectorValue.Of(0).Add(me, left.username));
        client.Push(DROP_CARD, CommonVectorValue.Of(6, 7).Add(left.username, me, "", "0", "9", "0", "0", "", "0", "0"));
        client.Tap(scene.card6h.GetCardById(8)!.rect);
        Assert.Equal([8, 9], scene.card6h.GetListCardIdSelected());
        client.Tap(scene.card6h.GetCardById(8)!.rect);
        client.Tap(scene.card6h.GetCardById(9)!.rect);
        Assert.Empty(scene.card6h.GetListCardIdSelected());

        // A turn that comes to the user from the user asks nothing: the tap lifts only its card.
        client.Push(TIENLEN_SKIP_TURN, CommonVectorValue.Of(0).Add(top.username, me));
        client.Tap(scene.card6h.GetCardById(9)!.rect);
        Assert.Equal([9], scene.card6h.GetListCardIdSelected());
    }

    [Fact]
    public void The_users_play_flies_from_where_its_cards_lie_in_the_hand_to_the_middle_in_the_hands_order()
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client, TienLenGame.TienLen);
        var me = client.Account.Username;
        client.Push(START_GAME, CommonVectorValue.Of(40, 3, 17, 8, 30).Add(me));
        client.Wait(1.5);
        client.Tap(scene.card6h.GetCardById(17)!.rect);
        client.Tap(scene.card6h.GetCardById(40)!.rect);
        client.Wait(0.5);
        var (first, second) = (scene.card6h.GetCardById(40)!, scene.card6h.GetCardById(17)!);
        var (from40, from17) = (first.rect.WorldPosition, second.rect.WorldPosition);

        // The second card leaves 0.05 s after the first, which has moved one frame of its flight so far.
        client.Push(DROP_CARD, CommonVectorValue.Of(40, 17).Add(me, Seat(scene, 9).username, "", "0", "11", "0", "0", "", "0", "0"));
        Assert.Equal(from17, second.rect.WorldPosition, new NearPoint(0.5f));
        Assert.Equal(from40, first.rect.WorldPosition, new NearPoint(30));
        client.Wait(1);
        Assert.Equal([40, 17], OnTable(client, scene).Select(card => card.cardId));
        Assert.Equal([-STEP / 2, STEP / 2], OnTable(client, scene).Select(card => card.anchoredPosition.X), new Near());
        Assert.Equal(3, scene.card6h.lstCard.Count(card => card.activeSelf));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_user_leaving_goes_back_to_the_room_list_told_whether_he_was_kicked(int kicked, bool told)
    {
        using var client = PracticeClient.AtHome();
        var scene = Quiet(client, TienLenGame.TienLen);
        client.Push(LEAVE_TABLE, CommonVectorValue.Of(kicked, 0).Add(client.Account.Username, Seat(scene, 0).username, ""));
        Assert.Equal(told, GameData.main.isKicked);
        client.WaitUntil(() => client.All<TableScene>().Any(rooms => rooms.IsStarted), 5);
        Assert.Equal(told, client.Sees("Bạn bị kick khỏi bàn"));
    }

    /// <summary>The user at a table whose server stays quiet, so that every frame comes from the test.</summary>
    static TienlenScene Quiet(PracticeClient client, string code)
    {
        Seating.SitDown<TienLenTable>(client, code);
        var scene = client.Find<TienlenScene>();
        client.Connection.Muted = true;
        client.WaitUntilSettled();
        return scene;
    }

    static BasePlayer Seat(TienlenScene scene, int gamepos) => scene.GetPlayerFromClientPos(gamepos)!;

    /// <summary>The players at the left, top and right seats.</summary>
    static (BasePlayer Left, BasePlayer Top, BasePlayer Right) Others(TienlenScene scene) => (Seat(scene, 9), Seat(scene, 0), Seat(scene, 3));

    static string[] Shown(TienlenScene scene) =>
        [.. scene.actionGameGroup.GetListAction(scene.actionGameGroup.currentGroupId)?.Where(button => button.Node.ActiveInHierarchy).Select(button => button.text) ?? []];

    static string[] Badges(PracticeClient client) => [.. client.All<TienlenCardLeft>().Select(badge => badge.Node.GetInChildren<Label>()!.Text)];

    static List<Card> OnTable(PracticeClient client, TienlenScene scene) => [.. client.All<Card>().Where(card => card.rect.Parent == scene.deck.Node)];

    static IEnumerable<string> Texts() => HeadlessHost.Texts;

    sealed class NearPoint(float within) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= within;

        public int GetHashCode(Vector2 obj) => 0;
    }

    sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.02f;

        public int GetHashCode(float obj) => 0;
    }
}
