using Kivra.MiniGames;

namespace Kivra.MiniGames.Tests;

/// <summary>Tai xiu's chat panel: its first opening asks for the past lines once, and a tap while it slides is ignored.</summary>
public sealed class TaiXiuChatPanelTests
{
    [Fact]
    public void The_first_opening_asks_for_the_chat_once_and_a_second_tap_during_the_slide_in_leaves_it_shown()
    {
        using var client = PracticeClient.AtHome();
        Overlays.Open<PopupMNTX>(client, Constants.CODE_TAIXIUSV);
        var asked = client.Requests(IService.MNTX_CHAT_HISTORY).Length;
        client.Tap("Chat");
        var panel = client.Find<MNTXPanelChat>();
        Assert.True(panel.onTween);
        client.Tap("Chat");
        client.WaitUntil(() => !panel.onTween, 3, "the slide-in");
        client.Wait(0.5);
        Assert.True(panel.shown);
        Assert.Equal(asked + 1, client.Requests(IService.MNTX_CHAT_HISTORY).Length);
        Assert.Empty(client.Requests(IService.MNTX_CHAT_HISTORY)[^1].Payload);
    }
}
