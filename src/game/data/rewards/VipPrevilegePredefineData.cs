/*
 * Describes what each VIP level grants: four lists of counted privileges and one daily bundle.
 * Each list has its own row class, which closes VipGrant over one enum, so a structure kind can't
 * land in the list of gains. The enums carry no explicit values, so inserting a member in the
 * middle shifts the numbers of those after it.
 */
namespace Vantor.Data;

public enum Enum_Vip_Structure_Type
{
    Wall,
    Trap,
    VipTrap,
    VipDeco,
    VipStructure,
}

public enum Enum_Vip_Special_Type
{
    VipShield,
    VipHero,
    VipEmpireIcon,
    VipFlag,
    VipRecourceTime,
    VipDoubleReturn,
}

public enum Enum_Vip_Gain_Type
{
    ReduceReinforceCD,
    SpeedUpProduct,
    AddExp,
    FreeSearch,
    AddSingleRaidTime,
    AddEmpireWarTime,
    AddBeAttackedSheildTime,
    AddLotteryBonus,
}

public enum Enum_Vip_Display_Type
{
    VipIDSignal,
    VipNicknameColor,
}

public enum Enum_Vip_Pack
{
    Pack_LegionBannerDebris,
    Pack_equipment,
    Pack_horn,
    Pack_specialTrap,
}

/// <summary>VIP privileges. A package may carry them; the client reads none.</summary>
public class VipPrevilegePredefineData : GameTable
{
    /// <summary>
    /// Starts with one null element, so a loop over the levels has to allow for null entries.
    /// </summary>
    public VipLevelPrevilegePredefineData?[] Vip = [null];
}

public class VipLevelPrevilegePredefineData
{
    public int VipLevel;
    /// <summary>
    /// The Intro strings are Chinese captions for the member that follows; this one reads
    /// "building-related privileges".
    /// </summary>
    public string StructureIntro = "建筑相关特权";
    public VipPrevilegeStructureData[] list_structure = [];
    public string SpecialIntro = "特殊商品";
    public VipPrevilegeSpecialData[] list_special = [];
    public string GainIntro = "数值增益";
    public VipPrevilegeGainData[] list_gain = [];
    public string DisplayIntro = "特殊显示";
    public VipPrevilegeDisplayData[] list_display = [];
    public string DailyIntro = "每日升级奖励";
    /// <summary>
    /// Created with the level, so a row without a daily bundle has zero amounts and an empty
    /// package list.
    /// </summary>
    public VipPrevilegeDailyData daily = new();
}

public class VipPrevilegeStructureData : VipGrant<Enum_Vip_Structure_Type>;

public class VipPrevilegeSpecialData : VipGrant<Enum_Vip_Special_Type>;

public class VipPrevilegeGainData : VipGrant<Enum_Vip_Gain_Type>;

public class VipPrevilegeDisplayData : VipGrant<Enum_Vip_Display_Type>;

public class VipPrevilegeDailyData
{
    public string goldIntro = "金币";
    public int goldPlus;
    public string foodIntro = "粮食";
    public int foodPlus;
    public string gemIntro = "钻石";
    public int gemPlus;
    public VipPrevilegePackage[] list_package = [];
}

public class VipPrevilegePackage
{
    public Enum_Vip_Pack packType;
}
