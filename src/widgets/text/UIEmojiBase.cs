namespace Vantor.Widgets;

/// <summary>A widget that supplies and draws the emoji pictures of a text.</summary>
public abstract class UIEmojiBase : Widget
{
    /// <summary>The side of a picture's cell in font units.</summary>
    public const int CellSize = 30;

    public abstract Sprite? GetAtlasSprite(string sequence);

    /// <summary>The sprite's size with its longer side filling the cell.</summary>
    public static Vector2 GetSpriteScaledSize(Sprite sprite) =>
        sprite.Bounds.Size * CellSize / MathF.Max(sprite.Bounds.Width, sprite.Bounds.Height);

    public static int GetSpriteWidth(Sprite sprite) => (int)GetSpriteScaledSize(sprite).X;

    /// <summary>The picture centred in its cell: left, top, right and bottom from the cell's top left corner.</summary>
    public static Vector4 GetSpriteVerts(Sprite sprite)
    {
        var box = Rect.Around(new(CellSize / 2f), GetSpriteScaledSize(sprite));
        return new(box.X, box.Y, box.XMax, box.YMax);
    }
}
