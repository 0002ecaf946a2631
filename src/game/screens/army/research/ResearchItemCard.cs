/*
 * Builds a tile and its click action together. Show tests for a locked kind, then the top level,
 * then a laboratory that is too low; the first match sets the note and the refusal text, and null
 * means the comparison may open.
 */
namespace Vantor.Screens;

/// <summary>A troop or spell in the laboratory: the price of its next level, or why that cannot be researched.</summary>
public static class ResearchItemCard
{
    public static void Add(ResearchUI root, ScrollList list, QVObjectID id, Laboratory lab)
    {
        var tile = UnitTile.Add(list, id, withInfo: false);
        string? refusal = Show(tile, id, lab.level);
        tile.Get<Button>()!.Clicked = () =>
        {
            // A running research is looked up at click time and outranks the refusal, which was
            // fixed when the tile was built.
            if ((lab.isResearch ? L.MSG_InResearchNow : refusal) is { } tip)
                PopupTips.Push(tip);
            else
                root.GoTOInfoMenu(id);
        };
    }

    /// <summary>Returns what a click should say instead of opening the comparison.</summary>
    private static string? Show(UnitTile tile, QVObjectID id, int laboratoryLevel)
    {
        int level = Trainables.LevelOf(id);
        IArmyUpgradePredata step = Trainables.LevelRowOf(id);
        if (!Trainables.IsUnlocked(id))
        {
            tile.ShowNote(level, Trainables.RequirementOf(id), locked: true);
            return tile.Note.Text;
        }
        // The number of upgrade rows is the top level: with 5 rows, level 4 can still rise and
        // level 5 cannot.
        if (level >= Trainables.RowOf(id).upgradePredata.Length)
        {
            tile.ShowNote(level, L.LAB_MAXLEVEL, locked: false);
            return L.LAB_MAXLEVELWARING;
        }
        if (laboratoryLevel < step.researchLevel)
        {
            tile.ShowNote(level, string.Format(L.LAB_REQUIREHIGHLEVEL, step.researchLevel), locked: true);
            return string.Format(L.LAB_REQUIREHIGHLEVELWARING, step.researchLevel);
        }
        Resource resource = Trainables.ResearchResource(id);
        // Too low a balance changes only how the price is shown; the method still returns null, so
        // the comparison opens. A balance equal to the price is enough.
        tile.ShowPrice(
            level,
            resource,
            $"{step.upgradePrice}",
            VZBuildSceneManager.GetBalance(resource) >= step.upgradePrice
        );
        return null;
    }
}
