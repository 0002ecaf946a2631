namespace Vantor.Battle;

/// <summary>A running FNV-1a hash over whole numbers. Unlike <see cref="HashCode"/>, it is the same in every process.</summary>
public readonly record struct StateDigest(ulong Value)
{
    private const ulong Basis = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    public static StateDigest Empty => new(Basis);

    public StateDigest With(int number) => new(unchecked((Value ^ (uint)number) * Prime));

    public StateDigest With(Vector3 point) => With(Bits(point.X)).With(Bits(point.Y)).With(Bits(point.Z));

    private static int Bits(float number) => BitConverter.SingleToInt32Bits(number);
}
