namespace Kivra.CardGames.Tienlen;

/// <summary>The sizes of the two games' hands.</summary>
public static class TienlenRules
{
    public const int HandSize = 13, SamHandSize = 10;
}
