/*
 * Moves a pooled tornado in a straight line and hits what comes within its attack range. Init must
 * run after the object has been placed, since it takes the current position as the start of the
 * journey. Each UpdateLogic step checks for the end, moves, then strikes the targets whose uID is
 * not yet in mAttackedList. The journey ends past the set distance or outside the map, and the
 * object then goes back to the pool.
 */
namespace Vantor.Units;

/// <summary>Travels in a straight line, strikes once whatever it passes and throws ground units into the air.</summary>
public sealed class HarpyTornado : AbstractLogicBehaviour
{
    public const string TemplatePath = "Effect/" + nameof(HarpyTornado);

    private readonly HashSet<int> mAttackedList = [];
    private Army mOwner = null!;
    private HarpyTornadoData mData = null!;
    private HarpyTornadoLevelData mUpgradeData = null!;
    private Vector3 mDir;
    private Vector3 startPos;
    private bool mEnterBorder;

    public void Init(Army owner, Vector3 dir)
    {
        mData = QVUtility.GetSkillPreData().harpyTornado;
        // Level 1 reads row 0; a lower level also gets row 0, and one past the table gets the last
        // row.
        mUpgradeData = mData.upgradeData[Math.Clamp(owner.level - 1, 0, mData.upgradeData.Length - 1)];
        (mOwner, startPos, mEnterBorder) = (owner, Object.Position, false);
        // The object is reused, so the hits of its last journey must be forgotten or the same uIDs
        // would be skipped.
        mAttackedList.Clear();

        // A harpy right above its target faces nowhere, and a tornado that stood still would never end.
        mDir = (dir with { Y = 0 }).Normalized();
        if (mDir == Vector3.Zero)
            mDir = Vector3.UnitZ;
    }

    public override void UpdateLogic()
    {
        if (mEnterBorder || !QVUtility.InAttackRange(Object.Position, startPos, mData.distance))
        {
            VZSceneManager.Active!.RemoveLogicObject(this);
            OnLogicClear();
            return;
        }
        Vector3 place = Object.Position += mDir * mData.moveSpeed * Time.Delta;
        // Leaving the map is only noted here; the removal comes at the start of the next step,
        // with no strike in between.
        mEnterBorder = !VZMapManager.instance.CheckMapBorder(QVUtility.WorldPosToMapPos(place, ObjectType.OT_Building));
        if (mEnterBorder)
            return;

        List<QVObject> touched = ListPool<QVObject>.Rent();
        foreach (QVObject victim in VZSceneManager.GetTargetListInArea(mOwner, place, mData.attackRange, touched))
            if (mAttackedList.Add(victim.uID))
                Strike(victim);
        ListPool<QVObject>.Return(touched);
    }

    public override void OnLogicClear()
    {
        // Replaces the Destroy of the base class, because the object must survive to be spawned
        // again.
        if (!IsDestroyed)
            ObjectPoolManager.Unspawn(Object);
    }

    [Template(TemplatePath)]
    private static void Layout(SceneObject root)
    {
        root.Add<HarpyTornado>();
        root.AddFx(nameof(HarpyTornado));
    }

    private void Strike(QVObject victim)
    {
        MessageRouter router = MessageRouter.instance;
        router.SendAttackMessage(
            mUpgradeData.damage,
            victim,
            mOwner,
            ignoreArmor: false,
            QVUnitSkillID.HarpTornado.ToObjectID()
        );
        if (victim is QVAvatar)
            router.SendSetStaHitFlyMessage(victim, mOwner.ClassifiedUID, mUpgradeData.flyTime);
    }
}
