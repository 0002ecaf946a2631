/*
 * Keeps the player's war timers and held city, and works out what a tax-all would bring.
 * ComputeTax picks the cities that count and the time they count from; AddCity then adds each
 * city's product steps into one shared array of three sums, in the order that Column sets. Nothing
 * here moves the timers or pays anything out.
 */
namespace Vantor.Wars;

/// <summary>The player's war record: his city, his last tax-all and his last attack.</summary>
public sealed class CWPlayerData
{
    /// <summary>Taxes count at most one day back.</summary>
    private const long TaxWindow = 86400;

    public int mScore;
    public long mLastTaxAllTime;
    public long mLastAttackTime;
    public CWCityData? mOccupiedCity;
    public int mOccupiedCityId = -1;

    private static CityWarPredefinedData Table => CityWarData.sPredefinedData;

    public bool CanTaxAll => CityWarData.Now - mLastTaxAllTime > Table.m_ProductInterval;

    /// <summary>
    /// Falls below zero once the wait is over; at exactly zero CanTaxAll is still false.
    /// </summary>
    public long CanTaxAllRemainTime => mLastTaxAllTime + Table.m_ProductInterval - CityWarData.Now;

    public long CanAttackRemainTime => mLastAttackTime + Table.m_AttackInverval - CityWarData.Now;

    /// <summary>Gold, food and red that a tax-all would bring, or null when there is nothing to tax.</summary>
    public int[]? ComputeTax()
    {
        var data = CityWarData.Instance;
        if (data.mCurrentWorld is not { } world)
            return null;
        var guild = VZPlayerManager.Me.MyEmpire;
        if (!guild.HasGuild && mOccupiedCity is null)
            return null;
        long join = guild.HasGuild ? guild.JoinTime : 0;
        long now = CityWarData.Now;
        // The latest bound wins, so time before the last tax, before joining the guild or over a
        // day ago earns nothing.
        long start = Math.Max(Math.Max(mLastTaxAllTime, join), now - TaxWindow);
        int interval = Table.m_ProductInterval;
        int[] tax = [0, 0, 0];
        // A table without a step would never leave the loop.
        if (interval <= 0)
            return tax;
        if (!guild.HasGuild)
        {
            AddCity(mOccupiedCity!, start, now, interval, scaled: false, tax);
            return tax;
        }
        foreach (var city in world.mCities.Values)
            if (city.IsCollegueOccupied && !city.mIsNPC)
                AddCity(city, start, now, interval, !city.IsMine, tax);
        return tax;
    }

    private static void AddCity(CWCityData city, long start, long now, int interval, bool scaled, int[] tax)
    {
        var products = city.mTierData.m_Products;
        // A step pays after a full interval: with interval 3600, start 1000 and now 8200, the
        // steps fall at 4600 and 8200.
        for (long t = Math.Max(start, city.mOccupyStartTime) + interval; t <= now; t += interval)
        {
            // Counted from the occupation, not from the last tax, so a step pays more the longer
            // the city is held: base 10, add 2 and max 15 give 14 at step 2 and 15 from step 3.
            long steps = (t - city.mOccupyStartTime) / interval;
            foreach (var product in products)
            {
                if (product.m_ItemId.Length != 0 || Column(product.m_ResourceType) is not int column)
                    continue;
                int value = (int)Math.Min(product.m_Max, product.m_Base + product.m_Add * steps);
                if (scaled)
                    value = (int)MathF.Floor(Table.m_ColleagueTaxScale * value);
                tax[column] += value;
            }
        }
    }

    public static int? Column(Resource resource) =>
        resource switch
        {
            Resource.RESOURCE_Gold => 0,
            Resource.RESOURCE_Food => 1,
            Resource.RESOUECE_Red => 2,
            _ => null,
        };
}
