/*
 * Turns the command line into an Options record and runs the program with it. Parse declares the
 * two options and passes control to the play callback from inside Invoke, whose result becomes the
 * exit code. ReadHost checks the address while parsing, and an error it adds keeps play from
 * running.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Kivra.App;

/// <summary>The command line. Without a host, the client plays against a practice server of its own.</summary>
public sealed record Options(Uri? Host, string DataPath)
{
    /// <summary>Runs <paramref name="play"/> with the options, or explains them; gives the exit code.</summary>
    public static int Parse(string[] args, Func<Options, int> play, InvocationConfiguration? output = null)
    {
        var host = new Option<Uri?>("--host")
        {
            Description = "The configuration host's base address, such as https://example.org:8008. "
                + "Without it, Kivra starts its own play-money server.",
            HelpName = "URL",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ReadHost,
        };
        var data = new Option<string>("--data")
        {
            Description = "The folder for the settings, the protected password and the pack cache. "
                + "By default one in your application data, apart for practice and for each host.",
            HelpName = "DIR",
        };
        var command = new RootCommand("Kivra: card games, house games and slot machines.") { host, data };
        // Only an absent --data gets the default folder; an empty text is not null and goes
        // through as given.
        command.SetAction(given => play(new(given.GetValue(host), given.GetValue(data) ?? DefaultDataPath(given.GetValue(host)))));
        return command.Parse(args).Invoke(output);
    }

    static Uri? ReadHost(ArgumentResult given)
    {
        // Reading the first token relies on the option's arity of exactly one.
        var text = given.Tokens[0].Value;
        if (!Stage.IsWebAddress(text, out var host) || host.Query != "" || host.Fragment != "")
            given.AddError($"--host: '{text}' is no base address like https://example.org:8008.");
        else if (host.Scheme != Uri.UriSchemeHttps && !host.IsLoopback)
            given.AddError("--host: plain http is accepted only for this machine; use https.");
        return host;
    }

    static string DefaultDataPath(Uri? host) => Path.Combine(Desktop.UserFolders.ApplicationData, "Kivra",
        host == null ? "practice" : Uri.EscapeDataString($"{host.IdnHost}_{host.Port}{host.AbsolutePath.TrimEnd('/')}"));
}
