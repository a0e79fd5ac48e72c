/*
 * Checks the scene tree: component life cycle, screen loading, canvas scaling, re-parenting and
 * layouts. Spy components write each callback as a word into the shared steps list, and Taken
 * returns the words so far and empties it, so each assertion sees only what came since the last.
 * Geometry is compared through Near, within a hundredth of a unit.
 */
namespace Kivra.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> steps = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_component_follows_its_ancestors_through_its_whole_life()
    {
        var parent = Group(new Spy(steps));
        // Nothing is called before the group joins the stage, not even OnCreated.
        Assert.Equal("", Taken());
        Stage.Root.Add(parent);
        Assert.Equal("created shown", Taken());
        // OnStarted comes once, just before the first OnFrame, not on joining the stage.
        host.Step(2);
        Assert.Equal("started frame frame", Taken());
        parent.SetActive(false);
        host.Step();
        Assert.Equal("hidden", Taken());
        parent.SetActive(true);
        host.Step();
        parent.Destroy();
        host.Step();
        // Destroying a visible node hides it first, and the step afterwards adds nothing.
        Assert.Equal("shown frame hidden destroyed", Taken());
    }

    [Fact]
    public void A_screen_load_replaces_the_screen_and_spares_kept_roots_above_it()
    {
        Templates.RegisterScreen("First", () => Layer(new Spy(steps).Hidden()));
        Templates.RegisterScreen("Second", () => new Node().Named("second"));
        Stage.LoadScreen("First");
        // Kept roots are ordered by their number, not by arrival: hub with 5 comes before toast
        // with 10, and both follow the screen.
        Stage.Keep(new Node().Named("toast"), 10);
        Stage.Keep(new Node().Named("hub"), 5);
        Stage.LoadScreen("Second");
        Assert.Throws<KeyNotFoundException>(() => Stage.LoadScreen("Third"));
        // The spy's layer was hidden from the start, so neither shown nor hidden appears.
        Assert.Equal("created destroyed", Taken());
        Assert.Equal(["second", "hub", "toast"], Stage.Root.Children.Select(node => node.Name));
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_others_still_run()
    {
        host.Log.ToleratesErrors = true;
        // The first spy has no list, so its callbacks throw; the second comes after it and must
        // still get all of its own.
        Stage.Root.Add(Group(new Spy(null!), new Spy(steps)));
        host.Step();
        Assert.Equal("created shown started frame", Taken());
        Assert.NotEmpty(host.Log.Errors);
    }

    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1024, 768, 1280, 960)]
    [InlineData(2340, 1080, 1560, 720)]
    public void The_canvas_grows_with_the_window_and_corners_stay_put(int width, int height, float canvasWidth, float canvasHeight)
    {
        var corner = new Node().Sized(40, 40).Anchored(Anchor.TopRight, -10, -10);
        Stage.Root.Add(Layer(corner));
        host.Resize(width, height);
        // The scale is the smaller of width / 1280 and height / 720, so the canvas never falls
        // below that size. A 1024 by 768 window has scale 0.8 and canvas 1280 by 960, which puts
        // the corner at (630, 470).
        Near(new(canvasWidth / 2 - 10, canvasHeight / 2 - 10), corner.WorldRect.Max);
    }

    [Fact]
    public void Re_parenting_keeps_the_place_on_screen()
    {
        var card = new Node().Sized(90, 120).At(30, 40).Rotated(10);
        var pile = new Node().Sized(200, 100).Anchored(Anchor.BottomLeft, 50, 60).Scaled(0.5f).Rotated(90);
        Stage.Root.Add(Layer(Group(card).At(100, 0).Scaled(2), pile));
        // A corner is compared, not the centre, so a wrong rotation or scale would show as well as
        // a wrong position.
        var corner = card.ToWorld(card.Rect.Max);
        card.SetParent(pile);
        Near(corner, card.ToWorld(card.Rect.Max));
    }

    [Fact]
    public void Layouts_fit_their_content_at_once_even_while_hidden()
    {
        Node first, second, last;
        var row = Row(10, first = new Node().Sized(100, 20), second = new Node().Sized(50, 40));
        var column = Stage.Root.Add(Column(5, row, last = new Node().Sized(20, 20)).Padded(8, 8).Hidden());
        // Width is 100 + 10 + 50 plus 16 padding; height is 40 + 5 + 20 plus 16.
        Near(new(176, 81), column.Size);
        Near(new(55, 12.5f), second.WorldPosition);

        first.SetActive(false);
        // The inactive node gives up its gap too: 50 + 16 = 66. The height stays, as the second
        // node is the taller.
        Near(new(66, 81), column.Size);
        column.Height = 200;
        last.Grow = 1;
        column.RebuildLayout();
        // The growing node takes what is left: 200 - 16 - 40 - 5 = 139.
        Assert.Equal(139, last.Height);

        var grid = Grid(3, new(10, 10), new(2, 2), Enumerable.Range(0, 7).Select(_ => Gap(10)));
        // Seven cells in three columns make three rows, and 3 * 10 + 2 * 2 = 34 each way. Cell 6
        // opens the last row, its centre at -17 + 5 = -12.
        Near(new(34, 34), grid.Size);
        Near(new(-12, -12), grid.Children[6].Position);
    }

    static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    string Taken()
    {
        var taken = string.Join(' ', steps);
        steps.Clear();
        return taken;
    }

    sealed class Spy(List<string> steps) : Component
    {
        protected override void OnCreated() => steps.Add("created");
        protected override void OnStarted() => steps.Add("started");
        protected override void OnShown() => steps.Add("shown");
        protected override void OnHidden() => steps.Add("hidden");
        protected override void OnFrame() => steps.Add("frame");
        protected override void OnDestroyed() => steps.Add("destroyed");
    }
}
