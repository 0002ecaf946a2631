namespace Vantor.UI;

/// <summary>A page whose entering and closing stay members of its window, since other screens call them there.</summary>
public sealed class WindowPage<TPage>(Action<TPage> enter, Action close) : IWindowPage<TPage>
    where TPage : struct, Enum
{
    public void Enter(TPage page) => enter(page);

    public void Close() => close();
}
