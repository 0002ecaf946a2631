using Quorvane;

namespace Vantor.Core;

// Rules of items and heroes that several screens share.
public static partial class QVUtility
{
    private const int StarValuesPerRank = 10;

    /// <summary>The iron that breaking an item down gives back.</summary>
    public static int getIron(Item item, QualityConfig quality)
    {
        int perStep = quality.enhance_cfg.number;
        int level = Math.Max(0, item.level);
        return perStep * level * (level + 1) / 2
            + (item.ItCf is RecallConfig ? quality.decompose_base : perStep)
            + item.exp;
    }

    public static bool CheckInEnhancement(Item? item) =>
        item is Equipment piece && piece.rif > QVGlobal.ServerTimeStamp;

    public static bool CheckCanEnhancement(Item? item) =>
        item
            is Equipment
            {
                ItCf: EquipmentConfig { part: EConfig.Parts.body or EConfig.Parts.weapon or EConfig.Parts.head }
            }
        && !CheckInEnhancement(item);

    /// <summary>The background sprite of the card of a hero with this star value.</summary>
    public static string GetHeroColor(int star) =>
        GetHeroPreData().upStarConfig.starHeroBg.ElementAtOrDefault(star / StarValuesPerRank - 1) ?? "V2-ITEM_white";

    /// <summary>Appends what a hero's stars add up to, one entry to an attribute.</summary>
    public static void GetHeroStarBenefit(int star, List<BenefitConfig> list) =>
        list.AddRange(
            GetHeroPreData()
                .upStarConfig.starLevelBenefit.Take(star + 1)
                .Where(step => step.value > 0)
                .GroupBy(
                    step => step.attrb,
                    (attribute, steps) => new BenefitConfig { att = attribute, val = steps.Sum(step => step.value) }
                )
        );

    public static Color GetCardBgColor(BattleEntityType type) =>
        Color.Hex(
            type switch
            {
                BattleEntityType.Solider => 0x94D6FF,
                BattleEntityType.Hero => 0xFFD9B4,
                BattleEntityType.Magic => 0xBAA7FF,
                _ => 0xCCCCCC,
            }
        );
}
