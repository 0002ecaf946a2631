/*
 * Refuses a village that was decoded without error but breaks the rules of play. Require tests the
 * records and heroes together, and a single failure among them throws.
 */
namespace Vantor.Battle;

/// <summary>Finds the damage that a stage's map can have and still be read, before any of it is built.</summary>
public static class StageCheck
{
    /// <summary>No decoration, obstacle or hero post is wider.</summary>
    private const int OtherSide = 3;

    /// <exception cref="InvalidDataException">The village cannot be fought over.</exception>
    public static void Require(List<ObjectData> records, IEnumerable<HeroData> heroes)
    {
        bool sound =
            records.Count(record => record.objectID == QVObjectID.BID_TownCenter) == 1
            && records.All(record => IsOnGrid(record) && HasLevel(record) && HasKnownTroops(record))
            && heroes.All(hero =>
                IsOnGrid(hero) && hero.level > 0 && hero.level <= QVUtility.GetHeroPreData().GetMaxLevel(hero.objectID)
            );
        if (!sound)
            throw new InvalidDataException("The stage's village is damaged.");
    }

    private static bool IsOnGrid(ObjectData record)
    {
        // A position is y * BuildingGridSize + x, so an object of width 3 fits up to x =
        // BuildingGridSize - 3. Negative positions need their own test, since -1 splits into y 0
        // and x -1 and would pass the other.
        int side = QVUtility.GetBuildingPredefinedData().GetData(record.objectID)?.buildingWidth ?? OtherSide;
        (int y, int x) = Math.DivRem(record.leftTopPos, MapPos.BuildingGridSize);
        return record.leftTopPos >= 0 && Math.Max(x, y) + side <= MapPos.BuildingGridSize;
    }

    /// <summary>
    /// A kind whose table has no levels may still stand at level 1. Level 0 is for the castle
    /// alone, which LoadCastle then marks as not complete.
    /// </summary>
    private static bool HasLevel(ObjectData record) =>
        record.level <= Math.Max(1, QVUtility.GetBuildingPredefinedData().GetMaxLevel(record.objectID))
        && (record.level > 0 || record.objectID == QVObjectID.BID_EmpireCastle);

    /// <summary>
    /// With an ambushCount of 0 the collector's ambushType is not looked at, so it may hold any
    /// byte.
    /// </summary>
    private static bool HasKnownTroops(ObjectData record) =>
        record switch
        {
            GuildCastleData castle => castle.militaryList.All(troop => troop.avatar_id.IsTroop() && troop.level > 0),
            ResourceCollectorData collector => collector.ambushCount == 0 || collector.ambushType.IsTroop(),
            _ => true,
        };
}
