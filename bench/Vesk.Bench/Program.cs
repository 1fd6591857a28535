using Vesk.Bench;

if (args is [WardLoad.Command])
    return WardLoad.Play();

var all = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .OrderBy(benchmark => benchmark.Name)
    .ToList();

if (args.FirstOrDefault(name => !all.Exists(benchmark => benchmark.Name == name)) is { } unknown)
{
    Console.Error.WriteLine($"There is no benchmark '{unknown}'. There are: {string.Join(", ", all.Select(each => each.Name))}.");
    return 2;
}

var report = new Report();
foreach (var benchmark in all.Where(each => args.Length == 0 || args.Contains(each.Name)))
{
    Console.WriteLine(benchmark.Name);
    try
    {
        benchmark.Run(report);
    }
    catch (Exception exception)
    {
        report.Fail(exception.ToString());
    }
}

Console.WriteLine(report.Misses == 0 ? "Every budget holds." : $"Missed: {report.Misses}.");
return report.Misses == 0 ? 0 : 1;
