namespace Vesk.Desktop;

/// <summary>A reason why the program cannot run here, told to the person as one line.</summary>
public sealed class LaunchException(string message) : Exception(message.ReplaceLineEndings(" "));
