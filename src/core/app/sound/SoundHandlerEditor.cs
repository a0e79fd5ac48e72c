namespace Kivra.Core;

/// <summary>The sound player: the music's source and a pool of effect sources per clip. It outlives the screens; its effects do not.</summary>
public sealed class SoundHandlerEditor : Component
{
    public const int MAX_SFX = 100;
    const float TIME_CEAR_POOL = 5;
    const string PREFIX = "sfx_";

    readonly Dictionary<string, List<AudioSource>> pools = [];
    float time;

    public AudioSource m_AudioSource { get; } = new() { Loop = true };

    /// <summary>The clip name of every effect that is sounding.</summary>
    public IEnumerable<string> Playing => pools.SelectMany(pool => pool.Value.Where(source => source.IsPlaying).Select(_ => pool.Key));

    public float volume { get => m_AudioSource.Volume; set => m_AudioSource.Volume = value; }

    /// <summary>The effects being made ahead, so that none is made on the main loop when it first plays.</summary>
    public Task EffectsMade { get; private set; } = Task.CompletedTask;

    public static void Create()
    {
        if (SoundHandler.main.editor == null) Stage.Keep(new SoundHandlerEditor().Node);
    }

    internal void PlaySFX(AudioClip clip, bool loop)
    {
        if (!pools.TryGetValue(clip.Name, out var pool)) pools[clip.Name] = pool = [];
        var source = pool.Find(source => !source.IsPlaying);
        if (source == null)
        {
            if (pool.Count == MAX_SFX) return;
            pool.Add(source = Node.Add(new AudioSource { Clip = clip }.Named(PREFIX + clip.Name)));
        }
        source.Loop = loop;
        source.Play();
    }

    internal void StopSFX(string clipname) => pools.GetValueOrDefault(clipname)?.ForEach(source => source.Stop());

    internal void StopAllSFX() => DestroySources(playingToo: true);

    internal void MakeEffectsAhead()
    {
        if (EffectsMade.IsCompleted && SoundBank.Effects.Any(name => !SoundBank.IsMade(name))) EffectsMade = Task.Run(SoundBank.MakeEffects);
    }

    protected override Node Build() => Group().Named("SoundHandlerPrefab").With(m_AudioSource);

    protected override void OnCreated()
    {
        SoundHandler.main.editor = this;
        m_AudioSource.Mute = !SoundHandler.main.isMusicOn;
        Stage.ScreenLoaded += _ => StopAllSFX();
        if (SoundHandler.main.isSFXOn) MakeEffectsAhead();
        Run(PlayMusic());
    }

    protected override void OnFrame()
    {
        time += Stage.DeltaTime;
        if (time < TIME_CEAR_POOL) return;
        time = 0;
        DestroySources(playingToo: false);
    }

    IEnumerable<Wait> PlayMusic()
    {
        // Synthesising the loop takes far longer than a frame; it is handed over in the frame after it ends, as other threads' work is.
        var music = Task.Run(() => SoundBank.Render(SoundBank.Music));
        yield return Wait.For(music);
        m_AudioSource.Clip = new(SoundBank.Music, music.Result ?? []);
        m_AudioSource.Play();
    }

    void DestroySources(bool playingToo)
    {
        foreach (var pool in pools.Values)
        {
            foreach (var source in pool.Where(source => playingToo || !source.IsPlaying)) source.Node.Destroy();
            pool.RemoveAll(source => source.IsDestroyed);
        }
    }
}
