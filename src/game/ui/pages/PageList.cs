namespace Vantor.UI;

/// <summary>
/// The pages of a window, in the order of their tabs: each page value with the page that shows it, and its tab or
/// the page under whose tab it stands. The rows of tabs, the way from page to page and the closing all come from
/// this list, so a new page is its type and one entry here.
/// </summary>
/// <remarks>Static, like a table: an entry reaches its page through the window that holds it.</remarks>
public sealed class PageList<TWindow, TPage> : IEnumerable<PageList<TWindow, TPage>.Entry>
    where TPage : struct, Enum
{
    private readonly List<Entry> _entries = [];

    public sealed record Entry(TPage Page, Func<TWindow, IWindowPage<TPage>> Of, PageTab? Tab, TPage? Under);

    public void Add(TPage page, Func<TWindow, IWindowPage<TPage>> of, PageTab tab) =>
        _entries.Add(new Entry(page, of, tab, null));

    /// <summary>A page that no tab leads to: the window goes to it itself.</summary>
    public void Add(TPage page, Func<TWindow, IWindowPage<TPage>> of) => _entries.Add(new Entry(page, of, null, null));

    /// <param name="under">For a page without a tab of its own, the page whose tab stays selected while it shows.</param>
    public void Add(TPage page, Func<TWindow, IWindowPage<TPage>> of, TPage under) =>
        _entries.Add(new Entry(page, of, null, under));

    /// <summary>The number of rows of tabs.</summary>
    public int RowCount => _entries.Max(entry => entry.Tab?.Rows.DefaultIfEmpty().Max() + 1 ?? 0);

    /// <summary>The entries of a row's tabs, in their order.</summary>
    public Entry[] Row(int row) => [.. _entries.Where(entry => entry.Tab?.StandsIn(row) == true)];

    /// <summary>A page's tab in a row; -1 for none.</summary>
    public int IndexIn(int row, TPage page) =>
        Array.FindIndex(Row(row), entry => EqualityComparer<TPage>.Default.Equals(entry.Page, page));

    /// <summary>The page whose tab a page stands under; null for one with no tab.</summary>
    public TPage? TabOf(TPage page) =>
        Find(page) is { } entry ? entry.Under ?? (entry.Tab is null ? null : entry.Page) : null;

    /// <summary>Enters a page; a value with no entry enters nothing.</summary>
    public void Enter(TWindow window, TPage page) => Find(page)?.Of(window).Enter(page);

    /// <summary>Closes every page once, in the list's order.</summary>
    public void Close(TWindow window)
    {
        foreach (IWindowPage<TPage> page in _entries.Select(entry => entry.Of(window)).Distinct())
            page.Close();
    }

    /// <summary>Closes the page that shows a value, for a window that leaves one page at a time.</summary>
    public void Close(TWindow window, TPage page) => Find(page)?.Of(window).Close();

    /// <summary>
    /// A row of tabs: a tap on the tab shown does nothing, a tap on another selects it and goes to its page.
    /// </summary>
    public TabStrip AddTabs(SceneObject parent, string path, Box box, int row, Action<TPage> go)
    {
        Entry[] tabs = Row(row);
        TabStrip strip = parent.AddTabs(path, box, null, [.. tabs.Select(entry => (entry.Tab!.Name, entry.Tab.Text))]);
        foreach ((int index, ThemeButton tab) in strip.Tabs.Index())
            tab.Clicked = () =>
            {
                if (strip.Index == index)
                    return;
                strip.Show(index);
                go(tabs[index].Page);
            };
        return strip;
    }

    public IEnumerator<Entry> GetEnumerator() => _entries.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    private Entry? Find(TPage page) => _entries.Find(entry => EqualityComparer<TPage>.Default.Equals(entry.Page, page));
}
