using Microsoft.Extensions.Logging;

// On the data folder given, for the player given, saves what a client keeps between runs, one round after another, until it is
// killed: a new store purchase waiting for the server, the settings (the round's number), and the protected password, as a new
// start of the client writes it again. Each run goes on from the round in the files, or from the last purchase already credited.
var (path, username, password, credited) = (args[0], args[1], args[2], int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture));
Kivra.Engine.Log.Sink = new StandardError();
Game.Start(new Game { settings = new(), folder = new DataFolder(path), device = null!, links = null!, games = new(), FB = null! });
var round = Math.Max(Game.main.folder.Prefs.GetInt(Round.KEY, 0), credited);
for (var rounds = 0; ; rounds++)
{
    // The first round readies the code, so that the kill, which may come from the next one on, falls among the writes.
    if (rounds == 1)
    {
        Console.WriteLine("ready");
        Console.Out.Flush();
    }
    round++;
    PendingPurchases.Add(username, Round.PRODUCT, Round.Token(round));
    Game.main.folder.Prefs.SetInt(Round.KEY, round);
    new DataFolder(path).Password.Value = password;
}

static class Round
{
    public const string KEY = "kill-round", PRODUCT = "kivra.iap2";

    public static string Token(int round) => $"kill-{round}";
}

/// <summary>Writes the log's warnings and errors to the standard error, which the test reads once the process is gone.</summary>
sealed class StandardError : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel level) => level >= LogLevel.Warning;

    public void Log<TState>(LogLevel level, EventId id, TState state, Exception? failure, Func<TState, Exception?, string> format)
    {
        if (IsEnabled(level)) Console.Error.WriteLine(format(state, failure));
    }
}
