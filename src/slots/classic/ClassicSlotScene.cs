namespace Kivra.Slots;

/// <summary>What the three machine screens share: their spin, auto and quick buttons.</summary>
public abstract class ClassicSlotScene : GameSlotScene
{
    public override void SetAutoPlay(bool on)
    {
        base.SetAutoPlay(on);
        m_BtnAutoSpin.Turn(on);
    }

    public override void SetQuickPlay(bool on)
    {
        base.SetQuickPlay(on);
        m_BtnQuick.Turn(on);
    }

    public override void SetBtnSpinInteractable(bool interactable)
    {
        m_BtnSpin.SetInteractable(interactable);
        m_BtnSpin.Turn(interactable);
    }
}
