using Vesk.Desktop;
using Vesk.Desktop.Launch;

try
{
    return CommandLine.Run(args);
}
catch (LaunchException failure)
{
    Console.Error.WriteLine($"vesk: {failure.Message}");
    return 1;
}
