/*
 * Chooses a rubble sprite at random from the names that suit the building's area, and does nothing
 * without an AnimatedSprite.
 */
namespace Vantor.Buildings;

/// <summary>Picks the rubble that a destroyed building leaves.</summary>
public sealed class RandomSprite : Component
{
    private const int MedianArea = 26;
    private const int LargeArea = 82;
    private const float ShrunkScale = 0.8f;

    private static readonly string[] large = ["broken3", "broken4"];
    private static readonly string[] median = ["broken1", "broken2", "broken3", "broken4", "broken5"];
    private static readonly string[] small = ["broken2", "broken5"];

    /// <summary>The size is the blocking rectangle's, in walking cells.</summary>
    public void Init(int width, int height)
    {
        if (Get<AnimatedSprite>() is not { } sprite)
            return;
        // 5 by 5 is 25 and small, 9 by 9 is 81 and median, 82 and up is large.
        string[] names = (width * height) switch
        {
            < MedianArea => small,
            < LargeArea => median,
            _ => large,
        };
        string name = Whim.Pick(names);
        sprite.Select(sprite.IdOf(name));
        // The large pictures also serve median areas, but scaled down to fit.
        if (names == median && Array.IndexOf(large, name) >= 0)
            Object.LocalScale = new Vector3(ShrunkScale);
    }
}
