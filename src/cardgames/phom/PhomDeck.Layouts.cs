/*
 * Works out where each card of a seat belongs, from the avatar anchor or the canvas edges, and
 * hands the target to Place. Coordinates start at the canvas centre and name the middle of a card,
 * hence the half widths and heights. A seat's row holds its taken cards until the first lay-down
 * and its melds from then on. Row order matters: later lay-downs and lay-offs find the free end
 * from the first or last card.
 */
using static Kivra.Core.Constants;

namespace Kivra.CardGames.Phom;

// Where the piles, rows and melds lie around each seat, and how lay-downs and lay-offs reach them.
partial class PhomDeck
{
    /// <summary>Another player's lay-down; on the first one their taken cards become part of the melds.</summary>
    public void PlayerHaPhom(int clientPos, List<List<int>> lstPhom, bool animated)
    {
        // SeatPlayer calls this for the user's seat too; those melds must stay out of
        // lstPhomOfPartner and are laid by Player6hHaPhom.
        if (clientPos == GAMEPOS4_6H) return;
        var (ox, oy) = (cardOffset.X, cardOffset.Y);
        foreach (var meld in lstPhom)
        {
            meld.Sort();
            lstPhomOfPartner.Add(meld);
        }
        // Read before the flag is set below. Only a first lay-down empties the row and keeps its
        // cards aside in taken; a later one adds to the melds already there.
        var hasLaid = CheckPlayerHasPhomHa(clientPos);
        var row = Pile(mapGamePosToListCardCatch, clientPos);
        var taken = hasLaid ? [] : row.ToList();
        if (!hasLaid) row.Clear();
        if (lstPhom.Count > 0) mapGamePosToHasPhomHa[clientPos] = true;
        var (m, c) = (lstPhom.Count, lstPhom.Count == 0 ? 0 : lstPhom.Max(meld => meld.Count));
        var anchor = GetAvatarAnchorPosition(clientPos);
        var (x0, y0) = (0f, 0f);
        switch (clientPos)
        {
            case GAMEPOS4_12H when !hasLaid || row.Count == 0:
                (x0, y0) = (anchor.X + TAKEN_BESIDE_TOP + widthCard / 2, anchor.Y + TOP_MELDS_DROP - heightCard / 2);
                break;
            // A later lay-down at the top continues one line below the last card. Target positions
            // are used, since the cards may still be flying.
            case GAMEPOS4_12H:
                (x0, y0) = (row[0].GetTargetPos().X, row[^1].GetTargetPos().Y - oy);
                break;
            // At the right seat the longest meld sets the left edge: three cards span 2.6 card
            // widths and end EDGE from the canvas edge. y0 is the top line, raised one step for
            // each further meld, so the last line stays ABOVE_AVATAR over the anchor.
            case GAMEPOS4_3H or GAMEPOS4_9H:
                x0 = clientPos == GAMEPOS4_3H ? W / 2 - EDGE - (widthCard + ox * (c - 1)) + widthCard / 2 : -W / 2 + EDGE + widthCard / 2;
                y0 = anchor.Y + ABOVE_AVATAR + heightCard / 2 + oy * (m - 1);
                if (hasLaid) RaiseRow(row, animated);
                break;
        }
        var y = y0;
        foreach (var meld in lstPhom)
        {
            var x = x0;
            foreach (var id in meld)
            {
                // A taken card that belongs to a meld moves there itself; other ids get a pool
                // card.
                var card = taken.Find(card => card.cardId == id) ?? PoolCard(id);
                taken.Remove(card);
                card.SetActive(true);
                card.localScale = scaleCard;
                card.SetAsLastSibling();
                card.anchoredPosition = new(x0, y);
                Place(card, new(x, y), animated);
                row.Add(card);
                x += ox;
            }
            y -= oy;
        }
        // Taken cards that no meld used are hidden and return to the pool.
        Recycle(taken, true);
    }

