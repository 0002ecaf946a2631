namespace Vantor.Guild;

/// <summary>
/// The guild window's common list: a status line over a scrolled column of cards, with an emblem while it has none.
/// The battle logs, the inbox, the achievements and the task list show in it, one at a time.
/// </summary>
internal sealed class CommonCardList
{
    public const float TipHeight = 34;

    public readonly SceneObject Root;
    public readonly UILabelEx Tip;
    public readonly ScrollPanel Scroll;

    /// <summary>The parent of the cards.</summary>
    public readonly SceneObject Cards;

    private readonly Image _emblem;
    private readonly InboxRefreshButton _refresh;

    /// <summary>Where the list stands while it is scrolled to its top.</summary>
    private readonly Vector2 _home;

    public CommonCardList(SceneObject window, Box page)
    {
        Box list = page.Trim(top: TipHeight);
        Root = window.AddGroup("BattleLog");
        Tip = Root.AddText("Tip", "", page.Top(TipHeight).Inset(Theme.Gap, 2));
        _emblem = Root.AddIcon("Emblem", null, list.Place(180, 180).Move(0, 20));
        _emblem.Alpha = 0.35f;
        _refresh = InboxRefreshButton.Add(Root, (page.MaxX - 30, page.MaxY + 32, 44, 46));
        _home = list.Center;
        Scroll = window.AddScrollArea("List", list);
        Cards = Scroll.Object.AddGroup("Cards", list.Local.Top(InboxCardUI.RowHeight));
    }

    /// <summary>Shows the list, with the inbox's refresh button or without, and no emblem.</summary>
    public void Show(bool refresh)
    {
        Root.SetActive(true);
        _refresh.Object.SetActive(refresh);
        _emblem.SpriteName = null;
    }

    public void ShowStatus(string text, string? emblem = null)
    {
        Tip.SetText(text);
        _emblem.SpriteName = emblem;
    }

    /// <summary>Hides the status and empties the list, scrolled to its top, for another page.</summary>
    public void Close()
    {
        Root.SetActive(false);
        Cards.DestroyChildren();
        WyxUIUtility.RepositionDraggablePanel(Scroll, _home.X, _home.Y);
    }

    public void KeepInView() => Scroll.RestrictWithinBounds(instant: false);
}
