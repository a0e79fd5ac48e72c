/*
 * Checks AvatarIngame, the seat drawn at a table: its name, money, status, VIP picture, host mark
 * and invitation. SetInfo seats a player, and the later calls change what is shown, so the long
 * test depends on the order of its steps. The helpers at the end find labels by colour and
 * pictures by sprite name, because they read the seat's node tree and not its fields.
 */
namespace Kivra.Table.Tests;

public sealed class SeatAvatarTests
{
    [Theory]
    // More than 14 + 1 characters keep the first 15 and end in "..."; names are trimmed first.
    [InlineData("Người chơi số mười hai", "u1", "Người chơi số m...")]
    [InlineData("abcdefghijklmno", "u1", "abcdefghijklmno")]
    [InlineData("abcdefghijklmnop", "u1", "abcdefghijklmno...")]
    [InlineData("  Minh  ", "u1", "Minh")]
    [InlineData("", "khach99", "khach99")]
    public void A_seat_shows_the_screen_name_or_else_the_username_shortened_to_fit(string screenname, string username, string shown)
    {
        using var client = PracticeClient.AtHome();
        var seat = Seat(client);
        seat.SetInfo(3, screenname, username, 1234567, 0, 1, "");
        Assert.Equal((shown, "1,234,567"), (Name(seat).Text, Money(seat)));
        Assert.Equal(Theme.Text, Name(seat).Color);
    }

    [Fact]
    public void A_status_turns_the_name_yellow_until_the_name_comes_back_and_the_marks_follow_the_seat()
    {
        using var client = PracticeClient.AtHome();
        var seat = Seat(client);
        seat.SetInfo(3, "Người chơi", "u1", 0, 3, 1, "");
        Assert.Equal("0", Money(seat));
        Assert.Same(Util.LoadSpriteAvatar("avatar_1"), seat.avatarSprite);
        Assert.True(Vip(seat) is { ActiveSelf: true });
        // Levels 0 and -1 must hide the picture but leave its sprite in place, or Vip would find
        // nothing and return null.
        seat.LoadVip(0);
        Assert.False(Vip(seat)!.ActiveSelf);
        seat.LoadVip(-1);
        Assert.False(Vip(seat)!.ActiveSelf);

        seat.SetReady(true);
        Assert.Equal("Sẵn sàng", Name(seat).Text);
        Assert.NotEqual(Theme.Text, Name(seat).Color);
        // An empty status changes nothing; it does not bring the name back. SetReady(false) does
        // that, together with the usual text colour.
        seat.SetStatus("");
        Assert.Equal("Sẵn sàng", Name(seat).Text);
        seat.SetReady(false);
        Assert.Equal(("Người chơi", Theme.Text), (Name(seat).Text, Name(seat).Color));
        foreach (var (money, text) in new[] { (-2500L, "-2,500"), (1_000_000_000L, "1,000,000,000") })
        {
            seat.SetMoney(money);
            Assert.Equal(text, Money(seat));
        }

        // The host mark: the seated player's name only, and never over an invitation.
        seat.CheckActiveHost("u1");
        Assert.True(client.Sees("Người chơi") && HostShown(seat));
        seat.CheckActiveHost("u2");
        Assert.False(HostShown(seat));
        seat.CheckActiveHost("");
        Assert.False(HostShown(seat));

        // An emptied seat stops its ring; with an invitation it shows the invite mark instead of the picture and the box.
        seat.roundTime.Set(20, -1);
        seat.roundTime.Play(true);
        seat.SetPlay(false, false);
        Assert.Equal((false, false, false), (seat.roundTime.onRun, seat.isInvite, seat.Node.Children[0].ActiveSelf));
        seat.SetPlay(false, true);
        Assert.True(InviteShown(seat));
        seat.SetActiveBoxInfo(false);
        // Hiding the info box does not end the invitation: the check keeps isInvite true.
        seat.CheckActiveInvite();
        Assert.True(seat.isInvite);
        // "u1" is the name that earned the mark above, so here it is the invitation that keeps it
        // hidden.
        seat.CheckActiveHost("u1");
        Assert.False(HostShown(seat));
        // Seating a player again and then checking the invitation clears both the flag and its
        // mark.
        seat.SetInfo(3, "Người chơi", "u1", 0, 0, 1, "");
        seat.CheckActiveInvite();
        Assert.False(seat.isInvite || InviteShown(seat));
    }

    static AvatarIngame Seat(PracticeClient client)
    {
        var seat = Game.main.canvasManager.nodeUI.Add(new AvatarIngame());
        client.Step();
        return seat;
    }

    /// <summary>
    /// Status text replaces the name in the same label and changes its colour, so the label is
    /// found as the first one not in the money colour. A name or status drawn in Theme.Money would
    /// break this helper and Money.
    /// </summary>
    internal static Label Name(AvatarIngame seat) => seat.Node.AllInChildren<Label>().First(label => label.Color != Theme.Money);

    internal static string Money(AvatarIngame seat) => seat.Node.AllInChildren<Label>().First(label => label.Color == Theme.Money).Text;

    static Node? Vip(AvatarIngame seat) =>
        seat.Node.Descendants().OfType<Picture>().FirstOrDefault(picture => picture.Sprite?.Name.Contains("vip_", StringComparison.Ordinal) == true);

    /// <summary>
    /// Single throws unless exactly one picture has the mark's sprite, so the mark must exist even
    /// while hidden. ActiveInHierarchy also counts a hidden parent as hiding it.
    /// </summary>
    static bool InviteShown(AvatarIngame seat) =>
        seat.Node.Descendants().OfType<Picture>().Single(picture => picture.Sprite?.Name.Contains("mark_invite", StringComparison.Ordinal) == true).ActiveInHierarchy;

    static bool HostShown(AvatarIngame seat) =>
        seat.Node.Descendants().OfType<Picture>().Single(picture => picture.Sprite?.Name.Contains("mark_host", StringComparison.Ordinal) == true).ActiveInHierarchy;
}
