/*
 * Tests the widgets in two settings: alone on the stage of a HeadlessHost, and inside the game's
 * own screens through a PracticeClient. Stage and Input are static, so a test that needs them
 * opens its host or client first and disposes it at the end. Input and layout take effect when the
 * host steps, which is why a step usually stands between an action and its check. The private
 * helpers at the end build a draggable box that logs its callbacks, feed the pointer by hand, and
 * read which page dots are current.
 */
using System.Globalization;
using Kivra.Services;
using static Kivra.Engine.Ui;

namespace Kivra.UiKit.Tests;

public sealed class WidgetTests
{
    /// <summary>
    /// An id that does not fit the type reads as 0 and is not cut down: "2.5" gives 0 as an
    /// integer, not 2, and 10,000,000,000 is beyond an int (at most 2,147,483,647) but fits a long.
    /// </summary>
    [Theory]
    [InlineData("3", 3, 3L, 3f)]
    [InlineData("abc", 0, 0L, 0f)]
    [InlineData("", 0, 0L, 0f)]
    [InlineData("2.5", 0, 0L, 2.5f)]
    [InlineData("10000000000", 0, 10_000_000_000L, 1e10f)]
    [InlineData("-7", -7, -7L, -7f)]
    public void A_button_id_reads_as_a_number_or_as_0(string id, int asInt, long asLong, float asFloat)
    {
        var button = new ButtonOnOff(new Node(), new Node(), id);
        Assert.Equal((asInt, asLong, asFloat), (button.ParseIdToInt(), button.ParseIdToLong(), button.ParseIdToFloat()));
    }

    [Fact]
    public void A_two_state_button_reports_its_id_and_is_turned_only_by_its_owner()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var (on, off) = (new Node().Sized(40, 40), new Node().Sized(40, 40));
        var button = Stage.Root.Add(new ButtonOnOff(on, off, "3"));
        var clicked = new List<string>();
        button.SetOnClickCallback(clicked.Add);
        host.Step();
        Assert.False(button.CheckOn());

        host.Tap(button);
        Assert.Equal(["3"], clicked);
        // The tap only reports the id; the state changes when the owner calls TurnOn, TurnOff or
        // Turn.
        Assert.False(button.CheckOn());

        button.TurnOn();
        Assert.Equal((true, true, false), (button.CheckOn(), on.ActiveSelf, off.ActiveSelf));
        button.TurnOff();
        Assert.Equal((false, false, true), (button.CheckOn(), on.ActiveSelf, off.ActiveSelf));
        button.Turn(true);
        Assert.True(button.CheckOn());

