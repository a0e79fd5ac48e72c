/*
 * Checks how the configuration answer turns into addresses and a server list, and how version
 * texts turn into update advice. The configuration tests start a signed-out client, because
 * parsing fills the static Config.main and stores the answer in GamePrefs. The tests of advice and
 * of error texts call pure conversions and need no client. The build's own version, 2.2.3, appears
 * in the start-up request and is what the advice rows are measured against.
 */
namespace Kivra.Core.Tests;

/// <summary>The configuration answer, the game servers read from it, and the update advice of a sign-in answer.</summary>
public sealed class ServerConfigurationTests
{
    [Fact]
    public void Start_up_asks_for_the_configuration_of_this_build()
    {
        using var client = PracticeClient.SignedOut();
        Assert.Contains("/api/server?os_type=android&version=2.2.3&pkn=rk", client.Server.Web.Requests);
        Assert.Equal(1, Config.main.countConnect);
    }

    [Fact]
    public void An_answer_gives_the_addresses_and_the_servers_in_order_and_is_kept_as_it_came()
    {
        using var client = PracticeClient.SignedOut();
        const string answer = """
            {"facebook":"https://fb.com/kivra","upload_avatar":"https://up.kivra.vn/avatar","server":[
            {"resource":"https://res.kivra.vn/","id":1,"domain":"game.kivra.vn@8001"},{"resource":"","id":2,"domain":"b@9"},{"domain":"h@8001"}]}
            """;

        Config.main.Parse(answer);

        Assert.Equal(("https://fb.com/kivra", "https://up.kivra.vn/avatar"), (Config.main.facebook, Config.main.uploadAvatarUrl));
        // The third server has neither id nor resource and gets 0 and an empty text instead of
        // being left out.
        Assert.Equal([new ServerInfo("game.kivra.vn", 8001, 1, "https://res.kivra.vn/"), new ServerInfo("b", 9, 2, ""), new ServerInfo("h", 8001, 0, "")],
            Config.main.lstServer);
        Assert.Equal(Config.main.lstServer[0], Config.main.GetServer());
        Assert.Equal(answer, GamePrefs.LastJsonConfig);
    }

    /// <summary>
    /// The text is cut at the at signs and empty pieces are dropped; the first piece is the host,
    /// the second the port, and more are ignored. So "host@8001@9000" gives 8001, and a port that
    /// is no number gives 0.
    /// </summary>
    [Theory]
    [InlineData("@host@8001", 8001)]
    [InlineData("host@@8001", 8001)]
    [InlineData("host@8001@", 8001)]
    [InlineData("host@8001@9000", 8001)]
    [InlineData("host@abc", 0)]
    public void A_domain_is_a_host_and_a_port_between_at_signs(string domain, int port)
    {
        using var client = PracticeClient.SignedOut();
        Config.main.Parse($$"""{"server":[{"domain":"{{domain}}"}]}""");
        Assert.Equal(("host", port), (Config.main.lstServer[0].host, Config.main.lstServer[0].port));
    }

    [Fact]
    public void An_answer_with_a_server_without_packs_asks_for_no_pack_list()
    {
        using var client = PracticeClient.SignedOut();
        // Start-up may already have counted attempts, so the test compares with the count before.
        var attempts = AssetHandler.main.countConnect;
        Config.main.Parse("""{"server":[{"domain":"h@8001"}]}""");

        // With no pack address nothing is sent, yet the attempt is counted.
        Assert.False(Game.main.http.GetResource());
        Assert.Equal(attempts + 1, AssetHandler.main.countConnect);
        Assert.False(Game.main.http.isLoading);
    }

    /// <summary>
    /// Without dots, 2.2.3 is 223. So 2.2.4 (224) and 2.2.10 (2210) are newer, while 2.3 becomes 23
    /// and counts as older. Spaces around the text are ignored, a text that is empty or no number
    /// gives no advice, and a forced update goes before a recommended one.
    /// </summary>
    [Theory]
    [InlineData("2.2.4", "", VersionUpdate.ACT_FORCE_UPDATE)]
    [InlineData("", " 2.3.0 ", VersionUpdate.ACT_RECOMMEND_UPDATE)]
    [InlineData("", "2.3", VersionUpdate.ACT_NONE)]
    [InlineData("", "2.2.3", VersionUpdate.ACT_NONE)]
    [InlineData("", "", VersionUpdate.ACT_NONE)]
    [InlineData("", "abc", VersionUpdate.ACT_NONE)]
    [InlineData("2.2.4", "2.5.0", VersionUpdate.ACT_FORCE_UPDATE)]
    [InlineData("2.2.10", "", VersionUpdate.ACT_FORCE_UPDATE)]
    public void Versions_are_compared_as_numbers_without_their_dots(string force, string recommend, int action)
    {
        var advice = VersionUpdate.From(new LoginResponse
        {
            version = new varn.proto.Version
            {
                versionForceUpdate = force,
                versionRcmUpdate = recommend,
                msgForceUpdate = "Bắt buộc cập nhật",
                msgRcmUpdate = "Có bản mới",
                wap = "https://kivra.vn/app",
            },
        });

        // Indexed by the action, so it relies on the values 0 for none, 1 for recommended and 2
        // for forced.
        string[] messages = ["", "Có bản mới", "Bắt buộc cập nhật"];
        Assert.Equal((action, messages[action]), (advice.action, advice.message));
        if (action != VersionUpdate.ACT_NONE) Assert.Equal("https://kivra.vn/app", advice.wap);
    }

    [Fact]
    public void A_sign_in_answer_without_a_version_record_gives_no_advice() =>
        Assert.Equal(VersionUpdate.ACT_NONE, VersionUpdate.From(new LoginResponse()).action);

    /// <summary>
    /// The row with the exclamation mark shows that the connection text must match in full, while
    /// "Error message: " may be followed by more.
    /// </summary>
    [Theory]
    [InlineData("Error message: x", true)]
    [InlineData("Cannot resolve destination host", true)]
    [InlineData("Cannot connect to destination host", true)]
    [InlineData("Cannot connect to destination host!", false)]
    [InlineData("{}", false)]
    public void A_failed_request_is_told_by_its_text(string text, bool failed) => Assert.Equal(failed, HttpResponseData.IsError(text));
}
