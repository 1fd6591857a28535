/*
 * Builds a command that runs the web server until it is cancelled, with two subcommands that open
 * the database directly and start no server. Settings come through a delegate that is called only
 * inside an action, so building the commands reads no file, and unusable settings are reported by
 * the command that needed them. Both ways of working end expected failures in Fail, while other
 * exceptions pass through.
 */
using System.CommandLine;
using Microsoft.Data.Sqlite;
using Vesk.Online;
using Vesk.Server.Backend;

namespace Vesk.Server.Hosting;

/// <summary>The "server" command: runs the services alone, and looks after their accounts and grades.</summary>
public static class ServerCommand
{
    public static Command Create(Func<SettingsFile> settings)
    {
        var command = new Command("server", "Run the services alone, until interrupted.") { AddUser(settings), Grades(settings) };
        command.SetAction(async (parsed, interrupted) =>
        {
            try
            {
                var chosen = settings().Server;
                await using var server = await WebServer.StartAsync(chosen);
                parsed.InvocationConfiguration.Output.WriteLine($"Listening on {server.Address}; data in {chosen.DataFolder}");
                // Cancellation is the normal way out. With throwing suppressed the wait simply
                // ends, the command returns 0 and the server is disposed on leaving the block.
                await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                return 0;
            }
            catch (SetupException error)
            {
                return Fail(parsed, error);
            }
        });
        return command;
    }

    private static Command AddUser(Func<SettingsFile> settings)
    {
        var name = new Argument<string>("name") { Description = "The name that the other players see." };
        var exercises = new Option<ushort[]>("--exercises")
        {
            Description = "The exercises to assign, numbered from 1 as on screen. All of them by default.",
            Arity = ArgumentArity.OneOrMore,
            AllowMultipleArgumentsPerToken = true,
        };

        var command = new Command("add-user", "Create an account and print its user code.") { name, exercises };
        command.SetAction(parsed => WithDatabase(parsed, settings, (database, chosen) =>
        {
            // Numbers 1 and 3 become the ids 0 and 2. The subtraction is done in int, so an
            // entered 0 becomes -1 and is refused below instead of wrapping round. Without the
            // option the array is empty, and Add gets null.
            var ids = Array.ConvertAll(parsed.GetValue(exercises) ?? [], number => number - 1);
            Refusals.Require(ids.All(id => id >= 0), "Exercises are numbered from 1.");
            var code = new Students(database, chosen).Add(parsed.GetRequiredValue(name), ids.Length > 0 ? ids : null);
            parsed.InvocationConfiguration.Output.WriteLine(code);
        }));
        return command;
    }

    private static Command Grades(Func<SettingsFile> settings)
    {
        var command = new Command("grades", "Print the stored grades as tab-separated text.");
        command.SetAction(parsed => WithDatabase(parsed, settings, (database, _) =>
            new GradeBook(database, TimeProvider.System).WriteTable(parsed.InvocationConfiguration.Output)));
        return command;
    }

    /// <summary>
    /// Runs the work on a database that is disposed before the command ends. A SqliteException from
    /// the work is rethrown as a SetupException, so that the outer catch prints it and returns 1.
    /// </summary>
    private static int WithDatabase(ParseResult parsed, Func<SettingsFile> settings, Action<Database, ServerSettings> work)
    {
        try
        {
            var chosen = settings().Server;
            using var database = new Database(chosen);
            try
            {
                work(database, chosen);
            }
            catch (SqliteException error)
            {
                // It opened whole and writable, and failed later, as on a full disk.
                throw new SetupException($"The database in {chosen.DataFolder} failed: {Database.Cause(error)}", error);
            }
            return 0;
        }
        catch (Exception error) when (error is SetupException or ServiceException)
        {
            return Fail(parsed, error);
        }
    }

    /// <summary>
    /// Errors go to the error stream, so that redirected output holds only the user code or the
    /// table.
    /// </summary>
    private static int Fail(ParseResult parsed, Exception error)
    {
        parsed.InvocationConfiguration.Error.WriteLine(error.Message);
        return 1;
    }
}
