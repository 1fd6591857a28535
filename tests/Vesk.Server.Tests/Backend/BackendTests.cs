/*
 * Exercises the school's accounts, tokens and grades through the real command line and through a
 * Campus that answers HTTP requests. Run and the campuses created with OnDisk work on the same
 * folder, so a test can add a user, close the server, swap the database file and open another
 * server on what is left. Bearer logs in with a user's code, and Submit sends a grade with the
 * token that this yields. File copies happen only between campuses, while none is open.
 */
using System.CommandLine;
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Vesk.Server.Backend;
using Vesk.Server.Hosting;
using Vesk.Server.Security;
using static System.Net.HttpStatusCode;

namespace Vesk.Server.Tests.Backend;

public sealed class BackendTests : IDisposable
{
    /// <summary>
    /// The record fits the first account of a new database, id 1, and exercise id 4. Tests change
    /// it by replacing exact pieces of this text, so a different spacing here would turn those
    /// replacements into no change.
    /// </summary>
    private const string Record = """
        {"userId":1,"exerciseId":4,"UT":6,"role":"Nurse","submittedTime":"01-02-2030 10:00:00","finalGrade":7.5,
         "items":[{"itemId":4,"correct":true,"grade":7.5},{"itemId":9,"correct":false,"grade":0}],
         "handWashInit":{"itemId":0,"correct":false,"grade":0},"handWashEnd":{"itemId":23,"correct":false,"grade":0}}
        """;

    private readonly ScratchFolder folder = new();

    /// <summary>
    /// Creates new settings at each use, but with the same folder, so servers opened one after
    /// another share the database.
    /// </summary>
    private ServerSettings OnDisk => new() { DataFolder = folder.Path };

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_teacher_adds_a_student_and_reads_the_grade_even_across_a_restart()
    {
        // The command prints the login code of the new user. Exercises count from 1 on the command
        // line and from 0 in a record, so "5" allows the record's exercise id 4.
        var code = Run("add-user", "O'Neil", "--exercises", "2", "5").Output;
        string bearer;
        using (var campus = new Campus(OnDisk))
            bearer = await Bearer(campus, code.ToLowerInvariant());
        // A second server on the same folder stands for the restart, and the token from the first
        // must still be accepted.
        using (var campus = new Campus(OnDisk))
            Assert.Equal(OK, await Submit(campus, bearer, Record));

        // The first column is cut off and the rest compared: 9 and 23 are the missed items, while
        // the opening hand wash with id 0 is not listed although it was not correct either.
        var rows = Run("grades").Output.Split(Environment.NewLine).Select(row => row.Split('\t', 2)[1]);
        Assert.Equal(["user\tunit\texercise\trole\tgrade\tmissed interactions", "O'Neil\t6\t5\tNurse\t7.50\t9 23"], rows);
        // The code must not be found in the database file in any mix of upper and lower case,
        // although login accepts it in lower case too.
        Assert.DoesNotContain(code, File.ReadAllText(folder.File("vesk.db")), StringComparison.OrdinalIgnoreCase);
        Assert.Equal((1, "There is already a user named o'neil."), Run("add-user", "o'neil"));
        Assert.Equal(1, Run("add-user", "a/b").ExitCode);
        foreach (var name in (string[])["Ana\tRuiz", "Ana\u2028Ruiz", "Ana\u2029Ruiz"])
            Assert.Equal(
                (1, "A name has 1 to 40 characters, and no slash, tab, line break or other control character."),
                Run("add-user", name));
    }

    [Fact]
    public async Task A_token_of_a_student_whom_a_restore_took_away_gives_nothing_to_the_next_one_with_that_id()
    {
        var ana = Run("add-user", "Ana").Output;
        string anaBearer, benBearer;
        using (var campus = new Campus(OnDisk))
            anaBearer = await Bearer(campus, ana);
        // The copy is made after Ana and before Ben, so restoring it removes Ben and frees his id.
        File.Copy(folder.File("vesk.db"), folder.File("backup.db"));
        var ben = Run("add-user", "Ben").Output;
        using (var campus = new Campus(OnDisk))
            benBearer = await Bearer(campus, ben);

        File.Copy(folder.File("backup.db"), folder.File("vesk.db"), overwrite: true);
        // Cara now receives id 2, which was Ben's, so an id alone could no longer tell the two
        // apart.
        Run("add-user", "Cara");
        using var restored = new Campus(OnDisk);
        // The record names user 2 to match Ben's token; otherwise the refusal might come from the
        // wrong user id, which gives Forbidden, and not from the token.
        Assert.Equal(Unauthorized, await Submit(restored, benBearer, Record.Replace("\"userId\":1", "\"userId\":2")));
        Assert.Equal(OK, await Submit(restored, anaBearer, Record));
        Assert.Equal(["Ana"], restored.Get<GradeBook>().All().Select(grade => grade.Student));
    }

