namespace Vantor.Scene;

/// <summary>A cell of either grid. x grows toward world +x, y toward world -z.</summary>
public struct MapPos(int x, int y) : IEquatable<MapPos>
{
    public const int BuildingGridSize = 44;
    public const int WalkingGridSize = 132;
    private const int LastSubCell = WalkingGridSize - 1;

    public int x = x;
    public int y = y;

    /// <summary>No position.</summary>
    public static MapPos Null => new(-1, -1);

    public readonly bool IsNull => Equals(-1, -1);

    /// <summary>True outside the walking grid.</summary>
    public readonly bool IsSubOverflow => (uint)x > LastSubCell || (uint)y > LastSubCell;

    /// <summary>Moves this cell to the nearest one of the walking grid.</summary>
    public void SubClamp()
    {
        x = Math.Clamp(x, 0, LastSubCell);
        y = Math.Clamp(y, 0, LastSubCell);
    }

    /// <summary>The single number under which records store this cell.</summary>
    public readonly int ToIndex(ObjectType grid) =>
        x + y * (grid == ObjectType.OT_Avatar ? WalkingGridSize : BuildingGridSize);

    public readonly bool Equals(int x, int y) => this.x == x && this.y == y;

    public readonly bool Equals(MapPos other) => Equals(other.x, other.y);

    public override readonly bool Equals(object? obj) => obj is MapPos other && Equals(other);

    public override readonly int GetHashCode() => x + y;

    public override readonly string ToString() => $"({x}, {y})";

    public static bool operator ==(MapPos a, MapPos b) => a.Equals(b);

    public static bool operator !=(MapPos a, MapPos b) => !a.Equals(b);

    public static MapPos operator +(MapPos a, MapPos b) => new(a.x + b.x, a.y + b.y);

    public static MapPos operator -(MapPos a, MapPos b) => new(a.x - b.x, a.y - b.y);

    /// <summary>The dot product.</summary>
    public static int operator *(MapPos a, MapPos b) => a.x * b.x + a.y * b.y;
}
