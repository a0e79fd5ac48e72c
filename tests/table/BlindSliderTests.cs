namespace Kivra.Table.Tests;

public sealed class BlindSliderTests
{
    [Theory]
    // The ends give the range's ends; between them a = v × (max − min) + min, rounded down to 100 (or to 10 below a maximum of 1000).
    [InlineData(1000, 50000, 0, 1000)]
    [InlineData(1000, 50000, 0.5f, 25500)]
    [InlineData(1000, 50000, 1, 50000)]
    [InlineData(1000, 50000, 0.123f, 7000)]
    [InlineData(0, 500, 0.5f, 250)]
    [InlineData(0, 500, 0.37f, 180)]
    [InlineData(100, 1000, 0.5f, 500)]
    [InlineData(1000, 1000000, 0.1f, 100900)]
    [InlineData(1000, 1000000, 0.2f, 200800)]
    [InlineData(5000, 5000, 0.5f, 5000)]
    // A minimum off the unit is still the bottom: 1000 is raised back to 1050, and 500550 comes down to 500500.
    [InlineData(1050, 1000050, 0, 1050)]
    [InlineData(1050, 1000050, 0.5f, 500500)]
    // A maximum off the unit is not reached by the slider: 1000050 comes down to 1000000, and 999 to 990.
    [InlineData(1050, 1000050, 1, 1000000)]
    [InlineData(100, 999, 1, 990)]
    // A maximum on the unit is reached exactly, also beyond the few digits that a float holds.
    [InlineData(1000, 999_999_999_900, 1, 999_999_999_900)]
    [InlineData(1000, 123_456_789_000, 1, 123_456_789_000)]
    public void The_amount_is_rounded_down_to_its_unit_and_the_top_is_reached_when_it_is_on_the_unit(long min, long max, float value, long amount) =>
        Assert.Equal(amount, BlindRange.AmountAt(value, min, max));

    [Theory]
    // With four entries the index is v × 4 rounded, a half going to the even neighbour, and never beyond the last entry.
    [InlineData(0.125f, 1000)]
    [InlineData(0.375f, 5000)]
    [InlineData(0.625f, 5000)]
    [InlineData(0.875f, 10000)]
    [InlineData(1, 10000)]
    public void A_list_is_picked_from_by_the_nearest_entry(float value, long amount)
    {
        using var client = PracticeClient.AtHome();
        var slider = Popup(client).slider;
        slider.SetListFixedValue([1000, 2000, 5000, 10000]);
        slider.SetSliderValue(value);
        Assert.Equal(amount, slider.blindNow);
        Assert.Equal(Util.FormatKoinK(amount), Field(slider).Text);
    }

    [Fact]
    public void Minus_and_plus_step_the_slider_by_a_tenth_and_the_ends_are_recomputed_in_place()
    {
        using var client = PracticeClient.AtHome();
        var popup = Popup(client);
        popup.SetValueRange(1000, 1000000, 0);
        Assert.Equal("1,000", Field(popup.slider).Text);
        client.Tap("Minus");
        Assert.Equal(1000, popup.GetBlind());
        client.Tap("Plus");
        Assert.Equal((100900L, "100,900"), (popup.GetBlind(), Field(popup.slider).Text));
        for (var i = 0; i < 11; i++) client.Tap("Plus");
        Assert.Equal((1000000L, "1,000,000"), (popup.GetBlind(), Field(popup.slider).Text));

        // A typed amount leaves the slider where it was: the next step counts from it.
        popup.SetValueRange(1000, 50000, 0);
        Type(client, popup, "20000");
        Assert.Equal("20,000", Field(popup.slider).Text);
        client.Tap("Plus");
        Assert.Equal(5900, popup.GetBlind());

        // The slider is at its bottom already; a new range still shows its own bottom.
        popup.SetValueRange(1000, 50000, 0);
        popup.slider.SetBlindMinMax(2000, 8000);
        Assert.Equal("2,000", Field(popup.slider).Text);
    }

