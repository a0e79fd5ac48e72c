using System.Collections.Concurrent;

namespace Kivra.Core;

/// <summary>Every sound of the client, synthesised once, on first use or ahead of it.</summary>
public static class SoundBank
{
    public const int SampleRate = 44_100;
    public const string Music = "music";

    // One clip is made once, however many threads ask for it at the same time.
    static readonly ConcurrentDictionary<string, Lazy<float[]>> made = new();

    /// <summary>The clip's mono samples, shared between callers; null for an unknown name. Safe on any thread.</summary>
    public static float[]? Render(string name) =>
        recipes.TryGetValue(name, out var recipe) ? made.GetOrAdd(name, _ => new Lazy<float[]>(recipe)).Value : null;

    /// <summary>The names of every effect: every clip but the music.</summary>
    public static IEnumerable<string> Effects => recipes.Keys.Where(name => name != Music);

    public static bool IsMade(string name) => made.TryGetValue(name, out var clip) && clip.IsValueCreated;

    /// <summary>Makes every effect that is not made yet, one after another; safe on any thread.</summary>
    public static void MakeEffects()
    {
        foreach (var name in Effects) Render(name);
    }

    /// <summary>The memory that the clips made so far hold: each is kept once made.</summary>
    public static long RenderedBytes => made.Values.Where(clip => clip.IsValueCreated).Sum(clip => clip.Value.LongLength * sizeof(float));

    // Each clip's recipe, by the name that the games play it by.
    static readonly Dictionary<string, Func<float[]>> recipes = new()
    {
        [Music] = Tune,
        ["spin_click"] = () => new Track(0.14f).Knock(0, 520).Tone(0.035f, 1175, 0.015f, 0.5f).Finish(0.35f),
        ["spin_reel"] = () => new Track(3).Repeat(48, (t, i) => t.Knock(i / 16f, 620 + 70 * (i % 3), 1 - i / 70f)).Finish(0.16f),
        ["spin_stop"] = () => new Track(0.22f).Knock(0, 330, 0.6f).Tone(0, 170, 0.04f, 1, bend: 0.55f).Finish(0.42f),
        ["sound_fall"] = () => new Track(0.45f).Repeat(5, (t, i) => t.Bell(0.055f * i, 12 - i, 0.03f).Knock(0.055f * i, 400, 0.3f)).Finish(0.28f),
        ["win"] = () => new Track(0.9f).Bell(0, 5).Bell(0.09f, 7).Bell(0.18f, 8).Bell(0.27f, 10).Finish(0.38f),
        ["bigwin"] = () => Fanfare(1.9f, rungs: 8, coins: 6),
        ["jackpot"] = () => Fanfare(3.2f, rungs: 11, coins: 22),
        ["bonus"] = () => new Track(1.3f).Repeat(9, (t, i) => t.Pluck(0.055f * i, 2 + i, 0.2f)).Bell(0.55f, 13, 0.2f).Finish(0.4f),
        ["lose"] = () => new Track(1.1f).Pluck(0, 2, 0.14f).Pluck(0.18f, 0, 0.14f).Tone(0.36f, 247, 0.2f, 1, bend: 0.89f).Finish(0.3f),
        ["card_flip"] = () => new Track(0.16f).Swish(0, 0.07f, 1800, 4800, swell: 0.7f).Knock(0.07f, 700, 0.3f).Finish(0.3f),
        ["deal_3"] = () => Deal(3, 0.13f),
        ["deal_10"] = () => Deal(10, 0.09f),
        ["deal_13"] = () => Deal(13, 0.08f),
        ["phom_rut_bai"] = () => new Track(0.26f).Swish(0, 0.24f, 1100, 3600, swell: 0.6f).Finish(0.26f),
        ["an_quan"] = () => new Track(0.6f).Swish(0, 0.1f, 3800, 1600).Knock(0.06f, 260).Bell(0.1f, 8, 0.08f, 0.5f).Finish(0.4f),
        ["danh_bai"] = () => new Track(0.2f).Swish(0, 0.06f, 3600, 2000, swell: 0.5f).Knock(0.05f, 210).Finish(0.4f),
        ["phom_ha_bai"] = () => new Track(0.5f).Swish(0, 0.3f, 2600, 1300, 0.6f).Repeat(3, (t, i) => t.Knock(0.1f * i, 230 + 45 * i)).Finish(0.38f),
        // Dice rattled in a closed bowl, then dice tumbling to rest on the plate.
        ["shake"] = () => new Track(1.1f).Repeat(16, (t, i) => t.Knock(0.065f * i + 0.012f * (i % 3), 980 + 150 * (i * 7 % 4), 0.55f)).Finish(0.3f),
        ["dice_roll"] = () => new Track(0.7f).Repeat(7, (t, i) => t.Knock(0.03f * i * (i + 1) / 2, 760 - 40 * i, 0.7f - 0.08f * i)).Finish(0.3f),
    };

    static float[] Deal(int cards, float gap) =>
        new Track(cards * gap + 0.12f)
            .Repeat(cards, (t, i) => t.Swish(i * gap, 0.07f, 4200 - 300 * (i % 3), 1900).Knock(i * gap + 0.04f, 300, 0.25f))
            .Finish(0.28f);

    // Bells run up the scale to a gong and a chord, and coins rain over them.
    static float[] Fanfare(float seconds, int rungs, int coins)
    {
        var top = 0.075f * rungs;
        return new Track(seconds)
            .Repeat(rungs, (t, i) => t.Bell(0.075f * i, 10 - rungs + i, gain: 0.7f))
            .Tone(top, Track.Pentatonic(-5), seconds / 6, 0.9f)
            .Bell(top, 5, 0.35f, 0.6f).Bell(top, 8, 0.35f, 0.6f).Bell(top, 10, 0.35f)
            .Repeat(coins, (t, i) => t.Bell(top + 0.2f + 0.085f * i, 11 + i * 3 % 5, 0.06f, 0.4f))
            .Finish(0.48f);
    }

    // Eight slow bars for a zither over a drone.
    static float[] Tune()
    {
        const float Beat = 0.42f;
        const int Rest = int.MinValue;
        int[] roots = [-5, -6, -7, -5, -6, -4, -7, -5];
        int[] melody =
        [
            3, Rest, 4, 5, 4, Rest, 3, Rest, 2, Rest, 3, 4, 2, Rest, Rest, Rest,
            1, Rest, 2, 3, 1, Rest, -1, 1, 0, Rest, Rest, 2, 0, Rest, Rest, Rest,
            4, Rest, 5, 7, 6, Rest, 5, 4, 6, Rest, 4, 3, 4, Rest, Rest, Rest,
            3, Rest, 4, 3, 1, Rest, 2, 1, 0, Rest, Rest, Rest, Rest, Rest, 1, 2,
        ];
        var track = new Track(melody.Length * Beat, loops: true);
        for (var bar = 0; bar < roots.Length; bar++)
        {
            track.Tone(bar * 8 * Beat, Track.Pentatonic(roots[bar]), 1.1f, 0.55f, attack: 0.25f);
            track.Tone((bar * 8 + 4) * Beat, Track.Pentatonic(roots[bar] + 3), 0.6f, 0.25f, attack: 0.05f);
        }
        for (var i = 0; i < melody.Length; i++)
        {
            if (melody[i] != Rest)
                track.Pluck(i * Beat, melody[i], 0.4f, i % 4 == 0 ? 0.8f : 0.55f);
        }
        return track.Finish(0.16f);
    }
}
