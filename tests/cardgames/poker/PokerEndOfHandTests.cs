using Kivra.CardGames.Poker;
using static Kivra.CardGames.Poker.PokerScene;
using static Kivra.CardGames.Tests.PokerFramesTests;
using static varn.proto.IService;

namespace Kivra.CardGames.Tests.Poker;

/// <summary>The end of a poker hand on its timetable, and what waits while it plays, from frames written by hand.</summary>
public sealed class PokerEndOfHandTests
{
    [Fact]
    public void A_full_end_turns_the_board_shows_down_gathers_pays_and_reports_two_seconds_apart_and_resets_after_the_queue_is_let_go()
    {
        using var client = PracticeClient.AtHome();
        var (scene, me, an, binh) = QuietTable(client);
        client.Push(POKER_DEAL, Deal(me, an, binh, [me, an, binh], [24, 25], Turn(an, NONE, NONE, NONE, [], [4, 2000])));
        client.Wait(1.5);
        var flop = new CommonPokerProto();
        flop.aCard.AddRange([26, 33, 5]);
        client.Push(POKER_DEAL_COMMON_CARDS, flop);
        client.Wait(1.5);

        // Two board cards, An's showdown (a full house: 6 on the server's scale) with its 3♠ 3♣, An's 20,000 into pot 0, one pot
        // won by An, and the rows: the user keeps 18,000 and 880,000; An wins 70,000.
        var end = new ListSmallPotProto();
        end.communityCard.AddRange([40, 41]);
        end.aShowDown.AddRange([an, 6, 8, 9, 0, 0]);
        end.aPotMoney.AddRange([1, 0, an, 0, 20_000]);
        end.aPots.Add(new SmallPotProto { index = 0, aWinnerPosition = { an } });
        end.aUserMoney.AddRange([2, me, 880_000, 18_000, 0, 0, an, 900_000, 120_000, 1, 70_000]);
        var start = Stage.Time;
        client.Push(POKER_END_GAME, end);
        Assert.Equal(880_000, GameData.main.GetBalance());
        Assert.Equal(GROUP_NONE, scene.actionGameGroup.currentGroupId);


        // In whole frames: the clock's 100 ns ticks put a frame's edge up to a tick either side of its exact time.
        double At(Func<bool> happened)
        {
            client.WaitUntil(happened, 15);
            return Math.Round((Stage.Time - start) * Stage.FramesPerSecond) / Stage.FramesPerSecond;
        }
        Assert.InRange(At(() => scene.deck.BoardCards[3].cardId == 40 && scene.deck.BoardCards[4].cardId == 41), 0, 2 * FRAME);

        // What comes meanwhile waits, except a departure.
        client.Push(POKER_TURN, TurnFrame(binh, OTHERS, an, PokerAction.CHECK, [], [3]));
        client.Push(LEAVE_TABLE, CommonVectorValue.Of("binh"));
        Assert.Null(scene.GetPlayerFromUsername("binh"));
        Assert.Single(scene.lstQueueSocketData);
        Assert.InRange(At(() => Status(scene, an) == "Full House"), 2 - FRAME, 2 + 2 * FRAME);
        Assert.Equal([8, 9], scene.deck.GetListCardOnHand(an)!.Select(card => card.cardId));

        // The chips of the last round set off at 4 s, a second later as on every street, and take half a second into the pot.
        Assert.InRange(At(() => scene.deck.GetPotCommon(0)!.activeSelf), 5 - FRAME, 5 + 2 * FRAME);
        Assert.InRange(At(() => scene.deck.GetPotCommon(0)!.money == 20_000), 5.5 - FRAME, 5.5 + 3 * FRAME);
        Assert.InRange(At(() => !scene.deck.GetPotCommon(0)!.activeSelf), 6 - FRAME, 6 + 2 * FRAME);
        Assert.InRange(At(() => client.Sees("THẮNG") && client.Sees("+70,000")), 8 - FRAME, 8 + 2 * FRAME);
        Assert.Equal(Util.FormatKoinK(120_000), Seating.ShownMoney(scene, an));
        Assert.Contains("lose", SoundHandler.main.editor!.Playing);
        Assert.Single(scene.lstQueueSocketData);
        // Let go at 9 s; the first held message is handed out on the frame after.
        Assert.InRange(At(() => scene.lstQueueSocketData.Count == 0), 9 - FRAME, 9 + 3 * FRAME);
        Assert.Empty(client.Requests(POKER_PING_START));
        Assert.InRange(At(() => client.Requests(POKER_PING_START).Length == 1), 11 - FRAME, 11 + 2 * FRAME);
        Assert.Equal(-1, scene.deck.lastSvPosDealer);
        Assert.DoesNotContain(scene.deck.BoardCards, card => card.activeSelf);
    }
}
