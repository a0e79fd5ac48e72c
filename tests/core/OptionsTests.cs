/*
 * Feeds command lines to Options.Parse and checks the host, the data folder, the exit code and the
 * text written. The Parse helper splits a line into arguments and catches the options handed to
 * the callback. If the callback never runs, the options stay null, which is how the tests tell
 * that the program would not have started.
 */
using System.CommandLine;
using Kivra.App;

namespace Kivra.Core.Tests;

public sealed class OptionsTests
{
    // A Linux user's program data lives in the XDG data home, ~/.local/share unless the environment names another.
    static readonly string Apps = Path.Combine(Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } home
        ? home
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share"), "Kivra");

    public static TheoryData<string, string?, string> Accepted => new()
    {
        { "", null, Path.Combine(Apps, "practice") },
        { "--host https://example.org:8008", "https://example.org:8008/", Path.Combine(Apps, "example.org_8008") },
        { "--host https://example.org", "https://example.org/", Path.Combine(Apps, "example.org_443") },
        { "--host http://127.0.0.1:5000", "http://127.0.0.1:5000/", Path.Combine(Apps, "127.0.0.1_5000") },
        { "--data /tmp/kivra-a --host https://example.org:8008", "https://example.org:8008/", "/tmp/kivra-a" },
    };

    [Theory, MemberData(nameof(Accepted))]
    public void The_host_and_the_data_folder_come_from_the_command_line(string line, string? host, string dataPath)
    {
        var (code, given, output) = Parse(line);
        Assert.Equal((0, host, dataPath, ""), (code, given?.Host?.AbsoluteUri, given?.DataPath, output));
    }

    [Theory]
    [InlineData("--host http://example.org:8008", "--host: plain http is accepted only for this machine; use https.")]
    [InlineData("--host ftp://example.org", "--host: 'ftp://example.org' is no base address like https://example.org:8008.")]
    [InlineData("--host https://example.org/?server=2", "is no base address")]
    [InlineData("--host", "Required argument missing for option: '--host'.")]
    [InlineData("--bogus", "Unrecognized command or argument '--bogus'.")]
    public void A_bad_option_gets_a_clear_line_and_a_failing_exit(string line, string reason)
    {
        var (code, given, output) = Parse(line);
        Assert.Null(given);
        Assert.NotEqual(0, code);
        Assert.Contains(reason, output);
    }

    [Fact]
    public void Help_explains_both_options()
    {
        var (code, given, output) = Parse("--help");
        // Help ends with code 0 yet never reaches the callback, so success alone does not mean
        // that options were given.
        Assert.Equal((0, null), (code, given));
        Assert.Contains("--host <URL>", output);
        Assert.Contains("--data <DIR>", output);
    }

    static (int Code, Options? Given, string Output) Parse(string line)
    {
        var output = new StringWriter();
        Options? given = null;
        // Dropping empty entries turns "" into no arguments instead of one empty argument. An
        // argument with a space in it cannot be written in these lines. Output and errors share
        // one writer, so the tests see both.
        var code = Options.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), options =>
        {
            given = options;
            return 0;
        }, new InvocationConfiguration { Output = output, Error = output });
        return (code, given, output.ToString());
    }
}
