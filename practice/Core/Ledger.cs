using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Kivra.Practice;

/// <summary>
/// What the practice server remembers from one run to the next, in an SQLite file: the players, their mail, missions and histories,
/// the cards and codes that have been used, and the jackpots. A part of the server says what it keeps as a table of rows
/// (<see cref="Keep"/>); after each request or job the rows that changed are written in one transaction, before anything the server
/// sent meanwhile leaves it. Without a file nothing is kept, as the tests want.
/// </summary>
public sealed class Ledger : IDisposable
{
    /// <summary>The schema's version, kept in the file's user version: each step brings a file from the version before it to its own.</summary>
    static readonly string[] Steps =
    [
        """
        CREATE TABLE players (id INTEGER PRIMARY KEY, username TEXT NOT NULL UNIQUE COLLATE NOCASE, salt BLOB NOT NULL, password BLOB,
            screen_name TEXT NOT NULL, portrait INTEGER NOT NULL, avatar TEXT NOT NULL, phone TEXT NOT NULL, level INTEGER NOT NULL,
            vip INTEGER NOT NULL, balance INTEGER NOT NULL, spent INTEGER NOT NULL);
        CREATE TABLE counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
        CREATE TABLE pictures (path TEXT PRIMARY KEY, type TEXT NOT NULL, content BLOB NOT NULL);
        CREATE TABLE mailboxes (player INTEGER PRIMARY KEY, welcomed INTEGER NOT NULL);
        CREATE TABLE mail (player INTEGER NOT NULL, id INTEGER NOT NULL, title TEXT NOT NULL, message TEXT, sender TEXT, date TEXT,
            status INTEGER NOT NULL, PRIMARY KEY (player, id));
        CREATE TABLE deeds (player INTEGER NOT NULL, deed INTEGER NOT NULL, count INTEGER NOT NULL, PRIMARY KEY (player, deed));
        CREATE TABLE missions (player INTEGER NOT NULL, mission INTEGER NOT NULL, PRIMARY KEY (player, mission));
        CREATE TABLE topups (player INTEGER NOT NULL, seq INTEGER NOT NULL, time INTEGER NOT NULL, issuer TEXT NOT NULL,
            card_issuer TEXT NOT NULL, serial TEXT NOT NULL, code TEXT NOT NULL, face_value INTEGER NOT NULL, good INTEGER NOT NULL,
            PRIMARY KEY (player, seq));
        CREATE TABLE redeemed (player INTEGER NOT NULL, code TEXT NOT NULL, PRIMARY KEY (player, code));
        CREATE TABLE cards (issuer TEXT NOT NULL, serial TEXT NOT NULL, code TEXT NOT NULL, face_value INTEGER NOT NULL,
            PRIMARY KEY (issuer, serial, code, face_value));
        CREATE TABLE purchases (token TEXT PRIMARY KEY);
        CREATE TABLE cashouts (player INTEGER NOT NULL, id TEXT NOT NULL, type INTEGER NOT NULL, content TEXT NOT NULL,
            price INTEGER NOT NULL, goods TEXT NOT NULL, time INTEGER NOT NULL, status INTEGER NOT NULL, PRIMARY KEY (player, id));
        CREATE TABLE transfers (player INTEGER NOT NULL, seq INTEGER NOT NULL, sender TEXT, title TEXT NOT NULL, date TEXT,
            PRIMARY KEY (player, seq));
        CREATE TABLE jackpots (game TEXT PRIMARY KEY, money INTEGER NOT NULL);
        """,
    ];

    public const string FileName = "practice.db";

    readonly SqliteConnection? db;
    readonly ILogger log;
    readonly List<Shelf> shelves = [];

    Ledger(SqliteConnection? db, ILogger log) => (this.db, this.log) = (db, log);

    public static int Version => Steps.Length;

    /// <summary>Keeps nothing.</summary>
    public static Ledger InMemory(ILogger log) => new(null, log);

