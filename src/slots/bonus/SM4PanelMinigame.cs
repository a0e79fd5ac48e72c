/*
 * Runs a game of two stages. Jars are opened one at a time from the server's answers; OnResult
 * then opens the rest and, after a pause, either starts the card stage or ends the game with 0.
 * When the card stage is played, its total goes to the callback instead. SetData begins a round by
 * resetting both stages.
 */
namespace Kivra.Slots;

/// <summary>The jar game of "slotmachine4": jars are broken until one holds death; a prize then leads to the card stage.</summary>
public sealed class SM4PanelMinigame : SMPanelMinigame
{
    public const int JARS = 15;
    const float STAGE_AFTER = 2;

    SM4MinigameMap m_PanelMap = null!;

    protected override string TurnCaption => "SỐ HŨ ĐÃ ĐẬP";

    public SM4MinigameMap map => m_PanelMap;

    public void SetData(long sumBlind)
    {
        InitData(sumBlind, 1);
        m_PanelMap.DoReset();
    }

    public override bool ProcessSocketData(int serviceId, byte[] data)
    {
        base.ProcessSocketData(serviceId, data);
        // The base class handles the pick and result messages, and the card stage's answer is
        // caught here. As in the base, it counts only while the panel is shown.
        if (serviceId == IService.SM_25LINE_SELECT_RATE && Node.ActiveInHierarchy) m_PanelMap.OnRates(new VectorReader(data));
        return false;
    }

    /// <summary>[jar, multiplier (0 or less: death), -, -].</summary>
    protected override void OnPick(VectorReader answer)
    {
        var (id, multiplier) = (answer.Int(0, JARS - 1), answer.Long());
        m_TxtTurn.Text = (++turn).ToString();
        ResetTimeAuto(id, AUTO_SECONDS);
        var amount = sumBlind * multiplier;
        // With a stake of 1000, multipliers of 3 and 5 bring xx to 8 and win to 8000. A multiplier
        // of 0 or less leaves both counters as they are.
        if (multiplier > 0)
        {
            xx += multiplier;
            win += amount;
            m_TxtX.Text = "X" + xx;
            m_TxtWin.Text = Util.FormatKoinK(win);
        }
        canOpen = true;
        // Open takes an int, so the multiplier is clamped before the cast. An unchecked cast would
        // turn 4294967296 into 0 and show a winning jar as death.
        lstBottle[id].Open((int)Math.Clamp(multiplier, int.MinValue, int.MaxValue), Util.FormatKoinK(amount));
    }

    /// <summary>[1 when the card stage follows, then each jar's multiplier].</summary>
    protected override void OnResult(VectorReader result)
    {
        var cardStage = result.Long() == 1;
        var jars = result.Longs(Math.Min(result.IntsLeft, lstBottle.Count));
        // Jars the player broke keep what they showed; the others open with an empty prize text.
        foreach (var (jar, value) in jars.Index())
            if (!lstBottle[jar].opened) lstBottle[jar].Open((int)Math.Clamp(value, int.MinValue, int.MaxValue), "");
        canOpen = false;
        Delay(STAGE_AFTER, () =>
        {
            if (cardStage) m_PanelMap.DoOpen();
            else callback?.Invoke(0);
        });
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The lambda reads callback when the stage ends, so a callback set after creation is still
        // the one called.
        m_PanelMap.SetOnComplete(total => callback?.Invoke(total));
    }

    protected override Node Scene() => Group(
        new Picture(Util.LoadSpriteSlot(AssetHandler.Slot4, "hall")) { Fit = PictureFit.Cover }.Stretched(),
        Theme.Title("ĐẬP HŨ THẦN", Theme.Display).Outlined(Theme.Ink, 4).Anchored(Anchor.Top, 0, -24),
        m_GroupBottle = Grid(5, new(120, 132), new(36, 23), Enumerable.Range(0, JARS).Select(_ => new SM4MinigameBottle())).At(0, -8)
            .Named("GroupBottle")).Stretched();

    /// <summary>
    /// The field is assigned while the base's Build runs, and OnCreated and SetData rely on it
    /// afterwards.
    /// </summary>
    protected override IEnumerable<IPlaceable> Overlays() => [m_PanelMap = new SM4MinigameMap()];
}
