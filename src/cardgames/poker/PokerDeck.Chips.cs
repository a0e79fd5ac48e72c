namespace Kivra.CardGames.Poker;

// Chips: a chip board in front of every seat for its bets of the round, the common pots in the middle, and a pool of boards that fly.
partial class PokerDeck
{
    const long SHORTEN_FROM = 100000;
    const float TO_BOARD_SECONDS = 0.3f, TO_POT_SECONDS = 0.5f, TO_AVATAR_SECONDS = 0.5f;
    const int FLYING_CHIPS = 7;

    readonly Dictionary<int, BoardPotBlind> mapGamePosToPotIndividual = [];
    readonly Dictionary<int, Vector2> mapGamePosToPotIndividualPos = [];
    readonly List<BoardPotBlind> lstPotFly = [];
    readonly HashSet<BoardPotBlind> boardsInFlight = [];

    public BoardPotBlind? GetPotIndividual(int svPos) => mapGamePosToPotIndividual.GetValueOrDefault(svPos);

    /// <summary>Where a client position's chip board lies. The places are read from the template on first use, before any board moves.</summary>
    public Vector2 GetPotIndividualPos(int clientPos)
    {
        if (mapGamePosToPotIndividualPos.Count == 0)
        {
            for (var place = 0; place < m_LstPotIndividual.Count; place++)
                mapGamePosToPotIndividualPos[place] = m_LstPotIndividual[place].GetAnchoredPosition(true);
        }
        return mapGamePosToPotIndividualPos.GetValueOrDefault(clientPos);
    }

    public BoardPotBlind? GetPotCommon(int index) => index >= 0 && index < m_LstPotCommon.Count ? m_LstPotCommon[index] : null;

    public IReadOnlyList<BoardPotBlind> PotsCommon => m_LstPotCommon;

    /// <summary>A hidden board of the pool; the pool only grows.</summary>
    public BoardPotBlind GetPotFly()
    {
        if (lstPotFly.Find(pot => !pot.activeSelf) is { } free) return free;
        var pot = BoardPotBlind.Create(Node);
        pot.ModeChipOnly(null, null, FLYING_CHIPS);
        lstPotFly.Add(pot);
        return pot;
    }

    public void SetActivePotIndividual(int svPos, bool active) => GetPotIndividual(svPos)?.SetActive(active);

    /// <summary>Each pot with an amount above 0 shows it; the others stay as they are.</summary>
    public void SetPotCommon(IReadOnlyList<long> amounts)
    {
        for (var i = 0; i < amounts.Count && i < m_LstPotCommon.Count; i++)
        {
            if (amounts[i] <= 0) continue;
            m_LstPotCommon[i].SetMoney(amounts[i], true, SHORTEN_FROM);
            m_LstPotCommon[i].SetActive(true);
        }
    }

    /// <summary>The seat's board in front of it, showing all it has put in this round.</summary>
    public void SetPotIndividual(int svPos, int clientPos, long money)
    {
        if (money <= 0 || GetPotIndividual(svPos) is not { } pot) return;
        pot.anchoredPosition = GetPotIndividualPos(clientPos);
        Show(pot, money);
    }

    /// <summary>Chips from the avatar to the seat's board, which then shows the seat's total for the round.</summary>
    public void PlayerFlyChipToPotIndividual(int svPos, int clientPos, long money)
    {
        if (GetPotIndividual(svPos) is not { } pot) return;
        var place = GetPotIndividualPos(clientPos);
        pot.anchoredPosition = place;
        var fly = GetPotFly();
        fly.SetActive(true);
        fly.SetAsLastSibling();
        fly.MoveFromTo(GetAvatarAnchorPosition(clientPos), place, TO_BOARD_SECONDS, () =>
        {
            fly.SetActive(false);
            Show(pot, money);
        });
    }

    /// <summary>A seat's board slides into a common pot, which adds the amount when it arrives.</summary>
    public void PlayerFlyChipToPotCommon(int svPosFrom, int clientPosFrom, int indexPotCommon, long money)
    {
        if (GetPotIndividual(svPosFrom) is not { } board || GetPotCommon(indexPotCommon) is not { } pot) return;
        if (!pot.activeSelf)
        {
            pot.alpha = 0;
            pot.SetActive(true);
        }
        var home = GetPotIndividualPos(clientPosFrom);
        // A seat whose chips go into several pots at once sends its board to the first and flying chips to the others.
        var flying = boardsInFlight.Add(board) ? board : GetPotFly();
        flying.SetActive(true);
        flying.SetAsLastSibling();
        flying.MoveFromTo(flying == board ? home : board.anchoredPosition, pot.GetAnchoredPosition(true), TO_POT_SECONDS, () =>
        {
            if (flying == board)
            {
                boardsInFlight.Remove(board);
                Empty(board);
                board.anchoredPosition = home;
            }
            else flying.SetActive(false);
            pot.alpha = 1;
            pot.AddMoney(money, true, SHORTEN_FROM);
        });
    }

    /// <summary>Chips from a shown common pot to a winner's avatar.</summary>
    public void PlayerFlyChipToAvatar(int clientPos, int indexPotCommon, bool active)
    {
        if (GetPotCommon(indexPotCommon) is not { activeSelf: true } pot) return;
        var from = pot.GetAnchoredPosition(true);
        pot.SetActive(active);
        var fly = GetPotFly();
        fly.SetActive(true);
        fly.SetAsLastSibling();
        fly.MoveFromTo(from, GetAvatarAnchorPosition(clientPos), TO_AVATAR_SECONDS, () => fly.SetActive(false));
    }

    static void Show(BoardPotBlind pot, long money)
    {
        pot.SetActive(true);
        pot.SetAsLastSibling();
        pot.SetMoney(money, true, SHORTEN_FROM);
    }

    static void Empty(BoardPotBlind pot)
    {
        pot.KillAllTween();
        pot.ResetMoney();
        pot.SetActive(false);
    }
}
