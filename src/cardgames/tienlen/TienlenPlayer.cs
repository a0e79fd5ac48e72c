namespace Kivra.CardGames.Tienlen;

/// <summary>A player at a Tien len or Sam table, with the number of cards left in their hand.</summary>
public sealed class TienlenPlayer(GambPlayer entry) : BasePlayer(entry)
{
    public int numCardLeft = entry.tlNumCardLeft;
}
