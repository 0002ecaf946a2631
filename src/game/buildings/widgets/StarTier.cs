/*
 * Turns a star count into a set of three colours, one set for every ten stars within the coloured
 * range.
 */
namespace Vantor.Buildings;

/// <summary>The colours by which a hero's widgets show its stars.</summary>
public readonly record struct StarTier(Color Frame, Color Outline, Color Text)
{
    private const int StepsPerTier = 10;

    /// <summary>
    /// Integer division picks the tier: 29 / 10 gives 2, 30 / 10 gives 3. Counts below 20, or 60
    /// and above, take the default.
    /// </summary>
    public static StarTier Of(int star) =>
        (star / StepsPerTier) switch
        {
            2 => new(new(0, 0.6f, 0, 1), new(0, 0.58f, 0.08f, 0.99f), Color.White),
            3 => new(new(0, 0, 0.7f, 1), new(0.13f, 0.15f, 0.81f, 0.99f), Color.White),
            4 => new(new(0.4f, 0, 0.7f, 1), new(0.36f, 0.1f, 0.55f, 0.99f), Color.White),
            5 => new(new(1, 0.5f, 0, 1), new(0.24f, 0.12f, 0, 0.99f), new(1, 0.73f, 0, 1)),
            _ => new(new(0, 0, 0, 1), new(0.25f, 0.25f, 0.25f, 0.99f), Color.White),
        };
}
