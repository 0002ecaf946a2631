/*
 * Draws the hero tab from PvPLineup and holds no line-up state of its own. Add builds the fixed
 * parts once: the picker, the group for the positions and the strip that takes a hero off. Refresh
 * then refills the list and rebuilds the six position cards, which is why the window calls it
 * after each change. The entries, the cards and the strip carry components that are given the
 * window, the hero, the position or the carry layer that they need, so these must be set as each
 * one is added.
 */
namespace Vantor.Village;

/// <summary>
/// The line-up's hero tab: the heroes not yet placed, the six positions with each one's troops and formation, and the
/// area that takes a hero off. Drawn afresh as it shows and after every change.
/// </summary>
public sealed class PvPHeroArrange : LineupTab
{
    private const float EntrySize = PvPArrangeUI.EntrySize;

    private ScrollList heroListParent = null!;
    private SceneObject arrangeListParent = null!;
    /// <summary>
    /// Kept from Add because Refresh cuts the position cells out of it anew each time.
    /// </summary>
    private Box _positionsBox;
    private UILabelEx lblNumber = null!;
    private SceneObject _carry = null!;
    private PvPArrangeUI _window = null!;

    internal static PvPHeroArrange Add(PvPArrangeUI window, SceneObject page, Box box, SceneObject carry)
    {
        var tab = page.Add<PvPHeroArrange>();
        (tab._window, tab._carry) = (window, carry);
        (tab.heroListParent, tab.lblNumber, var right) = PvPArrangeUI.AddPicker(page, box, 2, EntrySize + 4);
        // The 36 at the top clears the count, which is 30 high, and the 60 at the bottom clears
        // the removal strip, which is 50 high.
        tab._positionsBox = right.Trim(top: 36, bottom: 60);
        tab.arrangeListParent = page.AddGroup("Positions", tab._positionsBox);
        var remove = right.Bottom(50).Left(240);
        var area = page.AddCard("CheckArea", remove, "strip");
        area.AddText("Caption", nameof(L.IBT_PVPRemoveHero), remove.Local.Inset(12, 0), Theme.Light);
        area.Add<HeroPvPCheckArea>(check => check.Window = window);
        return tab;
    }

    internal override void Refresh()
    {
        // A hero whose PvPPos is -1 stands nowhere, so each hero appears either in this list or on
        // a position.
        heroListParent.Fill(PvPLineup.Heroes.Where(hero => hero.PvPPos == -1), AddHeroEntry, keepPosition: true);
        lblNumber.Text = string.Format(L.IBT_PVPNum, PvPLineup.Placed, PvPPredefinedData.Instance.HeroMax);
        // The old cards must go first, as AddPosition adds a full new set under the same names.
        arrangeListParent.DestroyChildren();
        // Cells run row by row, so position 4 is the middle cell of the second row. Two rows of
        // three must yield at least PvPLineup.Positions cells, or the loop below runs past the
        // array.
        var cells = _positionsBox.Local.Rows(2, 8).SelectMany(row => row.Columns(3, 8)).ToArray();
        for (int i = 0; i < PvPLineup.Positions; i++)
            AddPosition(i, cells[i]);
    }

    private void AddHeroEntry(HeroData hero)
    {
        var cell = heroListParent.Cell;
        var entry = heroListParent.Content.AddCard($"{hero.objectID}", cell, QVUtility.GetHeroColor(hero.starValue));
        entry.AddIcon("Icon", QVUtility.GetHeroIconName(hero.objectID), cell.Local.Inset(8));
        entry.AddText("Level", Utility.ToLevelString(hero.level), cell.Local.Bottom(22), Theme.Tiny);
        entry.Add<HeroPvPSlot>(slot => (slot.Hero, slot.CarryLayer) = (hero, _carry));
    }

    private void AddPosition(int position, Box cell)
    {
        var card = arrangeListParent.AddCard($"{position}HeroPvPArrange", cell, "card");
        var local = cell.Local.Inset(8);
        // Added before the check for a hero, so that an empty position carries the component too.
        card.Add<HeroPvPArrange>(arrange =>
            (arrange.Window, arrange.Position, arrange.CarryLayer) = (_window, position, _carry)
        );
        if (PvPLineup.At(position) is not { } hero)
        {
            card.AddText("Empty", $"{position + 1}", local, Theme.Heading with { Size = 40 });
            return;
        }
        var hero_ = card.AddGroup("Hero", local);
        hero_.AddImage("HeroBG", QVUtility.GetHeroColor(hero.starValue), local.Top(64).Place(64, 64));
        hero_.AddIcon("Icon", QVUtility.GetHeroIconName(hero.objectID), local.Top(64).Place(60, 60));
        hero_.AddText("Level", Utility.ToLevelString(hero.level), local.Top(64).Right(46).Top(20), Theme.Tiny);
        var lines = local.Trim(top: 66).Rows(3, 0);
        // Without a recall token the line reads as none. With one, say val 3.5, upgradeVal 0.5 and
        // level 4, the sum 5.5 is cut to 5, and a scale of 2 makes it 10 troops, unless ArmyMax is
        // lower.
        string troops = PvPLineup.TokenOf(hero) is var (token, level)
            ? $"{WyxUIUtility.ConvertToObjectName(token.objectID)}X{PvPLineup.Troops(token, level)}"
            : L.IBT_PVP_NONE;
        hero_.AddText("Name", "", lines[0], Theme.Small).Text = troops;
        // FormOf turns an index outside the table into 0, so the lookups by form below stay within
        // it.
        int form = PvPLineup.FormOf(hero);
        hero_.AddText("Form", "", lines[1], Theme.Body).Text = PvPLineup.FormName(form);
        // Benefits come one to a line, but the card has a single row left for them, so the breaks
        // become spaces.
        hero_.AddText("FormDesp", "", lines[2], Theme.Small with { Color = Theme.Good }).Text = PvPLineup
            .FormBenefits(form)
            .Replace('\n', ' ');
    }
}
