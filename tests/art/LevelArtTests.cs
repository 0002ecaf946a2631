/*
 * Checks that in each catalog family with a "Level" clip, no frame has the same model as its
 * counterpart one level up. Models are compared face by face without baking a picture, and
 * families run in parallel.
 */
namespace Vantor.Art.Tests;

public class LevelArtTests
{
    // A wall has six shapes to a level; every other kind has one frame.
    private static int Stride(Family family) => family.Path == "Sprites/Wall" ? 6 : 1;

    [Fact]
    public void EveryLevelOfAKindLooksDifferentFromTheOneBelow()
    {
        var levelled = Catalog.All.Families.Where(family => family.Clips.Exists(clip => clip.Name == "Level"));
        // Filled from several threads, hence a concurrent bag; it is sorted at the end so that a
        // failure reads the same each time.
        var alike = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(
            levelled,
            family =>
            {
                var clip = family.Clips.Single(clip => clip.Name == "Level");
                int stride = Stride(family);
                var models = family
                    .Frames.GetRange(clip.First, clip.Count)
                    .Select(frame => Sculpt.Of(frame.Build!).Faces.ToArray())
                    .ToArray();
                // A wall compares frame 0 with 6 and 1 with 7, the same shape one level apart;
                // other families compare neighbours.
                for (int i = 0; i + stride < models.Length; i++)
                    if (models[i].AsSpan().SequenceEqual(models[i + stride]))
                        alike.Add($"{family.Path} frames {i} and {i + stride}");
            }
        );
        Assert.Empty(alike.Order());
    }
}
