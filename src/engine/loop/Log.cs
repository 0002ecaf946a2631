namespace Vantor.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>The log. It keeps nothing: the host prints it and the game reports its exceptions.</summary>
public static class Log
{
    private static readonly HashSet<string> Said = [];

    [ThreadStatic]
    private static bool _raising;

    /// <summary>Message, stack trace and kind.</summary>
    public static event Action<string, string, LogKind>? Logged;

    public static void Info(string message) => Raise(message, "", LogKind.Info);

    public static void Warning(string message) => Raise(message, "", LogKind.Warning);

    public static void Error(string message) => Raise(message, "", LogKind.Error);

    public static void Exception(Exception error) =>
        Raise($"{error.GetType().Name}: {error.Message}", error.ToString(), LogKind.Exception);

    /// <summary>Warns of something that would otherwise repeat every frame, such as a missing asset.</summary>
    public static void WarningOnce(string message)
    {
        if (Said.Add(message))
            Warning(message);
    }

    /// <summary>Runs each handler, logging its exception so that the others still run.</summary>
    public static void Guard(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler();
            }
            catch (Exception error)
            {
                Exception(error);
            }
        }
    }

    internal static void Reset() => Said.Clear();

    private static void Raise(string message, string trace, LogKind kind)
    {
        if (_raising)
            return;
        _raising = true;
        try
        {
            Logged?.Invoke(message, trace, kind);
        }
        finally
        {
            _raising = false;
        }
    }
}
