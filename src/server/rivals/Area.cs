namespace Vantor.Server;

/// <summary>A rectangle of cells on the building grid.</summary>
public readonly record struct Area(int X, int Y, int Width, int Height)
{
    public const int Grid = BuildingRecord.GridWidth;

    public static Area Middle(int width, int height) => new((Grid - width) / 2, (Grid - height) / 2, width, height);

    public int Size => Width * Height;
    public double FromCentre => DistanceTo(Middle(0, 0));
    public Area Flipped => this with { X = Grid - X - Width };

    /// <summary>By a quarter, about the middle of the grid.</summary>
    public Area Turned => new(Grid - Y - Height, X, Height, Width);

    public IEnumerable<Area> Cells => Squares(1);

    /// <summary>The cells that lie around it.</summary>
    public IEnumerable<Area> Rim => Grown(1).Cells.Except(Cells);

    public Area Grown(int by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    public bool Overlaps(Area other) =>
        X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

    public bool Holds(Area other) =>
        other.X >= X && other.Y >= Y && other.X + other.Width <= X + Width && other.Y + other.Height <= Y + Height;

    public double DistanceTo(Area other)
    {
        double across = X - other.X + (Width - other.Width) / 2.0;
        double down = Y - other.Y + (Height - other.Height) / 2.0;
        return Math.Sqrt(across * across + down * down);
    }

    public override string ToString() => $"{Width}x{Height} at {X},{Y}";

    /// <summary>Every square of that side which fits inside.</summary>
    public IEnumerable<Area> Squares(int side)
    {
        for (var y = Y; y + side <= Y + Height; y++)
        for (var x = X; x + side <= X + Width; x++)
            yield return new(x, y, side, side);
    }
}

/// <summary>Where a building stands in a planned village.</summary>
public sealed record Site(int Kind, Area Area);
