/*
 * Turns presses into orders and skill casts. OnPress starts the fight while the countdown runs,
 * then hands the point to CastAvaterSkill if TrigAvaterSkill has left a skill waiting, or else to
 * PointHero, which pairs a hero with an enemy over two taps. Hero skills are paid from one bar per
 * side through Pay, whose casters come from the same random stream the meteors get.
 * avaterSkillStatus runs from Idel through Select to Run, and UseItemComplete returns it to Idel.
 */
using static Vantor.Battle.VZPVPSceneManager.pvpAvaterSkillStatus;

namespace Vantor.Battle;

// Taps on the field, the casting gate of hero skills, the item skills and the automatic camera.
public sealed partial class VZPVPSceneManager
{
    private const float PickRadius = 2;
    private const float CameraEvery = 3;
    private const float CameraSoon = 0.01f;
    private const float FieldReach = 20;
    private const float SkyHeight = 10;

    /// <summary>The first tap in the countdown starts the fight; later ones aim skills and heroes.</summary>
    public override void OnPress(SceneObject? obj, Vector3 hitPos)
    {
        // startLeftTime is 0 until the intro ends and again once the fight runs, so this opens
        // only in between. A countdown that has just run out is below 0 and still passes, which
        // lets FixedUpdateLogic start the fight without a tap.
        if (!isBattleStart && mPvPBattleUI?.mStep == PvPBattleUI.UIStep.Battle && startLeftTime != 0)
            StartFight();
        // The press that has just started the fight passes this check and is handled below like
        // any other.
        if (!isBattleStart)
            return;
        if (avaterSkillStatus == Select && mSelectSkill is { } skill && mSelectrItemCode is { } code)
        {
            CastAvaterSkill(skill, code, hitPos);
            return;
        }
        PointHero(hitPos);
    }

    /// <summary>
    /// The first tap picks a hero of the player's side and sets Ready; the second, on any enemy
    /// unit, gives that hero and its troops their target and sets Idel again.
    /// </summary>
    private void PointHero(Vector3 point)
    {
        if (avaterControlStatus == pvpAvaterControlStatus.Idel)
        {
            if (FirstNear(point, mDictArmy, heroOnly: true) is Hero hero)
                (mSelectHero, avaterControlStatus) = (hero, pvpAvaterControlStatus.Ready);
            return;
        }
        // A second tap that hits no enemy leaves the hero picked, so the next tap can still aim
        // it.
        if (FirstNear(point, mDictEnemyArmy, heroOnly: false) is not { } enemy || mSelectHero is not { } picked)
            return;
        // The hero may have fallen between the two taps; the order is then dropped, but the
        // selection is still reset below.
        if (picked.Alive() && picked.mCurState != QVStateID.STATE_Destroy)
        {
            picked.mPointTarget = [enemy];
            foreach (QVObject? troop in picked.Recall?.CallArmyList ?? [])
                if (troop is Army army)
                    army.mPointTarget = [enemy];
        }
        (mSelectHero, avaterControlStatus) = (null, pvpAvaterControlStatus.Idel);
    }

    /// <summary>
    /// Takes the first match in table order, not the nearest, and ignores height. A unit at (4, 0,
    /// 5) lies about 1.41 from a tap at (3, 0, 4) and counts.
    /// </summary>
    private QVObject? FirstNear(Vector3 point, ObjectTable side, bool heroOnly)
    {
        foreach (QVObject unit in side)
            if (
                unit.mCurState != QVStateID.STATE_Destroy
                && (!heroOnly || unit is Hero)
                && Vector2.Distance(new(unit.Position.X, unit.Position.Z), new(point.X, point.Z)) <= PickRadius
            )
                return unit;
        return null;
    }

    /// <summary>A side's bar pays for a hero's skill, and only the side's drawn caster may spend it.</summary>
    public bool UpdateFriendSkillValue(float cost, QVObjectID heroID) =>
        Pay(ref friendSkillValue, ref nextSkillFriend, mFriendHeros, cost, heroID);

    public bool UpdateEnemySkillValue(float cost, QVObjectID heroID) =>
        Pay(ref enemySkillValue, ref nextSkillEnemy, mEnemyHeros, cost, heroID);

    public void NextSkillFriendID() => nextSkillFriend = DrawCaster(mFriendHeros);

