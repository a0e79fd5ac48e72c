using System.Text;
using SkiaSharp;

namespace Kivra.Engine.Tests;

public sealed class RasterBudgetTests : IDisposable
{
    readonly HeadlessHost host = new();

    readonly SKSurface surface = SKSurface.Create(new SKImageInfo(1280, 720));

    public void Dispose()
    {
        surface.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Rasters_the_screen_no_longer_shows_are_let_go_down_to_what_it_shows_while_those_it_shows_stay()
    {
        // Twelve full-window pictures hold some 42 MB, within the most that is ever kept, but far beyond what one of them needs.
        var sprites = Backdrops(12);
        var pictures = sprites.Select(sprite => Stage.Root.Add(new Picture(sprite))).ToList();
        // A counter keeps frames drawn, each only in its own box: the backdrop beneath is not drawn again, yet shown.
        var counter = Stage.Root.Add(new Label("0", 24).Sized(120, 40));
        Draw(fresh: true);
        foreach (var picture in pictures.Skip(1))
            picture.Destroy();

        for (var frame = 0; frame < 3 * Stage.FramesPerSecond; frame++)
        {
            counter.Text = $"{frame}";
            Draw(fresh: false);
        }
        Assert.InRange(Sprites.LoadedBytes, ((VectorSprite)sprites[0]).Bytes, 24 << 20);
        Assert.True(((VectorSprite)sprites[0]).Bytes > 0, "The picture on screen lost its raster.");
    }

    [Fact]
    public void The_rasters_of_a_screen_that_is_kept_outlast_the_trim_after_it_has_gone_while_the_others_are_let_go()
    {
        var sprites = Backdrops(12);
        var screen = Stage.Root.Add(new Node { Name = "home" });
        // Each is drawn on top as it comes, so that each is rasterised.
        var others = new List<Picture>();
        foreach (var (sprite, index) in sprites.Select((sprite, index) => (sprite, index)))
        {
            var picture = new Picture(sprite);
            if (index < 3)
                screen.Add(picture);
            else
                others.Add(Stage.Root.Add(picture));
            Draw(fresh: true);
        }
        Sprites.KeepPicturesOf(screen);
        screen.Destroy();
        foreach (var picture in others.Skip(1))
            picture.Destroy();

        var counter = Stage.Root.Add(new Label("0", 24).Sized(120, 40));
        for (var frame = 0; frame < 3 * Stage.FramesPerSecond; frame++)
        {
            counter.Text = $"{frame}";
            Draw(fresh: false);
        }
        Assert.All(sprites.Take(3), sprite => Assert.True(((VectorSprite)sprite).Bytes > 0, $"The kept picture {sprite.Name} lost its raster."));
        Assert.All(sprites.Skip(4), sprite => Assert.Equal(0, ((VectorSprite)sprite).Bytes));
        Assert.InRange(Sprites.LoadedBytes, 4 * ((VectorSprite)sprites[3]).Bytes, 24 << 20);
    }

    [Fact]
    public void A_trim_over_the_budget_with_only_kept_pictures_lets_go_of_nothing_and_says_so()
    {
        // Twelve kept full-window pictures, some 42 MB, are more than a screen showing none of them may hold.
        var sprites = Backdrops(12);
        var screen = Stage.Root.Add(new Node { Name = "home" });
        foreach (var sprite in sprites)
        {
            screen.Add(new Picture(sprite));
            Draw(fresh: true);
        }
        Sprites.KeepPicturesOf(screen);
        try
        {
            screen.Destroy();
            for (var frame = 0; frame < 3 * Stage.FramesPerSecond; frame++)
                Draw(fresh: false);
            while (Stage.FrameCount % Stage.FramesPerSecond != 0)
                host.Step();

            Assert.True(Sprites.LoadedBytes > 24 << 20, $"{Sprites.LoadedBytes} bytes held.");
            // What it says decides whether the allocator's heaps are combed for pages to give back, which costs the frame its time.
            Assert.False(Sprites.Trim(drawn: false), "A trim that let go of nothing said that it had.");
            Assert.All(sprites, sprite => Assert.True(((VectorSprite)sprite).Bytes > 0, $"The kept picture {sprite.Name} lost its raster."));
        }
        finally
        {
            // The kept pictures outlive this host: the next test starts with none kept.
            Sprites.KeepPicturesOf(new Node());
        }
    }

    void Draw(bool fresh)
    {
        host.Step();
        Stage.DrawChanges(surface.Canvas, fresh);
    }

    [Fact]
    public void A_still_screen_lets_go_of_the_rasters_it_no_longer_shows()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        var sprites = Backdrops(12);
        // The frames that draw fall between the trims, which come once a second.
        while (Stage.FrameCount % Stage.FramesPerSecond != 1)
            host.Step();
        var pictures = sprites.Select(sprite => Stage.Root.Add(new Picture(sprite))).ToList();
        Assert.True(Draw(fresh: true));
        foreach (var picture in pictures.Skip(1))
            picture.Destroy();
        Assert.True(Draw(fresh: false));

        for (var frame = 0; frame < 3 * Stage.FramesPerSecond; frame++)
            Assert.False(Draw(fresh: false), "A still screen drew a frame.");
        Assert.InRange(Sprites.LoadedBytes, ((VectorSprite)sprites[0]).Bytes, 24 << 20);
        Assert.True(((VectorSprite)sprites[0]).Bytes > 0, "The picture on screen lost its raster.");

        bool Draw(bool fresh)
        {
            host.Step();
            return Stage.DrawChanges(surface.Canvas, fresh);
        }
    }

