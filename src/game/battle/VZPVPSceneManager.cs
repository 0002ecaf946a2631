/*
 * Runs a hero fight from placement to the moment a side is wiped out. InitHeroBattle clears the
 * old state, seeds the random stream and places both sides; FixedUpdateLogic then times the intro
 * and the countdown. IntroEnded assigns targets, and OnPress starts the fight through StartFight,
 * whether by a tap or by the countdown running out. From then on each fixed step fills the skill
 * bars, moves the units and the crowd, and sets SideWipedOut. Exit returns the borrowed hit points
 * before the scene closes.
 */
using static Vantor.Scene.QVStateID;

namespace Vantor.Battle;

/// <summary>
/// A fight of heroes against heroes on the open "pvp" field. Each side's heroes stand on fixed cells and call their
/// troops into a formation; after a countdown both sides fight on their own. Its rules run in the fixed step and draw
/// from a stream of their own, so that raids and replays keep theirs.
/// </summary>
public sealed partial class VZPVPSceneManager : VZHighLimitSceneManger
{
    private const float IntroSeconds = 0.5f;
    private const float CountdownSeconds = 6;
    private const float StartingCharge = 99;
    private const float MostCharge = 999;
    private const int FrontShift = 20;
    private const int SideSlots = 6;

    public readonly List<Hero> mFriendHeros = [];
    public readonly List<Hero> mEnemyHeros = [];
    public bool isBattleStart;
    public float friendSkillValue;
    public float enemySkillValue;
    /// <summary>
    /// Holds the keys of avaterSkillValue in the order the player arranged them; both are filled
    /// together in InitHeroBattle.
    /// </summary>
    public EConfig.SkillType[] avaterSkillTypes = [];
    public readonly Dictionary<EConfig.SkillType, float> avaterSkillValue = [];
    public PvPBattleUI? mPvPBattleUI;
    /// <summary>
    /// HID_Unknow means no caster is drawn yet; Pay draws one at the first request.
    /// </summary>
    public QVObjectID nextSkillEnemy = QVObjectID.HID_Unknow;
    public QVObjectID nextSkillFriend = QVObjectID.HID_Unknow;
    public AvaterSkillBasePredefinedData? mSelectSkill;
    public string? mSelectrItemCode;
    /// <summary>
    /// Above 0 only while the countdown runs; OnPress reads 0 as no countdown.
    /// </summary>
    public float startLeftTime;
    public float autoCameraCd = -1;
    public Hero? mSelectHero;
    public pvpAvaterSkillStatus avaterSkillStatus;
    public pvpAvaterControlStatus avaterControlStatus;

    private readonly PvPCrowd _crowd = new();
    private QVRandom _chance = new();
    private float _intro;
    /// <summary>
    /// True from placement until RecoverHeroHP has run, so the temporary hit points are ended once.
    /// </summary>
    private bool _borrowedHp;

    public enum pvpAvaterSkillStatus
    {
        Idel,
        Select,
        Run,
    }

    public enum pvpAvaterControlStatus
    {
        Idel,
        Ready,
        Go,
    }

    private static PvPPredefinedData Table => PvPPredefinedData.Instance;

    public PvPCrowd Crowd => _crowd;

    /// <summary>Whole steps since the fight began; the battle clock counts them.</summary>
    public int FightSteps { get; private set; }

    /// <summary>Set in the step in which either side has nothing left standing.</summary>
    public bool SideWipedOut { get; private set; }

    public override void Enter()
    {
        base.Enter();
        Reset();
    }

    public override void Exit()
    {
        // Has to come while the hero lists are still filled, because Reset empties them and the
        // heroes could no longer be reached.
        RecoverHeroHP();
        _crowd.Clear();
        base.Exit();
    }

