using Kivra.CardGames.Xito;
using Kivra.Practice.Xito;

namespace Kivra.Bench;

/// <summary>What a full Xi to table costs: five rows of cards turning up as the choices come in, then bets flying to the pot, with the rings running.</summary>
static class XitoBench
{
    public static void Run(Bench bench)
    {
        using var client = PracticeClient.AtHome();
        Tables.BuyIn<XitoTable>(client, Constants.CODE_XITO);
        client.WaitUntil(() => client.All<PopupSelectCard>().Any(), 60);
        var scene = client.Find<XitoScene>();
        client.Tap(client.Find<PopupSelectCard>().Node.AllInChildren<Card>().First().rect);
        client.WaitUntil(() => scene.deck.GetListCard(scene.serverPos6h) is { Count: 2 }, 10);
        bench.Scene("xi to table, full, cards turning up and bets", client, mostRatio: 1.5);
    }
}
