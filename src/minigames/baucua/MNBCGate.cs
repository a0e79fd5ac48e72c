namespace Kivra.MiniGames;

/// <summary>
/// One of the six pictured gates. It shows everybody's stakes, the player's accepted stake, the stake being piled up and the
/// gate's multiplier; a tap reports its id. Its picture bobs while the round runs and glows when a die shows it.
/// </summary>
public sealed class MNBCGate(int id) : Component
{
    public const string RUN = "run", WIN = "win";
    const float Width = 160, Height = 152, Figure = 84;

    Label m_TxtTotal = null!, m_TxtX = null!, m_TxtMe = null!, m_TxtMeTmp = null!;
    SkeletonHandler m_SkeletonHandler = null!;
    Action<int>? onClickCallback;

    public int m_Id => id;

    public long moneyTotal { get; private set => Show(m_TxtTotal, field = value); }

    public long moneyMe { get; private set => Show(m_TxtMe, field = value); }

    public long moneyMeTmp { get; private set => Show(m_TxtMeTmp, field = value); }

    /// <summary>The multiplier shown, or "" for none.</summary>
    public string textX => m_TxtX.Text;

    public bool isWin => m_SkeletonHandler.state.Current == WIN;

    public void SetOnClickCallback(Action<int>? callback) => onClickCallback = callback;

    public void DoClick() => onClickCallback?.Invoke(id);

    public void SetTextX(int rate)
    {
        m_TxtX.Text = MNBC.MultiplierText(rate);
        m_TxtX.Parent!.SetActive(m_TxtX.Text != "");
    }

    public void SetMoneyTotal(long money) => moneyTotal = money;

    public void AddMoneyTotal(long money) => moneyTotal += money;

    public void SetMoneyMe(long money) => moneyMe = money;

    public void AddMoneyMe(long money) => moneyMe += money;

    public void SetMoneyMeTmp(long money) => moneyMeTmp = money;

    public void AddMoneyMeTmp(long money) => moneyMeTmp = StakeKeys.Add(moneyMeTmp, money);

    public void ResetMoney() => (moneyTotal, moneyMe, moneyMeTmp) = (0, 0, 0);

    public void SetWin(bool win) => m_SkeletonHandler.state.Play(win ? WIN : RUN, loop: true);

    /// <summary>The gate is printed with a green band at its top for everybody's stakes and a red one at its foot for the player's.</summary>
    protected override Node Build()
    {
        var picture = new Picture(Util.LoadSpriteBaucua("gate_" + MNBC.FaceOf(id))).Sized(Figure, Figure).At(0, 4);
        var glow = new Picture(Util.LoadSpriteBaucua("gate_win")) { PassesTaps = true }.Sized(Width + 30, Height + 30).Faded(0);
        var run = new Clip(RUN, 2.4f).Move(picture, (0, 0, 0), (1.2f, 0, 4), (2.4f, 0, 0));
        var win = new Clip(WIN, 0.8f).Fade(glow, (0, 0.55f), (0.4f, 1), (0.8f, 0.55f)).Scale(picture, (0, 1), (0.4f, 1.1f), (0.8f, 1));
        m_SkeletonHandler = new SkeletonHandler(Layer(glow, picture), new Animator(run, win) { Idle = RUN });
        return new Button(DoClick).Sized(Width, Height).Named("Gate" + id).Holding(
            new Picture(Util.LoadSpriteBaucua("gate")).Stretched(),
            m_SkeletonHandler,
            (m_TxtTotal = Theme.Bold("", Theme.Small, Theme.Text)).Within(Width - 24).Anchored(Anchor.Top, 0, -4).Named("Total"),
            (m_TxtMe = Theme.Bold("", Theme.Small, Theme.Money)).Within(Width - 24).Anchored(Anchor.Bottom, 0, 4).Named("Mine"),
            Theme.Pill(Width - 36, 28).At(0, -28).Hidden().Named("Pending")
                .Holding(m_TxtMeTmp = Theme.Bold("", Theme.Small, Theme.Money).Within(Width - 48)),
            new Box(Theme.Ruby, Box.Round).Rimmed(Theme.Gold, 2).Sized(46, 30).Anchored(Anchor.TopRight, 10, 12).Hidden()
                .Named("Multiplier").Holding(m_TxtX = Theme.Bold("", Theme.Small, Theme.Text)));
    }

    static void Show(Label text, long money)
    {
        text.Text = money > 0 ? Util.FormatKoinK(money) : "";
        if (text.Parent is Box pill) pill.SetActive(money > 0);
    }
}
