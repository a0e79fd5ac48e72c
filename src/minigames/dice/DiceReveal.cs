namespace Kivra.MiniGames;

/// <summary>
/// How a thrown result reaches the screen: the dice roll, or, opened by hand, lie under the bowl for a while. Either way one timer
/// shows the result once; a result still pending is finished before the next round, so it can neither fire in that round nor be
/// paid twice by turning the switch off and on.
/// </summary>
public sealed class DiceReveal(Component owner, DiceFaces faces, DiceBowl bowl, Action<DicePoint> showResult)
{
    /// <summary>How long the bowl covers the dice before the result is shown anyway.</summary>
    public const float BY_HAND_SECONDS = 10;

    Routine? timer;
    DicePoint point;

    /// <summary>A result has arrived and has not been shown.</summary>
    public bool pending { get; private set; }

    /// <summary>The pending result lies under the bowl.</summary>
    public bool covered => pending && timer is not null;

    /// <summary>A result arrives: the dice roll, or with <paramref name="byHand"/> the bowl covers them.</summary>
    public void Begin(DicePoint thrown, bool byHand)
    {
        Finish();
        (point, pending) = (thrown, true);
        if (byHand) Cover();
        else faces.Roll(OnRolled);
    }

    /// <summary>The switch was turned on: dice still rolling stop under the bowl. A covered result keeps its timer.</summary>
    public void OpenByHand()
    {
        if (pending && timer is null) Cover();
    }

    /// <summary>Shows the pending result now, if there is one.</summary>
    public void Finish()
    {
        if (!pending) return;
        pending = false;
        timer?.Cancel();
        timer = null;
        faces.Show(point);
        bowl.PutBack();
        showResult(point);
    }

    void Cover()
    {
        faces.Show(point);
        bowl.Cover();
        timer = owner.Delay(BY_HAND_SECONDS, Finish);
    }

    void OnRolled()
    {
        if (timer is null) Finish();
    }
}
