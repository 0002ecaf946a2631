/*
 * Decides what a laboratory card shows and what a click on it does. Init tests the unit's state
 * and leaves a tip in mTapTip for each case that bars research. OnClick shows that tip, or opens
 * the comparison page when there is none.
 */
namespace Vantor.Village;

/// <summary>A troop or spell in the laboratory: the price of its next level, or why that cannot be researched.</summary>
public sealed class ResearchItemCard : Component, IClickHandler
{
    private UnitTile _tile = null!;
    private ResearchUI mRoot = null!;
    private QVObjectID mObjectID;

    /// <summary>What a click says instead of opening the comparison.</summary>
    private string? mTapTip;

    public static ResearchItemCard Add(ScrollList list, QVObjectID id)
    {
        var tile = UnitTile.Add(list, id, withInfo: false);
        return tile.Object.Add<ResearchItemCard>(card => (card._tile, card.mObjectID) = (tile, id));
    }

    public void Init(ResearchUI root, int laboratoryLevel)
    {
        (mRoot, mTapTip) = (root, null);
        int level = Trainables.LevelOf(mObjectID);
        IArmyUpgradePredata step = Trainables.LevelRowOf(mObjectID);
        // The first case that fits wins: a locked unit shows how to unlock it, even if the
        // laboratory is also too low.
        if (!Trainables.IsUnlocked(mObjectID))
        {
            _tile.ShowNote(level, mTapTip = Trainables.RequirementOf(mObjectID), locked: true);
        }
        else if (level >= Trainables.RowOf(mObjectID).upgradePredata.Length)
        {
            // The level has reached the number of upgrade rows: with 8 rows, level 8 is the last.
            _tile.ShowNote(level, L.LAB_MAXLEVEL, locked: false);
            mTapTip = L.LAB_MAXLEVELWARING;
        }
        else if (laboratoryLevel < step.researchLevel)
        {
            // If the step needs laboratory level 4 and the building has 3, both texts name 4.
            _tile.ShowNote(level, string.Format(L.LAB_REQUIREHIGHLEVEL, step.researchLevel), locked: true);
            mTapTip = string.Format(L.LAB_REQUIREHIGHLEVELWARING, step.researchLevel);
        }
        else
        {
            Resource resource = Trainables.ResearchResource(mObjectID);
            bool affordable = VZBuildSceneManager.GetBalance(resource) >= step.upgradePrice;
            // Too small a balance changes only how the price is shown; mTapTip stays null, so the
            // comparison can still be opened.
            _tile.ShowPrice(level, resource, $"{step.upgradePrice}", affordable);
        }
    }

    public void OnClick()
    {
        // A running research outranks the card's own tip and is read at the click, as it may have
        // begun or ended since Init.
        if ((mRoot.mLab.isResearch ? L.MSG_InResearchNow : mTapTip) is { } tip)
            PopupTips.PushAlone(tip);
        else
            mRoot.GoTOInfoMenu(mObjectID);
    }
}
