namespace Vantor.Battle;

// TODO(battle): build the rest of this class.
/// <summary>Holds the special task of the running battle.</summary>
public static class SptaskManager
{
    public static Sptask task { get; } = new();
}
