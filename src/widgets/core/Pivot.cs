namespace Vantor.Widgets;

/// <summary>One of the nine points of a rectangle: where a widget is held, or which edge an anchor follows.</summary>
public enum Pivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Where each <see cref="Pivot"/> lies.</summary>
public static class Pivots
{
    /// <summary>The point from the top left corner of a unit square: x from 0 to 1, y from 0 to -1.</summary>
    public static Vector2 FromTopLeft(this Pivot pivot) => new((int)pivot % 3 / 2f, (int)pivot / 3 / -2f);

    /// <summary>The point from the centre of a unit square.</summary>
    public static Vector2 FromCenter(this Pivot pivot) => pivot.FromTopLeft() + new Vector2(-0.5f, 0.5f);

    public static Alignment TextAlignment(this Pivot pivot) => (Alignment)((int)pivot % 3);
}
