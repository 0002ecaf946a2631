using static Vantor.Scene.QVObjectID;

namespace Vantor.Units;

/// <summary>The building that holds a village's heroes. This file sets it up and unlocks them.</summary>
public partial class Shrine : QVBuilding
{
    private const int ArenaBonusLevel = 5;
    private const int ArenaBonusTownCenter = 8;
    private const float ArenaBonus = 0.05f;

    /// <summary>Walking cells around the shrine where its heroes stand.</summary>
    private readonly List<MapPos> mMovePosList = [];
    private PlayerData mPlayerData = null!;

    /// <summary>In a village the heroes are friends; in a battle they are the foe.</summary>
    private bool mFriend;

    /// <summary>The walking cell at which a hero leaves the shrine.</summary>
    public MapPos birthPoint => OldColliderRect.leftTop + new MapPos(OldColliderRect.width, OldColliderRect.height / 2);

    /// <summary>What the home village's shrine adds to the player's side in the arena.</summary>
    public static float GetPvpAddtionalEffect() =>
        QVCamera.instance.buildSceneManager
            is { shrine.level: >= ArenaBonusLevel, townCenter.level: >= ArenaBonusTownCenter }
            ? ArenaBonus
            : 0;

    public override void Init(ObjectData data)
    {
        base.Init(data);
        InitShrine();
    }

    public override void Reset()
    {
        base.Reset();
        InitShrine();
    }

    public override void Clear()
    {
        base.Clear();
        mPlayedHeroDict.Clear();
    }

    public override void ConfirmBuild()
    {
        base.ConfirmBuild();
        UpdateMovePosList();
    }

    public override void CompleteMove()
    {
        base.CompleteMove();
        UpdateMovePosList();
        foreach (Hero hero in mPlayedHeroDict.Values)
        {
            if (HasPost(hero.heroData))
                continue;
            bool free = AStarPath.instance.IsWalkable(QVUtility.WorldPosToMapPos(hero.Position, ObjectType.OT_Avatar));
            if (!free)
                hero.Position = StandingPoint();
            Redirect(hero, free ? QVStateID.STATE_Seek : QVStateID.STATE_Idle);
        }
    }

    public override Vector3 GetAttackPosition(QVObject obj, MapPos startPos) =>
        InBattle ? base.GetAttackPosition(obj, startPos) : StandingPoint();

    public MapPos GetHeroPosition() =>
        mMovePosList.Count > 0 ? mMovePosList[Whim.Range(0, mMovePosList.Count)] : birthPoint;

    public void UnlockHeroData(QVObjectID id)
    {
        if (RecordOf(id) != null)
            return;
        HeroBasePredefinedData row = QVUtility.GetHeroPreData().GetData(id) ?? throw new ObjectNotDefinedException(id);
        var record = new HeroData
        {
            objectID = id,
            level = 1,
            hp = row.upgradeData[0].hitPoints,
            IsDirty = true,
        };
        mPlayerData.heroDict[id] = record;
        VZItemDataManager.Instance.SelfData.heros.Add(record);
        InitHeroState();
    }

    protected override void Wake()
    {
        base.Wake();
        (mPlayerData, mFriend) = (Owner, VZSceneManager.Active is VZLowLimitSceneManager);
    }

    protected override void OnUpgraded()
    {
        ShowBagButton();
        UnlockHeroData(HID_Centurion);
        InitHeroState();
        InitSlot();
        if (level != 1)
            return;
        HireAttack(HID_Centurion);
        Defence(HID_Centurion);
        QVGameManager.instance.SaveMapDataImmediate();
    }

    private void ShowBagButton()
    {
        if (VZSceneManager.Active is VZBuildSceneManager && level >= 1)
            VZGameManager.instance.OrNull()?.buildUI.ShowBag(true);
    }

    private HeroData? RecordOf(QVObjectID id) => mPlayerData.heroDict.GetValueOrDefault(id);

    private Vector3 StandingPoint() => QVUtility.MapPosToWorldPos(GetHeroPosition(), ObjectType.OT_Avatar);

    private void InitShrine()
    {
        if (InEditor)
            return;
        InitHeroState();
        InitSlot();
        if (InBattle)
            CheckRecoverInBattle();
        else
            UpdateMovePosList();
        ShowBagButton();
        CreateHeroes();
    }

    private void UpdateMovePosList()
    {
        MapRect solid = OldColliderRect;
        FillYard(mMovePosList, new MapRect(solid.leftTop - new MapPos(1, 1), solid.width + 1, solid.height + 2));
    }
}
