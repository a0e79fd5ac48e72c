namespace Kivra.CardGames.Poker;

/// <summary>The server's codes for what a player did or may do, and the words a seat shows for them.</summary>
public static class PokerAction
{
    public const int NONE = -1, SMALL_BLIND = 1, BIG_BLIND = 2, CHECK = 3, CALL = 4, BET = 5, RAISE = 6, FOLD = 7, ALL_IN = 8, CALL_ANY = 9;

    public static string GetActionName(int code) => code switch
    {
        SMALL_BLIND => "Small Blind",
        BIG_BLIND => "Big Blind",
        CHECK => "Check",
        CALL => "Call",
        BET => "Bet",
        RAISE => "Raise",
        FOLD => "Fold",
        ALL_IN => "All In",
        CALL_ANY => "Call Any",
        _ => "",
    };
}
