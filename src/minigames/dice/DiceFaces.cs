namespace Kivra.MiniGames;

/// <summary>
/// Three dice on a plate: a run of frames rolls them and ends on their shadows, then the three faces are laid on the shadows.
/// The faces and the frames come from the game's own pack, so Tai xiu and Bau cua share it.
/// </summary>
public sealed class DiceFaces(Func<string, Sprite?> loadFace, string rollSheet, float size = DiceFaces.SHEET_SIZE) : Component
{
    /// <summary>The side of a frame of the roll, and where its last frame leaves the shadows of the three dice (y upwards).</summary>
    public const float SHEET_SIZE = 220;
    static readonly Vector2[] Shadows = [new(0, 28), new(-38, -36), new(38, -36)];
    static readonly Vector2 Die = new(64, 70);
    const int FPS = 18;

    FrameByFrame m_DiceAnim = null!;
    Picture[] m_ArrayDice = [];
    Action? onRolled;

    /// <summary>True while the dice are rolling.</summary>
    public bool rolling => m_DiceAnim.onPlay;

    /// <summary>The faces shown, or none while the dice are hidden or rolling.</summary>
    public DicePoint? shown { get; private set; }

    protected override Node Build()
    {
        var scale = size / SHEET_SIZE;
        m_DiceAnim = new FrameByFrame { m_SetNativeSize = false, m_FPS = FPS };
        m_DiceAnim.AddCompleteListener(() => onRolled?.Invoke());
        m_ArrayDice = [.. Shadows.Select((at, die) => new Picture().Sized(Die * scale).At(at * scale).Named("Die" + die).Hidden())];
        return Group([m_DiceAnim.Node.Sized(size, size), .. m_ArrayDice]).Sized(size, size).Named("Dice");
    }

    protected override void OnCreated()
    {
        m_DiceAnim.SetFrames(Util.LoadSpriteFrames(rollSheet));
        m_DiceAnim.GotoLastFrame();
    }

    /// <summary>Runs the frames once with the faces hidden; <paramref name="done"/> follows their last frame.</summary>
    public void Roll(Action done)
    {
        Hide();
        onRolled = done;
        m_DiceAnim.Play();
        SoundHandler.main.PlaySFX("dice_roll");
    }

    /// <summary>Stops a roll on its last frame without calling its end.</summary>
    public void StopRoll()
    {
        onRolled = null;
        m_DiceAnim.Stop();
        m_DiceAnim.GotoLastFrame();
    }

    /// <summary>Lays the three faces on the plate; dice of no total show nothing.</summary>
    public void Show(DicePoint point)
    {
        if (point.total <= 0) return;
        StopRoll();
        for (var die = 0; die < m_ArrayDice.Length; die++)
        {
            m_ArrayDice[die].Sprite = loadFace("dice_" + point[die]);
            m_ArrayDice[die].SetActive(true);
        }
        shown = point;
    }

    public void Hide()
    {
        foreach (var die in m_ArrayDice) die.SetActive(false);
        shown = null;
    }
}
