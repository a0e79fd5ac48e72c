/*
 * Plays one plot of the digging game, from the digging to the find and its prize. Build makes the
 * pictures and the animation clips that the other methods play by name. DigThenOpen runs the "dig"
 * clip and then calls Open, which shows the find and, a little later, the money. DoReset puts the
 * plot back to its undug look.
 */
namespace Kivra.Slots;

/// <summary>A plot of the digging game: dug up, it shows gold, a key (a spell book that raises the prizes) or a gift.</summary>
public sealed class SM3MinigameBottle : SMMinigameBottle
{
    public const float WIDTH = 88, HEIGHT = 100;
    /// <summary>
    /// DIG_SECONDS is both the wait before Open and the length of the "dig" clip, whose last keys
    /// are written out as 1.2, so they must change together. The money comes 1.4 seconds after
    /// digging starts: 1.2 + 0.2.
    /// </summary>
    const float DIG_SECONDS = 1.2f, MONEY_AFTER = 0.2f;
    /// <summary>
    /// Indexed by the result (0 gold, 1 key, 2 gift); each entry names both a sprite and a clip.
    /// </summary>
    static readonly string[] Finds = ["gold", "key", "gift"];

    Button button = null!;
    Label money = null!;
    Animator animator = null!;
    Node m_GoGround = null!, shovel = null!;
    Picture find = null!;

    protected override Button m_Button => button;
    protected override Label m_TxtMoney => money;
    protected override Animator m_SkeletonBottle => animator;

    /// <summary>The shovel digs, then the find comes up.</summary>
    public void DigThenOpen(int result, string win)
    {
        Node.SetAsLastSibling();
        animator.Play("dig");
        m_GoGround.SetActive(false);
        Delay(DIG_SECONDS, () =>
        {
            m_GoGround.SetActive(true);
            Open(result, win);
        });
    }

    public override void Open(int result, string win)
    {
        base.Open(result, win);
        // Any other result has no entry in Finds, so after the base call neither a find nor money
        // is shown.
        if (result is < 0 or > 2) return;
        find.Sprite = Util.LoadSpriteSlot(AssetHandler.Slot3, Finds[result]);
        animator.Play(Finds[result]);
        Delay(MONEY_AFTER, () => ShowMoney(win));
    }

    public override void DoReset()
    {
        base.DoReset();
        StopRoutines();
        animator.Stop();
        animator.Play(IDLE);
        m_GoGround.SetActive(false);
        // The idle clip has no tracks, so playing it would not shrink a find that is already
        // showing.
        find.Scale = Vector2.Zero;
    }

    protected override Node Build()
    {
        find = new Picture { Fit = PictureFit.Contain }.Sized(64, 64).At(0, 0).Scaled(0);
        shovel = new Picture(Util.LoadSpriteSlot(AssetHandler.Slot3, "shovel")) { Fit = PictureFit.Contain }.Sized(56, 56).At(26, 30).Faded(0);
        var plot = new Picture(Util.LoadSpriteSlot(AssetHandler.Slot3, "plot")) { Fit = PictureFit.Contain }.Stretched();
        m_GoGround = new Picture(Util.LoadSpriteSlot(AssetHandler.Slot3, "ground")) { Fit = PictureFit.Contain }.Stretched().Hidden();
        money = Theme.MoneyLabel("", Theme.Small).Outlined(Theme.Ink, 2).Anchored(Anchor.Bottom, 0, 2).Sized(96, 22);
        // A find grows from nothing to 1.2 times its size at 0.35 seconds and settles at 1 by 0.5.
        // The dig clip makes two strokes, deepest at 0.3 and 0.9, and the plot is squashed at the
        // same moments.
        var clips = Finds.Select(name => new Clip(name, 0.5f).Eased(Ease.OutBack).Scale(find, (0, 0), (0.35f, 1.2f), (0.5f, 1)).Move(find, (0, 0, -10), (0.5f, 0, 8)))
            .Append(new Clip("dig", DIG_SECONDS).Fade(shovel, (0, 0), (0.1f, 1), (1.1f, 1), (1.2f, 0))
                .Rotate(shovel, (0, 0), (0.3f, -35), (0.6f, 0), (0.9f, -35), (1.2f, 0))
                .Move(shovel, (0, 0, 0), (0.3f, -8, -14), (0.6f, 0, 0), (0.9f, -8, -14), (1.2f, 0, 0))
                .Squash(plot, (0, 1, 1), (0.3f, 1.06f, 0.94f), (0.6f, 1, 1), (0.9f, 1.06f, 0.94f), (1.2f, 1, 1)))
            .Append(new Clip(IDLE, 0.1f));
        animator = new Animator(clips);
        button = new Button(DoClick).Named("Plot").Sized(WIDTH, HEIGHT);
        // An opened item keeps its colours: it is done, not disabled.
        button.ShowsStates = false;
        return button.Holding(plot, m_GoGround, find, shovel, money).With(animator);
    }
}