        var created = Stage.Root.Add(new ImageOnOff(new Node(), new Node()) { m_ActionOnCreate = ImageOnOff.ActionOnCreate.TurnOn });
        // The creation state is set before the widget's first frame, and is checked after it.
        host.Step();
        Assert.True(created.isOn);
        created.TurnOff();
        Assert.False(created.isOn);
    }

    /// <summary>
    /// With None the switch is off and its on face hidden, but the off face is left as it was,
    /// which here is hidden.
    /// </summary>
    [Theory]
    [InlineData(ImageOnOff.ActionOnCreate.TurnOn, true, false)]
    [InlineData(ImageOnOff.ActionOnCreate.TurnOff, false, true)]
    [InlineData(ImageOnOff.ActionOnCreate.None, false, false)]
    public void A_switch_takes_its_creation_state_once(ImageOnOff.ActionOnCreate action, bool on, bool offShown)
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        // The off face starts hidden, so that only turning it off shows it.
        var off = new Node().Hidden();
        var image = Stage.Root.Add(new ImageOnOff(new Node(), off) { m_ActionOnCreate = action });
        host.Step();
        Assert.Equal((on, on, offShown), (image.isOn, image.m_ImageOn.ActiveSelf, off.ActiveSelf));
    }

    [Fact]
    public void The_home_game_tabs_light_only_the_one_tapped()
    {
        using var client = PracticeClient.AtHome();
        client.Tap("Mini game");
        // Filters by id because the screen may hold other buttons of this type.
        var tabs = client.All<ButtonOnOff>().Where(tab => tab.id is "0" or "1" or "2" or "3").ToList();
        Assert.Equal(["2"], tabs.Where(tab => tab.CheckOn()).Select(tab => tab.id));
        // Without this count the check above could pass although some of the tabs were not found.
        Assert.Equal(4, tabs.Count);
    }

    [Theory]
    [InlineData(12_500, "12,500")]
    [InlineData(10_000_000, "10,000,000")]
    [InlineData(0, "0")]
    [InlineData(-1_500, "-1,500")]
    [InlineData(1_234_567, "1,234,567")]
    public void The_balance_box_groups_the_digits_of_the_whole_sum(long money, string shown)
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var box = Stage.Root.Add(new BoxMoney());
        // The long overload formats with comma groups and does not shorten: ten million is written
        // out in full. The string overload further down shows its text unchanged.
        box.SetMoney(money);
        Assert.Equal(shown, box.text);
        box.SetMoney("abc");
        Assert.Equal("abc", box.text);
    }

    [Fact]
    public void The_home_balance_box_opens_the_shop_on_its_first_tab_and_signs_in_first()
    {
        using var client = PracticeClient.SignedOut();
        var box = Stage.Root.Descendants().Select(node => node.Get<BoxMoney>()).OfType<BoxMoney>().Single();
        // Signed out, the click brings up the login popup, and the shop popup is not even created.
        box.DoClick();
        client.Step();
        Assert.True(BasePopup.popupLayer.Find("PopupLogin") is { ActiveSelf: true });
        Assert.Null(BasePopup.popupLayer.Find(PopupShop.NAME));

        // Signs in through the game's links instead of the form, so the popup has to be hidden by
        // hand before the box is tapped.
        Game.main.links.LoginNormal(PracticeClient.Username, PracticeClient.Password);
        client.WaitForSignIn();
        BasePopup.popupLayer.Find("PopupLogin")!.SetActive(false);
        Assert.Equal(client.Account.Balance.ToString("#,##0", CultureInfo.InvariantCulture), box.text);
        // The line above ties the text to the account; this one pins the digits, so a wrong format
        // on both sides cannot pass.
        Assert.Equal("10,000,000", box.text);
        client.Tap(box);
        client.WaitUntil(() => BasePopup.popupLayer.Find(PopupShop.NAME) is { ActiveSelf: true });
        // The tab is remembered by the name of its enum value.
        Assert.Equal(nameof(ShopConfig.TypeShop.Topup), BasePopup.popupLayer.Find(PopupShop.NAME)!.Get<PopupShop>()!.lastTabId);

        var calls = 0;
        // The shop is hidden first, so that if the click still opened it, it would be seen as
        // active below.
        BasePopup.popupLayer.Find(PopupShop.NAME)!.SetActive(false);
        // A callback of the owner's takes the place of opening the shop.
        box.SetOnClickCallback(() => calls++);
        box.DoClick();
        client.Step();
        Assert.Equal(1, calls);
        Assert.False(BasePopup.popupLayer.Find(PopupShop.NAME)!.ActiveSelf);
    }

    [Theory]
    // A row 100 × 20 with dots 10 apart: dots are as high as the row unless they must shrink to fit its width.
    [InlineData(5, 0, 12)]
    [InlineData(3, 0, 20)]
    [InlineData(3, 8, 16)]
    [InlineData(1, 0, 20)]
    public void Page_dots_fill_the_row_as_far_as_it_allows(int count, float radiusMax, float diameter)
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var (view, dots) = Dots();
        // Five dots leave 100 - 4 × 10 = 60 for their widths, so 12 each. Three leave 80, about
        // 26.7 each, so the height of 20 is the limit. A radiusMax of 8 caps the diameter at 16,
        // and 0 means no cap.
        view.AddItem(count, 0, radiusMax);
        Assert.True(view.Node.ActiveSelf);
        Assert.All(dots().Take(count), dot => Assert.Equal(new Vector2(diameter), dot.Node.Size));
        Assert.Equal([0], Current(dots()));
    }

    [Fact]
    public void Page_dots_are_reused_and_exactly_one_is_current()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var (view, dots) = Dots();
        view.AddItem(5, 0);
        var made = dots().Select(dot => dot.Node).ToList();
        view.AddItem(3, 0);
        // The same five nodes stay in the same order: surplus dots are hidden, not removed, to be
        // used again.
        Assert.Equal(made, dots().Select(dot => dot.Node));
        Assert.Equal([true, true, true, false, false], made.Select(dot => dot.ActiveSelf));
        // The first three had been 12 across in the row of five, so reused dots must be sized
        // again.
        Assert.All(made.Take(3), dot => Assert.Equal(new Vector2(20), dot.Size));

        view.Focus(2);
        Assert.Equal([2], Current(dots()));
        // Filling the row again, even with the same count, makes the first dot current.
        view.AddItem(3, 0);
        Assert.Equal([0], Current(dots()));

        // Index 3 has a dot from the earlier row of five, but it is hidden, so it counts as out of
        // range just like -1. Both calls are ignored.
        view.Focus(3);
        view.Focus(-1);
        Assert.Equal([0], Current(dots()));
        view.Focus(1);
        // Focusing the current dot again must not switch it off.
        view.Focus(1);
        Assert.Equal(1, view.lastIndex);
        Assert.Equal([1], Current(dots()));

        view.AddItem(0, 0);
        Assert.False(view.Node.ActiveSelf);
        // Shows the row again, so that the hidden state below comes from -2 and not from the 0
        // before it.
        view.AddItem(2, 0);
        view.AddItem(-2, 0);
        Assert.False(view.Node.ActiveSelf);
    }

    [Fact]
    public void A_dot_made_alone_has_its_default_size_and_state()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        // The templates must be registered before a dot is loaded from them.
        UiKitTemplates.Register();
        var dot = IndicatorDot.Load(Stage.Root, null, true);
        Assert.Equal((new Vector2(22), true), (dot.Size, dot.Get<IndicatorDot>()!.isOn));
    }

    /// <summary>
    /// Envelope covers the canvas: aspect 2 at height 720 gives 1440, wide enough, but aspect 0.5
    /// would give only 360, so the width rules and the height becomes 2560. With aspect 0 the
    /// expected sizes are finite, with a 0 for the side that is derived.
    /// </summary>
    [Theory]
    // The canvas is 1280 × 720. A target 200 × 100 keeps its aspect 2, one 100 × 200 its aspect 0.5; a target without height has aspect 0.
    [InlineData(200, 100, UISizeFitter.FitterMode.EnvelopeParent, 1440, 720)]
    [InlineData(200, 100, UISizeFitter.FitterMode.FitInParent, 1280, 720)]
    [InlineData(200, 100, UISizeFitter.FitterMode.WidthControlsHeight, 1280, 640)]
    [InlineData(200, 100, UISizeFitter.FitterMode.HeightControlsWidth, 1440, 720)]
    [InlineData(100, 200, UISizeFitter.FitterMode.EnvelopeParent, 1280, 2560)]
    [InlineData(100, 0, UISizeFitter.FitterMode.EnvelopeParent, 0, 720)]
    [InlineData(100, 0, UISizeFitter.FitterMode.WidthControlsHeight, 1280, 0)]
    [InlineData(100, 0, UISizeFitter.FitterMode.HeightControlsWidth, 0, 720)]
    public void A_size_fitter_sizes_its_node_after_the_canvas_once(float width, float height, UISizeFitter.FitterMode mode, float fittedWidth, float fittedHeight)
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        // The expected sizes are worked out from this canvas, so a change of it fails here first.
        Assert.Equal(new Vector2(1280, 720), Stage.CanvasSize);
        var node = Stage.Root.Add(new Node().Sized(width, height));
        node.Attach(new UISizeFitter(mode));
        host.Step();
        Assert.Equal(new Vector2(fittedWidth, fittedHeight), node.Size);
        host.Resize(1600, 720);
        // The size is taken once; resizing the host later does not fit the node again.
        Assert.Equal(new Vector2(fittedWidth, fittedHeight), node.Size);
    }

    /// <summary>
    /// The form has fields 0 to 2. Forward from 2 wraps to 0, or stays at 2 without wrapping;
    /// backward from 0 wraps to 2. With no focus (-1), or with focus on field 3 outside the form,
    /// Tab goes to field 0.
    /// </summary>
    [Theory]
    [InlineData(2, false, true, 0)]
    [InlineData(2, false, false, 2)]
    [InlineData(0, true, true, 2)]
    [InlineData(1, true, true, 0)]
    [InlineData(-1, false, true, 0)]
    [InlineData(3, false, true, 0)]
    public void Tab_walks_the_fields_of_a_form(int focused, bool backward, bool wrap, int next)
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var fields = Enumerable.Range(0, 4).Select(i => Theme.Field($"Ô {i}")).ToArray();
        Stage.Root.Add(Row(10, fields));
        Stage.Root.Attach(new TabNavigation(fields[..3]) { m_IsWrapAround = wrap });
        host.Step();
        Input.Focused = focused < 0 ? null : fields[focused];
        host.Press(Key.Tab, shift: backward);
        Assert.Same(fields[next], Input.Focused);

        host.Press(Key.Escape);
        Assert.Null(Input.Focused);
        // Escape has cleared the focus, so a field is focused again to show that Return clears it
        // too.
        fields[1].Focus();
        host.Press(Key.Return);
        Assert.Null(Input.Focused);
    }

    [Fact]
    public void Tab_in_a_form_of_one_field_gives_it_the_focus_and_keeps_it()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var field = Theme.Field("Ô");
        Stage.Root.Add(field);
        Stage.Root.Attach(new TabNavigation(field));
        host.Step();
        host.Press(Key.Tab);
        Assert.Same(field, Input.Focused);
        // The next field after the only one is itself, so the focus must not be lost.
        host.Press(Key.Tab);
        Assert.Same(field, Input.Focused);
    }

    [Fact]
    public void Tab_in_the_sign_in_form_moves_from_the_name_to_the_password()
    {
        using var client = PracticeClient.SignedOut();
        client.Tap("Đăng nhập");
        client.Fill("Tên đăng nhập", "nguoichoi");
        client.Press(Key.Tab);
        // The typed text goes to whichever field has the focus, so finding it in Password shows
        // where Tab went.
        client.Type("abc");
        Assert.Equal(("Password", "abc"), (Input.Focused!.Name, Input.Focused.Text));
    }

    /// <summary>
    /// Both cases are 200 degrees a second; clockwise is the negative direction.
    /// </summary>
    [Theory]
    [InlineData(true, 1.0, -200)]
    [InlineData(false, 0.5, 100)]
    public void A_spinner_turns_at_its_speed(bool clockWise, double seconds, float degrees)
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var node = Stage.Root.Add(new Node());
        host.Step();
        node.Attach(new RotateInfinity { m_ClockWise = clockWise });
        var frames = (int)Math.Round(seconds * Stage.FramesPerSecond);
        host.Step(frames);
        // Scales the expected angle to the whole frames really stepped. At 45 frames a second, for
        // instance, 0.5 s is 22.5 frames, rounded to 22, and the angle is 100 × (22 / 45) / 0.5,
        // about 97.8.
        Assert.Equal(degrees * (frames / (float)Stage.FramesPerSecond) / (float)seconds, node.Rotation, 0.01);
    }

    [Fact]
    public void A_dragged_element_keeps_its_grab_offset_and_a_drag_is_no_click()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var (element, drag, calls) = Draggable(host);
        // Grabbed 20 to the right of its centre, the element must end 20 to the left of the last
        // pointer position: 120 - 20 = 100.
        Press(host, new(20, 0));
        Move(host, new(70, 25));
        Move(host, new(120, 50));
        Assert.True(drag.onDrag);
        Release(host);
        Assert.Equal(new Vector2(100, 50), element.Position);
        Assert.False(drag.onDrag);
        Assert.Equal(1, calls.Count(call => call == "end"));
        Assert.True(calls.Count(call => call == "drag") >= 2);
        Assert.DoesNotContain("click", calls);

        // A tap with no drag is one click, on the element's own node.
        calls.Clear();
        host.TapAt(new(110, 50));
        Assert.Equal(["click"], calls);
        Assert.Equal(new Vector2(100, 50), element.Position);
    }

    [Fact]
    public void A_drag_moves_the_given_rectangle_and_without_one_the_grabbed_node()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var (element, _, _) = Draggable(host);
        Drag(host, new(10, 0), new(25, 0), new(40, 0));
        Assert.Equal(new Vector2(30, 0), element.Position);

        var handle = Stage.Root.Add(new Box(Theme.Text).Sized(40, 40).At(300, 0));
        var panel = Stage.Root.Add(new Node().Sized(10, 10).At(300, 200));
        // The handle takes the pointer, but the panel given as m_Rect moves by the same 30 and
        // keeps its own height of 200.
        handle.Attach(new UIDragDrop { m_Rect = panel });
        host.Step();
        Drag(host, new(300, 0), new(315, 0), new(330, 0));
        Assert.Equal((new Vector2(300, 0), new Vector2(330, 200)), (handle.Position, panel.Position));
    }

    [Fact]
    public void An_element_that_may_not_be_dragged_stays_but_takes_clicks()
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var (element, drag, calls) = Draggable(host);
        drag.allowDrag = false;
        Drag(host, new(20, 0), new Vector2(120, 50));
        Assert.Equal(Vector2.Zero, element.Position);
        host.TapAt(new(10, 0));
        // The log was not cleared after the attempted drag, so this also shows that the attempt
        // raised no drag, end or click callback.
        Assert.Equal(["click"], calls);
    }

    /// <summary>
    /// A drag begins with a press, so PointerDown brings the element in front in both cases, while
    /// BeginDrag ignores a plain tap.
    /// </summary>
    [Theory]
    [InlineData(UIDragDrop.SiblingEvent.PointerDown, true, true)]
    [InlineData(UIDragDrop.SiblingEvent.BeginDrag, false, true)]
    public void An_element_comes_in_front_as_it_is_pressed_or_as_it_is_dragged(UIDragDrop.SiblingEvent moment, bool frontOnTap, bool frontOnDrag)
    {
        using var host = new HeadlessHost(Assets.Art.Assembly);
        var (element, drag, _) = Draggable(host);
        drag.m_SiblingEvent = moment;
        var others = Enumerable.Range(0, 2).Select(_ => Stage.Root.Add(new Node().At(400, 300))).ToList();
        // Put behind the others, and again before the drag, so that each check sees only its own
        // gesture. The last child index is the front.
        element.SiblingIndex = 0;
        host.TapAt(Vector2.Zero);
        Assert.Equal(frontOnTap, element.SiblingIndex == Stage.Root.Children.Count - 1);
        element.SiblingIndex = 0;
        Drag(host, Vector2.Zero, new Vector2(60, 0));
        Assert.Equal(frontOnDrag, element.SiblingIndex == Stage.Root.Children.Count - 1);
        Assert.All(others, other => Assert.Equal(new Vector2(400, 300), other.Position));
    }

    [Fact]
    public void A_chat_line_is_empty_until_given()
    {
        Assert.Equal(("", ""), (new ChatData().sender, new ChatData().message));
        Assert.Equal(("an", "hi"), (new ChatData("an", "hi").sender, new ChatData("an", "hi").message));
    }

    /// <summary>
    /// Builds a 100 × 100 box at the origin whose callbacks log "drag", "end" and "click". A drag
    /// callback that is given any node but the box logs "other", which no test expects.
    /// </summary>
    static (Node Element, UIDragDrop Drag, List<string> Calls) Draggable(HeadlessHost host)
    {
        var calls = new List<string>();
        var element = Stage.Root.Add(new Box(Theme.Text).Sized(100, 100));
        var drag = element.Attach(new UIDragDrop());
        drag.SetOnDragCallback(node => calls.Add(node == element ? "drag" : "other"));
        drag.SetOnEndDragCallback(_ => calls.Add("end"));
        drag.SetOnPointerClickCallback(_ => calls.Add("click"));
        host.Step();
        return (element, drag, calls);
    }

    /// <summary>
    /// Turns the world point into pixels, as Input expects, and steps so that the press is handled
    /// before the next pointer event.
    /// </summary>
    static void Press(HeadlessHost host, Vector2 world)
    {
        Input.MovePointer(Stage.WorldToPixel(world));
        Input.PressPointer();
        host.Step();
    }

    static void Move(HeadlessHost host, Vector2 world)
    {
        Input.MovePointer(Stage.WorldToPixel(world));
        host.Step();
    }

    /// <summary>
    /// Lets go wherever the last move left the pointer.
    /// </summary>
    static void Release(HeadlessHost host)
    {
        Input.ReleasePointer();
        host.Step();
    }

    /// <summary>Presses at the first point, moves through the others a frame each, and lets go.</summary>
    static void Drag(HeadlessHost host, Vector2 from, params Vector2[] through)
    {
        Press(host, from);
        foreach (var point in through)
            Move(host, point);
        Release(host);
    }

    static (IndicatorView View, Func<List<IndicatorDot>> Dots) Dots()
    {
        UiKitTemplates.Register();
        var view = Stage.Root.Add(new IndicatorView(100, 20, 10));
        // Returns a function, not a list, because a later AddItem may add dots; each call reads
        // the row's children anew.
        return (view, () => [.. view.Node.Children.Select(child => child.Get<IndicatorDot>()!)]);
    }

    /// <summary>
    /// Gives the indexes of the dots that are both shown and on, so one comparison checks which dot
    /// is current and that there is no other. Hidden dots kept for reuse are left out.
    /// </summary>
    static int[] Current(IEnumerable<IndicatorDot> dots) =>
        [.. dots.Select((dot, index) => (dot, index)).Where(pair => pair.dot.Node.ActiveSelf && pair.dot.isOn).Select(pair => pair.index)];
}
