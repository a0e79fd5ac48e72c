using Kivra.CardGames.Poker;
using Kivra.Practice.Poker;

namespace Kivra.Bench;

/// <summary>What a full Poker table costs: five seats in a hand with the board out, rings running and chips moving.</summary>
static class PokerBench
{
    public static void FullTable(Bench bench)
    {
        using var client = PracticeClient.AtHome();
        var table = Tables.BuyIn<PokerTable>(client, Constants.CODE_POKER);
        // The bots play on to the showdown, so that the frames see the board, the pots and the chip boards of every seat.
        table.BotsOnlyCall = true;
        var scene = client.Find<PokerScene>();
        client.WaitUntil(() => table.Board.Count >= 3 && table.Hand?.Players.Count == 5 && scene.deck.BoardCards.Count(card => card.cardId >= 0) >= 3, 120);
        bench.Scene("poker table, five seats in a hand", client, mostRatio: 1.5, act: _ =>
        {
            if (table.Awaited?.Account == client.Account && scene.actionGameGroup.currentGroupId == PokerScene.GROUP_PLAY)
                client.Tap(scene.actionGameGroup.GetAction(PokerScene.GROUP_PLAY, PokerScene.ACTION_CHECK_OR_CALL)!.Node);
        });
    }
}
