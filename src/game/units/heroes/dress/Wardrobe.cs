/*
 * Builds an equipment config for a hero by probing which gear exists for each part, look and slot.
 * Of loads the hero's model, returns null when there is none, and otherwise calls LooksOf once for
 * each part index, so a collection's place in the config is its part number.
 */
using Quorvane;
using static Quorvane.EquipPartConfig;

namespace Vantor.Units;

/// <summary>Gathers a hero's looks from the gear that the art has for it.</summary>
internal static class Wardrobe
{
    public static string ModelPath(QVObjectID hero) => "Models/" + hero.ToNoPrefix();

    public static EquipPartConfig? Of(QVObjectID hero) =>
        Resources.Load<Model>(ModelPath(hero)) is { } model
            ? new([.. Enumerable.Range(0, DressSystem.PART_COUNT).Select(part => LooksOf(hero, part, model.Material))])
            : null;

    private static Collection LooksOf(QVObjectID hero, int part, Material material)
    {
        List<Part> looks = [];
        string kind = hero.ToNoPrefix();
        foreach (EquipName name in Enum.GetValues<EquipName>())
        {
            string look = name.ToString();
            PartData[] pieces =
            [
                .. HeroGear
                    .SlotsOf(part)
                    .Where(slot => HeroGear.Has(kind, look, slot))
                    .Select(slot => new SingleSkinnedData(new(() => HeroGear.Find(kind, look, slot)), material, slot)),
            ];
            // A look with no piece in this part is left out, so a collection can be empty and its
            // positions do not match the EnumName order.
            if (pieces.Length > 0)
                looks.Add(pieces is [var only] ? new SinglePart(name, only) : new MultiPart(name, pieces));
        }
        return new Collection(looks);
    }
}
