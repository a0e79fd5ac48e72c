namespace Kivra.Slots;

partial class SMLineSymbol
{
    protected const string IDLE = "idle", BODY = "Body";
    const float SIZE = 150;

    // The rays repeat every sixteenth of a turn, so a loop that turns by one ray has no seam.
    const float RAY_STEP = 360f / 16;

    /// <summary>The side of a cell, as the machine's reels space their rows.</summary>
    protected virtual float Size => SIZE;

    protected SkeletonHandler[] m_Skeletons = [];
    protected FrameByFrame m_FrameWin = null!;
    protected Node? m_GoScatterAnim;

    protected override Node Build()
    {
        m_Skeletons = [.. AnimatedIds.Select(_ => Figure())];
        var frame = new Picture { Fit = PictureFit.Stretch }.Stretched(-8);
        m_FrameWin = new FrameByFrame { m_SetNativeSize = false, m_FPS = 20 };
        frame.Attach(m_FrameWin);
        return Group(
            m_GoScatterAnim = new Picture(Util.LoadSpriteSlot(AssetHandler.SlotCommon, "halo")).Stretched(-14).Hidden(),
            m_ImgSymbol = new Picture { Fit = PictureFit.Contain }.Stretched(6),
            Group(m_Skeletons).Stretched(),
            frame).Sized(Size, Size);
    }

    /// <summary>A special symbol that breathes, with rays turning slowly behind it.</summary>
    static SkeletonHandler Figure()
    {
        var rays = new Picture(Util.LoadSpriteSlot(AssetHandler.SlotCommon, "rays")) { Fit = PictureFit.Contain }.Stretched(-10).Faded(0.55f);
        var body = new Picture { Fit = PictureFit.Contain }.Stretched(6).Named(BODY);
        var figure = Group(rays, body).Stretched().Hidden();
        var idle = new Clip(IDLE, 2.4f)
            .Eased(Ease.Linear).Rotate(rays, (0, 0), (2.4f, RAY_STEP))
            .Eased(Ease.InOutSine).Scale(body, (0, 1), (0.6f, 1.07f), (1.2f, 1), (1.8f, 1.04f), (2.4f, 1))
            .Fade(rays, (0, 0.35f), (1.2f, 0.7f), (2.4f, 0.35f));
        return new SkeletonHandler(figure, idle);
    }
}
