/*
 * Lets guild troops into a battle one at a time from a fixed cell. Init chooses the troops, from
 * the replay's data or from the player's own castle, and hands them to a TroopRelease. UpdateLogic
 * ticks that release and has the scene create each troop that comes due.
 */
namespace Vantor.Buildings;

/// <summary>The point in a raid at which the attacker's guild troops come out.</summary>
public class SmallCastle : QVObject
{
    private const float BadgeHeight = 5.8f;

    private TroopRelease? _release;
    private MapPos mBirthPos;

    public override UIDClass uIDClass => UIDClass.Npc;
    /// <summary>
    /// Without a release the castle counts as finished at once; with one, it does so as soon as the
    /// release is over.
    /// </summary>
    public override LogicState LogicState => _release is { IsOver: false } ? base.LogicState : LogicState.Finished;

    /// <summary>The record's level is the guild's banner.</summary>
    public override void Init(ObjectData data)
    {
        uID = data.uniqueID;
        mBirthPos = QVUtility.OneDimenToTwoDimen(data.leftTopPos, ObjectType.OT_Avatar);
        Position = QVUtility.MapPosToWorldPos(mBirthPos, ObjectType.OT_Avatar);
        Object.GetOrAdd<EmpireBadge>().Init(BadgeHeight, EmpireCastle.BannerSprite(data.level));

        if (data is SmallCastleData replayed)
            _release = new TroopRelease(replayed.mArmy);
        else if (VZSceneManager.Active is VZBattleSceneManager raid)
            _release = new TroopRelease(TakeOwnTroops(raid, data.leftTopPos));
    }

    public override void UpdateLogic()
    {
        if (_release?.Tick() is { } army && VZSceneManager.Active is VZHighLimitSceneManger battle)
            battle.OnSmallCastleCreate(new AvatarData(army.avatar_id, army.level, mBirthPos, friend: true));
    }

    public override Vector3 GetAttackPosition(QVObject obj, MapPos startPos) => Vector3.Zero;

    public override void Clear()
    {
        base.Clear();
        Get<EmpireBadge>()?.Clear();
    }

    /// <summary>A practice battle leaves the castle at home as it was.</summary>
    private static List<ArmyData> TakeOwnTroops(VZBattleSceneManager raid, int place)
    {
        EmpireCastle? castle = QVCamera.instance.buildSceneManager.empireCastle;
        // Copies are taken before ConsumeAllArmy, so emptying the castle at home leaves the list
        // for the record and the release intact.
        List<ArmyData> troops = [.. castle?.militaryList.Select(army => new ArmyData(army)) ?? []];
        if (QVGameManager.instance.battleType != QVGameManager.BattleType.TryBattle)
            castle?.ConsumeAllArmy();
        raid.RecordAgent(place, troops);
        return troops;
    }
}
