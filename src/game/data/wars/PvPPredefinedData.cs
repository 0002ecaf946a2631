/*
 * Holds the arena's tuning values and answers which attribute reductions apply to a target.
 * Callers come in through Instance, which hands the static field and the table's name to
 * GameDataLoader.Cached; Forget, named in the AutoRecycle attribute, empties that field. The index
 * behind GetReduces belongs to the instance, so a newly loaded table starts without one.
 */
namespace Vantor.Data;

/// <summary>The table "PVPAssets": the settings of the hero arena.</summary>
[AutoRecycle(nameof(Forget))]
public class PvPPredefinedData : GameTable
{
    public const string RES_NAME = "PVPAssets";
    private static PvPPredefinedData? s_CachedInstance;

    public bool PVPOpen;
    public bool HasReteat;
    public int pvpBattleTime;
    public int ArmyCol;
    public int ArmyRow;
    public int ArmyMax;
    public int HeroMax;
    public int ArmySpreadCol;
    public int ArmySpreadRow;
    public int HeroYSpread;
    public int RecallScale;
    public int moveDistance;
    public float skillAttackReduce;
    public PVPReduce[] pvpReduce = [];
    public float defaultColliderSize;
    public PVPColliderSize[] pvpColliderSize = [];

    /// <summary>Slots 0 to 5 are the foe's, 6 to 11 the player's.</summary>
    public Vector2[] HeroStartPos = [];
    public PVPForm[] pvpForm = [];
    public float pvpSkillRecoverSpeed;
    public float pvpSkillBarMax;
    public PVPSkillCost[] pvpSkillCost = [];
    public float CutWaitingTime;
    public FormAddition[] pvpFormAddition = [];
    public HeroAddition[] pvpHeroAddition = [];
    public ArmyAddition[] pvpArmyAddition = [];
    public int pvpWin;
    public int pvpFailed;
    public int[] pvpRankSegmentMaxValues = [];
    public int buyDiamondCount;
    public int buyChallengeCount;
    public int matchRange;

    private Dictionary<QVObjectID, PVPReduceAttr[]>? _reduces;

    public static PvPPredefinedData Instance => GameDataLoader.Cached(ref s_CachedInstance, RES_NAME);

    /// <summary>
    /// Builds the index on the first call and keeps it, so rows added to pvpReduce afterwards are
    /// not seen. An id without rows gives null, not an empty array.
    /// </summary>
    public PVPReduceAttr[]? GetReduces(QVObjectID id) => (_reduces ??= BuildReduces()).GetValueOrDefault(id);

    /// <summary>
    /// Rows that share a target are gathered in table order: two rows for one id become one array
    /// of two, and a repeated attribute is kept twice, not summed.
    /// </summary>
    private Dictionary<QVObjectID, PVPReduceAttr[]> BuildReduces() =>
        pvpReduce
            .GroupBy(row => row.targetID, row => new PVPReduceAttr(row.att, row.reduceValue))
            .ToDictionary(group => group.Key, group => group.ToArray());

    private static void Forget() => s_CachedInstance = null;
}
