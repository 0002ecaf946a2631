/*
 * Keeps a guard post and its hero in step. Setting heroID finds the hero in the scene's shrine;
 * Defend makes the hero idle and sends the post into its seek state, FindTarget looks for enemies
 * around the hero rather than the post, and StateAttack switches the hero to its fighting machine.
 * A finished move goes through SavePlace, which writes the position into the hero's record and
 * sends a living hero to it. The hero may be missing or dead, so the methods test for that before
 * giving orders.
 */
namespace Vantor.Buildings;

/// <summary>The post of a defending hero. Its place is saved in the hero's record, not as a building.</summary>
public class RallyPoint : QVBuilding
{
    public const string EmblemName = "Emblem";

    /// <summary>The hero keeps within this many building cells of the post.</summary>
    private const int Leash = 2;

    /// <summary>Runs once, when the post is placed.</summary>
    public Action<RallyPoint>? confirmDefenceDel;

    private readonly List<MapPos> mMovePosList = [];

    public RallyPoint() => mSaveToServer = false;

    public override UIDClass uIDClass => UIDClass.RallyPoint;
    public Hero? hero { get; private set; }
    public float attackRange { get; private set; }

    public QVObjectID heroID
    {
        get;
        set
        {
            // Stored before the lookup, because FindHero reads heroID; the hero becomes null if
            // the shrine has none under that key.
            field = value;
            hero = FindHero();
            buildingRoot
                ?.FindChild(EmblemName)
                ?.Get<SpriteRenderer>()
                ?.Sprite = Resources.Load<Sprite>("Icon/" + EmblemOf(value).ToNoPrefix());
        }
    }

    /// <summary>Without a uid, the scene gives it one.</summary>
    public static BuildingData NewRecord(int position = 0, int uid = 0) =>
        new()
        {
            objectID = QVObjectID.BID_RallyPoint,
            uniqueID = uid,
            level = 1,
            leftTopPos = position,
            buildingState = QVStateID.STATE_Idle,
        };

    public override void InitWithPredefinedData()
    {
        base.InitWithPredefinedData();
        SetRange(attackRange = KindRow<RallyPointPredefinedData>().attackRange);
    }

    public override void Reset()
    {
        base.Reset();
        HideRange();
    }

    /// <summary>
    /// Collects the walkable cells in the footprint widened by Leash on each side. A post one block
    /// wide at x 10 gives 5 blocks, from x 8 to 12, cut off at the map's edge, and each block adds
    /// up to Sub * Sub cells.
    /// </summary>
    public void UpdateMovePosList()
    {
        const int Sub = QVUtility.SubTileCount;
        MapPos post = QVUtility.OneDimenToTwoDimen(BuildingData.leftTopPos, ObjectType.OT_Building);
        var around = new MapRect(post.x - Leash, post.y - Leash, mWidth + 2 * Leash, mHeight + 2 * Leash);
        mMovePosList.Clear();
        foreach (MapPos block in around.ClippedTo(MapPos.BuildingGridSize))
        foreach (MapPos cell in new MapRect(Sub * block.x, Sub * block.y, Sub, Sub))
            if (AStarPath.instance.IsWalkable(cell))
                mMovePosList.Add(cell);
    }

    /// <summary>A free walking cell near the post, from the hero's own stream so that a replay finds the same.</summary>
    public MapPos GetHeroPosition()
    {
        UpdateMovePosList();
        int count = mMovePosList.Count;
        // With no walkable cell the collider's top left corner has to do. Without a hero there is
        // no stream to draw from, so the middle entry is taken: index 4 of 9.
        return count == 0
            ? ColliderRect.leftTop
            : mMovePosList[hero == null ? count / 2 : RandomManager.Rand(hero.uID, count, 0)];
    }

    /// <summary>
    /// Both arguments are ignored. Each call with a hero and a free cell draws from the hero's
    /// stream, so an added or dropped call shifts the later draws and can break a replay.
    /// </summary>
    public override Vector3 GetAttackPosition(QVObject obj, MapPos startPos) =>
        QVUtility.MapPosToWorldPos(GetHeroPosition(), ObjectType.OT_Avatar);

