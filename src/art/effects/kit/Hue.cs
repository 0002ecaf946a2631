/*
 * Holds the named tints that Layers and the effect recipes pass to their particle styles, so one
 * edit here recolours each layer that uses the name.
 */
namespace Vantor.Art;

/// <summary>The tints of effects. They are strong, because they must stand out on sunlit grass.</summary>
internal static class Hue
{
    /// <summary>
    /// Layers passes it for fire and flames, whose sprites carry their own colours.
    /// </summary>
    public static readonly Color White = Color.White;
    public static readonly Color Cream = Color.Hex(0xFFF6C8);
    public static readonly Color Gold = Color.Hex(0xFFD83A);
    public static readonly Color Ember = Color.Hex(0xFF8A1E);
    public static readonly Color Blood = Color.Hex(0xFF3226);
    public static readonly Color Rose = Color.Hex(0xFF6EB4);
    public static readonly Color Violet = Color.Hex(0xB266FF);
    public static readonly Color Azure = Color.Hex(0x3FA8FF);
    public static readonly Color Frost = Color.Hex(0xB8F0FF);
    public static readonly Color Wind = Color.Hex(0x8CFFE6);
    public static readonly Color Life = Color.Hex(0xA4FFB4);
    public static readonly Color Mist = Color.Hex(0xE6E4FA);
    public static readonly Color Dust = Color.Hex(0xF6E2B8);
    public static readonly Color Soot = Color.Hex(0x8E868C);
    /// <summary>
    /// Scorch lays it down at an alpha of 0.38, so the ground still shows through.
    /// </summary>
    public static readonly Color Char = Color.Hex(0x2E1C12);
    public static readonly Color Mud = Color.Hex(0x8A5A30);
    public static readonly Color Venom = Color.Hex(0x3FC41E);
}
