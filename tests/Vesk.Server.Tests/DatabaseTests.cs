/*
 * Checks how the server's commands and its running services treat the SQLite file that holds
 * students and grades. The constructor makes a sound store in a scratch folder for each test case.
 * Tests then spoil it, run a command through Run and compare the file's hash from before and
 * after, or serve it through Campus and make its writes fail in mid-service. Dispose gives back
 * the file modes that a test took away, then removes the folder.
 */
using System.CommandLine;
using System.Net;
using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Vesk.Harness;
using Vesk.Online;
using Vesk.Server.Backend;
using Vesk.Server.Hosting;

namespace Vesk.Server.Tests;

// File modes, and a thread's power to pass over them, are the system's.
[SupportedOSPlatform("linux")]
public sealed class DatabaseTests : IDisposable
{
    private const string Record = """
        {"userId":1,"exerciseId":4,"UT":6,"role":"Nurse","submittedTime":"01-02-2030 10:00:00","finalGrade":7.5,"items":[],
         "handWashInit":{"itemId":1,"correct":true,"grade":5},"handWashEnd":{"itemId":23,"correct":true,"grade":2.5}}
        """;

    private readonly ScratchFolder folder = new();
    private readonly string code;

    /// <summary>A store on disk that holds one student and a grade, and the settings to serve it on a free port.</summary>
    public DatabaseTests()
    {
        // Port 0 asks the system for a free port, so a command that starts serving after all
        // collides with nothing.
        File.WriteAllText(folder.File("settings.json"), """{"Server":{"Url":"http://127.0.0.1:0"}}""");
        using var database = new Database(OnDisk);
        var students = new Students(database, OnDisk);
        // The sign-in code is kept because the serving test logs in with it as this same student.
        code = students.Add("Ana");
        var ana = students.WithCode(code)!;
        var item = new GradedItem(1, true, 5);
        new GradeBook(database, TimeProvider.System)
            .Add(ana, new((int)ana.Id, 4, 6, "Nurse", "01-02-2030 10:00:00", 5, [], item, item));
    }

    public static TheoryData<string, string> SpoiltStores()
    {
        var cases = new TheoryData<string, string>();
        foreach (var spoilt in new[] { "damaged", "no database", "read-only file", "read-only folder" })
        {
            // The empty command is split into no arguments at all, which runs the root command.
            foreach (var command in new[] { "", "grades", "add-user Ben" })
                cases.Add(spoilt, command);
        }

        // SQLite waits half a minute for the file before it gives up, so one command stands for the rest.
        cases.Add("in use", "");
        return cases;
    }

    private ServerSettings OnDisk => new() { DataFolder = folder.Path };

    private string Store => folder.File("vesk.db");

