namespace Vantor.Server;

/// <summary>The item table, indexed by code.</summary>
public sealed class ItemCatalog
{
    public const string Iron = "3010001";

    private readonly JsonNode _table;
    private readonly Dictionary<string, ItemRow> _rows;

    public ItemCatalog(ServerContext server)
    {
        _table = server.Content.Table("ItemAssets");
        _rows = _table
            .AsObject()
            .Where(member => member.Key.StartsWith("cnf_item_", StringComparison.Ordinal))
            .SelectMany(member => member.Value!.AsArray().OfType<JsonObject>())
            .Where(row => row.ContainsKey("item_code"))
            .Select(row => new ItemRow(row, _table["qualityRates"]!.AsArray()))
            .ToDictionary(row => row.Code);
    }

    public int MaxCapacity => (int)_table["maxCapacity"]!;
    public int CellsPerPurchase => (int)_table["unlockCells"]!;

    /// <summary>Every row, in the table's order.</summary>
    public IEnumerable<ItemRow> Rows => _rows.Values;

    public ItemRow this[string code] => Find(code) ?? throw new Refusal(ItemRefusals.UnknownCode);

    public ItemRow? Find(string code) => _rows.GetValueOrDefault(code);

    /// <summary>The diamonds that the next cells cost at a capacity.</summary>
    public int CellPrice(int capacity) => ItemPrices.BagCells(capacity, (int)_table["cellGem"]!);

    /// <summary>The iron for enhancing a piece.</summary>
    public int EnhancePrice(OwnedItem item)
    {
        var row = this[item.Code];
        return ItemPrices.EnhanceIron(
            (float)_table["enhLvFactor"]!,
            (float)_table["enhBsFactor"]!,
            item.Level,
            row.IronPerLevel,
            row.BaseIron
        );
    }

    /// <summary>
    /// What the market stall reckons one museum piece of the code is worth: its quality, for equipment times the
    /// levels it can climb, summed; 10 for a piece that would be worth nothing.
    /// </summary>
    public int MuseumValue(string code)
    {
        if (_rows.GetValueOrDefault(code) is not { } row)
            return 0;
        var quality = row.QualityValue >= 6 ? 1 : row.QualityValue;
        if (row.IsEquipment)
        {
            var top = row.HasQualityRules ? row.MaxLevel : 0;
            quality *= top * (top + 1) / 2;
        }
        return quality == 0 ? 10 : quality;
    }

    /// <summary>The iron that went into one piece.</summary>
    public int IronValue(OwnedItem item)
    {
        var row = this[item.Code];
        var levels = row.IronPerLevel * item.Level * (item.Level + 1) / 2;
        return levels + (row.IsToken ? row.BaseIron : row.IronPerLevel) + item.Exp;
    }
}
