/*
 * Checks the avatar's picture loading, fading and moving, and the jackpot counter's rolling
 * amount. The avatar tests serve small SVG pictures from the practice casino's web server, load
 * them through IAvatar and wait on stage time for the outcome. A UserModel keeps its fetched
 * picture in spriteUrl, which lets later avatars of the same record skip the fetch. The counter
 * needs no casino and runs on a bare HeadlessHost.
 */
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
        client.WaitUntilSettled();
        var fetched = avatar.avatarSprite;
        // Being other than avatar_0 shows that a fetched picture has landed before the second half
        // begins.
        Assert.NotSame(Util.LoadSpriteAvatar("avatar_0"), fetched);

        // The seat's new occupant has no picture: the last one's, still on its way, must not land on them.
        avatar.LoadDefaultAvatar(3);
        avatar.LoadHttpAvatar(slow, null);
        avatar.LoadHttpAvatar("", null);
        client.WaitUntilSettled();
        Assert.Same(Util.LoadSpriteAvatar("avatar_3"), avatar.avatarSprite);

        // A move without a duration takes one by its distance.
        foreach (var (distance, seconds) in new[] { (50f, 0.3), (150f, 0.4), (250f, 0.5) })
        {
            // A time of -1 means not arrived yet; the callback replaces it with the seconds taken.
            var (start, arrived) = (Stage.Time, -1.0);
            avatar.MoveFromTo(Vector2.Zero, new(distance, 0), 0, () => arrived = Stage.Time - start);
            client.WaitUntil(() => arrived >= 0, 2);
            // Arrival is noticed on a frame, so more room is left above than below: a distance of
            // 150 may take 0.39 to 0.45 s.
            Assert.InRange(arrived, seconds - 0.01, seconds + 0.05);
            Assert.Equal(new Vector2(distance, 0), avatar.anchoredPosition);
        }
    }

    [Fact]
    public void A_fetched_picture_fades_out_and_back_in_over_a_second_and_a_failed_one_leaves_the_default()
    {
        using var client = PracticeClient.AtHome();
        var web = client.Casino.Web;
        var url = web.Serve("/avatars/red.svg", "image/svg+xml", Svg("#c8202f"));
        var avatar = Game.main.canvasManager.nodeUI.Add(new IAvatar());
        avatar.LoadDefaultAvatar(1);
        client.Step();
        var fallback = avatar.avatarSprite;
        Sprite? handed = null;
        avatar.LoadHttpAvatar(url, picture => handed = picture);
        client.WaitUntil(() => avatar.avatarSprite != fallback, 5);
        // The clock starts when the new sprite is first seen, which can be a frame away from the
        // real start of the fade. The ranges below allow for that.
        var landed = Stage.Time;
        Assert.Same(avatar.avatarSprite, handed);

        // To alpha 0 over 0.5 s, then back to opaque over 0.5 s.
        var icon = avatar.Node.Descendants().OfType<Picture>().Single(picture => picture.Sprite == handed);
        var (faded, back) = (-1.0, -1.0);
        var last = icon.Alpha;
        // The condition doubles as a sampler. Until alpha has reached 0 it may not rise from one
        // sample to the next; the moment it gets there is noted once, and only then does a return
        // to opaque count as the end.
        client.WaitUntil(() =>
        {
            var alpha = icon.Alpha;
            if (faded < 0) Assert.True(alpha <= last, $"the picture brightens at {Stage.Time - landed:0.000} s while fading out");
            if (faded < 0 && alpha <= 0.001f) faded = Stage.Time - landed;
            if (faded >= 0 && alpha >= 0.999f) back = Stage.Time - landed;
            last = alpha;
            return back >= 0;
        }, 2);
        // One frame of room on either side, plus a little for rounding: at 60 frames a second this
        // is about 0.482 to 0.518 s.
        Assert.InRange(faded, 0.5 - Frame - 0.001, 0.5 + Frame + 0.001);
        Assert.InRange(back, 1.0 - Frame - 0.001, 1.0 + Frame + 0.001);

        // A picture that cannot be fetched leaves the default one, with a line in the log and no error.
        web.Fail("/avatars/gone.svg", 404);
        avatar.LoadDefaultAvatar(2);
        // Cleared so that the picture from the first load cannot pass for one handed over by the
        // failed load.
        handed = null;
        avatar.LoadHttpAvatar(web.Url("/avatars/gone.svg"), picture => handed = picture);
        // Waiting for the request proves that the fetch was tried; otherwise the default picture
        // could remain simply because nothing had been asked for.
        client.WaitUntil(() => web.Requests.Contains("/avatars/gone.svg"), 5);
        client.WaitUntilSettled();
        Assert.Same(Util.LoadSpriteAvatar("avatar_2"), avatar.avatarSprite);
        Assert.Null(handed);
        Assert.Contains(client.Log.Lines, line => line.StartsWith("------- ", StringComparison.Ordinal));
        Assert.Empty(client.Log.Errors);
    }

    [Fact]
    public void A_records_picture_is_fetched_once_and_shown_at_once_by_every_later_avatar_of_it()
    {
        using var client = PracticeClient.AtHome();
        var web = client.Casino.Web;
        // Gender 2 gives the default avatar_2 and VIP level 3 the badge vip_3, both checked below.
        var model = new UserModel { gender = 2, vipLevel = 3, avatarUrl = web.Serve("/avatars/blue.svg", "image/svg+xml", Svg("#2050c8")) };
        var layer = Game.main.canvasManager.nodeUI;
        var first = layer.Add(new IAvatar());
        client.Step();
        first.SetData(model);
        Assert.Same(Util.LoadSpriteAvatar("avatar_2"), first.avatarSprite);
        // The fetch stores its picture in the record itself, where the second avatar finds it.
        client.WaitUntil(() => model.spriteUrl != null, 5);
        Assert.Same(model.spriteUrl, first.avatarSprite);

        var second = layer.Add(new IAvatar());
        client.Step();
        second.SetData(model);
        Assert.Same(model.spriteUrl, second.avatarSprite);
        var icon = second.Node.Descendants().OfType<Picture>().Single(picture => picture.Sprite == model.spriteUrl);
        // A fade would lower alpha within these ten frames, so a constant 1 shows that a picture
        // already held appears without one.
        for (var i = 0; i < 10; i++)
        {
            client.Step();
            Assert.Equal(1f, icon.Alpha);
        }
        client.WaitUntilSettled();
        // Checked after everything has settled, so that a late second request would be counted
        // too.
        Assert.Single(web.Requests, path => path == "/avatars/blue.svg");
        Assert.Contains(second.Node.Descendants().OfType<Picture>(), picture => picture.Sprite == Util.LoadSpriteAvatar("vip_3") && picture.ActiveSelf);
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
        // The first amount shown lies below the target, at most 100,000 short of it, so there is
        // something left to roll.
        Assert.InRange(first, 7_900_000, 7_999_999);
        Assert.True(host.Sees("x2"));

        // While preventUpdate is set the label must stand still, even though a second of stage
        // time passes.
        counter.preventUpdate = true;
        var held = label.Text;
        host.Wait(1);
        Assert.Equal(held, label.Text);

        // A later value of the same game moves the target of the object already held.
        counter.preventUpdate = false;
        counter.SetMoneyData(new MoneyData("xito", 8_000_100, 1), "x");
        // The counter keeps the object it was first given and writes the new amount into it, so
        // the caller's own value changes as well.
        Assert.Equal(8_000_100, value.money);
        host.Wait(1);
        Assert.InRange(counter.GetLastMoney(), 7_800_000, 8_000_100);
        // The later value has a multiplier of 1, which is not shown.
        Assert.False(host.Sees("x1"));
    }

    /// <summary>
    /// Length of one frame in seconds, used as the tolerance for the fade times.
    /// </summary>
    static double Frame => 1.0 / Stage.FramesPerSecond;

    /// <summary>
    /// A plain square of one colour; different colours give different bytes, so two served pictures
    /// can be told apart.
    /// </summary>
    static byte[] Svg(string color) => System.Text.Encoding.UTF8.GetBytes(
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64\" height=\"64\"><rect width=\"64\" height=\"64\" fill=\"{color}\"/></svg>");
}
