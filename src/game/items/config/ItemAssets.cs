/*
 * Holds the game's item tables and answers lookups by item code and by quality. Instance loads the
 * table at first use, has WireSuits hand the suits to their pieces, and keeps the result until
 * Clear is called or the table is retired. getItemConfig chooses a list by the code's first digit
 * and searches it in order. A code or quality that is not found gives a placeholder, null, white
 * or 0 rather than an exception, so callers have to check what they get.
 */
namespace Vantor.Items;

/// <summary>The table of item configurations, quality rules, suits and bag limits.</summary>
[AutoRecycle]
public class ItemAssets : GameTable
{
    public const string RES_NAME = "ItemAssets";
    /// <summary>
    /// Tops the other weights, and CategoryWeight tests isNew before the kind, so a new item of any
    /// kind comes first.
    /// </summary>
    public const int newWeight = 70000;
    public const int giftWeight = 60000;
    /// <summary>
    /// Holds for recall pieces too, as RecallConfig derives from EquipmentConfig.
    /// </summary>
    public const int equipmentWeight = 50000;
    public const int compoundWeight = 40000;
    public const int consumableWeight = 30000;
    public const int decomposerWeight = 20000;

    /// <summary>
    /// Lifts consumables whose code starts with 7 to 30100, ahead of the other consumables but
    /// still behind compounds at 40000.
    /// </summary>
    const int EventConsumableBonus = 100;

    static ItemAssets? _instance;

    /// <summary>Indexed by quality.</summary>
    public List<ColorConfig> qualityColors = [];

    /// <summary>Indexed by quality - 1: grey items have no rules.</summary>
    public List<QualityConfig> qualityRates = [];
    public List<ConsumableConfig> cnf_item_consumables = [];
    public List<EquipmentConfig> cnf_item_equipments = [];
    public List<DecompositionConfig> cnf_item_decompositions = [];
    public List<CompoundsConfig> cnf_item_compounds = [];
    public List<GiftConfig> cnf_item_gifts = [];

    /// <summary>Emptied at load: from then on a suit is reached through its pieces.</summary>
    public List<SuitConfig> cnf_item_Suit = [];
    public List<string> cnf_item_SendableFree = [];
    public List<QVObjectID> cnf_item_Sendable = [];
    public List<RecallConfig> cnf_item_Recall = [];
    public List<SkillConfig> cnf_item_Skill = [];
    public int maxCapacity = 200;
    public int cellGem = 50;
    public int unlockCells = 5;
    public float enhLvFactor;
    public float enhBsFactor;

    /// <summary>
    /// One object serves all unknown codes, so a change made to it would show up for each of them.
    /// </summary>
    readonly UnknownConfig _unknown = new();

    public static ItemAssets Instance
    {
        get
        {
            // A retired table counts as absent and is loaded anew; configurations taken from the
            // old one are then different objects from those found here.
            if (_instance is { IsRetired: false })
                return _instance;
            // When the load gives null, the throw comes before the assignment, so the next access
            // tries again.
            _instance =
                GameDataLoader.Load<ItemAssets>(RES_NAME)
                ?? throw new InvalidOperationException($"The game data has no table {RES_NAME}.");
            _instance.WireSuits();
            return _instance;
        }
    }

    public static void Clear() => _instance = null;

    /// <summary>
    /// Green gives "V2-ITEM_green"; word has a background of its own outside that pattern.
    /// </summary>
    public static string GetQualityBG(EConfig.QType qtype) =>
        qtype == EConfig.QType.word ? "V2_BgShopVal" : "V2-ITEM_" + qtype;

    /// <summary>The configuration of a code, whose first digit chooses the list; a placeholder for an unknown code.</summary>
    public ItemConfig getItemConfig(string item_code)
    {
        // An empty code is read as a blank, which matches no list and so ends at the placeholder.
        IReadOnlyList<ItemConfig> rows = (item_code.Length > 0 ? item_code[0] : ' ') switch
        {
            '0' or '9' => cnf_item_compounds,
            '1' => cnf_item_equipments,
            '2' or '7' => cnf_item_consumables,
            '3' or '8' => cnf_item_decompositions,
            '4' => cnf_item_gifts,
            '5' => cnf_item_Recall,
            '6' => cnf_item_Skill,
            _ => [],
        };
        var wanted = new _FindConfig<ItemConfig>(item_code);
        for (int i = 0; i < rows.Count; i++)
        {
            // The first match wins, so a later row with the same code is never returned.
            if (wanted.Finding(rows[i]))
                return rows[i];
        }
        return _unknown;
    }

    public GiftConfig? GetGiftByCode(string code) => cnf_item_gifts.Find(gift => gift.item_code == code);

    public Color getQualityColor(EConfig.QType colorLevel) =>
        qualityColors.ElementAtOrDefault((int)colorLevel)?.color ?? Color.White;

    /// <summary>
    /// White, number 1, reads entry 0. Gray gives index -1, for which ElementAtOrDefault returns
    /// null instead of throwing.
    /// </summary>
    public QualityConfig? getQualityConfig(EConfig.QType type) => qualityRates.ElementAtOrDefault((int)type - 1);

    public QualityConfig? getQualityConfig(ItemConfig? itCf) => itCf is null ? null : getQualityConfig(itCf.quality);

    public QualityConfig? getQualityConfig(string item_code) => getQualityConfig(getItemConfig(item_code));

    public int getQualityDecomposeNumber(EConfig.QType quality) => getQualityConfig(quality)?.decompose_cfg.number ?? 0;

    /// <summary>Heavier items sort to the front of the bag.</summary>
    public int CategoryWeight(ItemConfig? itCf, bool isNew) =>
        itCf switch
        {
            _ when isNew => newWeight,
            ConsumableConfig { item_code: ['7', ..] } => consumableWeight + EventConsumableBonus,
            ConsumableConfig => consumableWeight,
            EquipmentConfig => equipmentWeight,
            DecompositionConfig => decomposerWeight,
            CompoundsConfig => compoundWeight,
            GiftConfig => giftWeight,
            _ => 0,
        };

    void WireSuits()
    {
        // Once the list has been emptied, another run would overwrite the pieces' suits with empty
        // lists; this return prevents it.
        if (cnf_item_Suit.Count == 0)
            return;
        foreach (var piece in cnf_item_equipments)
            piece.suit = cnf_item_Suit.FindAll(suit => suit.targets.Contains(piece.item_code));
        // Must follow the loop. FindAll gave each piece a list of its own, so the pieces keep
        // their suits when this one is emptied.
        cnf_item_Suit.Clear();
    }

    /// <summary>Tells the configuration of one code from the others.</summary>
    readonly struct _FindConfig<T>(string code)
        where T : ItemConfig
    {
        public bool Finding(T cnf) => cnf.item_code == code;
    }
}
