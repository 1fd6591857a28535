/*
 * Maps the two requests of the training backend: a login that trades a user code for a token, and
 * a grade submission that needs that token.
 */
using System.Buffers.Text;
using System.Text;
using Vesk.Server.Security;

namespace Vesk.Server.Backend;

internal static class BackendEndpoints
{
    public static void MapBackend(this IEndpointRouteBuilder routes)
    {
        routes.MapPost("api/users/signinCode", LogIn);
        // The student comes from Student.BindAsync, which reads the token and refuses the request
        // before this body runs. GradeBook.Add then checks that the results are that student's
        // own.
        routes.MapPut("api/participations/submitGrade", (Student student, Results results, GradeBook grades) =>
        {
            grades.Add(student, results);
            return "Grade stored.";
        });
    }

    private static object LogIn(HttpContext context, Students students, Tokens tokens, GuessLimiter limiter)
    {
        // The header is decoded inside the attempt, so a missing or malformed code fails within
        // the limiter just as an unknown one does.
        var student = limiter.Attempt("user code", context, () =>
            students.WithCode(CodeOf(context.Request)) ?? throw Refusals.Unauthorized("That user code is not known."));
        return new
        {
            user = new { id = student.Id, username = student.Name, password = "", role = "student" },
            access_token = student.IssueToken(tokens),
        };
    }

    // The code stands alone in the header, without a name or a colon.
    private static string CodeOf(HttpRequest request) => Tokens.Credentials(request, "Basic") is { } text && Base64.IsValid(text)
        ? Encoding.Latin1.GetString(Convert.FromBase64String(text))
        : throw Refusals.Unauthorized("A user code is needed.");
}
