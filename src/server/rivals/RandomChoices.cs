/*
 * Uniform draws that advance the caller's Random, so call order shapes seeded results.
 */
namespace Vantor.Server;

internal static class RandomChoices
{
    /// <summary>
    /// An empty list throws: Next(0) gives 0, which indexes nothing.
    /// </summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static double Between(this Random random, double least, double most) =>
        least + (most - least) * random.NextDouble();
}
