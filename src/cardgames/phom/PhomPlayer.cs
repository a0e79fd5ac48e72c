namespace Kivra.CardGames.Phom;

/// <summary>A player at a Phom table: their discards, the cards of their hand that the user may see, their takes and laid melds.</summary>
public sealed class PhomPlayer : BasePlayer
{
    const int SEPARATOR = -1;

    public readonly List<int> lstCardIdDrop, lstCardIdOnHand, lstCardIdCatch;
    public readonly List<List<int>> lstPhom = [];

    public PhomPlayer(GambPlayer entry) : base(entry)
    {
        (lstCardIdDrop, lstCardIdCatch, lstCardIdOnHand) = ([.. entry.phomLstPlayCard], [.. entry.phomLstStealCard], [.. entry.phomLstShowCard]);

        // The laid melds come one after the other, each closed by a -1.
        var meld = new List<int>();
        foreach (var id in entry.bacayLstShowCard)
        {
            if (id != SEPARATOR) meld.Add(id);
            else
            {
                lstPhom.Add(meld);
                meld = [];
            }
        }
        if (meld.Count > 0) lstPhom.Add(meld);
    }
}
