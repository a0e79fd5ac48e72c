/*
 * Drives buttons, lists, sliders, dropdowns and text fields through a HeadlessHost, as a player's
 * pointer and keyboard would, and checks what they then hold or show. NewButton and NewField build
 * the controls; buttons report through the shared clicks counter. Input calls queue events that
 * host.Step applies. Positions count from the centre of the stage, with y upward.
 */
namespace Kivra.Engine.Tests;

public sealed class InputTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Counts clicks on all buttons made by NewButton. It starts at zero for each test, as xUnit
    /// makes a new instance.
    /// </summary>
    int clicks;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Only_a_button_that_a_player_could_reach_can_be_tapped()
    {
        var button = Stage.Root.Add(NewButton("Đánh"));
        var cover = Stage.Root.Add(new Box(Color.Black).Stretched());
        // The cover lies over the button but does not block taps yet, so the tap goes through.
        host.Tap("Đánh");
        Assert.Equal(1, clicks);

        cover.BlocksTaps = true;
        Assert.Throws<InvalidOperationException>(() => host.Tap(button));
        cover.Destroy();
        button.Interactable = false;
        // The button is at the centre but disabled, so the tap must leave the count at 1.
        host.TapAt(Vector2.Zero);
        (button.Interactable, button.X) = (true, 900);
        // At x 900 the 200 wide button starts at 800, beyond the canvas edge at 640.
        Assert.False(host.CanTap("Đánh"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_glides_on_and_clicks_nothing()
    {
        var list = Stage.Root.Add(new ScrollView(Column(0, Enumerable.Range(0, 40).Select(row => NewButton($"row {row}")))).Sized(200, 200));
        // Rows are 50 high and the view 200, so only rows 0 to 3 show at first.
        Assert.False(host.CanTap("row 6"));
        host.Drag(host.Find("row 3"), new(0, 120));
        host.Wait(2);
        // More than the 120 dragged, so the list must have glided on. Its end is 40 * 50 - 200 =
        // 1800.
        Assert.InRange(list.Content.Y, 150, 1800);
        host.Scroll(list, -100);
        Assert.Equal((1800, 0), (list.Content.Y, clicks));
        host.Tap("row 39");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Sliders_and_dropdowns_follow_the_pointer()
    {
        var handle = Gap(30);
        var slider = Stage.Root.Add(new Slider(new Node(), new Node(), handle) { Max = 10, WholeNumbers = true }.Sized(200, 40).At(0, 200));
        // Ten steps over 200 pixels make 20 each; 62 pixels are 3.1 steps, rounded to 3. The later
        // drag overshoots and stops at Max.
        host.Drag(handle, new(62, 0));
        Assert.Equal(3, slider.Value);
        host.Drag(handle, new(500, 0));
        Assert.Equal(10, slider.Value);

        var dropdown = Stage.Root.Add(new Dropdown(NewButton, items => Column(0, items)).Sized(200, 50).At(0, -320).Holding(new Label()));
        dropdown.Options = ["một", "hai"];
        host.Tap("một");
        host.Tap("hai");
        Assert.Equal(1, dropdown.Value);
        Assert.False(host.Sees("một"));
    }

    [Fact]
    public void Keys_and_text_of_one_frame_apply_in_arrival_order()
    {
        var field = NewField();
        // All three inputs wait for one Step. Were text applied before keys, the Backspace would
        // take the final t and leave "Vieệ".
        Input.Type("Vie");
        Input.PressKey(Key.Backspace);
        Input.Type("e\u0323\u0302t");
        host.Step();
        Assert.Equal("Việt", field.Text);

        // Text being composed is shown but not yet part of Text; the typing below replaces it.
        Input.Compose(" Na");
        host.Step();
        Assert.True(host.Sees("Việt Na") && field.Text == "Việt");
        host.Type(" Nam");
        host.Press(Key.Home);
        for (var i = 0; i < 4; i++)
            host.Press(Key.Right, shift: true);
        host.Press(Key.Cut);
        host.Press(Key.End);
        host.Press(Key.Paste);
        Assert.Equal(" NamViệt", field.Text);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied_and_a_number_takes_only_digits()
    {
        var field = NewField();
        (field.IsPassword, field.IsNumeric, field.MaxLength) = (true, true, 4);
        // The letter and line break are dropped, and the 5 exceeds MaxLength, which leaves 1234.
        host.Type("1a2\n345");
        host.Press(Key.SelectAll);
        host.Press(Key.Copy);
        Assert.Equal(("1234", "••••", ""), (field.Text, HeadlessHost.Texts.Single(), host.Platform.Clipboard));
        // The field reaches only 150 from the centre, so this tap lands outside and ends text
        // entry.
        host.TapAt(new(500, 300));
        Assert.Null(host.Platform.TextEntry);
    }

    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Only_web_addresses_are_opened(string address, bool opened)
    {
        Stage.OpenAddress(address);
        Assert.Equal(opened, host.Platform.OpenedAddresses.Count == 1);
    }

    Button NewButton(string text) => new Button(() => clicks++).Sized(200, 50).Holding(new Label(text));

    /// <summary>
    /// Tapping the placeholder gives the field focus, so callers can type at once.
    /// </summary>
    TextField NewField()
    {
        var field = Stage.Root.Add(new TextField(new Label(), new Label("Tên"), Color.White, new(8, 8)).Sized(300, 50));
        host.Tap("Tên");
        return field;
    }
}
