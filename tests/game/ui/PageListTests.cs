/*
 * Tests PageList, which ties page values to the objects that show them and to the tabs they stand
 * under. A small Book with two recording pages stands in for a window, so the tests can read which
 * calls reached which page and in what order.
 */
namespace Vantor.Tests.UI;

public sealed class PageListTests : IDisposable
{
    public enum Shown
    {
        None,
        Board,
        Other,
        Log,
        Mine,
        Help,
    }

    /// <summary>
    /// Shared by the tests, but it holds only selectors and tabs; the Book is passed in on each
    /// call. Board stands in rows 0 and 1, and Log and Help have no tab, only the page whose tab
    /// they use.
    /// </summary>
    private static readonly PageList<Book, Shown> Pages = new()
    {
        { Shown.Board, book => book.Boards, new PageTab("Board", "", 0, 1) },
        { Shown.Other, book => book.Boards, new PageTab("Other", "", 0) },
        { Shown.Log, book => book.Boards, Shown.Other },
        { Shown.Mine, book => book.Own, new PageTab("Mine", "", 1) },
        { Shown.Help, book => book.Own, Shown.Mine },
    };

    private readonly Driver _driver = new();
    private readonly SceneObject _root = WidgetCamera.Create(null, "Camera", layer: 5, depth: 0).Object;
    private readonly Book _book = new();

    public void Dispose()
    {
        _driver.Dispose();
        GameResetUtility.ClearStatics();
    }

    /// <summary>
    /// Board appears in both rows because its tab names both. Row 2 lies past the last row and
    /// gives an empty list, not an error.
    /// </summary>
    [Theory]
    [InlineData(0, "Board,Other")]
    [InlineData(1, "Board,Mine")]
    [InlineData(2, "")]
    public void ARowHoldsTheTabsThatStandInItInTheListsOrder(int row, string names)
    {
        Assert.Equal(names, string.Join(',', Pages.Row(row).Select(entry => entry.Tab!.Name)));
        Assert.Equal(2, Pages.RowCount);
    }

    [Theory]
    [InlineData(Shown.Board, Shown.Board)]
    [InlineData(Shown.Log, Shown.Other)]
    [InlineData(Shown.Help, Shown.Mine)]
    [InlineData(Shown.None, null)]
    public void APageStandsUnderItsOwnTabOrTheOneItNames(Shown page, Shown? tab) =>
        Assert.Equal(tab, Pages.TabOf(page));

    /// <summary>
    /// Three entries lead to Boards, yet it must be closed only once. None has no entry, so
    /// entering it reaches neither page.
    /// </summary>
    [Fact]
    public void EnteringReachesTheEntrysPageAndClosingClosesEachPageOnce()
    {
        Pages.Enter(_book, Shown.Log);
        Pages.Enter(_book, Shown.Help);
        Pages.Enter(_book, Shown.None);
        Pages.Close(_book);
        Assert.Equal(["enter Log", "close"], _book.Boards.Calls);
        Assert.Equal(["enter Help", "close"], _book.Own.Calls);
    }

    [Fact]
    public void ATapOnTheTabShownDoesNothingAndOneOnAnotherGoesToItsPage()
    {
        var went = new List<Shown>();
        TabStrip strip = Pages.AddTabs(_root, "Tabs", (0, 0, 600, 50), 1, went.Add);
        // Row 1 holds Board and Mine and starts on Board, so this tap is ignored. The next goes to
        // Mine, and the repeat is ignored again.
        strip.Tabs[0].OnClick();
        strip.Tabs[1].OnClick();
        strip.Tabs[1].OnClick();
        Assert.Equal([Shown.Mine], went);
        Assert.Equal(1, strip.Index);
    }

    private sealed class Book
    {
        public readonly Recorder Boards = new();
        public readonly Recorder Own = new();
    }

    private sealed class Recorder : IWindowPage<Shown>
    {
        public readonly List<string> Calls = [];

        public void Enter(Shown page) => Calls.Add($"enter {page}");

        public void Close() => Calls.Add("close");
    }
}