    /// <summary>
    /// Opens the file, made or brought up to the current schema. One that cannot be read, or that a later version wrote, is moved aside
    /// with a line in the log, never overwritten, and a new file is started in its place.
    /// </summary>
    public static Ledger Open(string path, ILogger log)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            return new(Connect(path), log);
        }
        catch (Exception failure) when (failure is SqliteException or InvalidDataException)
        {
            var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
            for (var again = 2; File.Exists(aside); again++) aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}-{again}";
            foreach (var suffix in (string[])["", "-wal", "-shm"])
            {
                if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
            }

            log.LogWarning("Practice data {Path} cannot be read ({Reason}); it is kept as {Aside}, and play goes on with a new file",
                path, failure.Message, aside);
            return new(Connect(path), log);
        }
    }

    /// <summary>Whether this ledger writes to a file.</summary>
    public bool IsKept => db != null;

    /// <summary>
    /// Keeps a table in step with <paramref name="rows"/>, whose first <paramref name="keys"/> columns name a row. The rows stored in
    /// the file are handed to <paramref name="load"/> now, once each, in the order of those columns.
    /// </summary>
    /// <param name="only">The rows of the table that this keeps, when others keep the rest.</param>
    public void Keep(string table, int keys, string[] columns, Func<IEnumerable<object?[]>> rows, Action<StoredRow> load,
        (string Column, object Value)? only = null)
    {
        var shelf = new Shelf(table, keys, columns, rows);
        shelves.Add(shelf);
        if (db == null) return;
        using var select = db.CreateCommand();
        select.CommandText = $"SELECT {string.Join(", ", columns)} FROM {table}";
        if (only is var (name, value))
        {
            select.CommandText += $" WHERE {name} = $only";
            select.Parameters.AddWithValue("$only", value);
        }

        select.CommandText += $" ORDER BY {string.Join(", ", columns.Take(keys))}";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var values = new object?[columns.Length];
            for (var column = 0; column < values.Length; column++) values[column] = reader.IsDBNull(column) ? null : reader.GetValue(column);
            shelf.Written[shelf.KeyOf(values)] = values;
            load(new StoredRow(values));
        }
    }

    /// <summary>Keeps one number, such as the last number given out.</summary>
    public void KeepCounter(string name, Func<long> read, Action<long> load) => Keep("counters", 1, ["name", "value"],
        rows: () => [[name, read()]], load: row => load(row.Long(1)), only: ("name", name));

    /// <summary>Writes what changed since the last call, as one transaction.</summary>
    public void Commit()
    {
        if (db == null) return;
        var changes = shelves.Select(shelf => (Shelf: shelf, Now: shelf.Read())).Select(pair => (pair.Shelf, pair.Now,
            Upserts: pair.Now.Where(row => !pair.Shelf.Written.TryGetValue(row.Key, out var was) || !Same(was, row.Value)).ToList(),
            Deletes: pair.Shelf.Written.Keys.Where(key => !pair.Now.ContainsKey(key)).ToList())).ToList();
        if (changes.All(change => change.Upserts.Count == 0 && change.Deletes.Count == 0)) return;

        using (var transaction = db.BeginTransaction())
        {
            foreach (var (shelf, _, upserts, deletes) in changes)
            {
                foreach (var key in deletes) Run(transaction, shelf.Delete, shelf.Written[key][..shelf.Keys]);
                foreach (var row in upserts) Run(transaction, shelf.Upsert, row.Value);
            }

            transaction.Commit();
        }

        foreach (var (shelf, now, _, _) in changes) shelf.Written = now;
    }

    public void Dispose()
    {
        if (db == null) return;
        try
        {
            Commit();
        }
        catch (SqliteException failure)
        {
            log.LogError(failure, "Practice data could not be written at the end: {Reason}", failure.Message);
        }

        db.Dispose();
    }

    static SqliteConnection Connect(string path)
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            db.Open();

            // A killed process loses nothing that was committed: the log is written through before each commit returns.
            Execute(db, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
            if (Scalar(db, "PRAGMA quick_check") is not "ok") throw new InvalidDataException("the file's check failed");
            var version = Convert.ToInt32(Scalar(db, "PRAGMA user_version"), System.Globalization.CultureInfo.InvariantCulture);
            if (version > Version) throw new InvalidDataException($"it has the schema of a later version ({version})");
            for (; version < Version; version++)
            {
                using var transaction = db.BeginTransaction();
                Execute(db, Steps[version], transaction);
                Execute(db, $"PRAGMA user_version = {version + 1}", transaction);
                transaction.Commit();
            }

            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    static void Execute(SqliteConnection db, string sql, SqliteTransaction? transaction = null)
    {
        using var command = db.CreateCommand();
        (command.CommandText, command.Transaction) = (sql, transaction);
        command.ExecuteNonQuery();
    }

    static object? Scalar(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    void Run(SqliteTransaction transaction, string sql, object?[] values)
    {
        using var command = db!.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        for (var index = 0; index < values.Length; index++) command.Parameters.AddWithValue($"$p{index}", values[index] ?? DBNull.Value);
        command.ExecuteNonQuery();
    }

    static bool Same(object?[] was, object?[] now) => was.Length == now.Length && was.Zip(now).All(pair => pair switch
    {
        (byte[] a, byte[] b) => a.AsSpan().SequenceEqual(b),
        var (a, b) => Equals(a, b),
    });

    /// <summary>Values as the file gives them back: whole numbers as 64-bit integers.</summary>
    static object? Stored(object? value) => value switch
    {
        int number => (long)number,
        bool flag => flag ? 1L : 0L,
        _ => value,
    };

    sealed class Shelf(string table, int keys, string[] columns, Func<IEnumerable<object?[]>> rows)
    {
        public int Keys => keys;

        public Dictionary<string, object?[]> Written { get; set; } = [];

        public string Upsert { get; } =
            $"INSERT OR REPLACE INTO {table} ({string.Join(", ", columns)}) VALUES ({string.Join(", ", columns.Select((_, i) => $"$p{i}"))})";

        public string Delete { get; } = $"DELETE FROM {table} WHERE {string.Join(" AND ", columns.Take(keys).Select((c, i) => $"{c} = $p{i}"))}";

        public string KeyOf(object?[] values) => string.Join('\u001f', values.Take(keys));

        public Dictionary<string, object?[]> Read()
        {
            var now = new Dictionary<string, object?[]>();
            foreach (var row in rows())
            {
                var values = Array.ConvertAll(row, Stored);
                now[KeyOf(values)] = values;
            }

            return now;
        }
    }
}

/// <summary>One row as the file holds it.</summary>
public readonly struct StoredRow(object?[] values)
{
    public long Long(int column) => values[column] is long number ? number : 0;

    public int Int(int column) => (int)Long(column);

    public bool Flag(int column) => Long(column) != 0;

    public string Text(int column) => values[column] as string ?? "";

    public string? TextOrNull(int column) => values[column] as string;

    public byte[]? Bytes(int column) => values[column] as byte[];
}
