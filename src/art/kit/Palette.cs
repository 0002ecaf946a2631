/*
 * Holds the shared paints that the art code draws with: a colour, often a grain, and amounts of
 * gloss, metal and glow. The fields are built once and read only; a shape that needs a variation
 * derives it where it is used, with Shade, Mix, With or a with expression, so the entry here stays
 * as it was. A changed entry shows in the shapes that use it or mix it in. Grain matters beyond
 * looks, since the roof code tests it for Smooth to decide how a roof is laid.
 */
namespace Vantor.Art;

/// <summary>The game's one palette: sunlit stone, terracotta, timber, bronze, red and gold.</summary>
internal static class Palette
{
    public static readonly Paint Marble = new(0xF8F0DE, Grain.Plaster, gloss: 0.2);
    public static readonly Paint MarbleWall = new(0xF4E9D2, Grain.Masonry);
    public static readonly Paint Stucco = new(0xFBE3B0, Grain.Plaster);
    public static readonly Paint Sandstone = new(0xE5BC7A, Grain.Masonry);
    public static readonly Paint Limestone = new(0xE6D3AA, Grain.Plaster);
    public static readonly Paint Fieldstone = new(0xB4AC9E, Grain.Masonry);
    public static readonly Paint Basalt = new(0x5F6078, Grain.Masonry);
    public static readonly Paint Brick = new(0xC8683E, Grain.Masonry);
    public static readonly Paint Flagstones = new(0xDCC79C, Grain.Paving);
    public static readonly Paint Boulder = new(0xB0A79B, Grain.Rock);
    public static readonly Paint Earth = new(0x8F5C32, Grain.Rock);
    public static readonly Paint Sand = new(0xEDD08E, Grain.Plaster);

    public static readonly Paint Terracotta = new(0xE8692C, gloss: 0.15);
    public static readonly Paint RedTile = new(0xD5392B, gloss: 0.3);
    public static readonly Paint BlueTile = new(0x2F86D8, gloss: 0.35);
    public static readonly Paint TealTile = new(0x25AE9F, gloss: 0.35);
    public static readonly Paint PurpleTile = new(0x8A4CC8, gloss: 0.35);
    /// <summary>
    /// Thatch is not Smooth, so a pitched roof in this paint gets a plain slope with a rod along
    /// the eaves instead of rows of barrel tiles.
    /// </summary>
    public static readonly Paint Straw = new(0xEDBE4C, Grain.Thatch);

    public static readonly Paint Wood = new(0xC0803E, Grain.Plaster);
    public static readonly Paint DarkWood = new(0x7A4622, Grain.Plaster);
    public static readonly Paint PaleWood = new(0xE7B872, Grain.Plaster);
    public static readonly Paint Planks = new(0xC88A44, Grain.Planks);
    public static readonly Paint Boards = new(0xBC7A3A, Grain.Boards);
    public static readonly Paint Rope = new(0xDDBE80);
    public static readonly Paint Leather = new(0x8E5128, gloss: 0.1);
    public static readonly Paint Skin = new(0xF6B888);

    /// <summary>
    /// A live mesh uses only the colour and the metal amount. At metal 1 the colour gives way
    /// wholly to a painted dark-to-bright ramp, while Iron at 0.7 keeps 30 per cent of its own.
    /// </summary>
    public static readonly Paint Gold = new(0xFFC425, gloss: 1, metal: 1);
    public static readonly Paint Bronze = new(0xDB9638, gloss: 0.8, metal: 1);
    public static readonly Paint Steel = new(0xD2DEEC, gloss: 1, metal: 1);
    public static readonly Paint Iron = new(0x596174, gloss: 0.7, metal: 0.7);

    public static readonly Paint Red = new(0xDC2E28);
    public static readonly Paint Blue = new(0x2C72D6);
    public static readonly Paint Purple = new(0x8540BE);
    public static readonly Paint Green = new(0x35A04A);
    /// <summary>
    /// Slope mixes a little of this into its barrel tiles, so a change here also tints tiled roofs.
    /// </summary>
    public static readonly Paint Yellow = new(0xFFD23C);
    public static readonly Paint Pink = new(0xFF8FB4);
    public static readonly Paint Linen = new(0xFCF4E0);
    public static readonly Paint Dark = new(0x35211F);

    /// <summary>
    /// Palm and Tuft swap this grain for Smooth, because their blades are single leaves and not a
    /// mass of them.
    /// </summary>
    public static readonly Paint Leaf = new(0x5FB233, Grain.Leaves);
    public static readonly Paint DarkLeaf = new(0x2F8A3C, Grain.Leaves);
    public static readonly Paint Water = new(0x35C2E8, gloss: 1, glow: 0.3);
    public static readonly Paint Ice = new(0x86E2FF, gloss: 1, metal: 0.4, glow: 0.3);
    public static readonly Paint Ruby = new(0xF5284E, gloss: 1, metal: 0.4, glow: 0.25);
    public static readonly Paint Emerald = new(0x30DD80, gloss: 1, metal: 0.4, glow: 0.25);
    public static readonly Paint Fire = new(0xFF7418, glow: 1);
    public static readonly Paint FireCore = new(0xFFE255, glow: 1);
    public static readonly Paint Spark = new(0x9FEFFF, glow: 1);
}
