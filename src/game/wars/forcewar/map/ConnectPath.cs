namespace Vantor.Wars;

/// <summary>The pair of cities that a line joins, the smaller id first.</summary>
public readonly struct ConnectPath : IEquatable<ConnectPath>
{
    public readonly int id1;
    public readonly int id2;

    public ConnectPath(int a, int b) => (id1, id2) = a <= b ? (a, b) : (b, a);

    public bool Equals(ConnectPath other) => id1 == other.id1 && id2 == other.id2;

    public override bool Equals(object? obj) => obj is ConnectPath other && Equals(other);

    public override int GetHashCode() => id1 ^ id2;
}