    [Fact]
    public void A_list_is_stepped_through_and_a_typed_amount_is_clamped_not_snapped()
    {
        using var client = PracticeClient.AtHome();
        var buyin = PopupSetBlind.Show("MUA", "Mua", "Thôi", null, null, "Buyin");
        var popup = PopupSetBlind.Show("MUA", "Mua", "Thôi", null, null, "Raise");
        Assert.NotSame(buyin, popup);
        Assert.Same(popup, PopupSetBlind.Show("TỐ", "Đồng ý", "Hủy", null, null, "Raise"));
        Assert.Equal(["PopupSetBlindBuyin", "PopupSetBlindRaise"], Game.main.canvasManager.nodePopup.Children
            .Select(node => node.Name).Where(name => name.StartsWith(PopupSetBlind.NAME, StringComparison.Ordinal)).Order());
        Assert.Same(popup.Node, Game.main.canvasManager.nodePopup.Children[^1]);
        client.Step();
        Assert.True(client.Sees("TỐ") && client.Sees("Đồng ý") && client.Sees("Hủy"));

        var slider = popup.slider;
        slider.SetListFixedValue([1000, 2000, 5000, 10000]);
        client.Tap("Minus");
        Assert.Equal(1000, slider.blindNow);
        var seen = new List<long>();
        for (var i = 0; i < 5; i++)
        {
            client.Tap("Plus");
            seen.Add(slider.blindNow);
        }
        Assert.Equal([2000, 5000, 10000, 10000, 10000], seen);
        // The index pushed past the end came back with the amount: one minus is the entry before the last.
        client.Tap("Minus");
        Assert.Equal(5000, slider.blindNow);

        foreach (var (typed, amount) in new[] { ("1500", 1500L), ("500", 1000), ("20000", 10000), ("abc", 10000) })
        {
            Type(client, popup, typed);
            Assert.Equal(amount, slider.blindNow);
        }

        // An empty list has no steps and keeps its amount, also when one is typed.
        slider.SetListFixedValue([]);
        client.Tap("Plus");
        client.Tap("Minus");
        Type(client, popup, "3000");
        Assert.Equal(10000, slider.blindNow);

        popup.SetValueRange(5000, 1000, 0);
        Assert.Equal(1000, popup.GetBlind());
        Type(client, popup, "999999999");
        Assert.Equal(5000, popup.GetBlind());
        client.CheckShot("table/raise");
    }

    [Theory]
    // Not a whole number, or a number below 1: the amount stays.
    [InlineData("abc", 7000)]
    [InlineData("", 7000)]
    [InlineData("0", 7000)]
    [InlineData("-500", 7000)]
    [InlineData("-5", 7000)]
    [InlineData("-", 7000)]
    [InlineData("1.5", 7000)]
    [InlineData("25,000", 7000)]
    [InlineData("99999999999999999999", 7000)]
    // A whole number is clamped to the range, not rounded to the unit.
    [InlineData("12345", 12345)]
    [InlineData("+3000", 3000)]
    [InlineData("1", 1000)]
    [InlineData("999999999", 50000)]
    public void A_typed_amount_must_be_a_whole_number_and_is_clamped_to_the_range(string typed, long amount)
    {
        using var client = PracticeClient.AtHome();
        var popup = Popup(client);
        popup.SetValueRange(1000, 50000, 0);
        popup.slider.SetSliderValue(0.123f);
        Assert.Equal(7000, popup.GetBlind());
        Type(client, popup, typed);
        Assert.Equal((amount, Util.FormatKoinK(amount)), (popup.GetBlind(), Field(popup.slider).Text));
    }

    [Fact]
    public void A_typed_zero_keeps_the_amount_even_where_zero_is_the_bottom()
    {
        using var client = PracticeClient.AtHome();
        var popup = Popup(client);
        popup.SetValueRange(0, 500, 0.5f);
        Assert.Equal(250, popup.GetBlind());
        Type(client, popup, "0");
        Assert.Equal(250, popup.GetBlind());
    }

    [Fact]
    public void Ok_hands_the_popup_to_its_screen_and_cancel_closes_it_only_without_a_handler()
    {
        using var client = PracticeClient.AtHome();
        var (oks, cancels) = (new List<long>(), 0);
        var popup = PopupSetBlind.Show("TỐ", "Đồng ý", "Hủy", shown => oks.Add(shown.GetBlind()), _ => cancels++, "Raise");
        popup.SetValueRange(2000, 40000, 0);
        client.Step();
        client.Tap("Đồng ý");
        client.Tap("Hủy");
        client.WaitForPopupsToClose();
        Assert.Equal([2000L], oks);
        Assert.Equal(1, cancels);
        Assert.True(popup.Node.ActiveInHierarchy);

        popup = PopupSetBlind.Show("MUA", "Mua", "Thôi", null, null, "Raise");
        client.Step();
        client.Tap("Mua");
        client.Step();
        Assert.True(popup.Node.ActiveInHierarchy);
        client.Tap("Thôi");
        client.WaitUntil(() => !client.Sees("Thôi"), 2);
    }

    static PopupSetBlind Popup(PracticeClient client)
    {
        var popup = PopupSetBlind.Show("TỐ", "Đồng ý", "Hủy", null, null, "Raise");
        client.Step();
        return popup;
    }

    static TextField Field(BlindSlider slider) => slider.Node.Descendants().OfType<TextField>().First();

    static void Type(PracticeClient client, PopupSetBlind popup, string text)
    {
        client.Tap(Field(popup.slider));
        client.Press(Key.SelectAll);
        client.Press(Key.Backspace);
        client.Type(text);
        client.Press(Key.Return);
    }
}
