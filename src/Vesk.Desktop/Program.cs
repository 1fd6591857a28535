/*
 * Runs the command line, turning a launch or setup failure into one line on standard error and
 * exit code 1.
 */
using Vesk.Desktop;
using Vesk.Desktop.Launch;
using Vesk.Server.Hosting;

try
{
    return CommandLine.Run(args);
}
catch (Exception failure) when (failure is LaunchException or SetupException)
{
    Console.Error.WriteLine($"vesk: {failure.Message}");
    return 1;
}
