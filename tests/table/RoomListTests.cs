using Kivra.Services;

namespace Kivra.Table.Tests;

public sealed class RoomListTests
{
    [Fact]
    public void Invitations_are_answered_one_at_a_time_until_all_are_refused_and_the_balance_opens_the_shop()
    {
        using var client = PracticeClient.AtHome();
        var room = client.Module<TableHall>()[Constants.CODE_TLMN];
        OpenRooms(client);
        Assert.True(client.Sees("Chưa mở"));
        Assert.False(client.CanTap("Cửa 8"));

        // A second invitation while the first is asked is dropped; after "Từ chối tất cả" every later one is.
        room.Invite(client.Account);
        client.WaitForText("MỜI CHƠI");
        room.Invite(client.Account);
        client.Step(3);
        Assert.Single(client.All<PopupConfirm>());
        client.SaveShot("table/invitation");
        client.Tap("Từ chối tất cả");
        client.Step(30);
        room.Invite(client.Account);
        client.Step(30);
        Assert.False(client.Sees("MỜI CHƠI"));

        // The room list's balance is the shop's door, as on the home screen.
        client.Tap("BoxMoney");
        client.WaitUntil(() => client.TryFind(PopupShop.NAME) != null, 5);
        client.Tap("Close");
        client.Step(30);

        // A fresh room list listens again, and an accepted invitation seats the player at the inviting table.
        client.Tap("btnBack");
        client.WaitForScreen(ScreenNames.HOME);
        OpenRooms(client);
        room.Invite(client.Account);
        client.WaitForText("MỜI CHƠI");
        client.Tap("Đồng ý");
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        Assert.Equal(room.Stakes.Where(stake => stake > 0).Min(), client.Module<TableHall>().TableOf(client.Account)!.Stake);
    }

    static void OpenRooms(PracticeClient client)
    {
        client.Tap("Game bài");
        client.Tap(Constants.CODE_TLMN);
        client.WaitForScreen(GameScene.TABLE_SCENE);
    }
}