    [Fact]
    public void What_making_pictures_ahead_left_in_Skias_caches_goes_once_the_last_is_made()
    {
        // Signs lettered in many sizes fill the cache of glyphs as they are made; what else they leave (filter results) is not in sight.
        var signs = Enumerable.Range(0, 4).Select(index => Sprite.Decode($"sign{index}", Encoding.UTF8.GetBytes(
            $$"""
            <svg xmlns="http://www.w3.org/2000/svg" width="640" height="360">
              {{string.Concat(Enumerable.Range(0, 12).Select(line => $"<text x='60' y='{60 + 22 * line}' font-size='{14 + 3 * line + index}'>Thắng lớn {line} ÂĂÊÔƠƯĐ 0123456789</text>"))}}
            </svg>
            """))!).ToList();
        foreach (var sign in signs)
            sign.Prepare();

        // They are made on other threads; the caches go after the last.
        var emptied = SpinWait.SpinUntil(() => signs.All(sign => ((VectorSprite)sign).Bytes > 0) && SKGraphics.GetFontCacheUsed() < 64 << 10,
            TimeSpan.FromSeconds(20));
        Assert.True(emptied, $"{SKGraphics.GetFontCacheUsed()} bytes of glyphs held.");
    }

    [Fact]
    public void A_picture_made_ahead_to_be_shown_enlarged_is_made_at_the_finer_scale_too_and_drawn_from_that_as_if_made_on_the_spot()
    {
        const string Tile = """
            <svg xmlns="http://www.w3.org/2000/svg" width="208" height="216">
            <defs><filter id="soft"><feGaussianBlur stdDeviation="3"/></filter></defs>
            <rect x="4" y="4" width="200" height="208" rx="20" fill="#5A2C9C"/><circle cx="104" cy="96" r="50" fill="#F2B93B" filter="url(#soft)"/>
            </svg>
            """;
        var ahead = (VectorSprite)Sprite.Decode("ahead", Encoding.UTF8.GetBytes(Tile))!;
        var onTheSpot = Sprite.Decode("spot", Encoding.UTF8.GetBytes(Tile))!;
        // Shown at 300 by 312, it is drawn from the raster at twice its size, besides the one at its own.
        long natural = 208 * 216 * 4, finer = 416 * 432 * 4;
        Sprites.PreparesEarly = true;
        try
        {
            Sprite.PrepareSoon([ahead], 300f / 208);
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (ahead.Bytes < natural + finer && waited.Elapsed < TimeSpan.FromSeconds(30))
                Thread.Sleep(5);
        }
        finally
        {
            Sprites.PreparesEarly = false;
        }
        Assert.Equal(natural + finer, ahead.Bytes);

        using var drawnAhead = Shown(ahead);
        Assert.Equal(natural + finer, ahead.Bytes);
        using var drawnOnTheSpot = Shown(onTheSpot);
        Assert.True(drawnAhead.PeekPixels().GetPixelSpan().SequenceEqual(drawnOnTheSpot.PeekPixels().GetPixelSpan()),
            "The picture made ahead differs from the one made where it was drawn.");

        SKImage Shown(Sprite sprite)
        {
            var picture = Stage.Root.Add(new Picture(sprite).Sized(300, 312));
            Draw(fresh: true);
            picture.Destroy();
            return surface.Snapshot();
        }
    }

    // Full-window pictures of some 3.5 MB each.
    static List<Sprite> Backdrops(int count) =>
        [.. Enumerable.Range(0, count).Select(index => Sprite.Decode($"backdrop{index}", Encoding.UTF8.GetBytes(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="1280" height="720"><rect width="1280" height="720" fill="#{index:x}{index:x}4"/></svg>"""))!)];
}
