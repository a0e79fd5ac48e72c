/*
 * A click on either switch runs the same steps: flip the setting in SoundHandler, redraw the
 * switch, then call the listeners. SoundHandler holds the on/off state, so OnStarted copies it
 * into the switches before any click.
 */
namespace Kivra.UiKit;

/// <summary>The music and effects switches. Either may be left out; both are hidden in store-review mode.</summary>
public sealed class ButtonSoundControl(ButtonOnOff? m_ButtonMusic, ButtonOnOff? m_ButtonSfx) : Component
{
    ICallback.CallFunc? onClickCB, onMusicClickCB, onSfxClickCB;

    public ButtonSoundControl() : this(Theme.IconSwitch("music").Named("Music"), Theme.IconSwitch("sound").Named("SFX")) { }

    public void SetOnClickCallback(ICallback.CallFunc? callback) => onClickCB = callback;

    public void SetOnMusicClickCallback(ICallback.CallFunc? callback) => onMusicClickCB = callback;

    public void SetOnSfxClickCallback(ICallback.CallFunc? callback) => onSfxClickCB = callback;

    /// <summary>
    /// OfType drops a null switch, so the row holds only those that were passed in.
    /// </summary>
    protected override Node Build() => Row(12, new[] { m_ButtonMusic, m_ButtonSfx }.OfType<ButtonOnOff>());

    protected override void OnCreated()
    {
        // The lambda reads onMusicClickCB at each click, so a listener set or replaced after
        // creation still takes effect.
        m_ButtonMusic?.SetOnClickCallback(_ => OnClick(SoundHandler.main.OnOffMusic, () => SoundHandler.main.isMusicOn, m_ButtonMusic, onMusicClickCB));
        m_ButtonSfx?.SetOnClickCallback(_ => OnClick(SoundHandler.main.OnOffSFX, () => SoundHandler.main.isSFXOn, m_ButtonSfx, onSfxClickCB));
        m_ButtonMusic?.SetActive(!ISocket.isOnSvTestOrSubmit);
        m_ButtonSfx?.SetActive(!ISocket.isOnSvTestOrSubmit);
    }

    protected override void OnStarted()
    {
        m_ButtonMusic?.Turn(SoundHandler.main.isMusicOn);
        m_ButtonSfx?.Turn(SoundHandler.main.isSFXOn);
    }

    void OnClick(Action flip, Func<bool> isOn, ButtonOnOff button, ICallback.CallFunc? then)
    {
        flip();
        // Reads the setting back after the flip, so the picture follows SoundHandler rather than a
        // toggle of its own.
        button.Turn(isOn());
        onClickCB?.Invoke();
        then?.Invoke();
    }
}