    /// <summary>
    /// The modes come back before the folder goes, because files cannot be deleted from a folder
    /// that lacks write permission. The folder's own mode is restored first.
    /// </summary>
    public void Dispose()
    {
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        File.SetUnixFileMode(Store, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(SpoiltStores))]
    public void A_store_that_is_damaged_in_use_or_unwritable_is_refused_by_each_command_and_left_as_it_was(
        string spoilt, string command)
    {
        // Only the "in use" case has a holder. It keeps its transaction open until the test ends,
        // so the lock outlasts both the command and the last checksum.
        using var other = spoilt == "in use" ? HoldForWriting() : null;
        switch (spoilt)
        {
            case "damaged":
                Damage("grades");
                break;
            case "no database":
                File.WriteAllText(Store, "grades.tsv, saved over the store by mistake");
                break;
            case "read-only file":
                File.SetUnixFileMode(Store, UnixFileMode.UserRead);
                break;
            case "read-only folder":
                File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                break;
        }
        // Hashed after the spoiling, so the comparison at the end shows what the command did and
        // not what the test did.
        var before = Checksum();

        int exitCode;
        string output;
        // Bound only around the run: without this a root user would write to the read-only store,
        // and the two read-only cases would not fail.
        using (new FileModesBind())
            (exitCode, output) = Run(command.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal(1, exitCode);
        var cause = spoilt switch
        {
            "damaged" or "no database" => "is damaged: ",
            "in use" => "is in use by another program: ",
            _ => "cannot be written: ",
        };
        // Run trims the output, so a single element after the split means exactly one line, with
        // no stack trace behind it.
        Assert.StartsWith($"Cannot open the database in {folder.Path}: vesk.db {cause}", Assert.Single(output.Split('\n')));
        Assert.Equal(before, Checksum());
    }

    [Fact]
    public void Reading_a_sound_store_changes_not_a_byte_of_it()
    {
        var before = Checksum();

        Assert.Equal(0, Run("grades").ExitCode);
        Assert.Equal(before, Checksum());
        // The exact list of files shows that no journal or other side file stays behind. It is
        // sorted because GetFiles promises no order.
        Assert.Equal(["settings.json", "vesk.db"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public async Task A_store_that_fails_while_serving_answers_with_a_line_logs_the_cause_and_loses_nothing()
    {
        using var campus = new Campus(OnDisk);
        var bearer = "Bearer " + JsonNode.Parse(await (await campus.LogIn(code)).Content.ReadAsStringAsync())!["access_token"];
        using var player = await campus.Player();

        // As when the disk fills up, or is mounted read-only, under the running services.
        campus.Get<Database>().Execute("PRAGMA query_only = ON");
        // Under query_only SQLite refuses writes with error 8 but still reads. Token and player
        // were obtained before it was set, so these two requests fail at the database and not at
        // sign-in.
        using var grade = await campus.Send("PUT api/participations/submitGrade", bearer, Record);
        var signUp = await Assert.ThrowsAsync<ServiceException>(() => player.SignIn.SignUpAsync("ana", "a good password"));

        const string Line = "The server cannot use its database just now.";
        Assert.Equal((HttpStatusCode.InternalServerError, Line), (grade.StatusCode, await grade.Content.ReadAsStringAsync()));
        Assert.Equal((HttpStatusCode.InternalServerError, Line), (signUp.Status, signUp.Message));
        const string Cause = "SQLite Error 8: 'attempt to write a readonly database'.";
        // The whole log is compared, so an extra warning or a second entry for either failure
        // would fail the test too.
        Assert.Equal(
            [
                $"Error: The database failed under PUT /api/participations/submitGrade: {Cause}",
                $"Error: The database failed under POST /players/accounts: {Cause}",
            ],
            campus.Log.Lines);

        // With writing allowed again the very same request must succeed, without a new login or a
        // restart.
        campus.Get<Database>().Execute("PRAGMA query_only = OFF");
        using var again = await campus.Send("PUT api/participations/submitGrade", bearer, Record);
        Assert.Equal(HttpStatusCode.OK, again.StatusCode);
        // One grade is from the constructor and one from the repeated request. A third would mean
        // that the refused request had been stored after all.
        Assert.Equal(2, campus.Get<GradeBook>().All().Count);
    }

    /// <summary>Overwrites the root page of a table, as a failing disk or a copy cut short leaves it.</summary>
    private void Damage(string table)
    {
        // Size and page are read in a block of their own, so the database is closed before its
        // file is overwritten.
        long page, size;
        using (var database = new Database(OnDisk))
        {
            size = database.Query("PRAGMA page_size", row => row.GetInt64(0))[0];
            page = database.Query("SELECT rootpage FROM sqlite_master WHERE name = $1", row => row.GetInt64(0), table)[0];
        }

        var noise = new byte[size];
        // The fixed seed gives the same noise on every run, so a failure can be repeated.
        new Random(7).NextBytes(noise);
        using var file = File.OpenWrite(Store);
        // SQLite counts pages from 1: with pages of 4096 bytes, root page 3 starts at byte 8192.
        // The file's header, on page 1, stays whole unless the table's root is there.
        file.Position = (page - 1) * size;
        file.Write(noise);
    }

    /// <summary>Another program's open write, as a technician's sqlite3 session in the middle of a transaction.</summary>
    private SqliteConnection HoldForWriting()
    {
        // Without pooling, disposing the connection really closes it, which rolls back the
        // transaction and frees the lock.
        var other = new SqliteConnection($"Data Source={Store};Pooling=false");
        other.Open();
        using var begin = other.CreateCommand();
        // IMMEDIATE takes the write lock at once, where a plain BEGIN would take none until the
        // first write.
        begin.CommandText = "BEGIN IMMEDIATE";
        begin.ExecuteNonQuery();
        return other;
    }

    private string Checksum() => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(Store)));

    /// <summary>Runs a command to its end on this thread, and interrupts the services if they start after all.</summary>
    private (int ExitCode, string Output) Run(params string[] arguments)
    {
        // Output and errors share one writer, so a test sees all that the command printed,
        // whichever stream it chose.
        var output = new StringWriter();
        using var patience = new CancellationTokenSource(ChildProcess.Patience);
        // Blocks instead of awaiting, because FileModesBind binds the calling thread, and after an
        // await the test could go on, and undo the binding, on another one.
        var exitCode = ServerCommand.Create(() => new SettingsFile(folder.Path)).Parse(arguments)
            .InvokeAsync(new InvocationConfiguration { Output = output, Error = output }, patience.Token)
            .GetAwaiter().GetResult();
        return (exitCode, output.ToString().Trim());
    }
}
