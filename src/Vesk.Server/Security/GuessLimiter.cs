using System.Net;
using Vesk.Online;

namespace Vesk.Server.Security;

/// <summary>
/// Slows down the guessing of codes. Only wrong guesses count. Each guesser has a small allowance and each address a
/// large one, so a student who keeps trying is stopped long before the classmates behind the same address are. A guesser
/// who starts afresh, on a new connection or as a new player, is held by the address's allowance alone.
/// </summary>
public sealed class GuessLimiter(TimeProvider time)
{
    private sealed record Allowance(int Burst, TimeSpan Refill);

    private static readonly Allowance PerGuesser = new(10, TimeSpan.FromSeconds(6));
    private static readonly Allowance PerAddress = new(300, TimeSpan.FromSeconds(0.5));

    // When each allowance will be whole again.
    private readonly Dictionary<string, DateTimeOffset> wholeAt = [];
    private readonly Lock gate = new();
    private DateTimeOffset nextCleaning;

    /// <summary>Runs an attempt unless the caller has guessed too often. A 401, 403 or 404 is a wrong guess.</summary>
    /// <param name="kind">What is guessed; each kind has its own allowances.</param>
    public T Attempt<T>(string kind, Caller caller, Func<T> attempt) => Attempt(kind, caller.Address, caller.PlayerId, attempt);

    /// <summary>The same for someone not signed in, who is known only by the connection.</summary>
    public T Attempt<T>(string kind, HttpContext context, Func<T> attempt) =>
        Attempt(kind, Caller.AddressOf(context), context.Connection.Id, attempt);

    /// <summary>Charges a request that is costly whatever its outcome.</summary>
    public void Charge(string kind, HttpContext context) =>
        Take($"{kind} by {context.Connection.Id}", $"{kind} from {Caller.AddressOf(context)}");

    /// <summary>Charges a request whose sender could just as well have made it on a new connection.</summary>
    public void ChargeAddress(string kind, HttpContext context) => Take(null, $"{kind} from {Caller.AddressOf(context)}");

    private T Attempt<T>(string kind, string address, string guesser, Func<T> attempt)
    {
        // Paid in advance and refunded, so that guesses sent side by side cannot overdraw.
        var (own, shared) = ($"{kind} by {guesser}", $"{kind} from {address}");
        Take(own, shared);
        var wasWrong = false;
        try
        {
            return attempt();
        }
        catch (ServiceException refusal)
        {
            wasWrong = refusal.Status is HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden or HttpStatusCode.NotFound;
            throw;
        }
        finally
        {
            if (!wasWrong)
                Refund(own, shared);
        }
    }

    private void Take(string? own, string shared)
    {
        lock (gate)
        {
            var now = time.GetUtcNow();
            ForgetWhole(now);
            var (ownWhole, sharedWhole) = (own is null ? now : Debit(own, PerGuesser, now), Debit(shared, PerAddress, now));
            if (own is not null)
                wholeAt[own] = ownWhole;
            wholeAt[shared] = sharedWhole;
        }
    }

    private DateTimeOffset Debit(string key, Allowance allowance, DateTimeOffset now)
    {
        var whole = (wholeAt.TryGetValue(key, out var at) && at > now ? at : now) + allowance.Refill;
        return whole - now <= allowance.Burst * allowance.Refill
            ? whole
            : throw Refusals.TooMany("Too many attempts. Wait a moment.");
    }

    private void Refund(string own, string shared)
    {
        lock (gate)
        {
            if (wholeAt.ContainsKey(own))
                wholeAt[own] -= PerGuesser.Refill;
            if (wholeAt.ContainsKey(shared))
                wholeAt[shared] -= PerAddress.Refill;
        }
    }

    private void ForgetWhole(DateTimeOffset now)
    {
        if (now < nextCleaning)
            return;

        nextCleaning = now + TimeSpan.FromMinutes(1);
        foreach (var (key, at) in wholeAt)
        {
            if (at <= now)
                wholeAt.Remove(key);
        }
    }
}