    public void NextSkillEnemyID() => nextSkillEnemy = DrawCaster(mEnemyHeros);

    /// <summary>
    /// Redraws the caster only when none is drawn yet or the drawn one is gone, then takes the cost
    /// if that caster is the one asking. Paying does not pass the turn on; NextSkillFriendID and
    /// NextSkillEnemyID do.
    /// </summary>
    private bool Pay(ref float bar, ref QVObjectID next, List<Hero> side, float cost, QVObjectID heroID)
    {
        // A lambda cannot capture a ref parameter, so the search below needs this local.
        QVObjectID wanted = next;
        if (
            wanted == QVObjectID.HID_Unknow
            || side.Find(hero => hero.objectID == wanted) is not { mCurState: not QVStateID.STATE_Destroy }
        )
            next = DrawCaster(side);
        // The bar must exceed the cost: with a cost of 30, a bar of 30 is refused and one of 31
        // leaves 1.
        if (heroID != next || bar <= cost)
            return false;
        bar = Math.Max(0, bar - cost);
        return true;
    }

    /// <summary>
    /// Each call with a hero standing takes one number from _chance, so an added or dropped call
    /// shifts every later draw of the fight.
    /// </summary>
    private QVObjectID DrawCaster(List<Hero> side)
    {
        int alive = side.Count(hero => hero.mCurState != QVStateID.STATE_Destroy);
        if (alive == 0)
            return QVObjectID.HID_Unknow;
        int pick = _chance.Rand(alive);
        // pick goes down only at standing heroes. With the first of three fallen and a pick of 1,
        // the second lowers it to 0 and the third is returned.
        foreach (Hero hero in side)
            if (hero.mCurState != QVStateID.STATE_Destroy && pick-- == 0)
                return hero.objectID;
        return QVObjectID.HID_Unknow;
    }

    /// <summary>
    /// Only asks whether the charge exceeds the cost; ClearAvaterSkillValue is what spends it. A
    /// type that was not arranged has no entry and is refused.
    /// </summary>
    public bool UpdateAvaterSkillValue(EConfig.SkillType type, float cost) =>
        avaterSkillValue.TryGetValue(type, out float charge) && charge > cost;

    public void ClearAvaterSkillValue(EConfig.SkillType type)
    {
        if (avaterSkillValue.ContainsKey(type))
            avaterSkillValue[type] = 0;
    }

    /// <summary>A skill that needs a cell waits for the next tap; any other acts and is over at once.</summary>
    public void TrigAvaterSkill(AvaterSkillBasePredefinedData data, string itemCode)
    {
        if (data.TrigType == EConfig.SkillTrigType.Manual)
        {
            (avaterSkillStatus, mSelectSkill, mSelectrItemCode) = (Select, data, itemCode);
            mPvPBattleUI?.ClearSelectIcon();
            return;
        }
        // No field effect would ever end an automatic or a passive skill, which would lock the others for the fight.
        avaterSkillStatus = Idel;
    }

    private void CastAvaterSkill(AvaterSkillBasePredefinedData skill, string code, Vector3 point)
    {
        // The whole charge goes, whatever the skill cost, and the selection is dropped so that the
        // next tap cannot cast it again.
        ClearAvaterSkillValue(skill.SkillType);
        (mSelectSkill, mSelectrItemCode) = (null, null);
        avaterSkillStatus = Run;
        int level = VZPlayerManager.instance.GetSkillLevel(code);
        Vector3 ground = point with { Y = 0 };
        switch (skill)
        {
            case MetroPredefinedData meteor:
                // The meteor starts above the tapped point and takes the fight's own random
                // stream, which keeps it repeatable.
                AddLogicObject(new FireStormBallAvater(meteor, level, ground + Vector3.UnitY * SkyHeight, _chance));
                break;
            case KillPredefinedData kill:
                AddLogicObject(new KillAvater(kill, level, ground));
                break;
            case CurePredefinedData cure:
                AddLogicObject(new CureAvater(cure, level, ground));
                break;
            case IcePredefinedData ice:
                AddLogicObject(new IceAvater(ice, level, ground));
                break;
            case RecallPredefinedData summon:
                Summon(summon, level, ground);
                // A summon puts no lasting effect on the field, so the status is released here.
                avaterSkillStatus = Idel;
                break;
            default:
                avaterSkillStatus = Idel;
                break;
        }
        SpendItem(code);
    }

