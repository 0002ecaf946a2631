/*
 * Stores one named field for each villager and troop kind, and offers them by id. GetData without
 * an argument builds the dictionary once, and the lookups by id go through it. Enumeration follows
 * the order of the entries there, as long as nothing is removed, so moving an entry reorders the
 * screens.
 */
namespace Vantor.Data;

/// <summary>The table "Avatars": the villagers and every troop kind.</summary>
public class AvatarPredefinedData : GameTable
{
    /// <summary>
    /// The null! only quiets the compiler: a field stays null until the table's data fills it. A
    /// new kind needs both a field here and an entry in GetData.
    /// </summary>
    public UnitBasePredefinedData farmer = null!,
        worker = null!,
        footMan = null!,
        archer = null!,
        thief = null!,
        trojan = null!,
        griffin = null!,
        cavalry = null!,
        imperian = null!,
        flamen = null!,
        jakiro = null!,
        titan = null!,
        minotaur = null!,
        centaur = null!,
        harpy = null!,
        pirate = null!,
        captain = null!,
        sailor = null!;
    public AirshipBasePredefinedData airship = null!;

    /// <summary>
    /// Captures the field values on the first call, so a field assigned later isn't seen through
    /// the dictionary.
    /// </summary>
    private Dictionary<QVObjectID, AvatarBasePredefinedData>? mDict;

    /// <summary>Every kind, in the order in which screens list them.</summary>
    public Dictionary<QVObjectID, AvatarBasePredefinedData> GetData() =>
        mDict ??= new()
        {
            [QVObjectID.AID_Farmer] = farmer,
            [QVObjectID.AID_Worker] = worker,
            [QVObjectID.AID_Footman] = footMan,
            [QVObjectID.AID_Archer] = archer,
            [QVObjectID.AID_Thief] = thief,
            [QVObjectID.AID_BombTrojans] = trojan,
            [QVObjectID.AID_Griffin] = griffin,
            [QVObjectID.AID_Cavalry] = cavalry,
            [QVObjectID.AID_Imperian] = imperian,
            [QVObjectID.AID_Flamen] = flamen,
            [QVObjectID.AID_Jakiro] = jakiro,
            [QVObjectID.AID_Titan] = titan,
            [QVObjectID.AID_Minotaur] = minotaur,
            [QVObjectID.AID_Centaur] = centaur,
            [QVObjectID.AID_Harpy] = harpy,
            [QVObjectID.AID_Pirate] = pirate,
            [QVObjectID.AID_Captain] = captain,
            [QVObjectID.AID_Sailor] = sailor,
            [QVObjectID.AID_Airship] = airship,
        };

    /// <summary>
    /// An id without an entry throws KeyNotFoundException.
    /// </summary>
    public AvatarBasePredefinedData GetData(QVObjectID objectID) => GetData()[objectID];

    public int GetMaxLevelIndex(QVObjectID objectID) => GetData(objectID) is { } kind ? kind.Levels.Length - 1 : 0;
}
