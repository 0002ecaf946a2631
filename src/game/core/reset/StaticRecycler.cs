/*
 * Finds the marked classes of this assembly by reflection and calls the clearing method that each
 * one names.
 */
using System.Reflection;

namespace Vantor.Core;

/// <summary>Clears the static state of every class marked <see cref="AutoRecycleAttribute"/>.</summary>
public static class StaticRecycler
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static Action[]? _clearActions;

    public static void Clear()
    {
        // The search runs once and completes before the first call, so a wrongly named method
        // throws before anything is cleared.
        foreach (Action clear in _clearActions ??= [.. FindClearActions()])
            clear();
    }

    private static IEnumerable<Action> FindClearActions()
    {
        foreach (Type type in typeof(StaticRecycler).Assembly.GetTypes())
        {
            if (type.GetCustomAttribute<AutoRecycleAttribute>() is not { ClearActionName: var name })
                continue;
            // The method must be static, without parameters and returning void.
            MethodInfo method =
                type.GetMethod(name, AnyStatic, Type.EmptyTypes) ?? throw new MissingMethodException(type.Name, name);
            yield return method.CreateDelegate<Action>();
        }
    }
}
