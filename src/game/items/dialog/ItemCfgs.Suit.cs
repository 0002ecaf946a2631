/*
 * Fills the suit section for one equipment configuration. setSuitProperty picks where to look for
 * pieces by the owner, lets FindFittestSuitItems choose the suit, then colours one label per
 * target and counts those the owner wears. That count goes to setTextProperties, which turns it
 * into the bonus text. Whenever there is no suit to show, HideSuit clears the section.
 */
namespace Vantor.Items;

// The suit section: which pieces of the suit the player holds, where they are, and what the worn ones give.
public sealed partial class ItemCfgs
{
    static readonly Color Found = new(1, 0.92156863f, 0.015686275f);

    /// <param name="owner">The hero that wears the piece, or none.</param>
    public void setSuitProperty(EquipmentConfig eqCf, bool isArmed, QVObjectID owner)
    {
        foreach (var label in txtInfoSuitList)
            label.Text = "";
        if (eqCf.suit.Count == 0)
        {
            HideSuit();
            return;
        }
        var manager = VZItemDataManager.Instance;
        var bag = manager.getCategories<Item>(Item.InAllBags);
        var hero = owner == QVObjectID.None ? null : VZPlayerManager.Me.heroDict.GetValueOrDefault(owner);
        Dictionary<string, Item> pieces;
        SuitConfig? suit;
        // An unowned piece is matched against all of the player's items, and an owned one against
        // its hero's equipment first. If the owner is not in heroDict, only the bags are searched.
        if (owner == QVObjectID.None)
            pieces = eqCf.FindFittestSuitItems(manager.SelfData.items, out suit);
        else if (hero != null)
        {
            pieces = eqCf.FindFittestSuitItems(hero.equipment_list, out suit);
            // Bag items only fill gaps: FindTargets uses TryAdd, so a worn piece keeps its entry
            // over a bag item of the same code.
            if (suit != null && pieces.Count < suit.targets.Count)
                suit.FindTargets(eqCf, bag, pieces);
        }
        else
            pieces = eqCf.FindFittestSuitItems(bag, out suit);
        if (suit == null)
        {
            HideSuit();
            return;
        }

        txtSuitTile!.Text = $"{L.GetString("ITEM_" + suit.ID) ?? ""}  ({pieces.Count}/{suit.targets.Count})";
        int matches = 0;
        for (int i = 0; i < suit.targets.Count && i < txtInfoSuitList.Length; i++)
        {
            string target = suit.targets[i];
            var found = pieces.GetValueOrDefault(target);
            // A piece the player lacks still gets its name, from the configuration of its code.
            var config = found?.ItCf ?? ItemAssets.Instance.getItemConfig(target);
            var label = txtInfoSuitList[i];
            label.Text = config.QualityName + " " + config.Name;
            bool worn = found != null && Item.GetBasePlace(found.place) == Item.InTheHero;
            bool ours = found != null && owner != QVObjectID.None && worn && found.Owner == owner;
            // Without an owner this stays 0, so setTextProperties then writes no bonus.
            matches += ours ? 1 : 0;
            // White means missing. For an unowned piece, green means worn by some hero; for an
            // owned one, worn by that same hero. Found marks the other pieces at hand.
            label.Color =
                found == null ? Color.White
                : owner == QVObjectID.None ? (worn ? Color.Green : Found)
                : ours ? Color.Green
                : Found;
        }
        setTextProperties(suit, txtSuitDesc, matches, isArmed);
        txtSuitInfo.Object.SetActive(!isArmed);
        gridInfoSuitList.SetActive(true);
    }

    public void setTextProperties(SuitConfig suitConfig, UILabelEx label, int matchNum, bool isArmed)
    {
        label.Text = "";
        // The checks keep matchNum - 1 inside the list: 0 would give index -1, and a count above
        // the list's length would run past its end.
        if (isArmed || matchNum == 0 || matchNum > suitConfig.reduce_percent.Count)
            return;
        int percent = suitConfig.reduce_percent[matchNum - 1];
        if (percent == 0)
            return;
        string own = ColorTags.Open(label.Color);
        foreach (var bonus in suitConfig.att_bonus)
        {
            // With percentages 0, 30, 60 and two pieces worn, index 1 gives 30, so a bonus of 40
            // becomes 12. The cast drops fractions, so a bonus of 2 becomes 0.6, then 0, and is
            // left out.
            int v = (int)(bonus.val * percent / 100);
            if (v > 0)
                label.Text += EConfig.FormatItemAttr(bonus.att, "FFFFFF", v) + "   " + own;
        }
    }
}
