/*
 * Runs the benchmarks that the arguments name, or all of them when there are none. Those that run
 * alone go first, one after another, then the others up to three at a time. The exit code is 0
 * when no budget is missed, 1 when some are and 2 for an unknown name.
 */
using System.Collections.Concurrent;
using Vesk.Bench;
using Vesk.Bench.Soak;

if (args is [WardLoad.Command])
    return WardLoad.Play();
if (args is [Pupil.Command, var services])
    return Pupil.Serve(new Uri(services));

var all = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .OrderBy(benchmark => benchmark.Name)
    .ToList();

if (args.FirstOrDefault(name => !all.Exists(benchmark => benchmark.AnswersTo(name))) is { } unknown)
{
    Console.Error.WriteLine($"There is no benchmark '{unknown}'. There are: {string.Join(", ", all.Select(each => each.Name))}.");
    return 2;
}

var chosen = all.Where(each => args.Length == 0 || args.Any(each.AnswersTo)).ToLookup(each => each.RunsAlone);
var misses = chosen[true].Sum(benchmark => Run(benchmark, Console.Out));
// Without buffering a worker takes one benchmark at a time, so none is stuck behind a slow one
// while another worker is idle.
var queue = Partitioner.Create(chosen[false], EnumerablePartitionerOptions.NoBuffering);
Parallel.ForEach(queue, new ParallelOptions { MaxDegreeOfParallelism = 3 }, benchmark =>
{
    // Held back until the run ends, so that simultaneous reports do not mix.
    var output = new StringWriter();
    Interlocked.Add(ref misses, Run(benchmark, output));
    Console.Write(output.ToString());
});

Console.WriteLine(misses == 0 ? "Every budget holds." : $"Missed: {misses}.");
return misses == 0 ? 0 : 1;

static int Run(IBenchmark benchmark, TextWriter output)
{
    output.WriteLine(benchmark.Name);
    var report = new Report(output);
    try
    {
        benchmark.Run(report);
    }
    catch (Exception exception)
    {
        report.Fail(exception.ToString());
    }
    return report.Misses;
}
