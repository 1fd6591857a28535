using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Vesk.Server.Security;

namespace Vesk.Server.Backend;

/// <summary>The backend's accounts. A user code is shown once, when it is made, and only its hash is kept.</summary>
public sealed class Students
{
    // Some 62 bits, which is what lets a login find its account by a fast hash.
    private const int CodeLength = 14;
    private const int MaxNameLength = 40;

    // Line breaks that are not control characters.
    private const char LineSeparator = '\u2028', ParagraphSeparator = '\u2029';

    private readonly Database database;
    private readonly byte[] salt;

    // In memory only, so that they open nothing when the same database is later served to a school.
    private readonly Dictionary<string, Student> demos = new(StringComparer.OrdinalIgnoreCase);

    public Students(Database database, ServerSettings settings)
    {
        this.database = database;
        salt = database.KeyFor("user codes");
        foreach (var (code, name) in settings.DemoAccounts.OrderBy(account => account.Key, StringComparer.Ordinal))
        {
            database.Execute("INSERT OR IGNORE INTO users (name, is_demo, stamp) VALUES ($1, 1, $2)", name, Secrets.NewId());
            demos[code] = Find("is_demo AND name = $1", name)!;
        }
    }

    /// <summary>Creates an account and returns its user code.</summary>
    public string Add(string name, int[]? exercises = null)
    {
        // A lobby's start roster joins names with slashes.
        Refusals.Require(
            Refusals.IsLine(name, MaxNameLength) && !name.Any(letter => letter is '/' or LineSeparator or ParagraphSeparator),
            $"A name has 1 to {MaxNameLength} characters, and no slash, tab, line break or other control character.");

        var code = Secrets.NewCode(CodeLength);
        var added = database.Execute(
            "INSERT OR IGNORE INTO users (name, code_hash, exercises, is_demo, stamp) VALUES ($1, $2, $3, 0, $4)",
            name.Trim(), Hash(code), exercises is null ? null : JsonSerializer.Serialize(exercises), Secrets.NewId());
        return added == 1 ? code : throw Refusals.Conflict($"There is already a user named {name.Trim()}.");
    }

    /// <summary>Case and surrounding spaces do not matter.</summary>
    public Student? WithCode(string code) => demos.GetValueOrDefault(code.Trim()) ?? Find("code_hash = $1", Hash(code));

    public Student? WithId(long id) => demos.Values.FirstOrDefault(demo => demo.Id == id) ?? Find("NOT is_demo AND id = $1", id);

    private Student? Find(string condition, object value)
    {
        var found = database.Query(
            $"SELECT id, name, exercises, stamp FROM users WHERE {condition}",
            row => (
                Id: row.GetInt64(0),
                Name: row.GetString(1),
                Exercises: row[2] is string ids ? JsonSerializer.Deserialize<int[]>(ids) : null,
                Stamp: row[3] as string),
            value);

        // An account that an older build added while the services run has no stamp until one is first needed, here.
        return found is [var account] && (account.Stamp ?? database.StampOf(account.Id)) is { } stamp
            ? new Student(account.Id, account.Name, account.Exercises, stamp)
            : null;
    }

    private byte[] Hash(string code) => HMACSHA256.HashData(salt, Encoding.UTF8.GetBytes(code.Trim().ToUpperInvariant()));
}
