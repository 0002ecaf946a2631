namespace Vantor.Data;

// The amounts belong to the object, so a reset that replaces the player also forgets diamonds it had not yet synced.
public partial class PlayerData
{
    int _confirmedGem;
    int _spentGem;
    int _sentGem;
    readonly Stock _gold = new(() => L.MSG_GoldFullTips);
    readonly Stock _food = new(() => L.MSG_FoodFullTips);

    public bool NeedUpdateGem;
    public bool NeedUpdateGemUI;

    /// <summary>The sync has still to send the amount.</summary>
    public ref bool NeedUpdateGold => ref _gold.NeedUpdate;
    public ref bool NeedUpdateFood => ref _food.NeedUpdate;

    /// <summary>The screen has still to show the amount, or the capacity.</summary>
    public ref bool NeedUpdateGoldUI => ref _gold.NeedUpdateUI;
    public ref bool NeedUpdateFoodUI => ref _food.NeedUpdateUI;
    public ref bool NeedUpdateGoldMaxUI => ref _gold.NeedUpdateMaxUI;
    public ref bool NeedUpdateFoodMaxUI => ref _food.NeedUpdateMaxUI;

    /// <summary>The balance that the player sees.</summary>
    public int GetGem() => _confirmedGem - _spentGem;

    /// <summary>Diamonds spent since the server last confirmed the total.</summary>
    public int GetAddGem() => _spentGem;

    /// <summary>The total that the server last confirmed.</summary>
    public int GetCheckGem() => _confirmedGem;

    public void InitGem(int gem)
    {
        _confirmedGem = gem;
        NeedUpdateGemUI = true;
    }

    /// <summary>Spends diamonds. A positive amount does nothing: gains only ever come from the server.</summary>
    public virtual void AddGem(int gem, int reason)
    {
        if (gem >= 0)
            return;
        _spentGem -= gem;
        NeedUpdateGem = true;
        NeedUpdateGemUI = true;
    }

    /// <summary>All the diamonds that syncs have carried off, so that a total read meanwhile can be set right.</summary>
    public int GetSentGem() => _sentGem;

    /// <summary>Folds the spent diamonds into the confirmed total, once the sync has taken them.</summary>
    public void SetCheckGem()
    {
        InitGem(GetGem());
        _sentGem += _spentGem;
        _spentGem = 0;
    }

    public int GetGold() => _gold.Amount;

    /// <summary>What to say when a price of gold or food is more than the stores can hold at all; null when it fits.</summary>
    public string? StorageShortOf(Resource resource, long price) =>
        resource switch
        {
            Resource.RESOURCE_Gold when price > _gold.Max => L.SCM_BUILDMOREGOLD,
            Resource.RESOURCE_Food when price > _food.Max => L.SCM_BUILDMOREBARN,
            _ => null,
        };

    public int GetGoldMax() => _gold.Max;

    /// <summary>Never goes below zero; capping at the capacity is the caller's job.</summary>
    public virtual void AddGold(int gold) => _gold.Add(gold);

    public void SetGold(int gold) => _gold.Set(gold);

    public virtual void InitGold(int gold) => _gold.Init(gold);

    public void AddGoldMax(int value) => _gold.InitMax(_gold.Max + value);

    public void InitGoldMax(int value) => _gold.InitMax(value);

    /// <summary>Asks before taking more gold than fits. True when it asked: the caller goes on in its handler.</summary>
    public bool CheckGoldOverflow(int addGold, DialogUI.deResult handler) => _gold.CheckOverflow(addGold, handler);

    public int GetFood() => _food.Amount;

    public int GetFoodMax() => _food.Max;

    /// <summary>Never goes below zero; capping at the capacity is the caller's job.</summary>
    public virtual void AddFood(int food) => _food.Add(food);

    public void SetFood(int food) => _food.Set(food);

    public virtual void InitFood(int food) => _food.Init(food);

    public void AddFoodMax(int value) => _food.InitMax(_food.Max + value);

    public void InitFoodMax(int value) => _food.InitMax(value);

    /// <summary>Asks before taking more food than fits. True when it asked: the caller goes on in its handler.</summary>
    public bool CheckFoodOverflow(int addFood, DialogUI.deResult handler) => _food.CheckOverflow(addFood, handler);

    static int AddUnsigned(int amount, int change) => (int)Math.Clamp((long)amount + change, 0, int.MaxValue);

    /// <summary>Gold or food: the amount and the capacity, and what the sync and the screen have still to hear of them.</summary>
    sealed class Stock(Func<string> fullTips)
    {
        public int Amount;
        public int Max;
        public bool NeedUpdate;
        public bool NeedUpdateUI;
        public bool NeedUpdateMaxUI;

        public void Add(int change)
        {
            Set(AddUnsigned(Amount, change));
            NeedUpdateUI = true;
        }

        public void Set(int amount) => (Amount, NeedUpdate) = (amount, true);

        public void Init(int amount) => (Amount, NeedUpdateUI) = (amount, true);

        public void InitMax(int value) => (Max, NeedUpdateMaxUI) = (value, true);

        public bool CheckOverflow(int add, DialogUI.deResult handler)
        {
            int room = Max - Amount;
            if (add <= 0 || add <= room)
                return false;
            QVGlobal.instance.dialogUI.InitComplex(handler, string.Format(fullTips(), add - room), L.SBM_WARNING);
            return true;
        }
    }
}
