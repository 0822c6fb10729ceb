namespace Zentavo.Engine;

/// <summary>A reason why the program cannot start. The message is one line, written for the user.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message.ReplaceLineEndings(" "), cause);