    /// <summary>The user's lay-down, at the right above the hand; the cards stay the hand's.</summary>
    public void Player6hHaPhom(IReadOnlyList<IReadOnlyList<Card>> melds, bool animated)
    {
        var hasLaid = CheckPlayerHasPhomHa(GAMEPOS4_6H);
        var row = Pile(mapGamePosToListCardCatch, GAMEPOS4_6H);
        mapGamePosToHasPhomHa[GAMEPOS4_6H] = hasLaid || melds.Count > 0;
        if (melds.Count == 0) return;
        var (ox, oy) = (cardOffset.X, cardOffset.Y);
        var c = melds.Max(meld => meld.Count);
        if (hasLaid) RaiseRow(row, animated);
        var x0 = W / 2 - EDGE - (widthCard + ox * (c - 1)) + widthCard / 2;
        var y = -H / 2 + USER_MELDS_ABOVE + heightCard / 2 + oy * (melds.Count - 1);
        foreach (var meld in melds)
        {
            var x = x0;
            foreach (var card in meld)
            {
                // Cards from the hand hang under another node, and must join the deck before they
                // get a position in it.
                card.SetParent(Node);
                card.DoReset();
                card.rotation = 0;
                card.localScale = scaleCard;
                Place(card, new(x, y), animated);
                row.Add(card);
                x += ox;
            }
            y -= oy;
        }
    }

    /// <summary>The user's melds found on a resume.</summary>
    public void Player6hHaPhom(IReadOnlyList<IReadOnlyList<int>> melds, bool animated) =>
        Player6hHaPhom([.. melds.Select(meld => (IReadOnlyList<Card>)[.. meld.Select(PoolCard)])], animated);

