using Kivra.MiniGames;
using Kivra.Slots;

namespace Kivra.MiniGames.Tests;

/// <summary>Mini poker's reels landing on the answer's cards, the hand's name in the middle, and one request for two quick taps.</summary>
public sealed class MiniPokerLandingTests
{
    [Fact]
    public void Each_reel_lands_with_its_answer_card_on_the_middle_row_and_a_royal_flush_is_named_in_large_light_type_in_the_middle()
    {
        using var client = PracticeClient.AtHome();
        client.Push(IService.MNPK_STATUS, CommonVectorValue.Of(0, 0, 0, 0, 0, 0, 0, 0, 100, 1000, 10_000));
        var poker = client.WaitForWindow<PopupMNPoker>(5);
        client.Connection.Muted = true;

        // Two taps inside the button's lock make one request.
        poker.DoClickSpin();
        poker.DoClickSpin();
        Assert.Equal([100L], Assert.Single(client.Requests(IService.MNPK_PLAY)).Vector().lstIntValue);

        // 10, J, Q, K and A of spades.
        int[] cards = [36, 40, 44, 48, 0];
        client.Push(IService.MNPK_PLAY, CommonVectorValue.Of([0, 10_000_000, 0, 0, 0, 500_000, .. cards]));
        client.WaitUntil(() => client.All<LabelEffect>().Any(), 10, "the hand's name");
        var name = client.All<LabelEffect>().Single();
        Assert.Equal(("Sảnh Rồng (Jackpot)", true, 60f), (name.Node.AllInChildren<Label>().First(text => text.ActiveSelf).Text, name.isLight,
            name.Node.AllInChildren<Label>().First(text => text.ActiveSelf).FontSize));
        Assert.Equal(Vector2.Zero, name.rect.Position);
        client.Wait(0.6);
        var panel = client.Find<SMPanelMain>();
        Assert.Equal(cards, panel.columns.Select(column => column.symbols.Single(view => Math.Abs(view.y) < 0.01f && view.Node.ActiveSelf).id));
    }
}
