/*
 * Maps spell ids to the spell rows through a dictionary built on first use and kept afterwards.
 */
namespace Vantor.Data;

/// <summary>The table "TemplePreData": the eight spells.</summary>
public class TemplePreData : GameTable
{
    public MetroData Metro = null!;
    public IceData Ice = null!;
    public RageData Rage = null!;
    public TornadoData Tornado = null!;
    public ScoutData Scout = null!;
    public FogData Fog = null!;
    public RecoverData Recover = null!;
    public AssembleData Assemble = null!;

    private Dictionary<QVObjectID, MagicBaseData>? mDict;

    /// <summary>
    /// No id stands beside a spell, only the starting one, so the array's order has to match the
    /// ids.
    /// </summary>
    public Dictionary<QVObjectID, MagicBaseData> GetDict() =>
        mDict ??= new Dictionary<QVObjectID, MagicBaseData>().AddRun(
            QVObjectID.TMID_Meteor,
            [Metro, Ice, Rage, Tornado, Scout, Fog, Recover, Assemble]
        );

    public MagicBaseData? GetData(QVObjectID objectID) => GetDict().GetValueOrDefault(objectID);

    /// <summary>
    /// Throws for an unknown id, where GetData returns null.
    /// </summary>
    public MagicUpgradeData GetUpgradeData(QVObjectID objectID, int level) => GetDict()[objectID].GetUpgradeData(level);

    /// <summary>
    /// A zero-based index: five levels give 4. An unknown id gives 0.
    /// </summary>
    public int GetMaxLevelIndex(QVObjectID id) => GetData(id) is { } spell ? spell.Levels.Length - 1 : 0;
}