    [Theory]
    [InlineData("before any sign-in")]
    [InlineData("after a login")]
    [InlineData("before the student existed")]
    public async Task After_a_restore_a_token_holds_for_the_accounts_that_the_copy_has_and_a_window_stays_signed_in(
        string backedUp)
    {
        void BackUp(string when)
        {
            // Only the stage named by the test case makes a copy; the other calls do nothing.
            if (when == backedUp)
                File.Copy(folder.File("vesk.db"), folder.File("backup.db"));
        }

        // Any command creates the database, so even the earliest backup has a file to copy.
        Run("grades");
        BackUp("before the student existed");
        var ana = Run("add-user", "Ana").Output;
        BackUp("before any sign-in");
        string anaBearer, window;
        // The second token belongs to a window and not to a student, so it must survive whichever
        // copy is restored.
        using (var campus = new Campus(OnDisk))
            (anaBearer, window) = (await Bearer(campus, ana), "Bearer " + await campus.PlayerToken());
        BackUp("after a login");
        var ben = Run("add-user", "Ben").Output;
        string benBearer;
        using (var campus = new Campus(OnDisk))
            benBearer = await Bearer(campus, ben);

        File.Copy(folder.File("backup.db"), folder.File("vesk.db"), overwrite: true);
        using var restored = new Campus(OnDisk);
        var anaIsInTheCopy = backedUp != "before the student existed";
        Assert.Equal(anaIsInTheCopy ? OK : Unauthorized, await Submit(restored, anaBearer, Record));
        // Ben is added after the last possible backup, so his account is missing from each copy
        // and his token is refused in all three cases.
        Assert.Equal(Unauthorized, await Submit(restored, benBearer, Record.Replace("\"userId\":1", "\"userId\":2")));
        using var hosting = await restored.Send("POST lobbies", window, """{"name":"Ward","maxPlayers":4}""");
        Assert.Equal(OK, hosting.StatusCode);
    }

