/*
 * Fills the page that compares a unit with its next level and offers the research. Init must be
 * called for each unit shown; the button only runs the action given to Add, so the caller has to
 * remember which unit is meant.
 */
namespace Vantor.Village;

/// <summary>What the next level of a troop or spell brings, and what researching it takes.</summary>
public sealed class ResearchInfoUI : UnitSheet
{
    private PriceTag m_ResearchCost = null!;
    private PriceTag m_UpgradeTimeValue = null!;

    protected override int LevelsAhead => 1;

    public static ResearchInfoUI Add(SceneObject root, Box box, Action research)
    {
        var page = root.Add<ResearchInfoUI>();
        page.AddFigures(box.Trim(top: 6, bottom: 100));
        Box[] thirds = box.Bottom(80).Columns(3);
        page.m_UpgradeTimeValue = root.AddUpgradeTime(thirds[0]);
        page.m_ResearchCost = root.AddPriceButton(
            "Btn-Research/Sprite (Push button-1)",
            nameof(L.IBI_RESEARCH),
            thirds[1],
            research
        ).Price;
        return page;
    }

    public void Init(QVObjectID id)
    {
        // The training time comes straight from the unit's table row, not from a queue.
        Show(id, Trainables.RowOf(id).trainingDur);
        (IArmyUpgradePredata step, Resource resource) = (Trainables.LevelRowOf(id), Trainables.ResearchResource(id));
        // The last argument tells whether the balance covers the price; an exact match is enough.
        m_ResearchCost.Set(resource, step.upgradePrice, VZBuildSceneManager.GetBalance(resource) >= step.upgradePrice);
        m_UpgradeTimeValue.Set("clock", QVUtility.ConvertToString(step.upgradeSeconds));
    }
}