    /// <summary>The summoned unit joins the player's side where the tap fell, at a level that grows with the skill.</summary>
    private void Summon(RecallPredefinedData summon, int level, Vector3 point)
    {
        var row = summon.GetUpgradeData(level);
        var kind = QVUtility.GetAvatarPredefinedData().GetData(summon.avaterID);
        // An updateLevel of 2 at skill level 3 with an avaterLevel of 1 asks for level 7, cut to 5
        // if the kind has five rows. The inner Max keeps the upper limit from falling below 1,
        // where Clamp would throw.
        int unitLevel = Math.Clamp(
            (int)(row.updateLevel * level + row.avaterLevel),
            1,
            Math.Max(1, kind.upgradePredata.Length)
        );
        MapPos cell = QVUtility.WorldPosToMapPos(point, ObjectType.OT_Avatar);
        if (OnCreate(new AvatarData(summon.avaterID, unitLevel, cell, friend: true)) is not Army unit)
            return;
        Steer(unit, friend: true);
        SideShadow.Put(unit, friend: true);
        SetState(unit, QVStateID.STATE_Seek);
        VZEffectManager.instance.EffectRecall(unit.Position, unit.Object);
    }

    private static void SpendItem(string code)
    {
        // The code names a kind of item, while the request needs the guid of one held; without
        // one, nothing is sent.
        if (VZItemDataManager.Instance.GetItemByCode(code) is not { } item)
            return;
        var use = new EvtInvUseItem { Answered = ProcessingMask.Until<ItemUseReply>(ItemUseReplies.Show) };
        use.setTargetAndGuid(EvtInvUseItem.ToWhat.Skill, item.item_guid);
        WorseAgent.PushMessage(use);
    }

    public override void UseItemComplete()
    {
        // Leaving Run also lets the item skills charge again in FixedUpdateLogic.
        avaterSkillStatus = Idel;
        mPvPBattleUI?.UpdateSkillNum();
    }

    /// <summary>Keeps the option, and moves the camera at once when it is turned on.</summary>
    public void CheckAutoCamera(bool on)
    {
        ConfigData options = VZSaveDataManager.Data;
        options[ConfigData.Flag.DisableAutoPvpCamera] = !on;
        options.SaveFlags();
        // A negative timer means off. Turning the option on again while the timer runs does not
        // restart it.
        if (!on)
            autoCameraCd = -1;
        else if (autoCameraCd < 0)
            autoCameraCd = CameraSoon;
    }

    private void UpdateAutoCamera(float frame)
    {
        // The timer counts down only while the fight runs, and the camera moves in the frame that
        // takes it below 0.
        if (!isBattleStart || autoCameraCd <= 0 || (autoCameraCd -= frame) >= 0)
            return;
        autoCameraCd = CameraEvery;
        if (CameraBox() is { } box)
            QVCamera.instance.BeginTween(box);
    }

    /// <summary>
    /// Troops do not count. With no hero standing on either side the result is null and the camera
    /// stays where it is.
    /// </summary>
    public Vector4? CameraBox() =>
        Bounds(
            mFriendHeros
                .Concat(mEnemyHeros)
                .Where(hero => hero.Alive() && hero.mCurState != QVStateID.STATE_Destroy)
                .Select(hero => hero.Position)
        );

    /// <summary>The true bounds of the points on the ground, as x1, x2, z1, z2; none for no point.</summary>
    public static Vector4? Bounds(IEnumerable<Vector3> points)
    {
        (float minX, float maxX, float minZ, float maxZ) = (FieldReach, -FieldReach, FieldReach, -FieldReach);
        bool any = false;
        // The limits start inside out, so the first point within the field sets both ends. Points
        // (3, 0, -5) and (-4, 0, 8) give -4, 3, -5, 8.
        foreach (Vector3 at in points)
        {
            any = true;
            (minX, maxX) = (Math.Min(minX, at.X), Math.Max(maxX, at.X));
            (minZ, maxZ) = (Math.Min(minZ, at.Z), Math.Max(maxZ, at.Z));
        }
        return any ? new Vector4(minX, Math.Max(maxX, minX), minZ, Math.Max(maxZ, minZ)) : null;
    }
}
