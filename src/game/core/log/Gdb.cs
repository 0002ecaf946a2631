/*
 * Formats debugging text and passes it to Log at the info, warning or error level. The overloads
 * with a scene object put it in front and go through the plain ones, and the Lx dumps gather name
 * and value pairs that LogPairs joins into one info line. Text that is already formatted is passed
 * on without arguments, so that fmt does not read its braces a second time.
 */
using System.Reflection;

namespace Vantor.Core;

/// <summary>Short ways to write to the log while debugging.</summary>
public static class Gdb
{
    /// <summary>
    /// Takes in private and static fields, though GetFields still leaves out the private fields of
    /// base classes.
    /// </summary>
    private const BindingFlags AllFields =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static void L(string format, params object?[] args) => Log.Info(fmt(format, args));

    public static void W(string format, params object?[] args) => Log.Warning(fmt(format, args));

    public static void E(string format, params object?[] args) => Log.Error(fmt(format, args));

    public static void L(SceneObject context, string format, params object?[] args) =>
        L($"{context}: {fmt(format, args)}");

    public static void W(SceneObject context, string format, params object?[] args) =>
        W($"{context}: {fmt(format, args)}");

    public static void E(SceneObject context, string format, params object?[] args) =>
        E($"{context}: {fmt(format, args)}");

    public static void Ex(Exception failure) => Log.Exception(failure);

    /// <summary>
    /// The path becomes the message of a wrapper, and the failure with its own trace stays as the
    /// inner exception.
    /// </summary>
    public static void Ex(SceneObject context, Exception failure) => Ex(new Exception(context.Path, failure));

    /// <summary>Without arguments the text is taken as it stands, braces and all.</summary>
    public static string fmt(string format, params object?[] args) =>
        args.Length == 0 ? format : string.Format(format, args);

    /// <summary>Logs values beside their names, which are given as "a|b|c".</summary>
    public static void Lx(string names, params object?[] values) =>
        LogPairs(names.Split('|', StringSplitOptions.RemoveEmptyEntries).Zip(values));

    /// <summary>Logs every field of an object.</summary>
    public static void Lx(object subject) =>
        LogPairs(subject.GetType().GetFields(AllFields).Select(field => (field.Name, field.GetValue(subject))));

    /// <summary>
    /// Only a boxed false throws; null, zero and any other object pass.
    /// </summary>
    public static void ASSERT(object? value, string message)
    {
        if (value is false)
            throw new InvalidOperationException(message);
    }

    private static void LogPairs(IEnumerable<(string Name, object? Value)> pairs)
    {
        // Without pairs the joined text is empty and nothing is logged. A null value prints as
        // "name = ".
        if (string.Join(", ", pairs.Select(pair => $"{pair.Name} = {pair.Value}")) is { Length: > 0 } line)
            L(line);
    }
}
