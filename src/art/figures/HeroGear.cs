namespace Vantor.Art;

/// <summary>The meshes that take the place of those on a hero model's slot bones.</summary>
public static class HeroGear
{
    /// <summary>The look of the gear that a hero's model comes with.</summary>
    public const string Own = "None";

    internal static readonly string[][] Slots =
    [
        ["LBoot", "RBoot"],
        ["Armour"],
        ["Shield"],
        ["Weapon"],
        ["Necklace"],
        ["Helmet"],
    ];

    /// <summary>The bones of an equipment part: feet 0, body 1, shield 2, weapon 3, neck 4, head 5.</summary>
    public static IReadOnlyList<string> SlotsOf(int part) => Slots[part];

    /// <summary>The mesh to draw at a slot bone's origin, or null when that look has none.</summary>
    public static Mesh? Find(string kind, string look, string slot) =>
        Has(kind, look, slot) ? Resources.Load<Mesh>(PathOf(kind, look, slot)) : null;

    public static bool Has(string kind, string look, string slot) => Resources.Exists(PathOf(kind, look, slot));

    internal static string PathOf(string kind, string look, string slot) => $"Models/{kind}/{look}/{slot}";
}
