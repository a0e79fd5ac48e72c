namespace Kivra.CardGames.Phom;

/// <summary>One complete split of a hand: its melds, grown by the leftovers that fit them, and the points of the rest.</summary>
public sealed class PhomCase
{
    public readonly List<List<int>> lstPhom;
    public readonly List<int> lstCardId;
    public readonly int point;

    public PhomCase(List<List<int>> lstPhom, List<int> lstCardId)
    {
        this.lstPhom = lstPhom.ConvertAll(meld => new List<int>(meld));
        this.lstCardId = lstCardId.FindAll(card => !PhomCheck.CheckListPhomContainsCardId(lstPhom, card));
        point = GetPoint();
    }

    /// <summary>No card lies in two melds.</summary>
    public bool CheckValid()
    {
        var seen = new HashSet<int>();
        return lstPhom.TrueForAll(meld => meld.TrueForAll(seen.Add));
    }

    int GetPoint()
    {
        foreach (var meld in lstPhom)
        {
            meld.Sort();
            meld.AddRange(PhomCheck.TakeExtension(meld, lstCardId));
        }
        return lstCardId.Sum(card => PhomCheck.Rank(card) + 1);
    }
}
