namespace Vantor.Data;

public enum Enum_Vip_Pack_ItemType
{
    Diamond,
    Horn,
    Gold,
    Food,
}

/// <summary>VIP packs. A package may carry them; the client reads none.</summary>
public class VipPackPredefineData : GameTable
{
    public VipSinglePackPredefine?[] packs = [null];
}

public class VipSinglePackPredefine
{
    public string levelIntro = "礼包等级";
    public int level;
    public string priceIntro = "礼包赠品";
    public VipSinglePackItem[] list_price = [];
}

public class VipSinglePackItem : VipGrant<Enum_Vip_Pack_ItemType>;

/// <summary>A number of things of one kind.</summary>
public abstract class VipGrant<TKind>
    where TKind : struct, Enum
{
    public TKind type;
    public int count;
}
