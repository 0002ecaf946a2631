/*
 * Places the sprites around the village: cliffs, woods and landmarks on the two far sides (-x and
 * +z), then plants, reefs, a pier and boats along the coast. Dress walks fixed steps and hands
 * each spot to its local Put, which scatters it, drops it if it is out of reach, and picks its
 * size, frame and tint from noise. The noise is seeded by a running count or by position, so the
 * order of the Put calls is part of the layout.
 */
namespace Vantor.Art;

// Where the trees, cliffs and shore things stand. None of them is on the grid or in front of it.
public static partial class Land
{
    private const float CliffLine = 30;
    /// <summary>
    /// Only groves take on this tint, more strongly the further they stand between CliffLine and
    /// Reach.
    /// </summary>
    private static readonly Color DeepWoods = new(0.62f, 0.76f, 0.86f);

    /// <summary>How far along the far sides the ruin and the waterfall stand.</summary>
    private const float Landmark = 4;

    private static void Dress(SceneObject parent, int layer)
    {
        var library = Resources.Require<SpriteLibrary>(LandSprites.Path);
        int count = 0;
        void Put(string clip, Vector3 at, float scatter = 0, float scale = 1)
        {
            // Counted before the reach test, so dropped things use up a number too. A Put added in
            // the middle changes the scatter, size and frame of all that follow.
            int id = count++;
            at += V(Noise.Signed(id, 1), 0, Noise.Signed(id, 2)) * scatter;
            if (!InReach(at, 2))
                return;
            var frames = library.Find(clip)!.Frames;
            var item = parent.AddChild(clip, at);
            // Things placed without scatter, such as the ruin and the pier, keep their exact size.
            item.LocalScale = new Vector3(scale * (scatter > 0 ? 0.88f + Noise.Hash(id, 3) * 0.24f : 1));
            item.Add<SpriteRenderer>(renderer =>
            {
                renderer.Sprite = frames[(int)(Noise.Hash(id, 4) * frames.Length)];
                renderer.SortLayer = layer;

                // The deep woods recede, which keeps the eye on the village.
                renderer.Color = Color.Lerp(
                    Color.White,
                    DeepWoods,
                    Noise.Step(CliffLine, Reach, MathF.Max(-at.X, at.Z)) * (clip == "Grove" ? 1 : 0)
                );
            });
        }

        // The two far sides mirror each other across the screen's middle.
        foreach (bool left in (ReadOnlySpan<bool>)[true, false])
        {
            // Along 4 and back 25 gives (-25, 0, 4) on the left and (-4, 0, 25) on the right.
            Vector3 Inland(double along, double back) => left ? V(-back, 0, along) : V(-along, 0, back);
            for (double along = -21; along < CliffLine + 1; along += 3.1)
                Put("Cliff", Inland(along, CliffLine + Sin(along * 17) * 1.1), 0.4f);
            // Each row stops short of the diagonal between the two sides, so their woods do not
            // pile up in the corner. Rows run to 72 because InReach, with Put's margin, admits up
            // to 50 * √2 = 70.7 along an axis.
            for (double back = CliffLine + 5.2; back < Reach * 1.5; back += 4.4)
            for (double along = -20; along < back - 1; along += 4.4)
                Put("Grove", Inland(along, back), 0.9f, 1.1f);
            for (double along = -21; along < 25; along += 2.3)
            {
                float pick = Noise.Hash((int)(along * 10), left ? 1 : 2);
                // Leaves a clearing from 0.5 to 7.5 on both sides for the ruin and the waterfall.
                if (Math.Abs(along - Landmark) < 3.5)
                    continue;
                Put(pick < 0.62f ? "Tree" : "Stones", Inland(along, 25.8), 0.9f);
                // The ranges overlap: a pick of 0.5 gives both a tree and flowers.
                if (pick > 0.35f)
                    Put("Flowers", Inland(along, 23.4), 0.7f);
            }
        }
        Put("Ruin", V(-25.2, 0, Landmark));
        var pool = V(-Landmark, 0, 26.6);
        Put("Pool", pool);
        parent
            .AddChild("Waterfall", pool)
            .Add<AnimatedSprite>(fall =>
                (fall.Library, fall.DefaultClip, fall.SortLayer, fall.SortBias) = (library, "Waterfall", layer, 0.1f)
            );

        for (float along = -Coast.HalfLength; along < Coast.HalfLength; along += 2.2f)
        {
            float pick = Noise.Hash((int)(along * 10), 7);
            // Near the pier at 26 a pick meant for a palm falls through to stones: 0.4 at 25.6
            // gives stones. From 0.68 to 0.8 the spot stays empty.
            if (pick < 0.3f)
                Put("Flowers", Coast.At(along, 2.2f), 0.3f);
            else if (pick < 0.56f && Math.Abs(along - 26) > 4)
                Put("Palm", Coast.At(along, 5), 0.4f);
            else if (pick < 0.68f)
                Put("Stones", Coast.At(along, 5.5f), 0.7f);
            if (pick > 0.8f && Math.Abs(along - 26) > 7)
                Put("Reef", Coast.At(along, 12.5f), 3);
        }
        Put("Pier", Coast.At(26, 5.6f));
        // This boat is afloat, past the waterline at 7.3; the next, at 6.2, lies on the beach.
        Put("Boat", Coast.At(23.8f, 9.4f));
        Put("Boat", Coast.At(-22, 6.2f));
    }
}
