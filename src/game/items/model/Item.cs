namespace Quorvane;

/// <summary>One stack or piece that a player owns. Its description is the configuration of its code.</summary>
/// <remarks>The public text and integer fields are the keys of the item's JSON form.</remarks>
public class Item
{
    public const int InTheBag = 0;
    public const int InTheHero = 1;
    public const int InTheBuild = 2;
    public const int InTheBagAndLock = InTheBag | LockBit;
    public const int InTheHeroAndLock = InTheHero | LockBit;

    /// <summary>For queries only: in the bag, locked or not.</summary>
    public const int InAllBags = 100;

    /// <summary>For queries only: on a hero, locked or not.</summary>
    public const int InAllHeros = 101;

    public const int LockBit = 8;

    const int BasePlaceMask = 7;

    public enum CType
    {
        None,
        Moved,
        Placed,
    }

    public string item_guid = "";
    public string item_code = "";
    public int level;
    public int exp;
    public int place;

    /// <summary>The cell in the bag, or the equipment part on a hero.</summary>
    public int position;
    public int stack;
    public bool isNew;

    public bool IsIntegrate { get; set; }

    public CType OpType { get; set; }

    public ItemConfig ItCf
    {
        get => field ??= ItemAssets.Instance.getItemConfig(item_code);
        set;
    }

    public virtual QVObjectID Owner
    {
        get => QVObjectID.None;
        set { }
    }

    public bool IsLocked => (place & LockBit) != 0;

    /// <summary>The bonuses of an equipment piece at its level; empty for any other item.</summary>
    public List<Benefit> Benefits
    {
        get
        {
            if (ItCf is not EquipmentConfig config)
                return [];
            bool enhancing = this is Equipment piece && QVGlobal.ServerTimeStamp < piece.rif;
            int pendingLevels = enhancing ? GameSettingAssets.Instance.EnhanceLevelNum : 0;
            return config.enhance_cfgs.ConvertAll(bonus => new Benefit
            {
                att = bonus.att,
                val = bonus.GetValue(level),
                enhanceVal = bonus.upgradeVal * pendingLevels,
            });
        }
    }

    public static int GetBasePlace(int place) => place & BasePlaceMask;

    public void SetBasePlace(int basePlace) => place = basePlace | (place & ~BasePlaceMask);

    /// <summary>Whether the item lies at a place, which may be one of the two query selectors.</summary>
    public bool IsAt(int selector) =>
        selector switch
        {
            InAllBags => place is InTheBag or InTheBagAndLock,
            InAllHeros => place is InTheHero or InTheHeroAndLock,
            _ => place == selector,
        };

    public void CopyProperties(Item other)
    {
        item_code = other.item_code;
        item_guid = other.item_guid;
        level = other.level;
        position = other.position;
        place = other.place;
        stack = other.stack;
        isNew = other.isNew;
        exp = other.exp;
    }

    /// <summary>One attribute bonus of an item or a suit.</summary>
    public class Benefit
    {
        public EConfig.Attrs att;
        public float val;
        public float upgradeVal;

        /// <summary>What the running enhancement will add.</summary>
        public float enhanceVal;
    }
}
