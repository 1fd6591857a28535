using System.Diagnostics.CodeAnalysis;
using System.Net;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Vesk.Online;

namespace Vesk.Server;

/// <summary>A service refuses a request by throwing one of these; the caller gets the status and the line of text.</summary>
public static class Refusals
{
    public const int MaxBodyBytes = 64 << 10;

    public static ServiceException Unauthorized(string why) => new(HttpStatusCode.Unauthorized, why);

    public static ServiceException Forbidden(string why) => new(HttpStatusCode.Forbidden, why);

    public static ServiceException NotFound(string why) => new(HttpStatusCode.NotFound, why);

    public static ServiceException Conflict(string why) => new(HttpStatusCode.Conflict, why);

    public static ServiceException TooMany(string why) => new(HttpStatusCode.TooManyRequests, why);

    /// <summary>Refuses the request as malformed unless the condition holds.</summary>
    public static void Require([DoesNotReturnIf(false)] bool condition, string rule)
    {
        if (!condition)
            throw new ServiceException(HttpStatusCode.BadRequest, rule);
    }

    /// <summary>Whether a text fits on one line of a screen, a log or a table.</summary>
    public static bool IsLine([NotNullWhen(true)] string? text, int maxLength) =>
        !string.IsNullOrWhiteSpace(text) && text.Length <= maxLength && !text.Any(char.IsControl);

    /// <summary>
    /// Reads a body to its end before anything parses it, so that no parser is left reading from a connection after its
    /// request has been answered. A sender who breaks off halfway loses the connection.
    /// </summary>
    /// <returns>Whether the whole body arrived.</returns>
    private static async Task<bool> TakeWholeBody(HttpContext context)
    {
        var request = context.Request;
        if (request.ContentLength is 0 || request is { ContentLength: null, Headers.TransferEncoding.Count: 0 })
            return true;

        request.EnableBuffering(MaxBodyBytes);
        try
        {
            await request.Body.DrainAsync(context.RequestAborted);
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw new ServiceException(HttpStatusCode.RequestEntityTooLarge, "The request is too large.");
        }
        catch (IOException)
        {
            context.Abort();
            return false;
        }
        request.Body.Position = 0;
        return true;
    }

    internal static async Task AnswerAsync(HttpContext context, RequestDelegate next)
    {
        try
        {
            if (context.Request.ContentLength > MaxBodyBytes)
                throw new ServiceException(HttpStatusCode.RequestEntityTooLarge, "The request is too large.");
            if (context.Request.GetTypedHeaders().ContentType is { Charset.HasValue: true } type)
                Require(type.Charset.Equals("utf-8", StringComparison.OrdinalIgnoreCase), "Requests are written in UTF-8.");
            if (await TakeWholeBody(context))
                await next(context);
        }
        catch (ServiceException refusal) when (refusal.Status is { } status)
        {
            await ReplyAsync(context, status, refusal.Message);
        }
        catch (SqliteException failure) when (!context.Response.HasStarted)
        {
            // Such as a full disk: nothing that the caller can mend, so the cause goes to whoever runs the server.
            var request = context.Request;
            context.RequestServices.GetRequiredService<ILogger<Database>>().LogError(
                "The database failed under {Method} {Path}: {Cause}", request.Method, request.Path, failure.Message);
            await ReplyAsync(context, HttpStatusCode.InternalServerError, "The server cannot use its database just now.");
        }
    }

    private static async Task ReplyAsync(HttpContext context, HttpStatusCode status, string text)
    {
        context.Response.StatusCode = (int)status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(text);
    }
}