    private void Reset()
    {
        mFriendHeros.Clear();
        mEnemyHeros.Clear();
        (isBattleStart, friendSkillValue, enemySkillValue) = (false, 0, 0);
        avaterSkillValue.Clear();
        avaterSkillTypes = [];
        (nextSkillEnemy, nextSkillFriend) = (QVObjectID.HID_Unknow, QVObjectID.HID_Unknow);
        (mSelectSkill, mSelectrItemCode, mSelectHero) = (null, null, null);
        (startLeftTime, autoCameraCd, _intro, FightSteps, SideWipedOut) = (0, -1, 0, 0, false);
        (avaterSkillStatus, avaterControlStatus) = (pvpAvaterSkillStatus.Idel, pvpAvaterControlStatus.Idel);
        _crowd.Clear();
    }

    /// <summary>Stands both sides on the field once the opponent's role has arrived.</summary>
    public void InitHeroBattle()
    {
        // Clears what an earlier fight left; the lists below are only added to.
        Reset();
        mPvPBattleUI = VZGameManager.instance.pvpBattleUI;
        mPvPBattleUI.Init(this);
        // The same fight draws the same casters and meteors.
        _chance = new QVRandom(StableSeed(FAData.sCurrentBattleId ?? VZPlayerManager.instance.Opponent.GUID));
        PlaceSide(VZPlayerManager.instance.Opponent.heroDict.Values, mEnemyHeros, friend: false);
        PlaceSide(VZPlayerManager.Me.heroDict.Values, mFriendHeros, friend: true);
        _borrowedHp = true;
        mPvPBattleUI.InitAvaterSkill();
        List<EConfig.SkillType> types = [];
        // Skills of one type share a single charge, so TryAdd lets just the first of them into the
        // list.
        foreach (string code in VZPlayerManager.Me.mSkillAvaterData.mArrangedSkillList)
            if (
                ItemAssets.Instance.getItemConfig(code) is SkillConfig skill
                && avaterSkillValue.TryAdd(skill.skillType, StartingCharge)
            )
                types.Add(skill.skillType);
        avaterSkillTypes = [.. types];
        avaterSkillStatus = pvpAvaterSkillStatus.Idel;
        _intro = IntroSeconds;
    }

    /// <summary>
    /// An FNV-1a hash over the UTF-16 characters. string.GetHashCode differs from one run of .NET
    /// to the next and could not repeat a fight. The multiplication is meant to wrap, and the mask
    /// clears the sign bit, so the seed is never negative.
    /// </summary>
    private static int StableSeed(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
            hash = (hash ^ c) * 16777619;
        return (int)(hash & int.MaxValue);
    }

    /// <summary>Heroes with a position stand there; a side with none fields its first heroes in order.</summary>
    private void PlaceSide(IEnumerable<HeroData> heroes, List<Hero> side, bool friend)
    {
        // Settled before the loop, because the loop itself writes positions into the hero data.
        bool positioned = heroes.Any(hero => hero.PvPPos != -1);
        int index = 0;
        foreach (HeroData data in heroes)
        {
            // The cast turns -1 into a huge number, so one comparison rejects both negative
            // positions and those of 6 and above.
            if (positioned && (uint)data.PvPPos >= SideSlots)
                continue;
            if (!positioned)
            {
                if (index >= Table.HeroMax)
                    break;
                data.PvPPos = index++;
            }
            if (CreateHeroHandle(data, data.PvPPos, friend) is { } hero)
                side.Add(hero);
        }
    }

    public Hero? CreateHeroHandle(HeroData data, int position, bool isFriend)
    {
        // The table lists the enemy's six cells first, then the player's: position 2 is entry 2
        // for an enemy and 8 for a friend.
        Vector2 start = Table.HeroStartPos[position + (isFriend ? SideSlots : 0)];
        MapPos cell = new((int)start.X, (int)start.Y);
        MapPos stand = cell;
        // A front formation moves the hero 20 cells the way its troop rows grow. InitPVPPos below
        // gets cell, not stand.
        if (FormOf(data) is { pos: HeroPos.Front })
            stand.y += isFriend ? -FrontShift : FrontShift;
        // OnCreate receives nothing but the data, so cell and side must be written into it first.
        data.leftTopPos = stand.ToIndex(ObjectType.OT_Avatar);
        data.friend = isFriend;
        if (OnCreate(data) is not Hero hero)
            return null;
        hero.InitPVPPos(cell.ToIndex(ObjectType.OT_Avatar));
        Face(hero, isFriend);
        SideShadow.Put(hero, isFriend);
        // In the force war the hero enters with its side's remaining share; elsewhere the share is
        // 1.
        hero.HpFillTempStart(HPShare(isFriend));
        return hero;
    }