    [Theory]
    [InlineData("ALTER TABLE users DROP COLUMN stamp", false)]
    [InlineData("UPDATE users SET stamp = NULL WHERE name = 'Ana'", false)] // an account that an older build added
    [InlineData("UPDATE users SET stamp = NULL WHERE name = 'Ana'", true)] // ... while the services run
    public async Task A_file_from_before_accounts_had_stamps_keeps_its_accounts_and_grades(string olderBuild, bool running)
    {
        var code = Run("add-user", "Ana").Output;
        string earlierBearer;
        using (var campus = new Campus(OnDisk))
        {
            Assert.Equal(OK, await Submit(campus, await Bearer(campus, code), Record));
            // This token carries the role and the id but no stamp, as tokens did before stamps
            // existed.
            earlierBearer = "Bearer " + campus.Get<Tokens>().Issue("student", "1");
        }
        if (!running)
            ActAsTheOlderBuild();
        using var upgraded = new Campus(OnDisk);
        // Asking for the store opens it first, so in the running case the change to the file comes
        // after any work done at opening.
        upgraded.Get<Students>(); // the store opens, as at a server's start
        if (running)
            ActAsTheOlderBuild();

        Assert.Equal(Unauthorized, await Submit(upgraded, earlierBearer, Record));
        Assert.Equal(OK, await Submit(upgraded, await Bearer(upgraded, code), Record));
        // One grade was given before the change and one after it, and both still belong to the
        // same account.
        Assert.Equal(["Ana", "Ana"], upgraded.Get<GradeBook>().All().Select(grade => grade.Student));

        void ActAsTheOlderBuild()
        {
            // Without pooling the file is let go as soon as the connection is disposed, so no idle
            // handle stays on the database.
            using var file = new SqliteConnection($"Data Source={folder.File("vesk.db")};Pooling=false");
            file.Open();
            using var change = file.CreateCommand();
            change.CommandText = olderBuild;
            change.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Each case changes one piece of a valid record. A well-formed record for another user or
    /// exercise is Forbidden, while a value or shape that no record may have is a BadRequest.
    /// </summary>
    [Theory]
    [InlineData("\"userId\":1", "\"userId\":2", Forbidden)]
    [InlineData("\"exerciseId\":4", "\"exerciseId\":3", Forbidden)]
    [InlineData("\"finalGrade\":7.5", "\"finalGrade\":11", BadRequest)]
    [InlineData("\"finalGrade\":7.5", "\"finalGrade\":\"NaN\"", BadRequest)]
    [InlineData("Nurse", "=1+1", BadRequest)]
    [InlineData("\"items\":[", "\"items\":[null,", BadRequest)]
    [InlineData("\"handWashEnd\"", "\"other\"", BadRequest)]
    public async Task A_grade_that_is_not_the_students_to_give_is_not_stored(string part, string changed, HttpStatusCode status)
    {
        using var campus = new Campus();
        var bearer = await Bearer(campus, campus.Get<Students>().Add("Ana", [4]));

        Assert.Equal(status, await Submit(campus, bearer, Record.Replace(part, changed)));
        Assert.Empty(campus.Get<GradeBook>().All());
    }

    [Fact]
    public async Task Demo_accounts_open_nothing_once_the_same_database_serves_a_school()
    {
        string bearer;
        // The demo account becomes user 1 of a new database, so the standard record fits it. The
        // second server opens the same file without demo accounts, and both the code and the token
        // issued earlier must stop working.
        using (var embedded = new Campus(OnDisk with { DemoAccounts = new Dictionary<string, string> { ["demo1"] = "Demo 1" } }))
        {
            bearer = await Bearer(embedded, "demo1");
            Assert.Equal(OK, await Submit(embedded, bearer, Record));
        }

        using var school = new Campus(OnDisk);
        Assert.Equal(Unauthorized, (await school.LogIn("demo1")).StatusCode);
        Assert.Equal(Unauthorized, await Submit(school, bearer, Record));
    }

    [Fact]
    public async Task Guessing_is_limited_for_a_connection_and_only_much_later_for_its_address()
    {
        using var campus = new Campus();
        var code = campus.Get<Students>().Add("Ana");
        // The first ten wrong codes, 0 to 9, are answered as wrong; from then on this connection
        // is turned away.
        for (var guess = 0; guess < 400; guess++)
            Assert.Equal(guess < 10 ? Unauthorized : TooManyRequests, (await campus.LogIn("wrong", "guesser")).StatusCode);
        // Another connection can log in 400 times with the right code, so neither the guesser's
        // block nor successful logins count against it.
        for (var login = 0; login < 400; login++)
            Assert.Equal(OK, (await campus.LogIn(code, "classmate")).StatusCode);

        // Each guess uses a new connection, so only the limit for the address applies. Ten guesses
        // counted before and 290 here, numbers 10 to 299, make 300, and the next is refused; the
        // 390 turned away earlier did not count.
        for (var guess = 10; guess <= 300; guess++)
            Assert.Equal(guess < 300 ? Unauthorized : TooManyRequests, (await campus.LogIn("wrong", $"new {guess}")).StatusCode);
    }

    private static async Task<string> Bearer(Campus campus, string code) =>
        "Bearer " + JsonNode.Parse(await (await campus.LogIn(code)).Content.ReadAsStringAsync())!["access_token"];

    private static async Task<HttpStatusCode> Submit(Campus campus, string bearer, string record) =>
        (await campus.Send("PUT api/participations/submitGrade", bearer, record)).StatusCode;

    private (int ExitCode, string Output) Run(params string[] arguments)
    {
        var output = new StringWriter();
        // Runs the command inside the test process, with output and errors going to one writer, so
        // a refusal's message is read the same way as a result. Trimming leaves just the code
        // after add-user.
        var exitCode = ServerCommand.Create(() => new SettingsFile(folder.Path)).Parse(arguments)
            .Invoke(new InvocationConfiguration { Output = output, Error = output });
        return (exitCode, output.ToString().Trim());
    }
}
