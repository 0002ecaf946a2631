namespace CustomPlugins;

/// <summary>A value that cannot be written, or a text that cannot be read.</summary>
public sealed class JsonException(string message) : Exception(message)
{
    public static JsonException SyntaxError => new("Syntax Error");
}
