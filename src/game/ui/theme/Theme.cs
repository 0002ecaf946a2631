namespace Vantor.UI;

/// <summary>The colours, text styles and measures that every window shares.</summary>
public static class Theme
{
    // The space between controls, and the heights of a button and of a tab.
    public const float Gap = 8;
    public const float ButtonHeight = 56;
    public const float TabHeight = 44;

    /// <summary>The largest window that a 4:3 screen shows whole.</summary>
    public const float FullWidth = 840;
    public const float FullHeight = 604;

    public static readonly Color Ink = Color.Hex(0x4a2a14);
    public static readonly Color FadedInk = Color.Hex(0x86603a);
    public static readonly Color Edge = Color.Hex(0x2e170a);
    public static readonly Color Gold = Color.Hex(0xffe066);
    public static readonly Color Dim = Color.Hex(0x0c1420, 0.6f);

    /// <summary>For text on parchment.</summary>
    public static readonly Color Good = Color.Hex(0x2c7a16);
    public static readonly Color Bad = Color.Hex(0xc0261c);

    /// <summary>For outlined text, such as a price that is too high.</summary>
    public static readonly Color Lacking = Color.Hex(0xff6a55);

    // On parchment, cards and rows.
    public static readonly TextStyle Heading = new(25, Color.Hex(0x8c2a16));
    public static readonly TextStyle Body = new(20, Ink);
    public static readonly TextStyle Small = new(16, FadedInk);

    // Outlined, for the world, pictures and colour.
    public static readonly TextStyle Title = new(30, Color.Hex(0xfff6d8), Edge);
    public static readonly TextStyle Light = new(20, Color.White, Edge);
    public static readonly TextStyle Number = new(22, Gold, Edge);
    public static readonly TextStyle Tiny = new(15, Color.White, Edge);

    /// <summary>The sprite of a family in a tint, such as "button-green".</summary>
    public static string Sprite(string family, Tint tint) => $"{family}-{tint.ToString().ToLowerInvariant()}";
}

/// <summary>How a label looks. Vary one with <c>Theme.Body with { Size = 24 }</c>.</summary>
public sealed record TextStyle(float Size, Color Color, Color Outline = default);

/// <summary>The colours of buttons, bars, tiles and slots. Green confirms, orange leads on, red destroys, blue informs.</summary>
public enum Tint
{
    Green,
    Orange,
    Yellow,
    Red,
    Blue,
    Teal,
    Purple,
    Brown,
    Gray,
    White,
}
