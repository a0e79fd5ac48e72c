using Kivra.CardGames.Xito;
using Kivra.Practice.Poker;
using Kivra.Practice.Xito;
using static varn.proto.IService;

namespace Kivra.CardGames.Tests;

public sealed class XitoTableTests
{
    const string Xito = "xito";

    [Fact]
    public void Whole_hands_by_taps_keep_the_cards_the_pot_and_every_stack_as_the_server_has_them()
    {
        using var client = PracticeClient.AtHome();
        var table = Seating.SitDown<XitoTable>(client, Xito);
        // The hint to choose a seat fades in.
        client.Wait(1);
        client.SaveShot("xito/watching");
        client.Tap("sit-" + table.FreePositions.First());
        client.Tap("Đồng ý");
        var scene = client.Find<XitoScene>();
        var (turns, raised) = (0, false);
        PlayHands(client, table, 2, () =>
        {
            AssertAgrees(client, table, scene);
            if (turns++ == 1) client.CheckShot("xito/my-turn");
            if (!raised && client.CanTap("Tố"))
            {
                client.Tap("Tố");
                client.WaitForWindow<PopupSetBlind>();
                client.SaveShot("xito/raise-popup");
                client.Tap("Đồng ý");
                raised = true;
            }
            else client.Tap(client.CanTap("Bỏ tố") ? "Bỏ tố" : "Theo");
        });
        Assert.True(raised);
        Assert.NotEmpty(client.Requests(POKER_BET));

        // The result shows at once; the next hand is dealt 6 s later.
        client.WaitUntil(() => table.Hand == null, 60);
        client.Wait(1);
        client.CheckShot("xito/result");
        AssertStacks(client, table, scene);
        Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
    }

    [Fact]
    public void A_player_who_joins_mid_hand_sees_every_row_comes_back_while_choosing_and_betting_and_stands_up_mid_hand()
    {
        // Someone watching keeps the table's hands going before the user arrives.
        using var client = PracticeClient.AtHome(casino =>
        {
            casino.Module<TableHall>()[Xito].BotCount = 3;
            var watcher = casino.Connect();
            watcher.Receive(LOGIN_FACEBOOK, CommonVectorValue.Of("khach", "token"));
            watcher.Receive(JOIN_RANDOM_TABLE, CommonVectorValue.Of(1000, 1000).Add(Xito));
        });
        var table = (XitoTable)client.Casino.Module<TableHall>()[Xito].Tables.Single();
        client.Tap("Game bài");
        client.Tap(Xito);
        client.WaitForScreen(GameScene.TABLE_SCENE);
        client.WaitUntil(() => table.Hand?.Players.Exists(player => player.Cards.Count >= 3) == true && table.Awaited != null, 120);
        client.Tap("Cửa 1");
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        // The pot shows half a second after the table is laid.
        client.Wait(0.6);
        Assert.Same(table, client.Casino.Module<TableHall>().TableOf(client.Account));
        var scene = client.Find<XitoScene>();
        AssertRows(table, scene);
        Assert.True(client.Sees(Util.FormatKoinK(table.Hand!.Pot)));
        client.SaveShot("xito/joined-mid-hand");

        client.Tap("sit-" + table.FreePositions.First());
        client.Tap("Đồng ý");
        client.WaitUntil(() => Choosing(client), 90);
        scene = Reconnect(client, scene);
        client.WaitUntil(() => Choosing(client), 5);
        client.SaveShot("xito/resumed-choosing");
        Choose(client);
        Assert.Equal(table.Hand!.At(scene.serverPos6h)!.Cards, scene.deck.GetListCardId(scene.serverPos6h));

        client.WaitUntil(() => MyTurn(client, table), 90);
        scene = Reconnect(client, scene);
        client.WaitUntil(() => MyTurn(client, table), 5);
        // The pot shows half a second after the table is laid.
        client.Wait(0.6);
        AssertAgrees(client, table, scene);
        client.SaveShot("xito/resumed-betting");
        PlayHands(client, table, 1, CheckOrCall(client));

        client.WaitUntil(() => Choosing(client), 30);
        Choose(client);

        // Standing up in the middle of a hand gives it up. The seats turn back to the server's numbering, gliding, since the
        // resumed visit's snapshot was read long ago.
        var seated = scene.serverPos6h;
        Assert.NotEqual(0, seated);
        var other = table.Seats.First(seat => seat.Position >= 0 && seat.Position != seated).Position;
        client.Tap("btnStandUp");
        client.WaitUntilSettled();
        Assert.NotEqual(scene.mapGamePosToAvatarPos[other], scene.GetAvatarIngame(other)!.GetAnchoredPosition(true));
        client.Wait(1);
        Assert.Equal(scene.mapGamePosToAvatarPos[other], scene.GetAvatarIngame(other)!.GetAnchoredPosition(true));
        Assert.Empty(scene.deck.GetListCardId(table.Hand!.Players.Single(player => player.Folded).Position));
        Assert.Equal(-1, scene.serverPos6h);
        Assert.False(scene.GetAvatarIngame(Constants.GAMEPOS_ME)!.Node.ActiveSelf);
        for (var seat = 0; seat < 5; seat++) Assert.Equal(table.SeatAt(seat) == null, client.CanTap("sit-" + seat));
        client.SaveShot("xito/stood-up");
    }

