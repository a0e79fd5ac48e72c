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
        client.WaitUntilSettled();
        Assert.Single(client.All<PopupConfirm>());
        client.SaveShot("table/invitation");

        // "Từ chối" refuses this one only: the next invitation is asked again.
        client.Tap("Từ chối");
        client.WaitUntil(() => !client.All<PopupConfirm>().Any(), what: "the invitation to close");
        room.Invite(client.Account);
        client.WaitForText("MỜI CHƠI");
        Assert.Single(client.All<PopupConfirm>());
        client.Tap("Từ chối tất cả");
        client.WaitUntil(() => !client.All<PopupConfirm>().Any(), what: "the invitation to close");
        room.Invite(client.Account);
        client.WaitUntilSettled();
        Assert.False(client.Sees("MỜI CHƠI"));

        // The room list's balance is the shop's door, as on the home screen.
        client.Tap("BoxMoney");
        client.WaitUntil(() => client.TryFind(PopupShop.NAME) != null, 5);
        client.Tap("Close");
        client.WaitUntil(() => client.TryFind(PopupShop.NAME) == null, what: "the shop to close");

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

    [Fact]
    public void The_stake_list_opens_a_button_per_stake_and_a_stake_button_asks_for_a_table_of_exactly_its_stake()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("Game bài");
        client.Tap(Constants.CODE_PHOM);
        client.WaitForScreen(GameScene.TABLE_SCENE);
        Assert.True(client.Sees("PHỎM"));
        Assert.Equal([Constants.CODE_PHOM], client.Requests(IService.REQUEST_TABLE_PART_BY_PART).Last().Vector().lstStringValue);
        var gates = client.Find<TableScene>().Node.Descendants().Select(node => node.Get<GamebGate>()).OfType<GamebGate>().ToList();

        // The first number is no stake.
        client.Push(IService.GET_LIST_TABLE_BLIND, CommonVectorValue.Of(0, 1000, 5000));
        Assert.Equal(["Cửa 1", "Cửa 2"], Shown(gates).Select(Title));
        Assert.Equal(["1,000", "5,000"], Shown(gates).Select(Content));

        // A stake of 0 or less is not open: half transparent, and it cannot be tapped.
        client.Push(IService.GET_LIST_TABLE_BLIND, CommonVectorValue.Of(777, 0, -5, 2000));
        Assert.Equal(["Chưa mở", "Chưa mở", "2,000"], Shown(gates).Select(Content));
        Assert.Equal([0.5f, 0.5f, 1f], Shown(gates).Select(gate => gate.Node.Alpha));
        Assert.Equal([false, false, true], Shown(gates).Select(gate => client.CanTap(gate)));

        // More stakes than buttons: the buttons are filled and the rest left.
        long[] many = [0, .. Enumerable.Range(1, gates.Count + 2).Select(i => 1000L * i)];
        client.Push(IService.GET_LIST_TABLE_BLIND, CommonVectorValue.Of(many));
        Assert.Equal(gates.Count, Shown(gates).Count());
        client.Push(IService.GET_LIST_TABLE_BLIND, CommonVectorValue.Of(0L));
        Assert.Empty(Shown(gates));

        // At Xoc dia a stake reads as a range up to a thousand times it.
        GameData.main.gamecodeParent = Constants.CODE_XOCDIA;
        client.Push(IService.GET_LIST_TABLE_BLIND, CommonVectorValue.Of(0, 1000, 12500));
        Assert.Equal(["1,000 - 1,000,000", "12,500 - 12,500,000"], Shown(gates).Select(Content));
        GameData.main.gamecodeParent = Constants.CODE_PHOM;

        // A button that has no stake yet says so and asks for nothing.
        var asked = client.Requests(IService.JOIN_RANDOM_TABLE).Length;
        var unloaded = Game.main.canvasManager.nodeUI.Add(new GamebGate());
        unloaded.DoClick();
        client.Step();
        Assert.True(client.Sees("Chưa tải được dữ liệu bàn chơi!"));
        Assert.Equal(asked, client.Requests(IService.JOIN_RANDOM_TABLE).Length);
        unloaded.Node.Destroy();

        client.Push(IService.GET_LIST_TABLE_BLIND, CommonVectorValue.Of(0, 1000, 5000));
        client.Tap("Cửa 2");
        var join = client.Requests(IService.JOIN_RANDOM_TABLE).Last().Vector();
        Assert.Equal([5000L, 5000L], join.lstIntValue);
        Assert.Equal([Constants.CODE_PHOM], join.lstStringValue);
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        Assert.Equal(5000, GameData.main.tableBlind);
    }

    [Fact]
    public void A_player_kicked_from_a_table_is_told_once_on_the_room_list()
    {
        using var client = PracticeClient.AtHome();
        GameData.main.isKicked = true;
        OpenRooms(client);
        Assert.True(client.Sees("Bạn bị kick khỏi bàn"));
        client.Wait(2.1);
        Assert.False(client.Sees("Bạn bị kick khỏi bàn"));
        client.Tap("btnBack");
        client.WaitForScreen(ScreenNames.HOME);
        OpenRooms(client);
        Assert.False(client.Sees("Bạn bị kick khỏi bàn"));
    }

    static IEnumerable<GamebGate> Shown(List<GamebGate> gates) => gates.Where(gate => gate.Node.ActiveInHierarchy);

    static string Title(GamebGate gate) => gate.Node.AllInChildren<Label>().First().Text;

    static string Content(GamebGate gate) => gate.Node.AllInChildren<Label>().Last().Text;

    static void OpenRooms(PracticeClient client)
    {
        client.Tap("Game bài");
        client.Tap(Constants.CODE_TLMN);
        client.WaitForScreen(GameScene.TABLE_SCENE);
    }
}
