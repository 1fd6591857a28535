namespace Vesk.Server.Hosting;

/// <summary>Something that the person who starts the program can put right, said in one line.</summary>
public sealed class SetupException(string message, Exception? cause = null) : Exception(message, cause);
