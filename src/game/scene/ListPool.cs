namespace Vantor.Scene;

/// <summary>Scratch lists for rules that may be re-entered, so that a battle step makes no garbage.</summary>
public static class ListPool<T>
{
    private static readonly Stack<List<T>> _idle = new();

    public static List<T> Rent() => _idle.TryPop(out List<T>? list) ? list : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        _idle.Push(list);
    }
}