    [Fact]
    public void Spoiled_frames_and_random_taps_neither_kill_nor_freeze_the_table_and_after_a_reconnect_the_hand_plays_on()
    {
        using var client = PracticeClient.AtHome(seed: 23);
        var table = Seating.SitDown<XitoTable>(client, Xito);
        client.Tap("sit-" + table.FreePositions.First());
        client.Tap("Đồng ý");
        var from = client.Connection.Answers.Length;
        PlayHands(client, table, 1, CheckOrCall(client));
        var real = HostileNetwork.Recorded(client, from);

        Assert.InRange(client.Barrage(real, 23, taps: false).ErrorsLogged, 1, int.MaxValue);
        client.WaitUntil(() => table.Awaited?.Account == client.Account, 90);
        var scene = Reconnect(client, client.Find<XitoScene>());
        client.WaitUntil(() => MyTurn(client, table), 5);
        // The pot shows half a second after the table is laid.
        client.Wait(0.6);
        AssertAgrees(client, table, scene);
        PlayHands(client, table, 1, CheckOrCall(client));

        client.Barrage(real, 123);
        client.CutConnection();
        client.WaitUntil(() => client.Connection.Account != null && GameData.main.GetBalance() == client.Account.Balance, 30);
        // The table plays on for a while with nothing logged amiss.
        client.Wait(5);
    }

    [Fact]
    public void The_connection_cut_in_each_phase_of_a_hand_brings_the_user_back_with_the_servers_rows_and_stacks()
    {
        using var client = PracticeClient.AtHome(seed: 24);
        SitDown(client);
        XitoTable Table() => client.TableOf<XitoTable>();

        // Between hands only the user's own stack and balance are left to agree on.
        Seating.CutInEachPhase<XitoScene>(client, () => SitDown(client), () =>
        {
            if (Table().Awaited != null)
            {
                AssertAgrees(client, Table(), client.Find<XitoScene>());
                return;
            }
            Assert.Equal(client.Account.Balance, GameData.main.GetBalance());
            Assert.Equal(Util.FormatKoinK(Table().StackOf(Table().SeatOf(client.Account)!)), Seating.ShownMoney(client.Find<XitoScene>(), Constants.GAMEPOS_ME));
        }, _ =>
        {
            if (Choosing(client)) Choose(client);
            else if (MyTurn(client, Table())) CheckOrCall(client)();
        });
        PlayHands(client, Table(), 1, CheckOrCall(client));

        static void SitDown(PracticeClient client)
        {
            var table = Seating.SitDown<XitoTable>(client, Xito);
            client.Tap("sit-" + table.FreePositions.First());
            client.Tap("Đồng ý");
        }
    }

    static Action CheckOrCall(PracticeClient client) => () => client.Tap(client.CanTap("Bỏ tố") ? "Bỏ tố" : "Theo");

    /// <summary>The server drops the connection; the client signs in again by itself and comes back to the table.</summary>
    static XitoScene Reconnect(PracticeClient client, XitoScene before)
    {
        client.CutConnection();
        client.WaitUntil(() => client.All<XitoScene>().Any(scene => scene != before), 10);
        client.WaitForScreen(GameScene.GAMEB_SCENE);
        return client.Find<XitoScene>();
    }

    /// <summary>Plays hands by taps: the first card offered is shown, and at each turn the step decides.</summary>
    static void PlayHands(PracticeClient client, XitoTable table, int hands, Action atMyTurn)
    {
        var until = table.RoundsPlayed + hands;
        while (true)
        {
            client.WaitUntil(() => Choosing(client) || MyTurn(client, table) || table.RoundsPlayed >= until, 90);
            if (table.RoundsPlayed >= until) return;
            if (Choosing(client))
            {
                Choose(client);
                continue;
            }
            // The pot shows half a second after the last bet.
            client.Wait(0.6);
            atMyTurn();
            client.WaitUntil(() => table.Awaited?.Account != client.Account, 5);
            client.WaitUntilSettled();
        }
    }

    static bool Choosing(PracticeClient client) => client.All<PopupSelectCard>().Any(popup => !popup.selected && !popup.isClosing);

    /// <summary>Shows the first of the two cards offered, by tapping it in the popup.</summary>
    static void Choose(PracticeClient client)
    {
        var popup = client.Find<PopupSelectCard>();
        client.Tap(popup.Node.AllInChildren<Card>().First().rect);
        client.WaitForPopupsToClose();
    }

    static bool MyTurn(PracticeClient client, XitoTable table) =>
        table.Awaited?.Account == client.Account && (client.CanTap("Theo") || client.CanTap("Bỏ tố"));

    /// <summary>The user's row, every other row, the pot and every stack on screen are the server's.</summary>
    static void AssertAgrees(PracticeClient client, XitoTable table, XitoScene scene)
    {
        var me = table.SeatOf(client.Account)!;
        Assert.Equal(table.Hand!.At(me.Position)!.Cards, scene.deck.GetListCardId(me.Position));
        AssertRows(table, scene);
        Assert.True(client.Sees(Util.FormatKoinK(table.Hand.Pot)));
        AssertStacks(client, table, scene);
    }

    /// <summary>Every other seat in the hand shows its cards but the first, which lies face down.</summary>
    static void AssertRows(XitoTable table, XitoScene scene)
    {
        foreach (var player in table.Hand!.Players.Where(player => player.Position != scene.serverPos6h))
        {
            Assert.Equal(player.Cards[1..], scene.deck.GetListCardId(player.Position));
            Assert.Equal(-1, scene.deck.GetListCard(player.Position)![0].cardId);
        }
    }

    static void AssertStacks(PracticeClient client, BuyInTable table, XitoScene scene)
    {
        foreach (var seat in table.Seats.Where(seat => seat.Position >= 0))
        {
            var pos = seat.Account == client.Account ? Constants.GAMEPOS_ME : seat.Position;
            Assert.Equal(Util.FormatKoinK(table.StackOf(seat)), Seating.ShownMoney(scene, pos));
        }
    }
}
