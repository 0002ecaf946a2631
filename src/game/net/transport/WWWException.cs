namespace WorseData;

/// <summary>A request's final failure. The message starts with a letter that the agent turns into a text.</summary>
public sealed class WWWException(string message) : Exception(message);
