using Vesk.Server.Security;

namespace Vesk.Server.Backend;

/// <summary>A user of the training backend. An endpoint that takes one answers 401 to whoever has not logged in.</summary>
/// <param name="Exercises">The ids of the assigned exercises; null assigns them all.</param>
/// <param name="Stamp">
/// A random value of this account alone. Its tokens carry it, since a restored copy of the database can give the id of an
/// account that it lost to a new one.
/// </param>
public sealed record Student(long Id, string Name, int[]? Exercises, string Stamp)
{
    private const string Purpose = "student";

    public static ValueTask<Student?> BindAsync(HttpContext context)
    {
        var services = context.RequestServices;
        var student = services.GetRequiredService<Tokens>().Read(Purpose, context.Request)?.Split(':') is [var id, var stamp]
            && long.TryParse(id, out var number)
            && services.GetRequiredService<Students>().WithId(number) is { } named && named.Stamp == stamp
                ? named
                : null;
        return new(student ?? throw Refusals.Unauthorized("Log in first."));
    }

    internal string IssueToken(Tokens tokens) => tokens.Issue(Purpose, $"{Id}:{Stamp}");
}
