/*
 * Sets up a troop and reports its death. InitWithPredefinedData builds the attack component from
 * the kind's data, and Init then binds it to the troop, sets the side from the record and shows
 * the level. The side, kept in mFriend, decides the uid class, whether walls stop the troop, and
 * who is told when it dies. StateIdle begins a rest and queues the message that ends it.
 */
namespace Vantor.Units;

/// <summary>A fighting troop or hero. This file sets it up, gives it a side and reports its death.</summary>
public partial class Army : QVAvatar, IComparer<QVObject>
{
    public ArmySource source;

    /// <summary>Whole seconds of rest; the upper bound is excluded.</summary>
    protected int mIdleTimeMin = 1,
        mIdleTimeMax = 5;
    protected bool mFriend;

    /// <summary>
    /// mFriend starts false, so a troop counts as an Enemy until its side has been set.
    /// </summary>
    public override UIDClass uIDClass => mFriend ? UIDClass.Army : UIDClass.Enemy;

    /// <summary>On the local player's side. Only attackers in a battle are held up by walls.</summary>
    public virtual bool friend
    {
        get => mFriend;
        // The wall rule is worked out here from the scene active at that moment, and a later
        // change of scene does not refresh it. In the arena throughWall keeps the value it had.
        set
        {
            mFriend = value;
            if (!InArena)
                throughWall = !value || VZSceneManager.Active is VZLowLimitSceneManager;
        }
    }

    /// <summary>The classified uid of the camp or shrine where the troop lives.</summary>
    public int campID { get; set; }

    /// <summary>The next walk in the village starts however crowded the streets are.</summary>
    public bool moveRightNow { get; set; }

    protected static bool InBattle => VZSceneManager.Active is VZHighLimitSceneManger;
    protected bool Strolls => mStateMachine is ArmyStateMachine_BuildMode;
    protected QVObject? Camp => Scene.GetObjectFromIDFast(campID);
    protected virtual AttackComponent.AttackType AttackKind => AttackComponent.AttackType.Fight;

    public override void InitWithPredefinedData()
    {
        base.InitWithPredefinedData();
        AvatarBasePredefinedData kind = QVUtility.GetAvatarPredefinedData().GetData(objectID);
        AvatarUpgradePredefinedData row = LevelRow(kind);
        // The attack of the last level row goes in beside that of the troop's own level. Levels
        // must not be empty, or ^1 throws.
        attackComponent = AttackComponent.Of<AttackComponent>(kind, row.attackValue, kind.Levels[^1].attackValue);
        mArmorValue = row.armorValue;
        // Speed changes add up in mMoveSpeedMod, so a repeated setup has to start from 1 again.
        ResetSpeedMod();
        anim?.UpdateAttackTime();
    }

    public override void Init(ObjectData data)
    {
        base.Init(data);
        // The record must be an AvatarData, or the cast throws.
        friend = ((AvatarData)data).friend;
        LevelChange(level);
        attackComponent?.Init(this, AttackKind, anim?.AttackPoint);
    }

    public void InitHeight(float height) => mRoot.LocalPosition = mRoot.LocalPosition with { Y = height };

    public void LevelChange(int shownLevel)
    {
        anim?.LevelChange(shownLevel);
        Get<RankMarks>()?.Show(shownLevel);
    }

    public void PlayStandByAnim() => anim?.ActionChange(AnimationType.StandBy);

    public override void StateIdle()
    {
        base.StateIdle();
        anim?.ActionChange(AnimationType.Idle);
        EndRestLater();
    }

    public override void StateDestory(int senderID)
    {
        base.StateDestory(senderID);
        if (VZSceneManager.Active is not VZHighLimitSceneManger battle)
            return;

        SptaskManager.Task.OnArmyDead(battle, senderID, this);
        // Without a game manager the battle type is null, which differs from LocalBattle, so a
        // dead enemy still leaves its garrison.
        if (friend && battle is VZBattleSceneManager raid)
            raid.SoldierDead(objectID);
        else if (friend && battle is VZDefmodSceneManager defence)
            defence.SoldierDead(objectID);
        else if (!friend && QVGameManager.instance?.battleType != QVGameManager.BattleType.LocalBattle)
            LeaveGarrison(battle);
    }

    protected override void Wake()
    {
        base.Wake();
        if (InBattle)
            VZMusicManager.instance?.PlayPutSE(objectID);
    }

#pragma warning disable RS0030 // A troop rests only in the village and after a battle.
    /// <summary>
    /// With the default bounds of 1 and 5 the rest lasts 1, 2, 3 or 4 seconds.
    /// </summary>
    protected void EndRestLater() => Send(QVMessageID.MSG_ChangeState, Dice.Range(mIdleTimeMin, mIdleTimeMax));
#pragma warning restore RS0030

    /// <summary>
    /// An ambusher reports through its own AmbArmy component, a reinforcement through the guild
    /// castle. Troops from the other sources have nothing to leave.
    /// </summary>
    private void LeaveGarrison(VZSceneManager battle)
    {
        if (source == ArmySource.Ambush)
            Get<AmbArmy>()?.StateDestroy();
        else if (source == ArmySource.Reinforce)
            battle.empireCastle?.ConsumeArmy(this);
    }
}
