namespace Vantor.Units;

/// <summary>A unique unit that lives on in a saved record. This file sets it up, ticks it and shows it.</summary>
public abstract partial class Hero : Army
{
    private const int NoAgent = -1;

    /// <summary>None when the hero has no model.</summary>
    public ModelAnimator? animator;

    private SceneObject? mAvatarRoot;
    private HeroLevel? mLevelSprite;
    private ReCall? mRecall;
    private int mAIdx = NoAgent;

    /// <summary>Shared with the player's state.</summary>
    public HeroData heroData { get; private set; } = null!;
    public abstract QVSkill Skill { get; }
    public PVPData? mPVP { get; private set; }
    public int star => heroData.starValue;
    public DressSystem? DressSystem => anim as DressSystem;

    /// <summary>Where the hero faces. Only the rules turn it, so skills may aim by it.</summary>
    public Vector3 forward => mAvatarRoot?.Forward ?? default;
    public Vector3 localEulerAngles => mAvatarRoot?.LocalEuler ?? default;

    public override bool friend
    {
        set
        {
            mFriend = value;
            throughWall = !value || Scene is VZLowLimitSceneManager;
            if (!value)
                HealthBar.UpdateHP(mInitCurHP, mInitTotalHP);
        }
    }

    protected HeroBasePredefinedData Row =>
        QVUtility.GetHeroPreData().GetData(objectID) ?? throw new ObjectNotDefinedException(objectID);

    public override void Init(ObjectData data)
    {
        heroData = (HeroData)data;
        curHP = mInitCurHP = heroData.initHp = heroData.hp;
        base.Init(data);
        UpdateLevel();

        // The skill copies values that the equipment raises.
        UpdateEquipment();
        Skill.Init(this);
        mRecall = ReCall.StartNew(this);
    }

    public override void UpdateLogic()
    {
        base.UpdateLogic();
        if (mCurState == QVStateID.STATE_Destroy)
            return;
        Skill.UpdateLogic();
        mRecall?.UpdateLogic();
    }

    public override void Clear()
    {
        base.Clear();
        ClearLevelUI();
    }

    /// <summary>Ties the hero to the raid's deploy agent, and so to its card.</summary>
    public void BindAgent(int index) => mAIdx = index;

    public SoldierCard_Battle_Hero? GetBattleCard() =>
        mAIdx != NoAgent && Scene is VZBattleSceneManager raid ? raid.GetHeroCard(mAIdx) : null;

    public override void UpdateHP(int hp)
    {
        base.UpdateHP(hp);
        SyncCard();
    }

    public override void UpdateShield(int shield)
    {
        base.UpdateShield(shield);
        SyncCard();
    }

    public void UpdateLevel()
    {
        mLevelSprite ??= Object.Add<HeroLevel>();
        mLevelSprite.Init(mUIYOffset, heroData.level, star);
    }

    public void ClearLevelUI()
    {
        if (mLevelSprite.Alive())
        {
            mLevelSprite.Clear();
            mLevelSprite.Remove();
        }
        mLevelSprite = null;
    }

    /// <summary>Narrows the halo of a hero that is shown in a window.</summary>
    public void PutOnUI() => Get<HaloSystem>()?.Narrow();

    public ReCall? Recall => mRecall;

    public void InitPVPPos(int cell) => (mPVP ??= new()).PVPStartPos = cell;

    public void InitPVPArmy(QVObjectID id) => (mPVP ??= new()).PvPArmyID = id;

    public virtual void OnDressUpdated(HeroData record, bool ui) { }

    protected override void Wake()
    {
        base.Wake();
        mAvatarRoot = mRoot.FindChild(HeroLayout.AvatarName);
    }

    /// <summary>Swaps the set of clips, carrying on with the running action.</summary>
    protected void UseController(IReadOnlyDictionary<int, string> controller)
    {
        if (animator == null || animator.States == controller)
            return;
        animator.States = controller;
        animator.Play(controller[animator.State]);
    }

    private void SyncCard()
    {
        if (GetBattleCard() is { HPBar: not null } card)
            HealthBar.Sync(card.HPBar, card.ShieldBar);
    }

    /// <summary>A hero's place in an arena fight.</summary>
    public sealed class PVPData
    {
        /// <summary>The troop that the recall item brings.</summary>
        public QVObjectID PvPArmyID;

        /// <summary>A cell index on the walking grid.</summary>
        public int PVPStartPos;
        public Hero? targetHero;
    }
}
