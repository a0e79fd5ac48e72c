/*
 * Shows a hand's points as text and replays a short clip over them on every SetPoint call, even
 * when the text is the same as before. Build makes the label, the clip and the hidden mark that
 * the other methods use, so it has to run first. OpenBJ goes one way: nothing here clears isBJ or
 * hides the mark again.
 */
namespace Kivra.Table;

/// <summary>The board with a Blackjack or Baccarat hand's points, which flashes when they change, and a blackjack mark.</summary>
public sealed class BoardPointView : Component
{
    public const string TEMPLATE = "Prefabs/Game/BoardPointView";
    const string RUN = "run";
    const float PULSE = 0.15f;

    Node m_Rect = null!, spriteBlackjack = null!;
    Label goPoint = null!;
    SkeletonHandler m_SkeletonChangePoint = null!;

    public int mGate = -1, mHand = -1;

    public bool isBJ { get; private set; }

    /// <summary>Writes the points and plays the change once.</summary>
    public void SetPoint(string name)
    {
        goPoint.Text = name;
        m_SkeletonChangePoint.state.Play(RUN, loop: false);
    }

    public void OpenBJ()
    {
        isBJ = true;
        spriteBlackjack.SetActive(true);
    }

    protected override Node Build()
    {
        goPoint = Theme.Bold("", Theme.Body).Within(52);
        var glow = new Box(Theme.Gold, Box.Round).Stretched().Faded(0);
        // Both tracks peak at 0.15 s and are back at 0.3 s, glow at 0 and text at scale 1, so the
        // clip leaves the board as it was.
        var run = new Clip(RUN, 2 * PULSE).Fade(glow, (0, 0), (PULSE, 0.45f), (2 * PULSE, 0)).Scale(goPoint, (0, 1), (PULSE, 1.25f), (2 * PULSE, 1));
        m_SkeletonChangePoint = new SkeletonHandler(Layer(glow, goPoint).Stretched(), run);
        return m_Rect = new Box(Theme.Lacquer, Box.Round).Rimmed(Theme.Gold, 1.5f).Sized(60, 34).Named("BoardPointView").Holding(
            m_SkeletonChangePoint,
            spriteBlackjack = new Picture(Util.LoadSpriteGameb("mark_blackjack")).Named("SpriteBlackjack").At(0, 34).Hidden());
    }
}
