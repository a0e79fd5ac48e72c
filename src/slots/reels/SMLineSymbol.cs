namespace Kivra.Slots;

/// <summary>
/// The skin of the classic machines: pictures from the machine's pack, living figures for its special symbols, the win frames,
/// and on some machines a glow under the scatters and bonus symbols.
/// </summary>
public abstract partial class SMLineSymbol : SMSymbol
{
    const string WIN_SHEET = "sheet_slot_win";

    /// <summary>The machine's picture pack.</summary>
    protected abstract string Pack { get; }

    /// <summary>The symbols shown as living figures, the first match winning.</summary>
    protected abstract int[] AnimatedIds { get; }

    /// <summary>Whether the machine lights its scatters and bonus symbols.</summary>
    protected virtual bool HasScatterHighlight => false;

    public bool isWinShown => m_FrameWin.Node.ActiveSelf;

    public override void SetScatterBonusAnim(bool active) => m_GoScatterAnim?.SetActive(active && HasScatterHighlight);

    public override void SetWinAnim()
    {
        m_FrameWin.Play(0, 0);
        m_FrameWin.SetActive(true);
    }

    public override void SetSymbolSprite(int id)
    {
        var figure = Array.IndexOf(AnimatedIds, id);
        if (figure < 0)
        {
            ShowPicture(GetSymbolSprite(id, false));
            return;
        }
        var skeleton = m_Skeletons[figure];
        skeleton.Node.AllInChildren<Picture>().First(picture => picture.Name == BODY).Sprite = GetSymbolSprite(id, false);
        skeleton.SetActive(true);
        skeleton.state.Play(IDLE, loop: true);
    }

    public override Sprite? GetSymbolSprite(int id, bool blur) => Util.LoadSpriteSlot(Pack, "symbol_" + id + (blur ? "_blur" : ""));

    public override void HideAllSkeletonsAndImage()
    {
        base.HideAllSkeletonsAndImage();
        foreach (var skeleton in m_Skeletons) skeleton.SetActive(false);
        m_FrameWin.Stop(false);
    }

    protected override void OnCreated()
    {
        m_FrameWin.SetFrames(Util.LoadSpriteFrames(WIN_SHEET));
        m_FrameWin.AddCompleteListener(() => m_FrameWin.Stop(false));
        m_FrameWin.Stop(false);
    }
}

/// <summary>"slotmachine1": the jackpot symbol is alive.</summary>
public sealed class SM1Symbol : SMLineSymbol
{
    protected override string Pack => AssetHandler.Slot1;
    protected override int[] AnimatedIds { get; } = [SMSymbolId.JackpotOf(Constants.CODE_SLOTMACHINE_1)];
}

/// <summary>"slotmachine3": the jackpot, bonus and scatter symbols are alive, and the scatters glow.</summary>
public sealed class SM3Symbol : SMLineSymbol
{
    protected override string Pack => AssetHandler.Slot3;
    protected override int[] AnimatedIds { get; } = [SMSymbolId.JackpotOf(Constants.CODE_SLOTMACHINE_3), SMSymbolId.Bonus, SMSymbolId.Scatter];
    protected override bool HasScatterHighlight => true;
}

/// <summary>"slotmachine4": the jackpot, wild, bonus and scatter symbols are alive, and the scatters glow.</summary>
public sealed class SM4Symbol : SMLineSymbol
{
    protected override string Pack => AssetHandler.Slot4;
    protected override int[] AnimatedIds { get; } =
        [SMSymbolId.JackpotOf(Constants.CODE_SLOTMACHINE_4), SMSymbolId.Wild, SMSymbolId.Bonus, SMSymbolId.Scatter];
    protected override bool HasScatterHighlight => true;
}

/// <summary>"minislot33": smaller cells, and the wild is alive.</summary>
public sealed class SMClub33Symbol : SMLineSymbol
{
    protected override string Pack => AssetHandler.SlotClub33;
    protected override int[] AnimatedIds { get; } = [SMSymbolId.Wild];
    protected override float Size => SMSymbol.GetWidthDef(Constants.CODE_MINISLOT33);
}
