namespace Vantor.Items;

/// <summary>A piece of equipment: who may wear it, where, and what it gives.</summary>
public class EquipmentConfig : ItemConfig
{
    const int HeroLevelUnit = 1000;
    const int HeroClassBase = 600;

    public EConfig.Parts part = EConfig.Parts.head;
    public EquipName subName;

    /// <summary>Hero level x 1000 + player level.</summary>
    public int level_requirement;
    public List<EConfig.HeroClass> occupation_requirements = [];
    public List<BenefitConfig> enhance_cfgs = [];

    /// <summary>The suits that name this piece, in table order. Filled when the table loads.</summary>
    public IReadOnlyList<SuitConfig> suit { get; internal set; } = [];

    public override Type ItemType => typeof(Equipment);

    public int PlayerLevelRequirement => level_requirement % HeroLevelUnit;

    public int HeroLevelRequirement => level_requirement / HeroLevelUnit;

    public bool IsHeroClassMatch(QVObjectID heroId) =>
        occupation_requirements.Contains(EConfig.HeroClass.All)
        || occupation_requirements.Contains((EConfig.HeroClass)(heroId - HeroClassBase));

    public bool IsEquippable(HeroData targetHero, bool showTips)
    {
        string? refusal =
            !IsHeroClassMatch(targetHero.objectID) ? L.ITEM_WarningDifferentHero
            : VZPlayerManager.Me.Level < PlayerLevelRequirement ? L.ITEM_WarningRequiredLv
            : targetHero.level < HeroLevelRequirement ? L.ITEM_WarningRequiredHeroLv
            : null;
        if (refusal is not null && showTips)
            PopupTips.Push(refusal);
        return refusal is null;
    }

    /// <summary>The pieces, by code, of whichever of this piece's suits the items cover best; a tie goes to the first.</summary>
    public Dictionary<string, Item> FindFittestSuitItems(IReadOnlyCollection<Item> items, out SuitConfig? fittestSuit)
    {
        fittestSuit = null;
        Dictionary<string, Item> best = [];
        foreach (var candidate in suit)
        {
            Dictionary<string, Item> pieces = [];
            candidate.FindTargets(this, items, pieces);
            if (fittestSuit is null || pieces.Count > best.Count)
                (fittestSuit, best) = (candidate, pieces);
        }
        return best;
    }
}

/// <summary>A piece that summons units to its wearer's side.</summary>
public class RecallConfig : EquipmentConfig
{
    public QVObjectID objectID;
    public int objectLevel = 1;
    public int cooldownTime = 3;
    public int itemLevel;

    public override string Desc => string.Format(Text(desc + "_desp"), objectLevel);
}
