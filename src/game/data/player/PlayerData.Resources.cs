namespace Vantor.Data;

// The amounts belong to the object, so a reset that replaces the player also forgets diamonds it had not yet synced.
public partial class PlayerData
{
    int _confirmedGem;
    int _spentGem;
    int _sentGem;
    int _gold;
    int _goldMax;
    int _food;
    int _foodMax;

    public bool NeedUpdateGem;
    public bool NeedUpdateGold;
    public bool NeedUpdateFood;

    public bool NeedUpdateGemUI;
    public bool NeedUpdateGoldUI;
    public bool NeedUpdateFoodUI;
    public bool NeedUpdateGoldMaxUI;
    public bool NeedUpdateFoodMaxUI;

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

    public int GetGold() => _gold;

    /// <summary>What to say when a price of gold or food is more than the stores can hold at all; null when it fits.</summary>
    public string? StorageShortOf(Resource resource, long price) =>
        resource switch
        {
            Resource.RESOURCE_Gold when price > _goldMax => L.SCM_BUILDMOREGOLD,
            Resource.RESOURCE_Food when price > _foodMax => L.SCM_BUILDMOREBARN,
            _ => null,
        };

    public int GetGoldMax() => _goldMax;

    /// <summary>Never goes below zero; capping at the capacity is the caller's job.</summary>
    public virtual void AddGold(int gold)
    {
        SetGold(AddUnsigned(_gold, gold));
        NeedUpdateGoldUI = true;
    }

    public void SetGold(int gold)
    {
        _gold = gold;
        NeedUpdateGold = true;
    }

    public virtual void InitGold(int gold)
    {
        _gold = gold;
        NeedUpdateGoldUI = true;
    }

    public void AddGoldMax(int value) => InitGoldMax(_goldMax + value);

    public void InitGoldMax(int value)
    {
        _goldMax = value;
        NeedUpdateGoldMaxUI = true;
    }

    /// <summary>Asks before taking more gold than fits. True when it asked: the caller goes on in its handler.</summary>
    public bool CheckGoldOverflow(int addGold, DialogUI.deResult handler) =>
        CheckOverflow(addGold, _goldMax - _gold, L.MSG_GoldFullTips, handler);

    public int GetFood() => _food;

    public int GetFoodMax() => _foodMax;

    /// <summary>Never goes below zero; capping at the capacity is the caller's job.</summary>
    public virtual void AddFood(int food)
    {
        SetFood(AddUnsigned(_food, food));
        NeedUpdateFoodUI = true;
    }

    public void SetFood(int food)
    {
        _food = food;
        NeedUpdateFood = true;
    }

    public virtual void InitFood(int food)
    {
        _food = food;
        NeedUpdateFoodUI = true;
    }

    public void AddFoodMax(int value) => InitFoodMax(_foodMax + value);

    public void InitFoodMax(int value)
    {
        _foodMax = value;
        NeedUpdateFoodMaxUI = true;
    }

    /// <summary>Asks before taking more food than fits. True when it asked: the caller goes on in its handler.</summary>
    public bool CheckFoodOverflow(int addFood, DialogUI.deResult handler) =>
        CheckOverflow(addFood, _foodMax - _food, L.MSG_FoodFullTips, handler);

    static int AddUnsigned(int amount, int change) => (int)Math.Clamp((long)amount + change, 0, int.MaxValue);

    static bool CheckOverflow(int add, int room, string message, DialogUI.deResult handler)
    {
        if (add <= 0 || add <= room)
            return false;
        QVGlobal.instance.dialogUI.InitComplex(handler, string.Format(message, add - room), L.SBM_WARNING);
        return true;
    }
}
