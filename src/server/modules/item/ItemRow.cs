namespace Vantor.Server;

/// <summary>One row of the item table, with the rules of its quality. The code's first digit gives its kind.</summary>
public sealed class ItemRow(JsonObject json, JsonArray qualities)
{
    private const int SkillPart = 7;
    private const int HeroClassBase = 600;
    private const int HeroLevelUnit = 1000;

    /// <summary>Body, weapon and head.</summary>
    private static readonly int[] EnhanceableParts = [1, 3, 5];

    public JsonObject Json { get; } = json;
    public string Code { get; } = (string)json["item_code"]!;
    public int MaxStack => (int?)Json["max_stack"] ?? 1;

    public bool IsEquipment => Code[0] == '1';
    public bool IsToken => Code[0] == '5';
    public bool IsSkill => Code[0] == '6';
    public bool IsMaterial => Code[0] == '9';

    /// <summary>Where a hero wears it; null for an item that is not worn.</summary>
    public int? Part => IsSkill ? SkillPart : (int?)Json["part"];

    public bool CanBeEnhanced => IsEquipment && EnhanceableParts.Contains(Part ?? 0);

    public int MaxLevel => (int)Quality["max_level"]!;
    public int IronPerLevel => (int)Quality["enhance_cfg"]!["number"]!;
    public int BaseIron => (int)Quality["decompose_base"]!;

    public int QualityValue => (int?)Json["quality"] ?? 0;

    /// <summary>Whether its quality has a row of forge rules; the lowest does not.</summary>
    public bool HasQualityRules => QualityValue >= 1 && QualityValue <= qualities.Count;

    private JsonNode Quality => qualities[QualityValue - 1]!;

    /// <summary>The level that a hero must have reached to wear it, and that of his player.</summary>
    public int HeroLevelNeeded => LevelRequirement / HeroLevelUnit;

    public int PlayerLevelNeeded => LevelRequirement % HeroLevelUnit;

    /// <summary>Held as the hero's level times a thousand plus the player's.</summary>
    private int LevelRequirement => (int?)Json["level_requirement"] ?? 0;

    public bool Suits(int heroId) =>
        IsSkill
        || Json["occupation_requirements"]
            ?.AsArray()
            .Any(kind => (int)kind! == 0 || (int)kind! == heroId - HeroClassBase) == true;
}
