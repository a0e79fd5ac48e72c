/*
 * Checks that saved settings and the remembered sign-in survive concurrent reads, killed writers
 * and damaged files. The first three tests drive a SettingsStore over a temporary folder and open
 * a second store on the same path, so what they read back comes from disk and not from the first
 * store's memory. The last two run a whole practice client, sign in, launch it again and look at
 * GamePrefs, its data folder and its log. Each test has a host or client of its own, whose log
 * holds the lines that it checks.
 */
using System.Text;
using System.Text.Json;

namespace Kivra.Core.Tests;

public sealed class SettingsTests
{
    const string Key = "com.game.kivra_key-username";

    [Fact]
    public void Settings_are_replaced_whole_so_a_reader_never_finds_half_of_them()
    {
        using var host = new HeadlessHost();
        var folder = Directory.CreateTempSubdirectory("kivra-settings-");
        var path = Path.Combine(folder.FullName, "settings.json");
        var store = new SettingsStore(path);
        // This save must come before the reader starts. The reader catches only JsonException, so
        // a missing file would throw on its thread and end the test process.
        store.SetString(Key, "first");
        var (writing, reads, torn) = (true, 0, 0);

        var reader = new Thread(() =>
        {
            // The volatile read pairs with the volatile write after the last save. Without it the
            // loop could keep an old value and Join would never return.
            while (Volatile.Read(ref writing))
            {
                reads++;
                try
                {
                    JsonDocument.Parse(File.ReadAllBytes(path)).Dispose();
                }
                catch (JsonException)
                {
                    // An empty or cut-off file fails to parse and lands here, so one save seen
                    // halfway is enough to fail the test.
                    torn++;
                }
            }
        });
        reader.Start();
        // The length grows by one each round and the letter changes, so no two saves are alike.
        // The last round is 299: 299 % 26 = 13 gives 'n', and 20,000 + 299 gives the 20,299
        // letters expected below.
        for (var round = 0; round < 300; round++) store.SetString(Key, new string((char)('a' + round % 26), 20_000 + round));
        Volatile.Write(ref writing, false);
        reader.Join();

        // Guards against an empty pass: with no reads, zero torn ones would prove nothing.
        Assert.True(reads > 0);
        Assert.Equal(0, torn);
        Assert.Equal(new string('n', 20_299), new SettingsStore(path).GetString(Key));
        // No draft may be left beside the settings once the saves are over.
        Assert.Equal(["settings.json"], folder.GetFiles().Select(file => file.Name));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_draft_that_a_killed_process_left_goes_with_the_next_save_and_one_that_may_still_be_written_stays()
    {
        using var host = new HeadlessHost();
        var folder = Directory.CreateTempSubdirectory("kivra-settings-");
        var path = Path.Combine(folder.FullName, "settings.json");
        // One stale draft of settings.json, one fresh draft of it, and one stale draft of another
        // file. Only the first may go.
        string[] drafts = ["settings.json.k1lled00.abc.tmp", "settings.json.wr1ting0.abc.tmp", "client.json.k1lled00.abc.tmp"];
        foreach (var draft in drafts) File.WriteAllText(Path.Combine(folder.FullName, draft), "{\"com.game.kivra_key-user");
        // The age is counted from the fresh draft's own file stamp, so it does not depend on what
        // the host's clock says.
        var killed = File.GetLastWriteTimeUtc(Path.Combine(folder.FullName, drafts[1])) - TimeSpan.FromMinutes(5);
        File.SetLastWriteTimeUtc(Path.Combine(folder.FullName, drafts[0]), killed);
        File.SetLastWriteTimeUtc(Path.Combine(folder.FullName, drafts[2]), killed);

        new SettingsStore(path).SetString(Key, "nguoichoi");

        // Only the saved file's own drafts are its business.
        Assert.Equal(["client.json.k1lled00.abc.tmp", "settings.json", "settings.json.wr1ting0.abc.tmp"],
            folder.GetFiles().Select(file => file.Name).Order(StringComparer.Ordinal));
        Assert.Equal("nguoichoi", new SettingsStore(path).GetString(Key));
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// The contents fail in different ways: nothing at all, JSON cut inside a value, valid JSON
    /// that is not an object, and bytes that are not text. The cut one holds the username key, so a
    /// reader that salvaged "nguo" would miss the expected empty string. Wire.Bytes has a fixed
    /// seed, so its noise is the same on each run.
    /// </summary>
    public static TheoryData<byte[]> Damaged => new()
    {
        Array.Empty<byte>(),
        "{\"com.game.kivra_key-username\": \"nguo"u8.ToArray(),
        "[1, 2]"u8.ToArray(),
        "null"u8.ToArray(),
        "\"key\""u8.ToArray(),
        Wire.Bytes(64),
        new byte[] { 0xEF, 0xBB, 0xBF, 0xFF, 0xFE, (byte)'{' },
    };

    [Theory, MemberData(nameof(Damaged))]
    public void A_damaged_settings_file_gives_the_defaults_and_a_log_line_and_is_mended_by_the_next_change(byte[] content)
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(Directory.CreateTempSubdirectory("kivra-settings-").FullName, "settings.json");
        File.WriteAllBytes(path, content);

        var store = new SettingsStore(path);
        Assert.Equal(("", 1), (store.GetString(Key), store.GetInt("com.game.kivra_key-remember", 1)));
        Assert.Contains(host.Log.Lines, line => line.StartsWith($"------- Settings in {path} cannot be read; using the defaults ::: "));

        // Stores 0 because the default asked for is 1: reading 0 back proves that the value was
        // saved, not defaulted.
        store.SetInt("com.game.kivra_key-remember", 0);
        Assert.Equal(0, new SettingsStore(path).GetInt("com.game.kivra_key-remember", 1));
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    /// <summary>The password is kept across starts, but nowhere in the clear: not in a file, not in the log.</summary>
    [Fact]
    public void The_remembered_password_is_in_no_file_or_log_line_in_the_clear()
    {
        using var client = PracticeClient.SignedOut();
        client.SignInWithAccount();
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);

        // Shows first that the password really was remembered; otherwise its absence from the
        // files would mean nothing.
        Assert.Equal((PracticeClient.Username, PracticeClient.Password), (GamePrefs.Username, GamePrefs.Password));
        var password = PracticeClient.Password;
        // The password as UTF-8, as UTF-16 and as Base64 text, since a plain search for one would
        // miss the others.
        byte[][] forms = [Encoding.UTF8.GetBytes(password), Encoding.Unicode.GetBytes(password), Encoding.UTF8.GetBytes(Convert.ToBase64String(Encoding.UTF8.GetBytes(password)))];
        foreach (var file in Directory.EnumerateFiles(client.DataPath, "*", SearchOption.AllDirectories))
            Assert.DoesNotContain(forms, form => File.ReadAllBytes(file).AsSpan().IndexOf(form) >= 0);
        Assert.DoesNotContain(client.Log.Lines, line => line.Contains(password) || line.Contains(Convert.ToBase64String(Encoding.UTF8.GetBytes(password))));
    }

    /// <summary>Each of the two files is damaged in turn; the client starts with what is left, and a new sign-in is remembered again.</summary>
    [Theory]
    [InlineData("settings.json", "------- Settings in ", "", PracticeClient.Password)]
    [InlineData("com.game.kivra_key-password", "------- The remembered password cannot be read; forgetting it ::: ", PracticeClient.Username, "")]
    [InlineData("keys", "------- The remembered password cannot be read; forgetting it ::: ", PracticeClient.Username, "")]
    public void A_damaged_settings_or_password_file_gives_the_defaults_and_a_log_line(string damaged, string line, string username, string password)
    {
        using var client = PracticeClient.SignedOut();
        client.SignInWithAccount();
        // The client is stopped before its files are spoiled, so the damage falls between two
        // runs.
        Stage.Stop();
        var path = Path.Combine(client.DataPath, damaged);
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        Directory.CreateDirectory(client.DataPath);
        // "keys" is a folder, so it is emptied rather than overwritten; the other two become files
        // of 200 noise bytes.
        if (damaged == "keys") Directory.CreateDirectory(path);
        else File.WriteAllBytes(path, Wire.Bytes(200));

        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        // Name and password are lost separately: spoiled settings cost only the name, a spoiled
        // password file or missing keys only the password.
        Assert.Equal((username, password), (GamePrefs.Username, GamePrefs.Password));
        Assert.Contains(client.Log.Lines, logged => logged.StartsWith(line));
        Assert.Empty(client.Log.Errors);

        // The second sign-in must write over the damage, which the launch after it proves by
        // reading both values back.
        client.SignInWithAccount();
        client.Launch();
        client.WaitForScreen(ScreenNames.HOME);
        Assert.Equal((PracticeClient.Username, PracticeClient.Password), (GamePrefs.Username, GamePrefs.Password));
    }

}
