using System.Globalization;

namespace Kivra.Screens;

/// <summary>A slot machine's tall tile, with a rolling jackpot counter for each of its three stakes.</summary>
public sealed class SMLobby(string gamecode) : GameLobby(gamecode)
{
    public new const float Width = 224, Height = 2 * GameLobby.Height + PanelHomeGame.Gap;
    const int STAKES = 3;

    readonly JackpotHandler[] m_ArrayJackpot =
        [.. Enumerable.Range(1, STAKES).Select(stake => new JackpotHandler { gamecode = gamecode + stake.ToString(CultureInfo.InvariantCulture) })];

    /// <summary>Every counter configured with the value's code shows it.</summary>
    public override void SetMoney(MoneyData data)
    {
        foreach (var counter in m_ArrayJackpot.Where(counter => counter.gamecode == data.gamecode)) counter.SetMoneyData(data, "");
    }

    protected override Node Build() => Tile(new Vector2(Width, Height),
        Column(10,
            [
                Theme.Title(Util.GetNameFromCode(gamecode, toUpper: true), Theme.Heading).Within(Width - 24),
                Gap(2),
                .. m_ArrayJackpot.Select(counter => counter.Node.Sized(Width - 36, 38)),
            ]).Anchored(Anchor.Bottom, 0, 20));
}
