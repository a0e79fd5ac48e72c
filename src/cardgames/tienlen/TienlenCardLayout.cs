namespace Kivra.CardGames.Tienlen;

/// <summary>The user's hand at a Tien len or Sam table.</summary>
public sealed class TienlenCardLayout : CardLayout
{
    /// <summary>Arranges the hand (xếp bài): nothing selected, lowest card first.</summary>
    public void Xepbai()
    {
        foreach (var card in lstCard.Where(card => card.isSelected)) card.ToggleSelect();
        for (var i = 0; i < lstCard.Count; i++)
        {
            for (var j = i + 1; j < lstCard.Count; j++)
            {
                if (lstCard[j].cardId < lstCard[i].cardId) (lstCard[i], lstCard[j]) = (lstCard[j], lstCard[i]);
            }
        }
        LayoutCard(true, false);
    }

    /// <summary>Selects exactly the listed cards and lays the hand out again.</summary>
    public void LiftArrayCardIdUp(IReadOnlyCollection<int> ids)
    {
        foreach (var card in lstCard.Where(card => card.isSelected != ids.Contains(card.cardId))) card.ToggleSelect();
        LayoutCard(true, false);
    }
}
