/*
 * Holds the figures of one betting side and shows them in labels. The properties are plain
 * storage: a caller sets them and then calls SetUI, while SetBet and AddBet refresh the typed
 * amount's label themselves. Taps on the bet button are passed to a callback together with the
 * side, so the owner decides what a tap means. A separate routine pulses the title until it runs
 * out or is reset.
 */
namespace Kivra.MiniGames;

/// <summary>One side's box: its title, everybody's stakes, the bettors, the player's stake and the amount being typed for it.</summary>
public sealed class MNTXBoxBet(MNTX.BetType side) : Component
{
    const string EMPTY_BET = "ĐẶT CỬA";
    const int TITLE_PULSES = 10;
    /// <summary>
    /// One pulse grows for 0.5 s and shrinks for 0.5 s, so ten pulses last about 10 seconds.
    /// </summary>
    const float PULSE_SCALE = 1.5f, PULSE_SECONDS = 0.5f;

    Node m_TfTitle = null!;
    Label m_TxtBetTotal = null!, m_TxtBet = null!, m_TxtBetMine = null!, m_TxtUser = null!;
    Action<MNTX.BetType>? onBetClickCB;
    Routine? pulse;

    public MNTX.BetType m_BetType => side;

    /// <summary>The amount being typed, not yet sent.</summary>
    public long bet { get; set; }

    /// <summary>
    /// Everybody's stakes on this side; the label keeps its old text until SetUI or SetTextBetTotal
    /// runs.
    /// </summary>
    public long betTotal { get; set; }

    /// <summary>The player's accepted stake.</summary>
    public long betMine { get; set; }

    public long countUser { get; set; }

    /// <summary>
    /// False before the first pulse too, because a null routine does not compare equal to true.
    /// </summary>
    public bool titlePulsing => pulse?.IsRunning == true;

    public void SetOnBetClickCallback(Action<MNTX.BetType>? callback) => onBetClickCB = callback;

    public void DoClickBet() => onBetClickCB?.Invoke(m_BetType);

    /// <summary>
    /// Clears all four figures; with updateUI false the labels go on showing the old ones until the
    /// next SetUI.
    /// </summary>
    public void DoReset(bool updateUI)
    {
        (bet, betTotal, betMine, countUser) = (0, 0, 0, 0);
        if (updateUI) SetUI();
    }

    public void SetUI()
    {
        SetTextBetTotal(Util.FormatKoinK(betTotal));
        SetTextBetMine(Util.FormatKoinK(betMine));
        SetTextUser(Util.FormatKoinK(countUser));
        // A zero amount shows the invitation to bet instead of a number.
        SetTextBet(bet > 0 ? Util.FormatKoinK(bet) : EMPTY_BET);
    }

    /// <summary>
    /// StakeKeys.Add works out the new amount from the current one, and SetBet stores and shows it.
    /// </summary>
    public void AddBet(long amount) => SetBet(StakeKeys.Add(bet, amount));

    /// <summary>The amount being typed, shortened only when it is very large.</summary>
    public void SetBet(long amount)
    {
        bet = amount;
        SetTextBet(amount > 0 ? Util.FormatKoinAndRoundUp(amount, 100_000_000) : EMPTY_BET);
    }

    public void PlayTweenTitle()
    {
        // Stops an earlier pulse first, or two routines would scale the same title against each
        // other.
        ResetTweenTitle();
        pulse = Run(Pulse());
    }

    /// <summary>
    /// Safe to call with no pulse running. The routine is cancelled as well as the tween, since it
    /// would otherwise start the next scaling, and the scale is restored because a killed tween can
    /// leave the title anywhere between 1 and 1.5.
    /// </summary>
    public void ResetTweenTitle()
    {
        pulse?.Cancel();
        m_TfTitle.KillTweens();
        m_TfTitle.Scale = Vector2.One;
    }

    IEnumerable<Wait> Pulse()
    {
        for (var time = 0; time < TITLE_PULSES; time++)
        {
            m_TfTitle.ScaleTo(PULSE_SCALE, PULSE_SECONDS);
            // The wait matches the tween's length, so growing ends before shrinking begins.
            yield return Wait.Seconds(PULSE_SECONDS);
            m_TfTitle.ScaleTo(1, PULSE_SECONDS);
            yield return Wait.Seconds(PULSE_SECONDS);
        }
    }

    public void SetTextBetTotal(string text) => m_TxtBetTotal.Text = text;

    public void SetTextBet(string text) => m_TxtBet.Text = text;

    public void SetTextBetMine(string text) => m_TxtBetMine.Text = text;

    public void SetTextUser(string text) => m_TxtUser.Text = text;

    protected override Node Build()
    {
        // The side picks the title picture and the suffix of the node names, such as BetHigh or
        // BetLow; the layout is the same for both.
        var high = side == MNTX.BetType.High;
        var name = high ? "High" : "Low";
        var betButton = new Button(DoClickBet).Named("Bet" + name).Sized(180, 50).Holding(
            Theme.Face("", 50, lit: true).Stretched(),
            m_TxtBet = Theme.Bold(EMPTY_BET, Theme.Body, Theme.OnGold).Within(164));
        return Group(
                new Box(Theme.Lacquer, 22).Rimmed(Theme.FaintGold, 2).Shadowed(8).Stretched(),
                m_TfTitle = new Picture(Util.LoadSpriteHighLow(high ? "title_high" : "title_low")).Sized(150, 79).Anchored(Anchor.Top, 0, 22)
                    .Named("Title" + name),
                Row(6, Theme.Icon("user", 18, Theme.Muted), m_TxtUser = Theme.Label("0", Theme.Small, Theme.Muted)).Anchored(Anchor.Top, 0, -70),
                Theme.Pill(190, 40).Holding((m_TxtBetTotal = Theme.MoneyLabel("0", Theme.Large).Within(176)).Named("Total" + name))
                    .Anchored(Anchor.Top, 0, -98),
                betButton.Anchored(Anchor.Bottom, 0, 46),
                (m_TxtBetMine = Theme.Label("0", Theme.Small, Theme.Money).Within(180)).Named("Mine" + name).Anchored(Anchor.Bottom, 0, 16))
            .Sized(220, 262).Named("Box" + name);
    }
}
