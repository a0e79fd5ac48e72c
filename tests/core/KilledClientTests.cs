/*
 * Kills a client process again and again while it saves, and checks that the data folder can still
 * be read after each kill. The child works in the folder of a client that signed in here and was
 * then stopped. After each kill the settings, the password and the waiting purchases are read back
 * from disk; after every 50th, a client is launched here, which must sign in and have the waiting
 * purchases credited. Three numbers carry over between kills: the last round seen, the purchases
 * credited so far and the balance. Stage must be stopped before the next child starts on the
 * folder.
 */
using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace Kivra.Core.Tests;

public sealed class KilledClientTests(ITestOutputHelper output)
{
    const int Kills = 200, StartEvery = 50;
    const long PackMoney = 550_000;
    const string RoundKey = "kill-round";

    [Fact]
    public void A_client_killed_while_it_saves_leaves_every_file_whole_and_its_next_start_signs_in_and_credits_each_purchase_once()
    {
        using var client = PracticeClient.SignedOut();
        client.SignInWithAccount();
        Stage.Stop();
        // The killed client is built beside this project, in an output folder of the same name.
        // The trailing separator is trimmed because GetFileName would otherwise return an empty
        // name.
        var killer = Path.Combine(AppContext.BaseDirectory, "..", "..", "Kivra.Client.Killed", Path.GetFileName(AppContext.BaseDirectory.TrimEnd('/', '\\')),
            "Kivra.Client.Killed.dll");
        // The fixed seed repeats the delays, not the places where the kills fall, which still
        // depend on the machine.
        var random = new Random(29);
        var (round, credited, balance, starts) = (0, 0, Balance(client), 0);
        var (drafts, betweenWrites) = (new HashSet<string>(), 0);

        for (var kill = 1; kill <= Kills; kill++)
        {
            using (var child = Process.Start(new ProcessStartInfo("dotnet", [killer, client.DataPath, PracticeClient.Username, PracticeClient.Password, $"{credited}"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!)
            {
                // Blocks until the child reports that it is ready, so that the kill does not fall
                // in its start-up. The delay after it is 0 to 9 ms, as the upper bound is
                // exclusive.
                Assert.Equal("ready", child.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(0, 10));
                child.Kill();
                child.WaitForExit();
                Assert.Equal("", child.StandardError.ReadToEnd());
            }

            // The settings are one whole file: the round never goes back, and every purchase since the last start waits, up to the
            // round's own, or the next round's when the kill came between keeping that purchase and counting its round.
            var settings = new SettingsStore(Path.Combine(client.DataPath, "settings.json"));
            // The counter can lag behind the credits. With round 120 counted and purchase 121
            // already kept, a start credits 121 while the file still says 120; the maximum then
            // gives 121, and no purchase is expected to wait.
            var now = Math.Max(settings.GetInt(RoundKey, 0), credited);
            var pending = Pending(settings);
            Assert.True(now >= round, $"The round went back from {round} to {now}.");
            Assert.True(pending.SequenceEqual(Tokens(credited + 1, now)) || pending.SequenceEqual(Tokens(credited + 1, now + 1)),
                $"After round {now} the purchases waiting are {string.Join(", ", pending)}.");
            Assert.Equal(PracticeClient.Username, settings.GetString(GamePrefs.FormatKey(GamePrefs.KEY_USERNAME)));
            Assert.Equal(PracticeClient.Password, new ProtectedText(Path.Combine(client.DataPath, GamePrefs.FormatKey(GamePrefs.KEY_PASSWORD)),
                Path.Combine(client.DataPath, "keys")).Value);
            Assert.DoesNotContain(client.Log.Lines, line => line.Contains("cannot be read"));
            // One purchase more than the rounds counted means that the kill came after the
            // purchase was kept and before its round was.
            if (pending.Count > now - credited) betweenWrites++;
            // The set holds a path once, so a draft still lying there after the next kill is not
            // counted again.
            drafts.UnionWith(Directory.GetFiles(client.DataPath, "*.tmp"));
            round = now;
            if (kill % StartEvery != 0) continue;

            // The next start signs the remembered player in by itself and has each waiting purchase credited once.
            client.Launch();
            client.WaitForScreen(ScreenNames.HOME);
            client.WaitForSignIn();
            Assert.Equal(PracticeClient.Username, client.Account.Username);
            client.WaitUntil(() => PendingPurchases.All.Count == 0, what: "the purchases to be credited");
            var sent = client.Requests(IService.VERIFY_IAP).Select(frame => new VectorReader(frame.Payload).Text()).ToList();
            // Sorting ignores the order of sending but keeps duplicates, so a purchase sent twice
            // fails here.
            Assert.Equal(pending.Order(), sent.Order());
            Assert.Equal(balance + pending.Count * PackMoney, Balance(client));
            Assert.Empty(client.Log.Errors);
            Stage.Stop();
            (credited, balance, starts) = (credited + pending.Count, Balance(client), starts + 1);
        }

        // The kills fell inside a file's writing, and between the writes of one round.
        output.WriteLine($"{Kills} kills, {round} rounds, {credited} purchases credited in {starts} starts; {drafts.Count} kills left a draft, {betweenWrites} fell between two writes.");
        Assert.Equal(Kills / StartEvery, starts);
        // Without this the test could pass although no kill ever hit a write.
        Assert.True(drafts.Count > 0 && betweenWrites > 0, $"Of {Kills} kills, {drafts.Count} left a draft and {betweenWrites} fell between two writes.");
    }

    static List<string> Pending(SettingsStore settings) =>
        JsonSerializer.Deserialize<List<PendingPurchase>>(settings.GetString(GamePrefs.FormatKey(PendingPurchases.KEY_PENDING_PURCHASES), "[]"))!
            .Select(purchase => purchase.token).ToList();

    /// <summary>
    /// Gives an empty list when last is below first, where Range would throw on a negative count:
    /// 51 to 53 gives three tokens, 51 to 49 none.
    /// </summary>
    static List<string> Tokens(int first, int last) => [.. Enumerable.Range(first, Math.Max(last - first + 1, 0)).Select(round => $"kill-{round}")];

    static long Balance(PracticeClient client) => client.Casino.Run(() => client.Casino.Accounts.Find(PracticeClient.Username)!.Balance);
}