    /// <summary>A lay-off: the cards fly, one after the other, to the end of the receiver's melds.</summary>
    public void PlayerGuiCard(int clientPosGui, int clientPosNhan, IReadOnlyList<Card> cards)
    {
        var row = mapGamePosToListCardCatch.GetValueOrDefault(clientPosNhan);
        if (row is not { Count: > 0 }) return;
        var ox = cardOffset.X;
        // The right and bottom seats grow leftwards from the row's first card, the others
        // rightwards from its last. With two cards at the right seat, the first lands one step
        // left and the second two; Insert(0) keeps the row in left-to-right order.
        var (start, step, atEnd) = clientPosNhan switch
        {
            GAMEPOS4_12H or GAMEPOS4_9H => (row[^1].GetTargetPos() + new Vector2(ox, 0), ox, true),
            GAMEPOS4_3H or GAMEPOS4_6H => (row[0].GetTargetPos() - new Vector2(ox, 0), -ox, false),
            _ => (Vector2.Zero, 0f, true),
        };
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            card.SetParent(Node);
            card.DoReset();
            card.rotation = 0;
            card.localScale = scaleCard;
            card.SetActive(true);
            if (clientPosGui != GAMEPOS4_6H) card.anchoredPosition = GetAvatarAnchorPosition(clientPosGui);
            if (atEnd) row.Add(card);
            else row.Insert(0, card);
            card.KillAllTween();
            card.MoveToAfterDelay(start + new Vector2(step * i, 0), LAY_OFF_STAGGER * i, -1, 0, null);
        }
        // Neighbours overlap by a fifth of a card, so the front order must follow the row again
        // after insertions at its start.
        foreach (var card in row) card.SetAsLastSibling();
    }

    public void PlayerGuiCard(int clientPosGui, int clientPosNhan, IReadOnlyList<int> ids) =>
        PlayerGuiCard(clientPosGui, clientPosNhan, [.. ids.Select(PoolCard)]);

    /// <summary>
    /// Lays the whole pile again after a change, because its start depends on the count: four cards
    /// span 3.4 card widths. The right seat's pile keeps its right end fixed, so its older cards
    /// shift left.
    /// </summary>
    public void LayoutCardDrop(int clientPos, bool animated)
    {
        var pile = GetListCardDrop(clientPos);
        if (pile.Count == 0) return;
        var (w, h, ox) = (widthCard, heightCard, cardOffset.X);
        var width = w + ox * (pile.Count - 1);
        var anchor = GetAvatarAnchorPosition(clientPos);
        var (x0, y) = clientPos switch
        {
            GAMEPOS4_12H => (anchor.X - width / 2 + w / 2, anchor.Y - DROP_BELOW_TOP - h / 2),
            GAMEPOS4_3H => (anchor.X - BESIDE_AVATAR - width + w / 2, anchor.Y),
            GAMEPOS4_6H => (w / 2 - width / 2, -H / 2 + USER_PILE_ABOVE + h / 2),
            GAMEPOS4_9H => (anchor.X + BESIDE_AVATAR + w / 2, anchor.Y),
            _ => (0f, 0f),
        };
        for (var i = 0; i < pile.Count; i++) Place(pile[i], new(x0 + ox * i, y), animated);
    }

    /// <summary>
    /// Puts the whole row on one line, so it suits taken cards and not melds. Side rows centre on
    /// the avatar until they would come nearer than EDGE to the canvas edge, where Min and Max hold
    /// them.
    /// </summary>
    public void LayoutCardCatch(int clientPos, bool animated)
    {
        var row = GetListCardCatch(clientPos);
        if (row.Count == 0) return;
        var (w, h, ox) = (widthCard, heightCard, cardOffset.X);
        var width = w + ox * (row.Count - 1);
        var anchor = GetAvatarAnchorPosition(clientPos);
        var (x0, y) = clientPos switch
        {
            GAMEPOS4_12H => (anchor.X + TAKEN_BESIDE_TOP + w / 2, anchor.Y),
            GAMEPOS4_3H => (Math.Min(anchor.X - width / 2, W / 2 - EDGE - width) + w / 2, anchor.Y + ABOVE_AVATAR + h / 2),
            GAMEPOS4_9H => (Math.Max(anchor.X - width / 2, -W / 2 + EDGE) + w / 2, anchor.Y + ABOVE_AVATAR + h / 2),
            _ => (0f, 0f),
        };
        for (var i = 0; i < row.Count; i++) Place(row[i], new(x0 + ox * i, y), animated);
    }

    /// <summary>A hand shown at the result, four cards to a row beside the seat; at the top, centred on the avatar, a little below it.</summary>
    public void LayoutCardOnHand(int clientPos, bool animated)
    {
        var cards = GetListCardDrop(clientPos);
        var n = cards.Count;
        if (n == 0) return;
        var (w, h, ox, oy) = (widthCard, heightCard, cardOffset.X, cardOffset.Y);
        var k = Math.Min(n, REVEAL_ROW);
        // Rounds up: nine cards make rows of four, four and one; three cards make one row of
        // three.
        var rows = (n + k - 1) / k;
        var anchor = GetAvatarAnchorPosition(clientPos);
        // Centre of the first row when the block is centred on the avatar: three rows lie 0.8 card
        // heights above the anchor, level with it, and 0.8 below.
        var blockTop = anchor.Y + (h + oy * (rows - 1)) / 2 - h / 2;
        var (x0, y0) = clientPos switch
        {
            GAMEPOS4_12H => (anchor.X - (w + ox * (k - 1)) / 2 + w / 2, anchor.Y - REVEAL_BELOW_TOP + h / 2),
            GAMEPOS4_3H => (anchor.X - BESIDE_AVATAR - (w + ox * (k - 1)) + w / 2, blockTop),
            GAMEPOS4_9H => (anchor.X + BESIDE_AVATAR + w / 2, blockTop),
            _ => (0f, 0f),
        };
        for (var i = 0; i < n; i++)
        {
            var y = y0 - oy * (i / k);
            if (animated) cards[i].anchoredPosition = new(x0, y);
            Place(cards[i], new(x0 + ox * (i % k), y), animated);
        }
    }

    /// <summary>
    /// Counts from each card's target, so a card still in flight ends one step above its
    /// destination.
    /// </summary>
    void RaiseRow(List<Card> row, bool animated)
    {
        foreach (var card in row)
        {
            var to = card.GetTargetPos() + new Vector2(0, cardOffset.Y);
            if (animated) card.MoveTo(to, -1, 0, null);
            else card.anchoredPosition = to;
        }
    }
}
