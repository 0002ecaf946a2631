namespace Vantor.Desktop;

/// <summary>Something about the machine or the arguments that the player must put right; its message is one line.</summary>
public sealed class StartupException(string message) : Exception(message);
