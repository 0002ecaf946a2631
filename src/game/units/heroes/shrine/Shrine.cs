using static Vantor.Scene.QVObjectID;

namespace Vantor.Units;

/// <summary>The building that holds a village's heroes. This file sets it up and unlocks them.</summary>
public partial class Shrine : QVBuilding
{
    private const int ArenaBonusLevel = 5;
    private const int ArenaBonusTownCenter = 8;
    private const float ArenaBonus = 0.05f;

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

    /// <summary>The heroes stand on the walking cells about the shrine, a ring one cell wide round its core.</summary>
    protected override MapRect? YardKept =>
        new MapRect(OldColliderRect.leftTop - new MapPos(1, 1), OldColliderRect.width + 1, OldColliderRect.height + 2);

    /// <summary>A hero at his rally point keeps to it.</summary>
    protected override IEnumerable<Army> Strollers => mPlayedHeroDict.Values.Where(hero => !HasPost(hero.heroData));

    protected override MapPos YardFallback => birthPoint;

    public MapPos GetHeroPosition() => YardCell();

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

    private void InitShrine()
    {
        if (InEditor)
            return;
        InitHeroState();
        InitSlot();
        if (InBattle)
            CheckRecoverInBattle();
        else
            UpdateYard();
        ShowBagButton();
        CreateHeroes();
    }
}
