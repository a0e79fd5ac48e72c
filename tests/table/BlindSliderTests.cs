namespace Kivra.Table.Tests;

public sealed class BlindSliderTests
{
    [Theory]
    [InlineData(1000, 50000, 0, 1000)]
    [InlineData(1000, 50000, 0.5f, 25500)]
    [InlineData(1000, 50000, 1, 50000)]
    [InlineData(0, 500, 0.5f, 250)]
    [InlineData(1050, 1000050, 0, 1050)]
    [InlineData(1050, 1000050, 1, 1000000)]
    [InlineData(1000, 1000000, 0.1f, 100900)]
    [InlineData(1000, 999_999_999_900, 1, 999_999_999_900)]
    [InlineData(1000, 123_456_789_000, 1, 123_456_789_000)]
    public void The_amount_is_rounded_down_to_its_unit_and_the_top_end_is_exact(long min, long max, float value, long amount) =>
        Assert.Equal(amount, BlindRange.AmountAt(value, min, max));

    [Fact]
    public void A_list_is_stepped_through_and_a_typed_amount_is_clamped_not_snapped()
    {
        using var client = PracticeClient.AtHome();
        var buyin = PopupSetBlind.Show("MUA", "Mua", "Thôi", null, null, "Buyin");
        var popup = PopupSetBlind.Show("MUA", "Mua", "Thôi", null, null, "Raise");
        Assert.NotSame(buyin, popup);
        Assert.Same(popup, PopupSetBlind.Show("TỐ", "Đồng ý", "Hủy", null, null, "Raise"));
        client.Step();

        var slider = popup.slider;
        slider.SetListFixedValue([1000, 2000, 5000, 10000]);
        var seen = new List<long>();
        for (var i = 0; i < 5; i++)
        {
            slider.DoClickPlus();
            seen.Add(slider.blindNow);
        }
        Assert.Equal([2000, 5000, 10000, 10000, 10000], seen);

        Type(client, popup, "1500");
        Assert.Equal(1500, slider.blindNow);
        popup.SetValueRange(5000, 1000, 0);
        Assert.Equal(1000, popup.GetBlind());
        Type(client, popup, "999999999");
        Assert.Equal(5000, popup.GetBlind());
        // Not a whole number, or a number below 1: the amount stays.
        foreach (var typed in (string[])["abc", "-5", "0", "-"])
        {
            Type(client, popup, typed);
            Assert.Equal(5000, popup.GetBlind());
        }
        client.SaveShot("table/raise");
    }

    static void Type(PracticeClient client, PopupSetBlind popup, string text)
    {
        client.Tap(popup.Node.Descendants().OfType<TextField>().First());
        client.Press(Key.SelectAll);
        client.Press(Key.Backspace);
        client.Type(text);
        client.Press(Key.Return);
    }
}
