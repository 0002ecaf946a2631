namespace Vantor.UI;

/// <summary>The layer of each UI root. Windows on one layer close each other.</summary>
public static class UILayers
{
    public const int ObjectUI = 10;
    public const int Messages = 11;
    public const int Popups = 12;
    public const int Chat = 13;
    public const int InGame = 14;
    public const int Curtain = 15;

    public const int Mask = 1 << ObjectUI | 1 << Messages | 1 << Popups | 1 << Chat | 1 << InGame | 1 << Curtain;
}
