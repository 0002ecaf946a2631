/*
 * Checks the way from a sculpted model to pixels: where a baked picture puts its pivot, what a
 * mask hides, how pictures are laid out on atlas pages, and whether meshes and catalog models are
 * well formed. The tests stand alone and share no state; most build small shapes with Sculpt
 * around the origin, so that the right answer is known beforehand.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art.Tests;

public class BakerTests
{
    [Theory]
    [InlineData(1, 0, 0, 45.3, 32)]
    [InlineData(0, 1, 0, 0, -45.3)]
    [InlineData(0, 0, 1, 45.3, -32)]
    public void APointLandsWhereTheWorldCameraSeesIt(int x, int y, int z, double right, double down)
    {
        // The picture is centred on the ball and the pivot marks the model's origin, so the middle
        // less the pivot is how far the ball lies from the origin. Down counts as positive: a ball
        // at y = 1 gives -45.3, above the pivot.
        var picture = Baker.Bake(Sculpt.Of(m => m.Ball(Red, x, y, z, 0.2)), Shot.Floating);
        Assert.Equal(right, picture.Width / 2f - picture.Pivot.X, tolerance: 1);
        Assert.Equal(down, picture.Height / 2f - picture.Pivot.Y, tolerance: 1);
    }

    [Fact]
    public void AMaskHidesWhatIsBehindItAndIsNotDrawn()
    {
        var model = Sculpt.Of(m =>
        {
            m.Ball(Red, 0, 0, 0, 1);
            // What was added before this call becomes the mask. The ball of radius 1 encloses the
            // later one of radius 0.5, so nothing is left to draw.
            m.MaskSoFar();
            m.Ball(Blue, 0, 0, 0, 0.5);
        });
        Assert.All(Baker.Bake(model, Shot.Floating).Pixels, pixel => Assert.Equal(0u, pixel));
    }

    [Fact]
    public void PackedPicturesStayOnTheirPagesAndApart()
    {
        // A fixed seed gives the same 300 sizes, 1 to 399 pixels a side, on each run, which the
        // expected page count relies on.
        var random = new Random(1);
        var layout = new AtlasLayout(
            Enumerable.Range(0, 300).Select(_ => new Picture(random.Next(1, 400), random.Next(1, 400)))
        );
        // Each area is grown by two pixels on every side. Keeping grown areas on the page and
        // apart therefore demands a two-pixel margin at the edges and four pixels between
        // neighbours.
        var placed = layout
            .Places.Select(p =>
                (
                    p.Value.Page,
                    Area: new System.Drawing.Rectangle(p.Value.X - 2, p.Value.Y - 2, p.Key.Width + 4, p.Key.Height + 4)
                )
            )
            .ToArray();
        Assert.InRange(layout.PageCount, 3, 4);
        Assert.All(
            placed,
            one =>
            {
                Assert.True(
                    new System.Drawing.Rectangle(0, 0, AtlasLayout.PageWidth, layout.PageHeight).Contains(one.Area)
                );
                // An area intersects itself, so exactly one match means that no other picture
                // overlaps it.
                Assert.Single(placed, other => other.Page == one.Page && other.Area.IntersectsWith(one.Area));
            }
        );
    }

    [Fact]
    public void ALiveMeshSharesVerticesAndFacesOutward()
    {
        Action<Sculpt>[] shapes =
        [
            m => m.Ball(Red, 0, 0, 0, 1),
            m => m.Box(Red, 0, -0.5, 0, 1, 1, 1, taper: 0.8),
            m => m.Rod(Red, new(-1, -1, 0), new(1, 1, 0), 0.2),
            m => m.Extrude(Red, 1, (-1, -1), (0, 1), (1, -1)),
        ];
        Assert.All(
            shapes.Select(Sculpt.ToMesh),
            mesh =>
            {
                // Without sharing, each index would need a position of its own and the two lengths
                // would be equal.
                Assert.True(mesh.Positions.Length < mesh.Indices.Length);
                // The shapes surround the origin, so a normal that points away from it has a
                // positive product with its position.
                Assert.All(mesh.Positions.Zip(mesh.Normals, Vector3.Dot), outward => Assert.True(outward > 0));
            }
        );
    }

    [Fact]
    public void NoModelHasABrokenFace() =>
        Parallel.ForEach(
            Catalog.All.Families,
            family =>
            {
                // OfType skips frames that have no Build. Summing the six vectors is enough for
                // one check, since a NaN or infinity in any of them leaves the length not finite.
                foreach (var build in family.Frames.Select(frame => frame.Build).OfType<Action<Sculpt>>())
                foreach (var face in Sculpt.Of(build).Faces)
                    if (
                        !float.IsFinite(
                            (
                                face.A.Normal
                                + face.B.Normal
                                + face.C.Normal
                                + face.A.Position
                                + face.B.Position
                                + face.C.Position
                            ).Length()
                        )
                    )
                        Assert.Fail($"{family.Path} has a broken face.");
            }
        );
}
