namespace Vesk.Bench;

/// <summary>One benchmark. The runner finds every class that implements this.</summary>
internal interface IBenchmark
{
    /// <summary>What <c>./bench.sh NAME</c> calls it.</summary>
    string Name { get; }

    /// <summary>Whether others would disturb its figures. Those that time nothing run side by side.</summary>
    bool RunsAlone => true;

    /// <summary>"soak" stands for every benchmark whose name begins with "soak-".</summary>
    bool AnswersTo(string name) => Name == name || Name.StartsWith(name + "-", StringComparison.Ordinal);

    void Run(Report report);
}

/// <summary>Prints a benchmark's figures beside their budgets, and counts the misses.</summary>
internal sealed class Report(TextWriter output)
{
    public int Misses { get; private set; }

    public void AtMost(string what, double value, double budget, string unit) =>
        Judge(what, value, unit, $"at most {budget:0.###} {unit}", value <= budget);

    public void AtLeast(string what, double value, double budget, string unit) =>
        Judge(what, value, unit, $"at least {budget:0.###} {unit}", value >= budget);

    /// <summary>A figure that has no budget and is there for comparison.</summary>
    public void Note(string what, double value, string unit) => output.WriteLine(Figure(what, value, unit).TrimEnd());

    public void Survived(string what) => output.WriteLine($"  survived: {what}");

    public void Fail(string reason)
    {
        Misses++;
        output.WriteLine($"  FAILED: {reason}");
    }

    private static string Figure(string what, double value, string unit) => $"  {what,-56} {value,10:0.###} {unit,-8}";

    private void Judge(string what, double value, string unit, string budget, bool met)
    {
        Misses += met ? 0 : 1;
        output.WriteLine($"{Figure(what, value, unit)} {budget,-24} {(met ? "ok" : "MISSED")}");
    }
}

internal static class Statistics
{
    extension(IEnumerable<double> samples)
    {
        public double Median() => samples.Percentile(50);

        public double Percentile(double percent)
        {
            var sorted = samples.Order().ToArray();
            return sorted[Math.Min((int)(sorted.Length * percent / 100), sorted.Length - 1)];
        }
    }
}
