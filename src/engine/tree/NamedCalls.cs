/*
 * Calls component methods by name through reflection. Invoke keys Table by component type, name
 * and argument type, lets Resolve search only on the first request for a key, then calls the
 * cached result. Misses are cached too.
 */
using System.Reflection;

namespace Vantor.Engine;

/// <summary>Calls a component's method by a name that is data, such as a clip event or a platform callback.</summary>
internal static class NamedCalls
{
    /// <summary>
    /// DeclaredOnly suits the walk in Resolve: inherited private methods are found only by asking
    /// each base type itself.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type, string, Type?), (MethodInvoker? Method, bool TakesArgument)> Table = [];

    public static bool Invoke(Component target, string name, object? argument)
    {
        var key = (target.GetType(), name, argument?.GetType());
        if (!Table.TryGetValue(key, out var entry))
            Table[key] = entry = Resolve(key.Item1, name, key.Item3);
        if (entry.Method == null)
            return false;
        try
        {
            _ = entry.TakesArgument ? entry.Method.Invoke(target, argument) : entry.Method.Invoke(target);
        }
        catch (Exception error)
        {
            // A method that throws still counts as found, so the result stays true.
            Log.Exception(error);
        }
        return true;
    }

    private static (MethodInvoker?, bool) Resolve(Type? type, string name, Type? argument)
    {
        // The nearest class with a usable method wins, so a derived Hit() hides a base Hit(int)
        // even for argument 5. Component's own declarations are out of reach.
        for (; type != null && type != typeof(Component); type = type.BaseType)
        {
            var named = type.GetMethods(Declared).Where(m => m.Name == name).ToArray();
            var bare = named.FirstOrDefault(m => m.GetParameters().Length == 0);
            var unary = named.FirstOrDefault(m =>
                m.GetParameters() is [var p] && (argument?.IsAssignableTo(p.ParameterType) ?? true)
            );
            // With argument 5, Hit(int) beats Hit(), and Hit() beside Hit(string) runs without the
            // 5. With null, Hit() comes first, else a one-parameter method receives null.
            if ((argument == null ? bare ?? unary : unary ?? bare) is { } method)
                return (MethodInvoker.Create(method), method == unary);
        }
        return default;
    }
}
