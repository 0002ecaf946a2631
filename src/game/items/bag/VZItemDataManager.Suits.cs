namespace Vantor.Items;

// Turns a hero's worn pieces into suit bonuses.
public partial class VZItemDataManager
{
    /// <summary>The pieces counted for each suit. A piece of several suits joins the first that has others already.</summary>
    public static Dictionary<SuitConfig, int> GetSuitsMatches(HeroData hd)
    {
        var counts = new Dictionary<SuitConfig, int>();
        var pieces = hd.equipment_list.Select(item => item.ItCf).OfType<EquipmentConfig>();
        foreach (var piece in pieces.Where(piece => piece.suit.Count > 0).OrderBy(piece => piece.suit.Count > 1))
        {
            var suit = piece.suit.FirstOrDefault(counts.ContainsKey) ?? piece.suit[0];
            counts[suit] = counts.GetValueOrDefault(suit) + 1;
        }
        return counts;
    }

    public static void GetSuitBenefitConfig(HeroData hd, List<Item.Benefit> benefitList)
    {
        foreach (var (suit, pieces) in GetSuitsMatches(hd))
        {
            if (pieces > suit.reduce_percent.Count)
                continue;
            int percent = suit.reduce_percent[pieces - 1];
            foreach (var bonus in suit.att_bonus)
                benefitList.Add(new Item.Benefit { att = bonus.att, val = bonus.val * percent / 100 });
        }
    }
}
