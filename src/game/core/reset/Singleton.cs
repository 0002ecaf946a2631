namespace Vantor.Core;

/// <summary>The list of lazily made instances that the soft reset drops.</summary>
public static class Singleton
{
    private static readonly List<Action> _clearActions = [];

    public static void Reg(Action clearAction) => _clearActions.Add(clearAction);

    public static void Clear()
    {
        // By index: a clear action may be the first use of another singleton.
        for (int i = 0; i < _clearActions.Count; i++)
            _clearActions[i]();
    }
}

/// <summary>One instance of a plain class, made on first use and dropped by the soft reset.</summary>
public class Singleton<T>
    where T : class, new()
{
    private static T? _inst;

    static Singleton() => Singleton.Reg(() => _inst = null);

    public static T Instance => _inst ??= new T();
}
