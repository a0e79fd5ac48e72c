/*
 * Checks the rendered sound clips, the player that pools and plays them, and the stored switches
 * and review mode that silence it. Most tests start a practice client, reach the player through
 * SoundHandler.main.editor, which is null until the first home screen creates it, and then look at
 * what is playing. Configuration and Server build the JSON that decides which server, and so which
 * mode, the client starts with, while Sources counts a clip's audio sources whether they play or
 * not.
 */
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
        // The lower bound rejects a silent clip, and the upper one keeps each sample between -1
        // and 1.
        Assert.All(rendered, samples => Assert.InRange(samples.Max(MathF.Abs), 0.1f, 1));
        // Length and sum together stand for a clip's content, so two names that render the same
        // samples would lower the distinct count.
        Assert.Equal(Clips.Length, rendered.Select(samples => (samples.Length, samples.Sum())).Distinct().Count());
        Assert.Null(SoundBank.Render("no_such_clip"));
        // The effects that are made ahead are these, and the music is not one of them.
        Assert.Equal(Clips.Order(), SoundBank.Effects.Order());
    }

    [Fact]
    public void The_music_plays_from_the_frame_after_its_loop_is_made_however_long_that_takes()
    {
        // The home screen's first frame starts making the loop.
        using var client = new PracticeClient();
        client.Launch();
        // The player does not exist right after Launch, so reading editor before this wait would
        // give null.
        client.WaitUntil(() => SoundHandler.main.editor != null, what: "the sound player");
        client.Step(2);
        Assert.True(SoundHandler.main.editor!.m_AudioSource.IsPlaying);
    }

    [Fact]
    public void Effects_are_pooled_per_clip_and_stop_when_switched_off_or_when_the_screen_changes()
    {
        using var client = PracticeClient.AtHome();
        var player = SoundHandler.main.editor!;
        // Asks for one more than the limit; the count stays at MAX_SFX, so the extra call adds no
        // further playing source.
        for (var i = 0; i < SoundHandlerEditor.MAX_SFX + 1; i++) SoundHandler.main.PlaySFX("jackpot");
        Assert.Equal(SoundHandlerEditor.MAX_SFX, player.Playing.Count(clip => clip == "jackpot"));

        SoundHandler.main.OnOffSFX();
        Assert.Empty(player.Playing);
        // While effects are off a call starts nothing, and it is not kept for later: only the two
        // calls made after switching on are playing below.
        SoundHandler.main.PlaySFX("win");
        Assert.Empty(player.Playing);

        SoundHandler.main.OnOffSFX();
        SoundHandler.main.PlaySFX("bigwin");
        SoundHandler.main.PlaySFX("bigwin");
        Assert.Equal(2, player.Playing.Count());
        // Loading home from home still counts as a screen change and stops the effects.
        Game.main.LoadScene(ScreenNames.HOME);
        client.WaitForScreen(ScreenNames.HOME);
        Assert.Empty(player.Playing);
    }

    [Fact]
    public void Store_review_mode_mutes_everything_and_hides_the_switches()
    {
        // Server id 1000 puts the client in review mode; id 999, used in a later test, does not.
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

    [Fact]
    public void However_late_the_configuration_names_a_server_the_first_home_shows_after_review_mode_has_ended_and_the_music_is_on()
    {
        using var client = new PracticeClient();
        client.Server.Web.Serve(PracticeServer.ConfigPath, "application/json", Configuration(client, servers: ""));
        client.Launch();
        // A second request shows that the start-up screen keeps asking instead of moving on, so
        // the configuration served next will be picked up.
        client.WaitUntil(() => ConfigRequests(client) >= 2, what: "the start-up screen to ask again");
        Assert.Equal(ScreenNames.SPLASH, Stage.ScreenName);
        Assert.True(ISocket.isOnSvTestOrSubmit);
        Assert.Null(SoundHandler.main.editor);

        client.Server.Web.Serve(PracticeServer.ConfigPath, "application/json", Configuration(client, servers: Server(client, id: 999)));
        client.WaitForScreen(ScreenNames.HOME);
        Assert.False(ISocket.isOnSvTestOrSubmit);
        // The sound player, which the first home screen creates, reads the switches once: it found review mode over.
        Assert.False(SoundHandler.main.editor!.m_AudioSource.Mute);
        Assert.True(SoundHandler.main.isMusicOn && SoundHandler.main.isSFXOn);
    }

    [Fact]
    public void Review_mode_lasts_through_a_reconnect_even_when_the_configuration_host_names_another_server_since()
    {
        // The configuration is read on the start-up screen only; a reconnect goes to the server that it named then.
        using var client = PracticeClient.SignedOut(serverId: 1000);
        // Served after the client has already read its configuration, so only a second read could
        // bring it in; the single request counted below rules that out.
        client.Server.Web.Serve(PracticeServer.ConfigPath, "application/json", Configuration(client, servers: Server(client, id: 1)));
        client.CutConnection();
        client.WaitForScreen(ScreenNames.HOME);
        // The first connection and the one after the cut: this proves that a reconnect took place,
        // without which the checks below would show nothing.
        Assert.Equal(2, client.Server.Gate.Connections.Length);
        Assert.Equal(1, ConfigRequests(client));
        Assert.True(ISocket.isOnSvTestOrSubmit);
        Assert.True(SoundHandler.main.editor!.m_AudioSource.Mute);
    }

    /// <summary>
    /// Compares the start only, so a request with a query after the path is counted too.
    /// </summary>
    static int ConfigRequests(PracticeClient client) =>
        client.Server.Web.Requests.Count(request => request.StartsWith(PracticeServer.ConfigPath, StringComparison.Ordinal));

    /// <summary>
    /// The host and port are joined by "@" in one field, and resource is the base address of the
    /// packs.
    /// </summary>
    static string Server(PracticeClient client, int id) =>
        $$"""{"resource": "{{client.Server.Web.Url("/packs/")}}", "id": {{id}}, "domain": "127.0.0.1@{{client.Server.Gate.Port}}"}""";

    /// <summary>
    /// The servers text goes between the brackets as it stands, so several entries must already be
    /// joined by commas.
    /// </summary>
    static byte[] Configuration(PracticeClient client, string servers) =>
        System.Text.Encoding.UTF8.GetBytes($$"""{"facebook": "", "upload_avatar": "", "server": [{{servers}}]}""");

    [Fact]
    public void A_finished_effect_is_reused_idle_ones_go_at_the_five_second_clean_up_and_a_missing_one_stops_nothing()
    {
        using var client = PracticeClient.AtHome();
        var player = SoundHandler.main.editor!;
        // Longer than one clean-up interval, so at least one clean-up has run before the first
        // effect plays.
        client.Wait(5.1);
        SoundHandler.main.PlaySFX("win");
        client.WaitUntil(() => !player.Playing.Contains("win"), what: "the effect to end");
        client.Step();
        SoundHandler.main.PlaySFX("win");
        // Still one source, so the second play took the idle one instead of adding another.
        Assert.Equal(1, Sources(player, "win"));

        SoundHandler.main.PlaySFX("win");
        // The first source is busy this time, so the same clip needs a second one.
        Assert.Equal(2, Sources(player, "win"));
        SoundHandler.main.StopSFX("spin_reel");
        Assert.Equal(2, player.Playing.Count());

        // The clean-up every 5 s takes the idle sources only.
        SoundHandler.main.PlaySFX("spin_reel", loop: true);
        // Both sources have to end and then be removed, within one interval and a frame.
        client.WaitUntil(() => Sources(player, "win") == 0, seconds: 5 + 1.0 / 60, what: "the clean-up");
        // A looping effect does not become idle, so the clean-up leaves it until StopSFX ends it.
        Assert.Equal(1, Sources(player, "spin_reel"));
        SoundHandler.main.StopSFX("spin_reel");
        Assert.Empty(player.Playing);
    }

    [Fact]
    public void The_switches_are_stored_unprefixed_a_stored_two_reads_as_off_and_the_buttons_call_back_in_order()
    {
        using var client = PracticeClient.AtHome();
        var prefs = Game.main.folder.Prefs;
        prefs.SetInt("SFX", 2);
        Assert.False(SoundHandler.main.isSFXOn);
        SoundHandler.main.PlaySFX("win");
        Assert.Empty(SoundHandler.main.editor!.Playing);
        SoundHandler.main.OnOffSFX();
        // Switching on writes 1 whatever value meant off before; the fallback of -1 would reveal a
        // missing key.
        Assert.Equal(1, prefs.GetInt("SFX", -1));

        var calls = new List<string>();
        var control = client.Find("Music").Parent!.Get<ButtonSoundControl>()!;
        // Records the setting and the button's state at the moment of the call. "False False"
        // means that both had already changed when the click callback ran, before the music
        // callback.
        control.SetOnClickCallback(() => calls.Add($"click {SoundHandler.main.isMusicOn} {client.Find("Music").Get<ButtonOnOff>()!.isOn}"));
        control.SetOnMusicClickCallback(() => calls.Add("music"));
        control.SetOnSfxClickCallback(() => calls.Add("sfx"));
        client.Tap("Music");
        Assert.Equal(["click False False", "music"], calls);
        Assert.Equal(0, prefs.GetInt("Music", -1));
        Assert.True(SoundHandler.main.editor.m_AudioSource.Mute);

        // Another home screen finds the player that there is.
        Game.main.LoadScene(ScreenNames.HOME);
        client.WaitForScreen(ScreenNames.HOME);
        Assert.Single(Stage.Root.Descendants(), node => node.Name == "SoundHandlerPrefab");
    }

    /// <summary>
    /// Idle sources count as well, unlike in player.Playing; the match relies on the node name
    /// being "sfx_" and the clip.
    /// </summary>
    static int Sources(SoundHandlerEditor player, string clip) => player.Node.AllInChildren<AudioSource>().Count(source => source.Node.Name == "sfx_" + clip);
}
