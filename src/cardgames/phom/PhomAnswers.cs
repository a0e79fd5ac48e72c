namespace Kivra.CardGames.Phom;

/// <summary>A deal: the user's cards and the player who opens, who holds one card more.</summary>
sealed record PhomDeal(List<int> Hand, string FirstOnTurn)
{
    public static PhomDeal Read(VectorReader deal) => new(deal.Ints(deal.IntsLeft), deal.TextOr(""));
}

/// <summary>A draw from the pile; only the player who drew learns the card. A next event above 0 announces the lay-down.</summary>
sealed record PhomDraw(string Player, int Card, int NextEvent)
{
    public static PhomDraw Read(VectorReader draw) => new(draw.Text(), (int)draw.LongOr(-1), (int)draw.LongOr(-1));
}

sealed record PhomDiscard(string Player, string NextOnTurn, int Card)
{
    public static PhomDiscard Read(VectorReader discard) => new(discard.Text(), discard.TextOr(""), discard.Int());
}

/// <summary>A player left, or was kicked; the table names its new host and who is on turn.</summary>
sealed record PhomLeave(string Leaver, string NewHost, string OnTurn, bool Kicked)
{
    public static PhomLeave Read(VectorReader leave) => new(leave.Text(), leave.TextOr(""), leave.TextOr(""), leave.LongOr(0) == 1);
}
