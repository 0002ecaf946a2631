namespace Vantor.Art;

/// <summary>The paints of skin, hair and dress that the town's palette lacks.</summary>
internal static class Tones
{
    public static readonly Paint Fair = new(0xFFC496, glow: 0.3);
    public static readonly Paint Pale = new(0xFFDCC4, glow: 0.3);
    public static readonly Paint Tan = new(0xE59D62, glow: 0.25);
    public static readonly Paint Umber = new(0xB06C40, glow: 0.25);
    public static readonly Paint Blush = new(0xFF9488, glow: 0.3);
    public static readonly Paint Lips = new(0x9C2F2B);
    public static readonly Paint EyeWhite = new(0xFFFFFF, glow: 0.8);

    public static readonly Paint Blond = new(0xFFD04A, gloss: 0.3);
    public static readonly Paint Ginger = new(0xF2701E, gloss: 0.3);
    public static readonly Paint Chestnut = new(0x8A4522, gloss: 0.2);
    public static readonly Paint Raven = new(0x34303F, gloss: 0.3);
    public static readonly Paint Snow = new(0xF8F8FF, glow: 0.2);
    public static readonly Paint Ivory = new(0xFFF0C8, gloss: 0.4, glow: 0.15);

    public static readonly Paint Crimson = new(0xAE1C2C);
    public static readonly Paint Navy = new(0x27448F);
    public static readonly Paint Sky = new(0x58B8F5);
    public static readonly Paint Teal = new(0x14A5A0);
    public static readonly Paint Plum = new(0x553585);
    public static readonly Paint Rose = new(0xF5509A);
    public static readonly Paint Orange = new(0xFF8A1E);
}
