/*
 * Calls the methods of a pupil in a child process, with one line of JSON on its standard input for
 * an order and one marked line among its output for the answer. Call takes the method and its
 * arguments from an expression that is never run here, and Obey invokes the method on the other
 * side. Answers do not say which order they belong to, so a pupil should have one order at a time.
 */
using System.Linq.Expressions;
using System.Text.Json;

namespace Vesk.Bench.Soak;

/// <summary>Runs a <see cref="Pupil"/> in a process of its own, and calls its methods from outside.</summary>
internal sealed class PupilProcess(string name, Uri services) : IDisposable
{
    private const string Answered = "answer: ", Failed = "failure: ";

    private readonly ChildProcess process = new("dotnet", [typeof(Pupil).Assembly.Location, Pupil.Command, services.AbsoluteUri]);
    private string[]? lastWords;

    public string Name => name;

    public bool IsAlive => lastWords is null;

    public string[] Lines => lastWords ?? process.Lines;

    /// <summary>The other side: carries out one order and gives the line that answers it.</summary>
    public static string Obey(Pupil pupil, string line)
    {
        var order = JsonSerializer.Deserialize<Order>(line)!;
        // Found by name alone, so an order must be a public method without overloads.
        var method = typeof(Pupil).GetMethod(order.Method)!;
        try
        {
            var arguments = method.GetParameters().Select((parameter, i) => order.Arguments[i].Deserialize(parameter.ParameterType));
            return Answered + JsonSerializer.Serialize(method.Invoke(pupil, [.. arguments]));
        }
        catch (Exception failure)
        {
            // The base exception is the pupil's own, without the wrapper that Invoke adds. Line
            // breaks are replaced because an answer must fit on one line.
            return Failed + failure.GetBaseException().ToString().ReplaceLineEndings(" | ");
        }
    }

    /// <summary>
    /// A method without a result is answered with "answer: null", which is read back as a null
    /// object.
    /// </summary>
    public Task Do(Expression<Action<Pupil>> action) => Call<object>(action);

    public Task<T> Ask<T>(Expression<Func<Pupil, T>> question) => Call<T>(question);

    /// <summary>Stops every thread of the process, as a closed laptop does.</summary>
    public async Task Freeze(TimeSpan duration)
    {
        process.Signal("STOP");
        await Task.Delay(duration);
        process.Signal("CONT");
    }

    /// <summary>Ends the process without letting it say goodbye.</summary>
    public void Dispose()
    {
        if (!IsAlive)
            return;

        // Read before the process is disposed of, so that its log stays available. Setting it also
        // marks the pupil as dead.
        lastWords = process.Lines;
        process.Dispose();
    }

    private Task<T> Call<T>(LambdaExpression lambda)
    {
        // The body must be a single direct call. Anything around it, such as an addition, fails
        // this cast.
        var call = (MethodCallExpression)lambda.Body;
        // Evaluated on this side, so captured variables travel as plain values. An argument cannot
        // refer to the pupil itself.
        var arguments = call.Arguments.Select(argument => Expression.Lambda(argument).Compile().DynamicInvoke());
        process.WriteLine(JsonSerializer.Serialize(
            new Order(call.Method.Name, [.. arguments.Select(value => JsonSerializer.SerializeToElement(value))])));
        // The order is already written by now. Only the wait, which blocks, gets a thread of its
        // own, so that many waiting pupils do not use up the thread pool.
        return Task.Factory.StartNew(() => AwaitAnswer<T>(call.Method.Name), TaskCreationOptions.LongRunning);
    }

    private T AwaitAnswer<T>(string method)
    {
        var line = process.WaitForLine(line => Is(line, Answered) || Is(line, Failed), $"the answer of {name} to {method}");
        return Is(line, Answered)
            ? JsonSerializer.Deserialize<T>(line[Answered.Length..])!
            : throw new InvalidOperationException($"{name} could not {method}: {line[Failed.Length..]}");

        static bool Is(string line, string kind) => line.StartsWith(kind, StringComparison.Ordinal);
    }

    private sealed record Order(string Method, JsonElement[] Arguments);
}