    public override void UpdateLogic()
    {
        base.UpdateLogic();
        Send(QVMessageID.MSG_RESERVED_Update);
    }

    public override void FindTarget() =>
        target = hero.Alive() ? ActiveScene.GetTarget(hero.Position, attackRange) : null;

    public override void StateSeek()
    {
        base.StateSeek();
        EngageFound();
    }

    /// <summary>An attacker has come near: the hero starts to fight.</summary>
    public void StateAttack()
    {
        mCurState = QVStateID.STATE_Attack;
        if (!hero.Alive())
            return;
        hero.AttachMachine<HeroStateMachine>();
        OrderHero(QVStateID.STATE_Gobal);
    }

    /// <summary>The hero has arrived: it idles here, and the post starts to watch.</summary>
    public void Defend()
    {
        if (!hero.Alive())
            return;
        hero.AttachMachine<ArmyStateMachine_BuildMode>();
        OrderHero(QVStateID.STATE_Idle);
        MessageRouter.instance.SendSetStateMessage(QVStateID.STATE_Seek, ClassifiedUID, ClassifiedUID, Time.FixedDelta);
    }

    /// <summary>
    /// A message from the post itself takes the hero down with it and only hides the object,
    /// without the base handling; a message from any other sender gets the base handling alone.
    /// </summary>
    public override void StateDestory(int senderID)
    {
        if (senderID != ClassifiedUID && senderID != uID)
        {
            base.StateDestory(senderID);
            return;
        }
        hero?.OrNull()?.StateDestory(hero.uID);
        Object.SetActive(false);
    }

    public override void Build(MapPos leftTop)
    {
        base.Build(leftTop);
        ShowRange();
    }

    public override void ConfirmBuild()
    {
        base.ConfirmBuild();
        (Action<RallyPoint>? placed, confirmDefenceDel) = (confirmDefenceDel, null);
        // The field is already null here, so a later confirmation does not run the same callback
        // again.
        placed?.Invoke(this);
    }

    public override void ConfirmEditBuild(BuildingData inData)
    {
        base.ConfirmEditBuild(inData);
        SavePlace();
    }

    public override void CompleteMove()
    {
        base.CompleteMove();
        SavePlace();
    }

    public override void Select()
    {
        hero ??= FindHero();
        canMove = hero != null || InEditor;
        base.Select();
        AppearRange();
    }

    public override void UnSelect()
    {
        base.UnSelect();
        DisappearRange();
    }

    /// <summary>Takes the post off the map. The server never knew it as a building.</summary>
    public void Dismantle()
    {
        Demolish();
        Me.deleteBuildingList.Remove(uID);
    }

    /// <summary>Some heroes stand under the emblem of one of the first two.</summary>
    private static QVObjectID EmblemOf(QVObjectID hero) =>
        hero switch
        {
            QVObjectID.HID_Aphrodite or QVObjectID.HID_Artemis => QVObjectID.HID_Athena,
            QVObjectID.HID_Spartacus or QVObjectID.HID_Zeus => QVObjectID.HID_Centurion,
            _ => hero,
        };

    private Hero? FindHero() => ActiveScene.shrine?.mPlayedHeroDict.GetValueOrDefault(heroID);

    /// <summary>
    /// In the editor only defenceEditPos changes. Elsewhere the record is also marked dirty and the
    /// hero is sent to the new place, but without a living hero nothing is written.
    /// </summary>
    private void SavePlace()
    {
        if (!Me.heroDict.TryGetValue(heroID, out HeroData? record))
            return;
        if (InEditor)
        {
            record.defenceEditPos = BuildingData.leftTopPos;
        }
        else if (hero.Alive())
        {
            (record.defencePos, record.IsDirty) = (BuildingData.leftTopPos, true);
            OrderHero(QVStateID.STATE_Seek);
        }
    }

    private void OrderHero(QVStateID state)
    {
        // Drops orders still waiting for the hero, which could otherwise arrive later and undo
        // this one. Callers must have checked that the hero is there.
        MessageRouter.instance.RemoveDelayedMessage(hero!.ClassifiedUID);
        MessageRouter.instance.SendSetStateMessage(state, hero);
    }
}