    /// <summary>
    /// The cast makes a negative id too large as well, so an id outside the table gives null
    /// instead of an exception.
    /// </summary>
    public static PVPForm? FormOf(HeroData data) =>
        (uint)data.PvPFormID < (uint)Table.pvpForm.Length ? Table.pvpForm[data.PvPFormID] : null;

    private static Vector3 Ahead(bool friend) => new(0, 0, friend ? 1 : -1);

    private static void Face(QVAvatar unit, bool friend) => unit.anim?.DirectChange(Ahead(friend));

    /// <summary>
    /// The order matters: timers first, so that a fight starting in this step already charges its
    /// bars, then the units, then the crowd, and last the count of what still stands.
    /// </summary>
    public override void FixedUpdateLogic()
    {
        float step = Time.Delta;
        // Fires once: afterwards _intro is no longer above 0 and the first test stops it.
        if (_intro > 0 && (_intro -= step) <= 0)
            IntroEnded();
        if (!isBattleStart && startLeftTime > 0)
        {
            startLeftTime -= step;
            mPvPBattleUI?.ShowCountdown(startLeftTime);
            // Goes through OnPress, so a countdown that runs out starts the fight under the same
            // conditions as a tap.
            if (startLeftTime < 0)
                OnPress(null, Vector3.Zero);
        }
        if (isBattleStart)
        {
            FightSteps++;
            float gain = Table.pvpSkillRecoverSpeed * step;
            friendSkillValue = Math.Min(friendSkillValue + gain, Table.pvpSkillBarMax);
            enemySkillValue = Math.Min(enemySkillValue + gain, Table.pvpSkillBarMax);
            // Item skills stop charging while one of them is running; the two hero bars go on.
            if (avaterSkillStatus != pvpAvaterSkillStatus.Run)
                foreach (EConfig.SkillType type in avaterSkillTypes)
                    avaterSkillValue[type] = Math.Min(avaterSkillValue[type] + gain, MostCharge);
        }
        base.FixedUpdateLogic();
        _crowd.Step(step);
        // Counted after the units have acted, so a loss in this step shows in this step.
        if (isBattleStart)
            SideWipedOut = CalcFightValue(true) == 0 || CalcFightValue(false) == 0;
        DoUpdateAI();
    }

    public override void UpdateLogic()
    {
        base.UpdateLogic();
        UpdateAutoCamera(Time.Delta);
    }

    /// <summary>The intro is over: the clouds part, every hero gets its target, and the countdown runs.</summary>
    private void IntroEnded()
    {
        mPvPBattleUI?.InitFinished();
        CloudFadeUI.instance.OrNull()?.FadeOut();
        AssignTargets(mFriendHeros, mEnemyHeros, Table.moveDistance);
        // The enemy walks toward negative Z, hence the minus.
        AssignTargets(mEnemyHeros, mFriendHeros, -Table.moveDistance);
        startLeftTime = CountdownSeconds;
    }

    /// <summary>Each hero goes for the enemy its position prefers, and its troops for that hero's troops.</summary>
    public static void AssignTargets(List<Hero> heroes, List<Hero> enemies, int moveDistance)
    {
        // PreferredTarget takes an element of the list and would fail on an empty one.
        if (enemies.Count == 0)
            return;
        foreach (Hero hero in heroes)
        {
            hero.SetMoveDest(hero.Position + new Vector3(0, 0, moveDistance));
            Hero target = PreferredTarget(hero.heroData.PvPPos, enemies);
            hero.mPVP!.targetHero = target;
            hero.mPointTarget = [target];
            // The squad is taken as it stands now; troops called later are not in it. If the
            // target has none, the hero itself is the aim.
            List<QVObject> squad = target.Recall?.CallArmyList.OfType<QVObject>().ToList() ?? [];
            foreach (QVObject? troop in hero.Recall?.CallArmyList ?? [])
                if (troop is Army army)
                    army.mPointTarget = squad.Count > 0 ? squad : [target];
        }
    }

