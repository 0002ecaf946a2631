/*
 * Gives units their parts, their values from the data tables and their common state handling. Wake
 * finds the visual parts, and Init sets identity, level and place before it reads the tables.
 * After that UpdateLogic drives the base logic, the animation and an update message, in that
 * order. The state methods clear the path and face the target on a seek, and hide the unit when it
 * is destroyed.
 */
namespace Vantor.Units;

/// <summary>The base of everything that walks or flies. It knows how to move; its kinds decide where to.</summary>
public abstract partial class QVAvatar : QVObject
{
    /// <summary>Carries the visuals. Flight, jumps and falls move it, never the unit itself.</summary>
    public SceneObject mRoot { get; private set; } = null!;
    public SceneObject? mShadow { get; private set; }
    public AnimControl? anim { get; protected set; }
    public ArmyType armyType { get; protected set; }
    public int housingSpace { get; protected set; }

    /// <summary>The unit jumps over walls instead of being stopped by them.</summary>
    public bool throughWall { get; set; }

    public override SceneObject HitTrans => mRoot;

    protected static VZSceneManager Scene => VZSceneManager.Active!;
    /// <summary>
    /// Looked up at each read, so it follows a change of the active scene.
    /// </summary>
    protected static bool InArena => VZSceneManager.Active is VZPVPSceneManager;

    public override void Init(ObjectData data)
    {
        (uID, level) = (data.uniqueID, data.level);
        Position = QVUtility.OneDimenToWorldPos(data.leftTopPos, ObjectType.OT_Avatar);
        // Comes last because the choice of upgrade row reads the level set above.
        InitWithPredefinedData();
    }

    public override void InitWithPredefinedData()
    {
        AvatarBasePredefinedData kind = QVUtility.GetAvatarPredefinedData().GetData(objectID);
        AvatarUpgradePredefinedData row = LevelRow(kind);
        mUIYOffset = kind.uiYOffset;
        // Current hit points are filled as well, so calling this again restores a hurt unit to
        // full.
        curHP = totalHP = row.hitPoints;
        mMovementSpeed = row.movementSpeed;
        armyType = kind.armyType;
        housingSpace = kind.housingSpace;
    }

    public override void UpdateLogic()
    {
        base.UpdateLogic();
        anim?.UpdateLogic();
        Send(QVMessageID.MSG_RESERVED_Update);
    }

    /// <summary>
    /// Ignores both arguments: an attacker is sent to where the unit stands now.
    /// </summary>
    public override Vector3 GetAttackPosition(QVObject obj, MapPos startPos) => Position;

    public override void StateSeek()
    {
        // Cleared so that the next move fetches a path instead of following the old one.
        mPathList = null;
        anim?.ActionChange(AnimationType.Idle);
        base.StateSeek();
        FaceTarget();
    }

    public override void StateDestory(int senderID)
    {
        base.StateDestory(senderID);
        Object.SetActive(false);
        // With this sender the unit just vanishes, without the death effect or sound.
        if (senderID == ClassifiedUID)
            return;
        VZEffectManager.instance.EffectDead(Position, objectID.IsHero());
        VZMusicManager.instance?.PlayDeadSE(objectID);
    }

    protected override void Wake()
    {
        anim = Object.GetInChildren<AnimControl>();
        anim?.owner = this;
        // Created when the template has none, because jumps and HitTrans need it; the shadow and
        // the animation may be missing.
        mRoot = Object.FindChild("Root") ?? Object.AddChild("Root");
        mShadow = Object.FindChild("Shadow");
        mShadow?.LocalPosition = Vector3.Zero;
    }

    /// <summary>The nearest row stands in for a level that the table lacks.</summary>
    protected AvatarUpgradePredefinedData LevelRow(AvatarBasePredefinedData kind) =>
        kind.GetUpgradeData(Math.Max(level, 1));

    protected void Send(QVMessageID message, float delay = 0) =>
        MessageRouter.instance.SendMessage(message, this, delay);

    protected void SwitchTo(QVStateID state) => MessageRouter.instance.SendSetStateMessage(state, this);

    protected void FaceTarget()
    {
        if (!target.Alive())
            return;
        // Keeps its full length, unlike the unit vector that StepTowards stores: a target 3 away
        // gives length 3. Without a living target the last heading stays.
        mDir = target.Position - Position;
        anim?.DirectChange(mDir);
    }
}
