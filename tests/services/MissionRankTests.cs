namespace Kivra.Services.Tests;

public sealed class MissionRankTests
{
    [Fact]
    public void A_reached_mission_is_collected_and_the_ranking_opens_again_on_its_first_page()
    {
        using var client = PracticeClient.AtHome();
        var before = client.SettledBalance();

        client.Tap("check");
        client.WaitForText("Đăng nhập vào Kivra");
        Assert.True(client.Sees("100%"));
        // The reward is the amount alone, grouped by thousands.
        Assert.Contains("50,000", HeadlessHost.Texts);
        Assert.DoesNotContain(HeadlessHost.Texts, text => text.Contains("+50,000"));
        client.Settle();
        client.SaveShot("missions/list");
        client.Tap("Collect");
        client.WaitForText("Đã nhận");
        Assert.Equal(before + 50_000, client.SettledBalance());
        Assert.False(client.CanTap("Collect"));
        client.SaveShot("missions/collected");
        client.Tap("Close");
        client.Settle();

        client.Tap("chart");
        client.WaitForText("Rồng Vàng");
        client.Settle();
        client.SaveShot("missions/rank");
        client.Tap("NextPage");
        client.WaitUntil(() => client.Find<PopupRank>().pageNow == 1);
        Assert.True(client.Sees("2"));
        client.Tap("Close");
        client.Settle();
        client.Tap("chart");
        client.WaitUntil(() => client.Find<PopupRank>().pageNow == 0);
        Assert.True(client.Sees("Rồng Vàng"));
        Assert.False(client.CanTap("PrevPage"));
    }
}
