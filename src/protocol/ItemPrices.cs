namespace Vantor.Protocol;

/// <summary>What the bag's cells and the forge's enhancing cost: the client shows the price and the server charges it.</summary>
public static class ItemPrices
{
    private const int FirstCells = 10;
    private const int CellStep = 50;

    /// <summary>The diamonds for the next cells at a capacity, where the table unlocks <paramref name="cellGem"/> at a time.</summary>
    public static int BagCells(int capacity, int cellGem) =>
        capacity < cellGem ? FirstCells : capacity / cellGem * CellStep;

    /// <summary>
    /// The iron for enhancing a piece at a level, from the table's two factors and its quality's iron: in single
    /// precision and rounded half to even, so that the price shown is the price charged to the unit.
    /// </summary>
    public static int EnhanceIron(float levelFactor, float baseFactor, int level, int ironPerLevel, int baseIron)
    {
        float price = levelFactor * (level * ironPerLevel) + baseFactor * baseIron;
        return (int)MathF.Round(price, MidpointRounding.ToEven);
    }
}
