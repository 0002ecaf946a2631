namespace Vantor.Buildings;

/// <summary>Unseeded chance for what is only seen, such as strolls and rubble. No battle rule may draw from it.</summary>
public static class Whim
{
#pragma warning disable RS0030
    /// <summary>The upper bound is excluded.</summary>
    public static int Range(int min, int max) => Dice.Range(min, max);

    public static float Range(float min, float max) => Dice.Range(min, max);
#pragma warning restore RS0030

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
