namespace Kivra.Slots;

/// <summary>The slot screens' settings drop-down: the music and effect switches, opened and closed by one button.</summary>
public sealed class SMSetting : Component
{
    const float OPEN_SECONDS = 0.2f;

    ButtonSoundControl m_ButtonSoundControl = null!;
    Node content = null!;
    Tween? m_TweenSettingStart, m_TweenSettingEnd;

    public bool onSettingOpen { get; private set; }

    /// <summary>A tap while the drop-down moves is ignored.</summary>
    public void DoClickMain()
    {
        if (m_TweenSettingStart is { IsRunning: true } || m_TweenSettingEnd is { IsRunning: true }) return;
        if (onSettingOpen)
            m_TweenSettingEnd = content.ScaleTo(new Vector2(1, 0), OPEN_SECONDS).OnComplete(() =>
            {
                onSettingOpen = false;
                content.SetActive(false);
            });
        else
        {
            content.SetActive(true);
            content.Scale = new(1, 0);
            m_TweenSettingStart = content.ScaleTo(Vector2.One, OPEN_SECONDS).Eased(Ease.OutBack).OnComplete(() => onSettingOpen = true);
        }
    }

    /// <summary>The switches drop down in a box under the button.</summary>
    protected override Node Build()
    {
        m_ButtonSoundControl = new ButtonSoundControl(Theme.IconSwitch("music", 46).Named("Music"), Theme.IconSwitch("sound", 46).Named("SFX"));
        content = new Box(Theme.Lacquer, 16).Rimmed(Theme.FaintGold, 1.5f).Shadowed(6).Sized(134, 68)
            .Anchored(Anchor.Bottom, -40, -8).Pivoted(Anchor.Top).Hidden().Holding(m_ButtonSoundControl);
        return Group(Theme.IconButton("settings", DoClickMain).Named("Settings"), content).Sized(52, 52);
    }
}
