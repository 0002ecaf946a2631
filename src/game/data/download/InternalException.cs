namespace Blo;

/// <summary>A download failure with a code. A code that begins with "_" lets the player try the legacy path.</summary>
public sealed class InternalException(string code, object? detail = null) : Exception(code)
{
    public string Message2 => detail is null ? Message : $"{Message} {detail}";
}
