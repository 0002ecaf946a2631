namespace Vantor.Server;

// Acts fall in fixed slots of the clock, each drawn from a stream seeded by its slot, so that one long catch-up and
// many short ones live the same acts.
internal static class LifeSlots
{
    internal static IEnumerable<(long At, Random Random)> Slots(LifeSpan span, long length, int salt)
    {
        for (long slot = span.From / length + 1; slot <= span.To / length; slot++)
            yield return (slot * length, new Random(unchecked(span.World.LifeSeed * 92821 ^ salt * 7919 ^ (int)slot)));
    }

    /// <summary>A fixed number for a pair of ids, the same in every run.</summary>
    internal static int Mix(string a, string b) => Collectors.SeedOf(a + "|" + b);
}
