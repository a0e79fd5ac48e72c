namespace Kivra.Table.Tests;

public sealed class AvatarAndJackpotTests
{
    [Fact]
    public void Only_the_latest_picture_lands_and_an_empty_address_cancels_the_one_on_its_way()
    {
        using var client = PracticeClient.AtHome();
        var web = client.Casino.Web;
        var (red, blue) = (Svg("#c8202f"), Svg("#2050c8"));
        var slow = web.Serve("/avatars/slow.svg", "image/svg+xml", red);
        var fast = web.Serve("/avatars/fast.svg", "image/svg+xml", blue);

        var avatar = Stage.Root.Add(new IAvatar());
        client.Step();
        avatar.LoadHttpAvatar(slow, null);
        avatar.LoadHttpAvatar(fast, null);
        client.Wait(1.5);
        var fetched = avatar.avatarSprite;
        Assert.NotSame(Util.LoadSpriteAvatar("avatar_0"), fetched);

        // The seat's new occupant has no picture: the last one's, still on its way, must not land on them.
        avatar.LoadDefaultAvatar(3);
        avatar.LoadHttpAvatar(slow, null);
        avatar.LoadHttpAvatar("", null);
        client.Wait(1.5);
        Assert.Same(Util.LoadSpriteAvatar("avatar_3"), avatar.avatarSprite);

        // A move without a duration takes one by its distance.
        foreach (var (distance, seconds) in new[] { (50f, 0.3), (150f, 0.4), (250f, 0.5) })
        {
            var (start, arrived) = (Stage.Time, -1.0);
            avatar.MoveFromTo(Vector2.Zero, new(distance, 0), 0, () => arrived = Stage.Time - start);
            client.WaitUntil(() => arrived >= 0, 2);
            Assert.InRange(arrived, seconds - 0.01, seconds + 0.05);
            Assert.Equal(new Vector2(distance, 0), avatar.anchoredPosition);
        }
    }

    [Fact]
    public void The_counter_rolls_up_to_its_value_and_shows_a_multiplier_above_one()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var counter = Stage.Root.Add(new JackpotHandler());
        var value = new MoneyData("xito", 8_000_000, 2);
        counter.SetMoneyData(value, "x");
        host.Step();
        var label = counter.Node.GetInChildren<Label>()!;
        var first = counter.GetLastMoney();
        Assert.InRange(first, 7_900_000, 7_999_999);
        Assert.True(host.Sees("x2"));

        counter.preventUpdate = true;
        var held = label.Text;
        host.Wait(1);
        Assert.Equal(held, label.Text);

        // A later value of the same game moves the target of the object already held.
        counter.preventUpdate = false;
        counter.SetMoneyData(new MoneyData("xito", 8_000_100, 1), "x");
        Assert.Equal(8_000_100, value.money);
        host.Wait(1);
        Assert.InRange(counter.GetLastMoney(), 7_800_000, 8_000_100);
        Assert.False(host.Sees("x1"));
    }

    static byte[] Svg(string color) => System.Text.Encoding.UTF8.GetBytes(
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64\" height=\"64\"><rect width=\"64\" height=\"64\" fill=\"{color}\"/></svg>");
}
