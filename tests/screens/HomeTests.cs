using Kivra.Practice.Home;
using Kivra.Screens;

namespace Kivra.Screens.Tests;

public sealed class HomeTests
{
    [Fact]
    public void A_new_player_sees_the_home_screen_and_signs_in_from_it()
    {
        using var client = PracticeClient.SignedOut();
        Assert.True(client.Sees("Đăng nhập"));
        Assert.True(client.Sees("Version: 2.2.3"));
        client.WaitUntil(() => client.Find<PanelHomeEvent>().onOpen);
        client.SaveShot("home/signed-out");

        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();
        client.Step(10);
        Assert.True(client.Sees(client.Account.DisplayName));
        Assert.True(client.Sees("Lvl. "));
        client.SaveShot("home/signed-in");
        foreach (var (width, height) in new[] { (1024, 768), (2340, 1080) })
        {
            client.Resize(width, height);
            client.SaveShot($"home/signed-in-{width}x{height}");
        }
    }
}
