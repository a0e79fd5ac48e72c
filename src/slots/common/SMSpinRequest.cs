namespace Kivra.Slots;

/// <summary>One spin at a time: a request stays under way until its answer comes, or until it is given up as lost.</summary>
public sealed class SMSpinRequest
{
    /// <summary>The longest wait for an answer before the controls are given back.</summary>
    public const float TIMEOUT = 8;

    Routine? timeout;

    public bool pending { get; private set; }

    public void Begin(Component owner, Action onLost)
    {
        pending = true;
        timeout = owner.Delay(TIMEOUT, () =>
        {
            if (!pending) return;
            pending = false;
            onLost();
        });
    }

    /// <summary>False for an answer that nobody is waiting for.</summary>
    public bool Answer()
    {
        if (!pending) return false;
        pending = false;
        timeout?.Cancel();
        return true;
    }

    /// <summary>The next bet level, round the list; false when its stake is 0, which leaves the current level as it is.</summary>
    public static bool TryNextBet(SMConfigData config, ref int index, out SMBet bet)
    {
        index = (index + 1) % config.CountBet;
        bet = config.GetBet(index);
        return bet.money > 0;
    }
}
