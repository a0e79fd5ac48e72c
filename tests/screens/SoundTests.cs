namespace Kivra.Screens.Tests;

public sealed class SoundTests
{
    static readonly string[] Clips =
    [
        "spin_click", "spin_reel", "spin_stop", "sound_fall", "win", "bigwin", "lose", "jackpot", "bonus", "card_flip", "deal_3", "deal_10",
        "phom_rut_bai", "an_quan", "danh_bai", "phom_ha_bai", "deal_13", "shake", "dice_roll",
    ];

    [Fact]
    public void Every_clip_that_the_games_name_is_a_sound_of_its_own()
    {
        var rendered = Clips.Select(clip => SoundBank.Render(clip) ?? throw new InvalidOperationException($"No clip {clip}")).ToList();
        Assert.All(rendered, samples => Assert.InRange(samples.Max(MathF.Abs), 0.1f, 1));
        Assert.Equal(Clips.Length, rendered.Select(samples => (samples.Length, samples.Sum())).Distinct().Count());
        Assert.Null(SoundBank.Render("no_such_clip"));
    }

    [Fact]
    public void Effects_are_pooled_per_clip_and_stop_when_switched_off_or_when_the_screen_changes()
    {
        using var client = PracticeClient.AtHome();
        var player = SoundHandler.main.editor!;
        for (var i = 0; i < SoundHandlerEditor.MAX_SFX + 1; i++) SoundHandler.main.PlaySFX("jackpot");
        Assert.Equal(SoundHandlerEditor.MAX_SFX, player.Playing.Count(clip => clip == "jackpot"));

        SoundHandler.main.OnOffSFX();
        Assert.Empty(player.Playing);
        SoundHandler.main.PlaySFX("win");
        Assert.Empty(player.Playing);

        SoundHandler.main.OnOffSFX();
        SoundHandler.main.PlaySFX("bigwin");
        SoundHandler.main.PlaySFX("bigwin");
        Assert.Equal(2, player.Playing.Count());
        Game.main.LoadScene(ScreenNames.HOME);
        client.WaitForScreen(ScreenNames.HOME);
        Assert.Empty(player.Playing);
    }

    [Fact]
    public void Store_review_mode_mutes_everything_and_hides_the_switches()
    {
        using var client = PracticeClient.AtHome(serverId: 1000);
        Assert.True(ISocket.isOnSvTestOrSubmit);
        Assert.False(SoundHandler.main.isMusicOn || SoundHandler.main.isSFXOn);
        Assert.True(SoundHandler.main.editor!.m_AudioSource.Mute);
        Assert.Null(client.TryFind("Music"));
        Assert.Null(client.TryFind("SFX"));
        Assert.Null(client.TryFind("check"));
        SoundHandler.main.PlaySFX("win");
        Assert.Empty(SoundHandler.main.editor.Playing);
    }
}
