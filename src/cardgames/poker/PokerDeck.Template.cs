namespace Kivra.CardGames.Poker;

partial class PokerDeck
{
    const int POTS_PER_ROW = 3;
    const float POT_GAP = 14, DEALER_SIZE = 30;

    Node m_Dealer = null!, m_BoxPotCommonTop = null!, m_BoxPotCommonBot = null!;
    List<BoardPotBlind> m_LstPotCommon = null!, m_LstPotIndividual = null!;

    /// <summary>
    /// Each seat's chip board lies towards the middle from its avatar: the user's at the bottom left, then clockwise. The main pot and
    /// the first side pots sit in a row above the board, the later side pots in a row under it.
    /// </summary>
    protected override Node Build()
    {
        Vector2[] boards = [new(-330, -165), new(-360, 30), new(-330, 105), new(330, 105), new(360, 30)];
        m_LstPotCommon = [.. Enumerable.Range(0, 2 * POTS_PER_ROW).Select(_ => new BoardPotBlind())];
        m_LstPotIndividual = [.. boards.Select(_ => new BoardPotBlind())];
        return Layer([
            m_BoxPotCommonTop = Row(POT_GAP, m_LstPotCommon.Take(POTS_PER_ROW).Select(pot => pot.Named("pot").Hidden())).At(0, 110),
            m_BoxPotCommonBot = Row(POT_GAP, m_LstPotCommon.Skip(POTS_PER_ROW).Select(pot => pot.Named("pot").Hidden())).At(0, -70),
            .. m_LstPotIndividual.Select((board, seat) => board.Named("bet-" + seat).At(boards[seat]).Hidden()),
            m_Dealer = new Picture(Util.LoadSpriteGameb("poker_dealer")).Sized(DEALER_SIZE, DEALER_SIZE).Named("dealer").Hidden(),
        ]).Named("PanelDeckPoker");
    }
}
