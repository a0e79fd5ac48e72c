/*
 * Runs a practice server inside the test process and talks to it over loopback, once through HTTP
 * and once through a raw socket. xUnit builds the class anew for each test, so a failure set or a
 * port closed by one test does not reach the other. The server gets a fake clock, which stands
 * still until a test advances it, and a fixed random seed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;

namespace Kivra.Practice.Tests;

public sealed class ServerTests : IDisposable
{
    readonly FakeTimeProvider clock = new();
    readonly PracticeServer server;

    public ServerTests() => server = new PracticeServer(new PracticeOptions(clock, new Random(1)));

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task The_configuration_leads_to_the_packs_and_the_game_port()
    {
        using var http = new HttpClient();
        var packPath = server.AddPack("cards", "ab12", [1, 2, 3]);

        // Each address comes from the answer before it: the configuration gives the resource
        // prefix, and the list found there gives the pack's address.
        var entry = JsonNode.Parse(await http.GetStringAsync(server.Host + "/api/server?os_type=android"))!["server"]![0]!;
        var list = JsonNode.Parse(await http.GetStringAsync($"{entry["resource"]}res_android.php"))!;

        Assert.Equal($"127.0.0.1@{server.Gate.Port}", (string?)entry["domain"]);
        Assert.Equal([1, 2, 3], await http.GetByteArrayAsync($"{list["url"]}{list["data"]![0]}"));
        server.Web.Fail(packPath, 503);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await http.GetAsync(server.Web.Url(packPath))).StatusCode);
    }

    [Fact(Timeout = 20_000)]
    public async Task A_socket_is_answered_pinged_cut_and_refused()
    {
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, server.Gate.Port);
        var stream = client.GetStream();

        await stream.WriteAsync(Convert.FromHexString("4B32" + "00000001" + "00000000"));
        Assert.True((await WireFrame.ReadAsync(stream)).Parse<LoginResponse>().genSeed);
        while (server.Gate.Latest!.FramesHandled < 1) await Task.Yield();
        // Thirty seconds pass at once and bring the PONG. It goes out before Close, so it can
        // still be read ahead of the end of the stream.
        clock.Advance(TimeSpan.FromSeconds(30));
        server.Gate.Refuse();
        server.Gate.Latest.Close();

        Assert.Equal(IService.PONG, (await WireFrame.ReadAsync(stream)).Id);
        await Assert.ThrowsAsync<EndOfStreamException>(() => WireFrame.ReadAsync(stream));
        Assert.Throws<SocketException>(() => new TcpClient().Connect(IPAddress.Loopback, server.Gate.Port));
        // The same port opens again; Connect throws if it does not, so no assertion follows.
        server.Gate.Accept();
        using var again = new TcpClient();
        again.Connect(IPAddress.Loopback, server.Gate.Port);
    }
}
