namespace Vantor.UI;

/// <summary>
/// A page of a window with pages: entered when the player goes to it, closed before another page is entered. One
/// page may show several of its window's page values, as the rankings show each board.
/// </summary>
public interface IWindowPage<TPage>
    where TPage : struct, Enum
{
    void Enter(TPage page);

    void Close();
}
