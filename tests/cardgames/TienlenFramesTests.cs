using Kivra.CardGames.Tienlen;
using Kivra.Practice.TienLen;
using static varn.proto.IService;

namespace Kivra.CardGames.Tests;

/// <summary>Frames written out by hand from the payload tables, so that the server and the client cannot share a misreading.</summary>
public sealed class TienlenFramesTests
{
    [Fact]
    public void A_chop_a_skip_a_kick_and_a_result_written_by_hand_show_as_the_tables_say()
    {
        using var client = PracticeClient.AtHome();
        Seating.SitDown<TienLenTable>(client, TienLenGame.TienLen);
        var scene = client.Find<TienlenScene>();
        client.Connection.Muted = true;

        var me = client.Account.Username;
        var (left, top, right) = (Seat(scene, 9), Seat(scene, 0), Seat(scene, 3));

        // 91: ints [any, seconds].
        client.Push(SET_QUICK_PLAY, CommonVectorValue.Of(0, 25));
        Assert.True(client.Sees("25s/lượt"));

        // 54: the user's cards, and who opens.
        client.Push(START_GAME, CommonVectorValue.Of(0, 5, 9, 13, 17, 21, 25, 29, 33, 37, 41, 45, 49).Add(left.username));
        client.Wait(2);
        Assert.Equal(13, scene.card6h.lstCard.Count);

        // 57: cards; s[0] player, s[1] next, s[3] chop code, s[4] cards left, s[5] loss, s[6] player's balance, s[7] victim,
        // s[8] victim's balance, s[9] gain. The left player chops the top player's 2: TỨ QUÝ, 2,000 from the top seat to the left one.
        client.Push(DROP_CARD, CommonVectorValue.Of(48).Add(top.username, left.username, "", "0", "12", "0", "0", "", "0", "0"));
        client.Push(DROP_CARD, CommonVectorValue.Of(1, 2, 3, 4).Add(left.username, me, "", "2", "9", "2000", "3000000", top.username, "1234000", "2000"));
        client.Wait(0.6);
        Assert.True(client.Sees("TỨ QUÝ"));
        Assert.Equal([1, 2, 3, 4], scene.deck.GetListCardIdLastDrop());
        Assert.Equal(("3,000,000", "1,234,000"), (Seating.ShownMoney(scene, 9), Seating.ShownMoney(scene, 0)));
        Assert.Contains(client.All<TienlenCardLeft>(), badge => badge.Node.GetInChildren<Label>()!.Text == "9");
        Assert.Equal(TienlenScene.GROUP_SKIP, scene.actionGameGroup.currentGroupId);
        client.SaveShot("tienlen/chop");

        // 72: s[0] who skipped, s[1] next; n[0] 1 ends the round of plays and clears the table.
        client.Push(TIENLEN_SKIP_TURN, CommonVectorValue.Of(1).Add(me, right.username));
        Assert.Empty(scene.deck.GetListCardIdLastDrop());
        Assert.Equal(TienlenScene.GROUP_XEPBAI, scene.actionGameGroup.currentGroupId);

        // 52: s[0] leaver, s[1] new host, s[2] on turn; n[0] 1 kicked, n[1] round ended.
        client.Push(LEAVE_TABLE, CommonVectorValue.Of(1, 0).Add(right.username, me, me));
        Assert.True(client.Sees(right.GetName() + " đã bị kick!") && client.Sees("Bạn đã thành chủ bàn!"));
        Assert.Null(scene.GetPlayerFromUsername(right.username));
        Assert.Equal(TienlenScene.GROUP_SKIP, scene.actionGameGroup.currentGroupId);

        // 62: a result; bigWinner 8 is THẮNG 3 BÍCH, point bit 0x01 THỐI 2, shown 2 s later.
        var result = new GambResultResponse();
        result.lstResult.Add(new GambPlayerResult { username = me, balance = 10_020_000, money = 20_000, bigWinner = 8 });
        result.lstResult.Add(new GambPlayerResult { username = top.username, balance = 1_214_000, money = -20_000, point = 0x01, lstCardId = { 50, 51 } });
        client.Push(TINH_DIEM, result);
        Assert.Equal(10_020_000, GameData.main.GetBalance());
        client.Wait(2.2);
        Assert.True(client.Sees("THẮNG 3 BÍCH"));
        client.Wait(1.6);
        Assert.True(client.Sees("THỐI 2"));
        Assert.Equal(("10,020,000", "1,214,000"), (Seating.ShownMoney(scene, 6), Seating.ShownMoney(scene, 0)));
        client.SaveShot("tienlen/result-by-hand");
    }

    static BasePlayer Seat(TienlenScene scene, int gamepos) => scene.GetPlayerFromClientPos(gamepos)!;
}
