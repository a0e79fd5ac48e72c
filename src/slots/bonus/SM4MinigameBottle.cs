/*
 * Plays the breaking of one jar: Open swaps the pictures, starts the win or die clip and shows the
 * prize, and DoReset returns the jar to its idle sway. Build creates the button, label and
 * animator that the base class reaches through the abstract properties, so it has to run before
 * either of them. A tap only reaches the callback; the jar breaks when its owner calls Open.
 */
namespace Kivra.Slots;

/// <summary>A jar of the Olympus game: broken, it pays a multiple of the stake, or holds death.</summary>
public sealed class SM4MinigameBottle : SMMinigameBottle
{
    /// <summary>
    /// Equals the length of the win clip, so the prize appears once the coins have settled; change
    /// the two together.
    /// </summary>
    const float MONEY_AFTER = 0.7f;

    Button button = null!;
    Label money = null!;
    Animator animator = null!;
    Picture jar = null!, inside = null!;

    protected override Button m_Button => button;
    protected override Label m_TxtMoney => money;
    protected override Animator m_SkeletonBottle => animator;

    public override void Open(int result, string win)
    {
        base.Open(result, win);
        var dies = result <= 0;
        jar.Sprite = Util.LoadSpriteSlot(AssetHandler.Slot4, "jar_broken");
        inside.Sprite = Util.LoadSpriteSlot(AssetHandler.Slot4, dies ? "skull" : "coins");
        animator.Play(dies ? "die" : "win");
        if (dies) ShowMoney("");
        else Delay(MONEY_AFTER, () => ShowMoney(win));
    }

    public override void DoReset()
    {
        base.DoReset();
        StopRoutines();
        animator.Stop();
        jar.Sprite = Util.LoadSpriteSlot(AssetHandler.Slot4, "jar");
        // The win and die clips end with the content at full scale and the idle clip turns only
        // the jar, so the content has to be hidden here.
        inside.Scale = Vector2.Zero;
        animator.Play(IDLE, loop: true);
    }

    protected override Node Build()
    {
        jar = new Picture(Util.LoadSpriteSlot(AssetHandler.Slot4, "jar")) { Fit = PictureFit.Contain }.Stretched(4);
        inside = new Picture { Fit = PictureFit.Contain }.Sized(62, 62).At(0, 12).Scaled(0);
        money = Theme.MoneyLabel("", Theme.Body).Outlined(Theme.Ink, 3).Anchored(Anchor.Bottom, 0, -6).Sized(130, 26);
        // In both opening clips the content stays at scale 0 for 0.3 seconds while the jar rocks,
        // swells past its size at 0.55 and settles at 1 at 0.7. The win clip also moves it up, and
        // the die clip fades the jar to 0.55.
        animator = new Animator(
            new Clip(IDLE, 3).Rotate(jar, (0, 0), (0.75f, 2), (2.25f, -2), (3, 0)),
            new Clip("win", 0.7f).Eased(Ease.OutBack).Rotate(jar, (0, 8), (0.15f, -8), (0.3f, 0))
                .Scale(inside, (0, 0), (0.3f, 0), (0.55f, 1.25f), (0.7f, 1)).Move(inside, (0, 0, -10), (0.7f, 0, 16)),
            new Clip("die", 0.7f).Rotate(jar, (0, 8), (0.15f, -8), (0.3f, 0))
                .Scale(inside, (0, 0), (0.3f, 0), (0.55f, 1.15f), (0.7f, 1)).Fade(jar, (0, 1), (0.7f, 0.55f)));
        button = new Button(DoClick).Named("Jar").Sized(120, 132);
        // An opened item keeps its colours: it is done, not disabled.
        button.ShowsStates = false;
        return button.Holding(jar, inside, money).With(animator);
    }
}
