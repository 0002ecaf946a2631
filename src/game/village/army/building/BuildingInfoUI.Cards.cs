/*
 * Fills the card strip in the middle of the window. Each kind of list picks its items and a
 * callback that builds one card, and hands both to ShowCards, which brings up the strip's page,
 * sets the heading and refills the list. What an upgrade unlocks is found by comparing the present
 * level with the one after it.
 */
namespace Vantor.Village;

// The strip of cards: the troops inside a building, or what its next level unlocks.
public sealed partial class BuildingInfoUI
{
    private void ShowTroops(string heading, List<ArmyData> troops, Func<ArmyData, int> levelOf) =>
        ShowCards(
            heading,
            troops,
            troop => AddUnitCard(troop.avatar_id, troop.num, levelOf(troop), BattleEntityType.Solider)
        );

    /// <summary>
    /// Only units whose constructLevel is exactly one above the building's level appear, so those
    /// unlocked earlier are left out. The cards carry a count and level of 0, and their greying is
    /// switched off.
    /// </summary>
    private void ShowUnlockedUnits(IEnumerable<QVObjectID> kinds, BattleEntityType type) =>
        ShowCards(
            L.IBI_EXT_UPG_BARRACK,
            kinds.Where(id => Trainables.RowOf(id).constructLevel == mBuilding.level + 1),
            id => AddUnitCard(id, 0, 0, type).SetGreyed(false)
        );

    private void ShowUnlockedBuildings(int level)
    {
        var (current, next, _) = Rows<TownCenterUpgradePredefinedData>();
        ShowCards(
            L.IBI_EXT_UPG_TOWNCENTER,
            QVUtility
                .GetTownCenterLevelPreData()
                .buildingCountPreData.Where(row => row.GetCount(level + 1) > row.GetCount(level)),
            row =>
            {
                // From 2 allowed to 4 the card reads "X2"; from 0 it carries the new-building
                // label instead, whatever the new count.
                int before = row.GetCount(level);
                UnlockBuildingCard
                    .Add(_cards, isNew: before == 0)
                    .Init(
                        row.objectID,
                        before == 0 ? L.IBI_NEWUNLOCKBUILDING : $"X{row.GetCount(level + 1) - before}",
                        StorageShortAfter(row.objectID)
                    );
            }
        );

        // Measured against the stores as they will be once this town centre has grown.
        string? StorageShortAfter(QVObjectID kind)
        {
            if (FirstPrice(kind) is not var (resource, price))
                return null;
            // Taking the growth off the price equals adding it to the stores: a price of 5000 with
            // 1000 more room is checked as 4000.
            int growth = resource switch
            {
                Resource.RESOURCE_Gold => next.maxStoredGold - current.maxStoredGold,
                Resource.RESOURCE_Food => next.maxStoredFood - current.maxStoredFood,
                _ => 0,
            };
            return VZPlayerManager.Me.StorageShortOf(resource, price - growth);
        }
    }

    /// <summary>What the first of a kind costs; none for huts, whose price is in diamonds and grows with each.</summary>
    private static (Resource, int)? FirstPrice(QVObjectID kind) =>
        QVUtility.GetDecorationPreData().GetData(kind) is { } decoration
            ? (decoration.buildResource, decoration.buildCost)
        : QVUtility.GetBuildingPredefinedData().GetData(kind) is { } building and not HutPredefinedData
            ? (building.buildResource, building.Levels[0].buildCost)
        : null;

    private void ShowCards<T>(string heading, IEnumerable<T> items, Action<T> add)
    {
        // The strip's parent also holds the heading, so the two are shown and hidden together.
        ShowDetails(_cards.Object.Parent!);
        m_ExTitle.Text = heading;
        _cards.Fill(items, add);
    }

    private SoldierCard_Camp AddUnitCard(QVObjectID id, int count, int level, BattleEntityType type)
    {
        var card = WyxUIUtility.CreateUI<SoldierCard_Camp>(null, _cards.Content);
        card.Init(count, level, UnitKit.IconOf(id), type);
        return card;
    }
}
