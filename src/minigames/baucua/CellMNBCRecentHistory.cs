namespace Kivra.MiniGames;

/// <summary>A row of the recent results: the three dice of one round; the newest carries the focus mark.</summary>
public sealed class CellMNBCRecentHistory : Component
{
    Picture[] m_ArrayDice = [];
    Node m_GoFocus = null!;

    public void SetData(long point, bool focus)
    {
        var dice = new DicePoint(point);
        for (var die = 0; die < m_ArrayDice.Length; die++) m_ArrayDice[die].Sprite = Util.LoadSpriteBaucua("dice_" + dice[die]);
        m_GoFocus.SetActive(focus);
    }

    protected override Node Build()
    {
        m_ArrayDice = [.. Enumerable.Range(0, 3).Select(_ => new Picture().Sized(22, 24))];
        return Group(
            m_GoFocus = new Box(Theme.FaintGold, 8).Stretched(-3).Hidden().Named("Focus"),
            Row(2, m_ArrayDice)).Sized(72, 30);
    }
}
