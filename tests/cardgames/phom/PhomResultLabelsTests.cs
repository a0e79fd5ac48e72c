using Kivra.CardGames.Phom;
using static Kivra.CardGames.Phom.PhomScene;

namespace Kivra.CardGames.Tests.Phom;

/// <summary>The labels and points that a Phom result puts over a seat, by its flags.</summary>
public sealed class PhomResultLabelsTests
{
    [Theory]
    [InlineData(0, 5000, 12, "THẮNG", "12 điểm")]
    [InlineData(0, -3000, 1000, "", "Cháy")]
    [InlineData(0, -2000, 0, "", "")]
    [InlineData(0x01, -20000, 30, "ĐỀN", null)]
    [InlineData(0x02, 50000, 0, "Ù:70", null)]
    [InlineData(0x0A, 50000, 0, "Ù 3K", null)]
    [InlineData(0x12, 50000, 0, "Ù 4K", null)]
    [InlineData(0x04, 50000, 0, "Ù KHAN", null)]
    [InlineData(0x20, 50000, 7, "Ù TRÒN", "7 điểm")]
    [InlineData(0x22, 50000, 0, "Ù:70", null)]
    [InlineData(0x11, 50000, 0, "ĐỀN|Ù 4K", null)]
    public void A_win_a_payment_and_each_kind_of_complete_hand_have_their_label_and_only_plain_hands_show_their_points(
        int flags, long money, int point, string labels, string? points)
    {
        // A label is its text, ":70" when it is drawn at 70 rather than 60; the win colour for all but the payment.
        var shown = PhomLabels.Of((ResultFlags)flags, money).Select(label => label.Text + (label.Size == 70 ? ":70" : "")).ToList();
        Assert.Equal(labels.Length == 0 ? [] : labels.Split('|'), shown);
        Assert.All(PhomLabels.Of((ResultFlags)flags, money), label => Assert.Equal(label.Text != "ĐỀN", label.Win));
        Assert.Equal(points, PhomLabels.PointsOf((ResultFlags)flags, point));
    }
}
