/*
 * Draws one gem of the cascade and plays its burst. SetSymbolSprite chooses between the plain
 * picture and an animated figure, RunExplosionAnim replaces whichever is showing with the burst,
 * and HideExplosionAnim ends it. Build has to run first, because it creates the three skeletons
 * that the other methods switch on and off. The clips are written in code, and the BODY name links
 * a figure's picture to the sprite it is given later.
 */
namespace Kivra.Slots;

/// <summary>A gem of a cascade machine: a picture, or a living wild (and on the big machine a living scatter), and a burst when it is won.</summary>
public sealed class SMPuzzleSymbol(SMCascadeShape shape) : SMSymbol
{
    const string IDLE = "idle", RUN = "run", BODY = "Body";

    SkeletonHandler m_SkeletonWild = null!, m_SkeletonScatter = null!, m_SkeletonExplosion = null!;

    /// <summary>
    /// Reads the burst node's own active state, so it stays true until the burst is hidden, even
    /// after the 0.45 second clip has ended.
    /// </summary>
    public bool isBursting => m_SkeletonExplosion.Node.ActiveSelf;

    public override void SetSymbolSprite(int id)
    {
        // The scatter gets a figure only when the shape has ScatterBursts; otherwise its id falls
        // through to the plain picture like any other gem.
        if (id == GameSlotScene.GetSymbolWildId(Constants.CODE_SLOTMACHINE_PUZZLE)) ShowFigure(m_SkeletonWild, id);
        else if (shape.ScatterBursts && id == GameSlotScene.GetSymbolScatterId(Constants.CODE_SLOTMACHINE_PUZZLE)) ShowFigure(m_SkeletonScatter, id);
        else ShowPicture(GetSymbolSprite(id, false));
    }

    /// <summary>
    /// Id 3 gives "symbol_3", or "symbol_3_blur" when blurred, from the shape's own pack.
    /// </summary>
    public override Sprite? GetSymbolSprite(int id, bool blur) => Util.LoadSpriteSlot(shape.Pack, "symbol_" + id + (blur ? "_blur" : ""));

    public override void HideAllSkeletonsAndImage()
    {
        base.HideAllSkeletonsAndImage();
        m_SkeletonWild.SetActive(false);
        m_SkeletonScatter.SetActive(false);
        m_SkeletonExplosion.SetActive(false);
    }

    public void RunExplosionAnim()
    {
        m_ImgSymbol.SetActive(false);
        m_SkeletonWild.SetActive(false);
        m_SkeletonScatter.SetActive(false);
        m_SkeletonExplosion.SetActive(true);
        m_SkeletonExplosion.state.Play(RUN);
    }

    public void HideExplosionAnim()
    {
        // Only the plain picture comes back. A wild or scatter figure stays hidden until
        // SetSymbolSprite shows it again.
        m_ImgSymbol.SetActive(true);
        m_SkeletonExplosion.SetActive(false);
    }

    public void MoveTo(Vector2 to, float duration, ICallback.CallFunc? complete = null) =>
        Node.MoveTo(to, duration).Eased(Ease.InQuad).OnComplete(() => complete?.Invoke());

    void ShowFigure(SkeletonHandler figure, int id)
    {
        // First throws if no picture bears the BODY name, so Figure must keep naming its body.
        figure.Node.AllInChildren<Picture>().First(picture => picture.Name == BODY).Sprite = GetSymbolSprite(id, false);
        figure.SetActive(true);
        figure.state.Play(IDLE, loop: true);
    }

    protected override Node Build()
    {
        m_SkeletonWild = Figure();
        m_SkeletonScatter = Figure();
        m_SkeletonExplosion = Burst();
        return Group(
            m_ImgSymbol = new Picture { Fit = PictureFit.Contain }.Stretched(8),
            m_SkeletonWild, m_SkeletonScatter, m_SkeletonExplosion).Sized(shape.Size, shape.Size);
    }

    static SkeletonHandler Figure()
    {
        var halo = new Picture(Util.LoadSpriteSlot(AssetHandler.SlotCommon, "halo")).Stretched(-6).Faded(0.5f);
        var body = new Picture { Fit = PictureFit.Contain }.Stretched(8).Named(BODY);
        // Halo and body end at the values they started from, 0.3 and 1, so the loop has no visible
        // jump.
        var idle = new Clip(IDLE, 1.6f).Fade(halo, (0, 0.3f), (0.8f, 0.85f), (1.6f, 0.3f)).Scale(body, (0, 1), (0.8f, 1.06f), (1.6f, 1));
        return new SkeletonHandler(Group(halo, body).Stretched().Hidden(), idle);
    }

    /// <summary>A flash and shards thrown outwards.</summary>
    static SkeletonHandler Burst()
    {
        var flash = new Picture(Util.LoadSpriteSlot(AssetHandler.SlotCommon, "flash")).Stretched();
        var shards = Enumerable.Range(0, 6).Select(_ => new Picture(Util.LoadSpriteSlot(AssetHandler.SlotCommon, "shard")).Sized(34, 34)).ToList();
        var run = new Clip(RUN, 0.45f).Eased(Ease.OutCubic)
            .Scale(flash, (0, 0.3f), (0.2f, 1.3f), (0.45f, 1.5f)).Fade(flash, (0, 1), (0.2f, 1), (0.45f, 0));
        foreach (var (index, shard) in shards.Index())
        {
            // Six shards stand 60 degrees apart; shard 1 flies to about (40, 69), which is 80
            // units from the centre.
            var angle = index * MathF.Tau / shards.Count;
            run.Move(shard, (0, 0, 0), (0.45f, MathF.Cos(angle) * 80, MathF.Sin(angle) * 80)).Fade(shard, (0, 1), (0.45f, 0))
                .Rotate(shard, (0, 0), (0.45f, 180));
        }
        return new SkeletonHandler(Group([flash, .. shards]).Stretched().Hidden(), run);
    }
}
