using Vesk.Server.Security;

namespace Vesk.Server.Backend;

/// <summary>A user of the training backend. An endpoint that takes one answers 401 to whoever has not logged in.</summary>
/// <param name="Exercises">The ids of the assigned exercises; null assigns them all.</param>
public sealed record Student(long Id, string Name, int[]? Exercises)
{
    private const string Purpose = "student";

    public static ValueTask<Student?> BindAsync(HttpContext context)
    {
        var services = context.RequestServices;
        var student = long.TryParse(services.GetRequiredService<Tokens>().Read(Purpose, context.Request), out var id)
            ? services.GetRequiredService<Students>().WithId(id)
            : null;
        return new(student ?? throw Refusals.Unauthorized("Log in first."));
    }

    internal string IssueToken(Tokens tokens) => tokens.Issue(Purpose, $"{Id}");
}
