/*
 * Checks that the SQLite ledger survives sudden kills and copes with files of other versions or no
 * database at all. The first test repeatedly starts a child process on one shared folder, kills it
 * and inspects the file it left. The second opens Ledger itself on prepared files. Both look at
 * the data through plain connections, apart from Ledger's own code, and each test has its own
 * temporary folder.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Kivra.Practice.Tests;

public sealed class LedgerTests : IDisposable
{
    /// <summary>
    /// These must equal the amounts the child process credits for a card and for the gift code, or
    /// the balance sum below fails.
    /// </summary>
    const long CardMoney = 11_000, GiftMoney = 500_000;

    readonly string folder = Directory.CreateTempSubdirectory("kivra-ledger-").FullName;

    /// <summary>
    /// This property hides the File class of System.IO, so the tests write that one out in full.
    /// </summary>
    string File => Path.Combine(folder, Ledger.FileName);

    [Fact]
    public void A_process_killed_at_any_moment_of_its_top_ups_leaves_each_one_wholly_done_or_not_at_all()
    {
        // The child's build folder sits beside this project's and ends in the same folder name.
        // The trailing separator is trimmed because GetFileName would otherwise return an empty
        // name.
        var killer = Path.Combine(AppContext.BaseDirectory, "..", "..", "Kivra.Practice.Killed", Path.GetFileName(AppContext.BaseDirectory.TrimEnd('/', '\\')),
            "Kivra.Practice.Killed.dll");
        var random = new Random(19);
        var (topups, before, redeemed) = (0L, 0L, 0L);
        for (var kill = 0; kill < 100; kill++)
        {
            using (var child = Process.Start(new ProcessStartInfo("dotnet", [killer, folder]) { RedirectStandardOutput = true })!)
            {
                // Waiting for this line keeps start-up time out of the delay, so the kill lands 0
                // to 39 ms after the child reports ready.
                Assert.Equal("ready", child.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(0, 40));
                child.Kill();
                // The process must be gone before its file is opened and the next child is
                // started.
                child.WaitForExit();
            }

            // The balance is the start, the gift once, and every top-up that the history calls good: none half done.
            using var db = Open();
            var balance = (long)Scalar(db, "SELECT balance FROM players WHERE username = 'fb:lan'")!;
            var good = (long)Scalar(db, "SELECT count(*) FROM topups WHERE good = 1")!;
            var gifts = (long)Scalar(db, "SELECT count(*) FROM redeemed WHERE code = 'KIVRA'")!;
            // The gift may appear once and must then stay: the lower bound rises to 1 after it has
            // been seen.
            Assert.InRange(gifts, redeemed, 1);
            // With the gift and three good cards, the balance must be the start plus 500,000 plus
            // 33,000.
            Assert.Equal(Account.StartingBalance + gifts * GiftMoney + good * CardMoney, balance);
            // A card that was credited must no longer be on the list of unused cards.
            Assert.Equal(0L, Scalar(db, "SELECT count(*) FROM topups t JOIN cards c ON t.serial = c.serial AND t.code = c.code WHERE t.good = 1"));
            // The file carries over from kill to kill, so neither the count of good top-ups nor
            // the balance may fall.
            Assert.True(good >= topups && balance >= before);
            (topups, before, redeemed) = (good, balance, gifts);
        }

        Assert.True(topups > 0, "no top-up was made before a kill");
    }

    [Fact]
    public void An_older_file_is_brought_up_to_date_in_place_and_one_that_cannot_be_read_is_kept_aside()
    {
        // A file of an older version, here the first of all, keeps what it holds and gets the tables it lacks.
        using (var db = Open())
        {
            Execute(db, "CREATE TABLE notes (text TEXT); INSERT INTO notes VALUES ('kept');");
        }

        // Opening and closing is enough to bring the file up to date, so the block is empty.
        using (Ledger.Open(File, NullLogger.Instance))
        {
        }

        using (var db = Open())
        {
            Assert.Equal((long)Ledger.Version, Scalar(db, "PRAGMA user_version"));
            Assert.Equal("kept", Scalar(db, "SELECT text FROM notes"));
            Assert.Equal(0L, Scalar(db, "SELECT count(*) FROM players"));
            // A version number above the ledger's own makes the next opening treat the file as a
            // later version's.
            Execute(db, "PRAGMA user_version = 99");
        }

        // A later version's file, and then one that is no database at all, are moved aside and never overwritten.
        var log = new Lines();
        using (Ledger.Open(File, log))
        {
        }

        System.IO.File.WriteAllText(File, "not a database, though it is called one");
        using (var ledger = Ledger.Open(File, log))
        {
            Assert.True(ledger.IsKept);
        }

        // SQLite's -wal and -shm companions may be moved along with a database; leaving them out
        // counts one name for each file set aside.
        var aside = Directory.GetFiles(folder, Ledger.FileName + ".damaged-*").Where(name => !name.EndsWith("-wal") && !name.EndsWith("-shm")).ToList();
        Assert.Equal(2, log.Warnings.Count);
        Assert.Contains(log.Warnings, line => line.Contains("later version (99)"));
        Assert.Equal(2, aside.Count);
        Assert.Contains(aside, name => System.IO.File.ReadAllText(name) == "not a database, though it is called one");
        using var fresh = Open();
        Assert.Equal((long)Ledger.Version, Scalar(fresh, "PRAGMA user_version"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    SqliteConnection Open()
    {
        // Without pooling, disposing really closes the file; a pooled connection could hold it
        // open while the ledger moves it or Dispose deletes the folder.
        var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = File, Pooling = false }.ToString());
        db.Open();
        return db;
    }

    /// <summary>
    /// SQLite integers come back as long, which is why the expected values are written as 0L or
    /// cast.
    /// </summary>
    static object? Scalar(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    static void Execute(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    sealed class Lines : ILogger
    {
        public List<string> Warnings { get; } = [];

        public bool IsEnabled(LogLevel logLevel) => true;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public void Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
        {
            // An error from the ledger fails the test with its own text, while warnings are
            // collected for the test to count.
            Assert.True(level < LogLevel.Error, format(state, error));
            if (level == LogLevel.Warning) Warnings.Add(format(state, error));
        }
    }
}
