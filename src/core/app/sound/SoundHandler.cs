namespace Kivra.Core;

/// <summary>The music and effects switches, and the way in for every sound. Store-review mode reads as both off.</summary>
public sealed class SoundHandler
{
    const string KEY_MUSIC = "Music", KEY_SFX = "SFX";

    internal SoundHandler() { }

    public static SoundHandler main => Game.main.sound;

    /// <summary>The sound player; there is none before the first home screen.</summary>
    public SoundHandlerEditor? editor { get; internal set; }

    public bool isMusicOn => IsStoredOn(KEY_MUSIC) && !ISocket.isOnSvTestOrSubmit;

    public bool isSFXOn => IsStoredOn(KEY_SFX) && !ISocket.isOnSvTestOrSubmit;

    public void PlaySFX(string clipname, bool loop = false)
    {
        if (isSFXOn && editor != null && SoundBank.Render(clipname) is { } samples) editor.PlaySFX(new(clipname, samples), loop);
    }

    public void PlaySFX(AudioClip clip, bool loop = false)
    {
        if (isSFXOn) editor?.PlaySFX(clip, loop);
    }

    public void StopSFX(string clipname) => editor?.StopSFX(clipname);

    public void OnOffMusic()
    {
        Flip(KEY_MUSIC);
        editor?.m_AudioSource.Mute = !isMusicOn;
    }

    public void OnOffSFX()
    {
        Flip(KEY_SFX);
        if (!isSFXOn) editor?.StopAllSFX();
        else editor?.MakeEffectsAhead();
    }

    static bool IsStoredOn(string key) => Game.main.folder.Prefs.GetInt(key, 1) == 1;

    static void Flip(string key) => Game.main.folder.Prefs.SetInt(key, IsStoredOn(key) ? 0 : 1);
}
