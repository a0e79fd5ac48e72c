using System.Globalization;

namespace Kivra.Screens;

/// <summary>A slot machine's tall tile, with a rolling jackpot counter for each of its three stakes.</summary>
public sealed class SMLobby(string gamecode) : GameLobby(gamecode)
{
    public new const float Width = 224, Height = 2 * GameLobby.Height + PanelHomeGame.Gap;
    const int STAKES = 3;

    readonly (string Code, Label Text)[] m_ArrayJackpot =
        [.. Enumerable.Range(1, STAKES).Select(stake => (gamecode + stake.ToString(CultureInfo.InvariantCulture), Theme.MoneyLabel(size: Theme.Body)))];
    readonly MoneyData?[] values = new MoneyData?[STAKES];

    /// <summary>Every counter configured with the value's code shows it.</summary>
    public override void SetMoney(MoneyData data)
    {
        for (var i = 0; i < STAKES; i++)
        {
            if (m_ArrayJackpot[i].Code != data.gamecode) continue;
            values[i] = data;
            data.SetDelta(-1, -1);
        }
    }

    protected override Node Build() => Tile(new Vector2(Width, Height),
        Column(10,
            [
                Theme.Title(Util.GetNameFromCode(gamecode, toUpper: true), Theme.Heading).Within(Width - 24),
                Gap(2),
                .. m_ArrayJackpot.Select(counter => Theme.Pill(Width - 44, 34).Named(counter.Code).Holding(counter.Text.Stretched(10, 2, 10, 2))),
            ]).Anchored(Anchor.Bottom, 0, 22));

    protected override void OnFrame()
    {
        base.OnFrame();
        for (var i = 0; i < STAKES; i++)
        {
            var label = m_ArrayJackpot[i].Text;
            values[i]?.Play(Stage.DeltaTime, money => label.Text = Util.FormatKoinK(money));
        }
    }
}
