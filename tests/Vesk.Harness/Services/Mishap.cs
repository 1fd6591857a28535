using System.Net;
using System.Text.RegularExpressions;

namespace Vesk.Harness;

/// <summary>Something that goes wrong with chosen requests, until it is disposed.</summary>
public sealed class Mishap : IDisposable
{
    private readonly string pattern;
    private readonly TestApp? from;
    private readonly List<Action> held = [];
    private bool isOver;
    private bool isDisposed;

    internal Mishap(string pattern, TestApp? from) => (this.pattern, this.from) = (pattern, from);

    /// <summary>How many requests it has met.</summary>
    public int Count { get; private set; }

    /// <summary>The requests reach the server, and their answers wait for the end of the mishap.</summary>
    internal bool HoldsAnswers { get; init; }

    internal HttpStatusCode? Status { get; init; }

    internal string Body { get; init; } = "";

    /// <summary>Lets further requests through, while the answers that are held go on waiting.</summary>
    public void SpareTheRest() => isOver = true;

    public void Dispose()
    {
        isOver = true;
        held.ForEach(deliver => deliver());
        held.Clear();
        isDisposed = true;
    }

    internal bool Strikes(TestApp app, string request)
    {
        var strikes = !isOver && (from ?? app) == app && Regex.IsMatch(request, pattern);
        Count += strikes ? 1 : 0;
        return strikes;
    }

    internal void Hold(Action deliver)
    {
        if (isDisposed)
            deliver();
        else
            held.Add(deliver);
    }
}
