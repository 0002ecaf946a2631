/*
 * Builds the list of activities and opens the right page for the entry chosen. BuildMenu lays out
 * titles and entries from top to bottom and forgets the old selection. Select recolours the
 * entries, stores the new one in _selected and hands its data to the page that fits. It also
 * raises _menuAnim, and DoMenuAnim then moves the mark a step at a time until it arrives and
 * lowers the flag.
 */
namespace Vantor.Events;

// The menu: the entries grouped under their titles, the selection and its mark, which slides to the entry chosen.
public sealed partial class AcUI
{
    private const float MenuTop = 0;
    private const float TitleRow = 30;
    private const float EntryRow = 46;
    /// <summary>
    /// In units per second; DoMenuAnim multiplies it by the frame time.
    /// </summary>
    private const float MarkSpeed = 1800;

    private static readonly Color Unselected = new(0.22f, 0.22f, 0.22f, 1);
    private static readonly Color ComingColor = new(0.6f, 0, 0, 1);
    private static readonly Color PresentColor = new(0, 0.6f, 0, 1);
    private static readonly Color PastColor = new(0, 0, 0.6f, 1);

    private AcMenu? _selected;
    private bool _menuAnim;

    /// <summary>
    /// The group also holds the titles and the mark, so children without an AcMenu are left out, as
    /// are entries already destroyed.
    /// </summary>
    private IEnumerable<AcMenu> MenuEntries() =>
        m_MenuItems.Children.Select(child => child.Get<AcMenu>()).OfType<AcMenu>().Where(menu => menu.Alive());

    private void BuildMenu(Activities lists, bool currentDiscount, bool comingDiscount)
    {
        // Works on a copy, since destroying a child may change the collection being walked. The
        // mark is kept for the new entries.
        foreach (var child in m_MenuItems.Children.ToList())
            if (child != m_MenuSelection)
                child.Destroy();
        _selected = null;
        // Shared by both local functions, which move it down as they add. A title and two entries
        // are centred at -15, -53 and -99, and the next title at -137.
        float y = MenuTop;
        Title(nameof(L.TK_PRESENT));
        foreach (var act in lists.Present ?? [])
            Entry(act);
        if (currentDiscount)
            Entry(DiscountEntry(0));
        Title(nameof(L.TK_PAST));
        foreach (var act in lists.Past ?? [])
            Entry(act);
        Title(nameof(L.TK_COMING));
        foreach (var act in lists.Coming ?? [])
            Entry(act);
        if (comingDiscount)
            Entry(DiscountEntry(-1));
        m_Menu.ResetPosition();

        void Title(string key)
        {
            m_MenuItems.AddText(
                "Title",
                key,
                (MenuWidth / 2, y - TitleRow / 2, MenuWidth - 8, TitleRow - 4),
                Theme.Heading
            );
            y -= TitleRow;
        }

        void Entry(ActivityData act)
        {
            var menu = WyxUIUtility.CreateUI<AcMenu>(null, m_MenuItems);
            menu.Object.LocalPosition = new(MenuWidth / 2, y - EntryRow / 2, 0);
            menu.Init(act);
            menu.m_Text.Color = Unselected;
            y -= EntryRow;
        }
    }

    public static ActivityData DiscountEntry(int turn) =>
        new()
        {
            ID = DiscountId,
            Name = L.TK_DISCOUNT,
            Turn = turn,
        };

    public const string DiscountId = "Discount";

    /// <summary>
    /// Null both when nothing is selected and when the selected entry has been destroyed, so
    /// callers need only one check.
    /// </summary>
    public ActivityData? GetSeletedActivity() => _selected.OrNull()?.GetData();

    public void Select(AcMenu menu, bool forceRefresh)
    {
        if (menu != _selected)
        {
            if (_selected.Alive())
                _selected.m_Text.Color = Unselected;
            var act = menu.GetData();
            // Turn is tested first because the discount entry exists in both forms, and the one to
            // come must get the colour of coming events.
            var colour =
                act.Turn == -1 ? ComingColor
                : act is PresentActivity || act.ID == DiscountId ? PresentColor
                : PastColor;
            menu.m_Text.Color = colour;
            m_MenuSelectPrefix.Color = colour;
            _selected = menu;
            _menuAnim = true;
            _present.HidePicture();
        }
        else if (!forceRefresh)
            return;
        var selected = menu.GetData();
        // The order matters: the current discount entry has Turn 0 and would open as a past
        // leaderboard if its id were not tested before Turn.
        switch (selected)
        {
            case PresentActivity present:
                SelectPresent(present);
                break;
            case { ID: DiscountId }:
                SelectDiscount(selected);
                break;
            case { Turn: not -1 }:
                ViewLeaderboard(selected, Page.Past);
                break;
            default:
                SelectComing(selected);
                break;
        }
    }

    /// <summary>
    /// Needs a selected entry, as _selected is read without a check.
    /// </summary>
    private void DoMenuAnim()
    {
        var mark = m_MenuSelection.LocalPosition;
        float target = _selected!.Object.LocalPosition.Y;
        float step = MarkSpeed * Time.Delta;
        // Lands exactly on the target when it is within one step, so the mark cannot swing past
        // it. At 60 frames a second a step is 30, so a move of 46 takes two frames.
        if (Math.Abs(target - mark.Y) <= step)
            (mark.Y, _menuAnim) = (target, false);
        else
            mark.Y += Math.Sign(target - mark.Y) * step;
        m_MenuSelection.LocalPosition = mark;
    }
}
