namespace Vantor.UI;

/// <summary>A rectangle of a layout by its centre and size, y up. Write it as <c>(x, y, width, height)</c>.</summary>
public readonly record struct Box(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public float MinX => X - Width / 2;
    public float MaxX => X + Width / 2;
    public float MinY => Y - Height / 2;
    public float MaxY => Y + Height / 2;

    /// <summary>The same size around the origin: the room inside an object placed at this box.</summary>
    public Box Local => new(0, 0, Width, Height);

    public static implicit operator Box((float X, float Y, float Width, float Height) box) =>
        new(box.X, box.Y, box.Width, box.Height);

    public Vector2 Point(Pivot pivot) => Center + pivot.FromCenter() * Size;

    public Box Inset(float margin) => Inset(margin, margin);

    public Box Inset(float x, float y) => new(X, Y, Width - 2 * x, Height - 2 * y);

    public Box Move(float x, float y) => new(X + x, Y + y, Width, Height);

    /// <summary>A box of another size inside this one, against one of its sides or corners.</summary>
    public Box Place(float width, float height, Pivot side = Pivot.Center) =>
        new(X + side.FromCenter().X * (Width - width), Y + side.FromCenter().Y * (Height - height), width, height);

    public Box Top(float height) => Place(Width, height, Pivot.Top);

    public Box Bottom(float height) => Place(Width, height, Pivot.Bottom);

    public Box Left(float width) => Place(width, Height, Pivot.Left);

    public Box Right(float width) => Place(width, Height, Pivot.Right);

    /// <summary>What is left when strips are cut from the sides.</summary>
    public Box Trim(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        new(X + (left - right) / 2, Y + (bottom - top) / 2, Width - left - right, Height - top - bottom);

    /// <summary>Equal parts from left to right.</summary>
    public Box[] Columns(int count, float gap = Theme.Gap)
    {
        var first = Left((Width - gap * (count - 1)) / count);
        return [.. Enumerable.Range(0, count).Select(i => first.Move(i * (first.Width + gap), 0))];
    }

    /// <summary>Equal parts from top to bottom.</summary>
    public Box[] Rows(int count, float gap = Theme.Gap)
    {
        var first = Top((Height - gap * (count - 1)) / count);
        return [.. Enumerable.Range(0, count).Select(i => first.Move(0, -i * (first.Height + gap)))];
    }
}
