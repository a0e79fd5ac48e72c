namespace Kivra.Slots;

/// <summary>What the spin, auto and quick buttons of a machine without free turns or trial limits work on.</summary>
public interface ISpinControls
{
    bool onAuto { get; }

    bool onQuick { get; }

    void PullHandle();

    void SetAutoPlay(bool on);

    void SetQuickPlay(bool on);
}

/// <summary>The three buttons: auto play spins until it is switched off, and quick play is auto play with faster reels.</summary>
public static class SpinButtons
{
    extension(ISpinControls controls)
    {
        public void DoClickSpin()
        {
            controls.PullHandle();
            SoundHandler.main.PlaySFX("spin_click");
        }

        public void DoClickAutoSpin()
        {
            if (controls.onAuto) controls.SetQuickPlay(false);
            else controls.PullHandle();
            controls.SetAutoPlay(!controls.onAuto);
            SoundHandler.main.PlaySFX("spin_click");
        }

        public void DoClickQuickSpin()
        {
            var quick = !controls.onQuick;
            if (quick)
            {
                controls.SetAutoPlay(true);
                controls.PullHandle();
            }
            controls.SetQuickPlay(quick);
            SoundHandler.main.PlaySFX("spin_click");
        }
    }
}
