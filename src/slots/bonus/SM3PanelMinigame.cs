/*
 * Plays a digging round whose outcomes come from the server. The base class sends a pick and
 * passes the replies on: OnPick digs up one plot and updates the counters, OnResult uncovers the
 * remaining plots and then hands the total to the callback. SetData starts a round, since it
 * resets the counters and the plots through InitData.
 */
namespace Kivra.Slots;

/// <summary>The digging game of "slotmachine3": thirty plots, a number of digs, and the rest of the field revealed at the end.</summary>
public sealed class SM3PanelMinigame : SMPanelMinigame
{
    public const int PLOTS = 30;
    const float COUNTERS_AFTER = 1.4f, REVEAL_AFTER = 2, END_AFTER = 2;
    /// <summary>
    /// KEY and GIFT are codes of the final answer, while GOLD, KEY_FIND and GIFT_FIND are the codes
    /// a plot's Open takes. The switch in OnResult maps one set to the other: -2 becomes 1, -3
    /// becomes 2, and 0 or 500 becomes 0.
    /// </summary>
    const int KEY = -2, GIFT = -3, GOLD = 0, KEY_FIND = 1, GIFT_FIND = 2;

    long bonusRate;

    protected override string TurnCaption => "LƯỢT ĐÀO";

    public void SetData(long sumBlind, long bonusRate, int turn)
    {
        InitData(sumBlind, turn);
        this.bonusRate = bonusRate;
    }

    /// <summary>[plot, find (0 gold, 1 key, 2 gift), amount, digs left].</summary>
    protected override void OnPick(VectorReader answer)
    {
        // The tuple is evaluated from left to right, so the reads must stay in the order of the
        // answer's fields.
        var (id, result, amount, left) = (answer.Int(0, PLOTS - 1), answer.Int(), answer.Long(), answer.Int());
        ResetTimeAuto(id, AUTO_SECONDS);
        // The label drops by one at once, while the server's count waits for the delayed step.
        // With 5 digs and an answer of 7 left, it reads 4 and then, 1.4 seconds later, 7.
        turn = Math.Max(turn - 1, 0);
        m_TxtTurn.Text = turn.ToString();
        turn = left;
        win += amount;
        ((SM3MinigameBottle)lstBottle[id]).DigThenOpen(result, amount > 0 ? Util.FormatKoinK(amount) : "");
        Delay(COUNTERS_AFTER, () =>
        {
            canOpen = true;
            m_TxtTurn.Text = turn.ToString();
            m_TxtX.Text = "X" + xx;
            m_TxtWin.Text = Util.FormatKoinK(win);
        });
    }

    /// <summary>[-, total, balance, then each plot's find: -2 a key, -3 a gift, anything else gold].</summary>
    protected override void OnResult(VectorReader result)
    {
        var (total, balance) = (result.Skip().Long(), result.Long());
        GameData.main.SetBalance(balance);
        // The count is capped at the number of plots, which keeps the index into lstBottle in
        // range. A shorter answer leaves the plots without a find closed.
        var finds = result.Longs(Math.Min(result.IntsLeft, lstBottle.Count));
        canOpen = false;
        Delay(REVEAL_AFTER, () =>
        {
            foreach (var (plot, find) in finds.Index())
                if (!lstBottle[plot].opened) lstBottle[plot].Open(find switch { KEY => KEY_FIND, GIFT => GIFT_FIND, _ => GOLD }, "");
            Delay(END_AFTER, () => callback?.Invoke(total));
        });
    }

    protected override Node Scene() => Group(
        new Picture(Util.LoadSpriteSlot(AssetHandler.Slot3, "field")) { Fit = PictureFit.Cover }.Stretched(),
        Theme.Title("ĐÀO KHO BÁU", Theme.Display).Outlined(Theme.Ink, 4).Anchored(Anchor.Top, 0, -24),
        m_GroupBottle = Grid(10, new(SM3MinigameBottle.WIDTH, SM3MinigameBottle.HEIGHT), new(2, 22), Enumerable.Range(0, PLOTS).Select(_ => new SM3MinigameBottle())).At(0, -20)
            .Named("GroupBottle")).Stretched();
}