    /// <summary>
    /// One row for each own position, listing the enemy positions from most to least wanted. Each
    /// row names all six, so any enemy on a regular position is found.
    /// </summary>
    private static readonly int[][] Preference =
    [
        [0, 3, 4, 1, 5, 2],
        [1, 4, 5, 3, 0, 2],
        [2, 5, 4, 1, 3, 0],
        [3, 0, 4, 1, 5, 2],
        [4, 1, 5, 3, 0, 2],
        [5, 2, 4, 1, 3, 0],
    ];

    public static Hero PreferredTarget(int position, List<Hero> enemies) =>
        enemies[PreferredIndex(position, enemies.ConvertAll(enemy => enemy.heroData.PvPPos))];

    /// <summary>The first enemy at the position's most wanted place, then the next; the first enemy if none is.</summary>
    public static int PreferredIndex(int position, IReadOnlyList<int> enemyPositions)
    {
        foreach (int wanted in Preference[Math.Clamp(position, 0, SideSlots - 1)])
            for (int i = 0; i < enemyPositions.Count; i++)
                if (enemyPositions[i] == wanted)
                    return i;
        return 0;
    }

    /// <summary>Benefits and additions, then every fighter seeks.</summary>
    private void StartFight()
    {
        ApplyFormBenefits();
        ApplyAdditions(mFriendHeros);
        ApplyAdditions(mEnemyHeros);
        UpdateAI();
        isBattleStart = true;
        startLeftTime = 0;
        mPvPBattleUI?.HideStartTips();
    }

    public void UpdateAll(QVStateID state)
    {
        foreach (QVObject unit in mDictArmy)
            SetState(unit, state);
        foreach (QVObject unit in mDictEnemyArmy)
            SetState(unit, state);
    }

    public override void UpdateAI() => UpdateAll(STATE_Seek);

    /// <summary>Ends the fight's borrowed hit points, opponent first, so that no record keeps them.</summary>
    public void RecoverHeroHP()
    {
        // A second call does nothing, so Exit can call this even if the hit points were already
        // returned.
        if (!_borrowedHp)
            return;
        _borrowedHp = false;
        foreach (Hero hero in mEnemyHeros.Concat(mFriendHeros))
            if (hero.Alive())
                hero.HpFillTempEnd();
    }

    /// <summary>Troops still standing count their housing space, a living hero up to 20 by its health.</summary>
    public int CalcFightValue(bool isFriend)
    {
        int value = 0;
        foreach (Hero hero in isFriend ? mFriendHeros : mEnemyHeros)
        {
            foreach (QVObject? troop in hero.Recall?.CallArmyList ?? [])
                if (troop is QVAvatar { mCurState: not STATE_Destroy } standing)
                    value += standing.housingSpace;
            if (hero.curHP > 0 && hero.mCurState != STATE_Destroy)
                value += (int)MathF.Ceiling(hero.curHP / (float)Math.Max(1, hero.totalHP) * 20);
        }
        return value;
    }

    /// <summary>
    /// Kinds that are neither troop nor hero get no state machine here.
    /// </summary>
    public override void AttachStateMachine(QVObject obj)
    {
        if (obj.objectID.IsTroop())
            obj.AttachMachine<ArmyStateMachine_BattleMode>();
        else if (obj.objectID.IsHero())
            obj.AttachMachine<HeroStateMachine>();
    }

    public override void OnArmyCreated(Army army)
    {
        base.OnArmyCreated(army);
        army.ArmyReduce();
    }

    public override void UpdateStarCount(int star) { }

    public override void UpdateDamagePercent(int percent) { }
}
