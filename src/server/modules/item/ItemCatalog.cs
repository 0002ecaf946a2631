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

    public ItemRow this[string code] => _rows.GetValueOrDefault(code) ?? throw new Refusal(ItemRefusals.UnknownCode);

    /// <summary>The diamonds that the next cells cost at a capacity.</summary>
    public int CellPrice(int capacity)
    {
        const int FirstPrice = 10,
            PriceStep = 50;
        var steps = capacity / (int)_table["cellGem"]!;
        return steps == 0 ? FirstPrice : steps * PriceStep;
    }

    /// <summary>The iron for enhancing a piece. In single precision, to agree with the price that the client shows.</summary>
    public int EnhancePrice(OwnedItem item)
    {
        var row = this[item.Code];
        var price =
            (float)_table["enhLvFactor"]! * (item.Level * row.IronPerLevel)
            + (float)_table["enhBsFactor"]! * row.BaseIron;
        return (int)MathF.Round(price);
    }

    /// <summary>The iron that went into one piece.</summary>
    public int IronValue(OwnedItem item)
    {
        var row = this[item.Code];
        var levels = row.IronPerLevel * item.Level * (item.Level + 1) / 2;
        return levels + (row.IsToken ? row.BaseIron : row.IronPerLevel) + item.Exp;
    }
}
