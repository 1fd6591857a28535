using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Vesk.Server.Hosting;

namespace Vesk.Server;

/// <summary>The SQLite file that holds accounts and grades. A write is on disk when its call returns.</summary>
public sealed class Database : IDisposable
{
    private const string Schema = """
        PRAGMA synchronous = FULL;
        PRAGMA foreign_keys = ON;
        CREATE TABLE IF NOT EXISTS keys (purpose TEXT PRIMARY KEY, value BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS players (
            name TEXT PRIMARY KEY COLLATE NOCASE, id TEXT NOT NULL, salt BLOB NOT NULL, password_hash BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS users (
            id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL COLLATE NOCASE,
            code_hash BLOB UNIQUE, exercises TEXT, is_demo INTEGER NOT NULL, stamp TEXT, UNIQUE (name, is_demo));
        CREATE TABLE IF NOT EXISTS grades (
            id INTEGER PRIMARY KEY, user_id INTEGER NOT NULL REFERENCES users, received TEXT NOT NULL, record TEXT NOT NULL);
        """;

    // SQLite's codes for the causes that a technician can put right.
    private const int SQLITE_BUSY = 5, SQLITE_LOCKED = 6, SQLITE_READONLY = 8, SQLITE_CORRUPT = 11, SQLITE_FULL = 13,
        SQLITE_NOTADB = 26;

    // Every copy of the file must hold the keys that sign for its accounts, so they are made with the file itself, and a
    // backup taken before anyone has signed in honours the same tokens as the file it came from.
    private static readonly string[] KeyPurposes = ["tokens", "user codes"];

    private const string NewStamp = "lower(hex(randomblob(16)))";

    private readonly SqliteConnection connection;
    private readonly Lock gate = new();

    public Database(ServerSettings settings)
    {
        try
        {
            var source = settings.DataFolder is { } folder ? CreatePrivateFile(folder) : ":memory:";
            var options = new SqliteConnectionStringBuilder { DataSource = source, Pooling = false };
            connection = new SqliteConnection(options.ToString());
            connection.Open();
            RefuseUnlessSound();
            Execute(Schema);
            AddStamps();
            MakeKeys();
        }
        catch (Exception error)
            when (error is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            connection?.Dispose();
            var cause = error is SqliteException failure ? Cause(failure) : error.Message;
            throw new SetupException($"Cannot open the database in {settings.DataFolder}: {cause}", error);
        }
    }

    /// <summary>What went wrong, in words that point a technician at the cause.</summary>
    public static string Cause(SqliteException error) => error.SqliteErrorCode switch
    {
        SQLITE_BUSY or SQLITE_LOCKED => $"vesk.db is in use by another program: {error.Message}",
        SQLITE_READONLY or SQLITE_FULL => $"vesk.db cannot be written: {error.Message}",
        SQLITE_CORRUPT or SQLITE_NOTADB => $"vesk.db is damaged: {error.Message}",
        _ => error.Message,
    };

    /// <summary>Runs a statement whose parameters are $1, $2 and so on, and returns the number of rows changed.</summary>
    public int Execute(string sql, params object?[] values) => Run(sql, values, command => command.ExecuteNonQuery());

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] values) => Run(sql, values, command =>
    {
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    });

    /// <summary>A random key, one for each purpose, that the database has held since it was made.</summary>
    public byte[] KeyFor(string purpose) =>
        Query("SELECT value FROM keys WHERE purpose = $1", row => (byte[])row[0], purpose) is [var key]
            ? key
            : throw new ArgumentException($"The database holds no key for {purpose}.", nameof(purpose));

    /// <summary>
    /// Gives an account the stamp that the open would have given it, unless it has one by now, and returns the stamp that
    /// it holds; null if there is no such account.
    /// </summary>
    public string? StampOf(long userId) => Query(
        $"UPDATE users SET stamp = coalesce(stamp, {NewStamp}) WHERE id = $1 RETURNING stamp", row => row.GetString(0), userId)
        .SingleOrDefault();

    public void Dispose() => connection.Dispose();

    /// <summary>
    /// SQLite opens a damaged file without a word, and one that it may not write as read-only; either would fail only
    /// later, under a request. The file is left as it was, for whoever looks after it.
    /// </summary>
    private void RefuseUnlessSound()
    {
        if (Query("PRAGMA quick_check(1)", row => row.GetString(0)) is not ["ok"] and var problems)
            throw new InvalidDataException($"vesk.db is damaged: {string.Join(' ', problems).ReplaceLineEndings(" ")}");

        // The journal goes beside the file, so only a write shows that both can be made. Closing the connection undoes one
        // that fails halfway.
        try
        {
            Execute("BEGIN IMMEDIATE; CREATE TABLE write_trial (x); ROLLBACK;");
        }
        catch (SqliteException error) when (error.SqliteErrorCode is not (SQLITE_BUSY or SQLITE_LOCKED))
        {
            throw new UnauthorizedAccessException($"vesk.db cannot be written: {error.Message}", error);
        }
    }

    // A file made before accounts had stamps gets one for each of them, and so does an account that an older build added
    // to an upgraded file. Asked again inside the transaction, since two programs may open the same file at once; and
    // only then, so that a file that needs nothing is not written to.
    private void AddStamps()
    {
        if (!NeedsStamps())
            return;

        Execute("BEGIN IMMEDIATE");
        if (!HasStampColumn())
            Execute("ALTER TABLE users ADD COLUMN stamp TEXT");
        Execute($"UPDATE users SET stamp = {NewStamp} WHERE stamp IS NULL");
        Execute("COMMIT");

        bool NeedsStamps() => !HasStampColumn() || Query("SELECT 1 FROM users WHERE stamp IS NULL LIMIT 1", _ => true).Count > 0;
        bool HasStampColumn() => Query("SELECT 1 FROM pragma_table_info('users') WHERE name = 'stamp'", _ => true).Count > 0;
    }

    // Likewise written only when a key is missing: in a new file, or in one made before all the keys were made with it.
    private void MakeKeys()
    {
        if (!MissesKeys())
            return;

        Execute("BEGIN IMMEDIATE");
        foreach (var purpose in KeyPurposes)
            Execute("INSERT OR IGNORE INTO keys VALUES ($1, $2)", purpose, RandomNumberGenerator.GetBytes(32));
        Execute("COMMIT");

        bool MissesKeys() => Query("SELECT purpose FROM keys", row => row.GetString(0)).Count(KeyPurposes.Contains) < KeyPurposes.Length;
    }

    private T Run<T>(string sql, object?[] values, Func<SqliteCommand, T> run)
    {
        lock (gate)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            for (var i = 0; i < values.Length; i++)
                command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
            return run(command);
        }
    }

    private static string CreatePrivateFile(string folder)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, "vesk.db");
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.ReadWrite };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (!File.Exists(path))
            File.Open(path, options).Dispose();
        return path;
    }
}
