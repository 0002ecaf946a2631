/*
 * Checks what a camera draws and picks, and how sprites, emitters and model clips run over time.
 * The drawing tests place objects near the origin, let the shared camera fill a DrawList and read
 * the vertices and indices back. The timed tests use no camera output: they run the driver for
 * some seconds and look at the component's state. xUnit makes a new instance for each test, so the
 * driver and the camera start afresh.
 */
namespace Vantor.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// Must stay above the camera: field initialisers run in order, and the camera's scene object
    /// is made once the driver exists.
    /// </summary>
    private readonly Driver _driver = new();
    /// <summary>
    /// Looks down at about the origin: its forward is (-0.5, -0.71, 0.5), and 40 units along that
    /// lies (0, 1.7, 0).
    /// </summary>
    private readonly Camera _camera = new SceneObject
    {
        Position = new(20, 30, -20),
        Euler = new(45, 315, 0),
    }.Add<Camera>(camera => camera.Size = 12);

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void SpritesDrawFarToNearInOneCallAndOnlyWhenSeen()
    {
        var sprite = new Sprite { Texture = new Texture(1, 1) };
        Add(new(3, 0, -3), Color.Red);
        Add(new(-3, 0, 3), Color.Green);
        // Along the camera's forward blue lies at -5, red at -3 and green at +3, so blue is the
        // nearest. It still comes first in the list because its sort layer goes before distance.
        Add(new(5, 0, -5), Color.Blue).SortLayer = SortLayers.Ground;
        Add(new(500, 0, 500), Color.White);
        // Stands in full view at the origin, so it is the layer mask alone that leaves it out; the
        // white sprite before it is dropped for lying far off to the side.
        Add(default, Color.White).Object.Layer = 5;
        _camera.LayerMask = 1;

        var list = new DrawList();
        Camera.DrawAll(list, 1280, 720);
        Assert.Equal(1, list.Calls.Length);
        // Four vertices make a sprite, so the first colour of every four gives the drawing order.
        Assert.Equal(
            [Color.Blue.Pack(), Color.Green.Pack(), Color.Red.Pack()],
            list.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color)
        );

        SpriteRenderer Add(Vector3 at, Color color) =>
            new SceneObject { Position = at }.Add<SpriteRenderer>(r => (r.Sprite, r.Color) = (sprite, color));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(-1, 70)]
    public void ASolidLeavesOutOnlyTheFacesTurnedFromTheCamera(float mirror, float yaw)
    {
        // A scale of -1 on one axis reverses the winding of the triangles on screen. Culling that
        // ignored the mirror would keep the far faces and drop the near ones.
        var box = new SceneObject { LocalScale = new(mirror, 1, 1), Euler = new(0, yaw, 0) };
        box.Add<MeshRenderer>(r => r.Mesh = Cube());

        var list = new DrawList();
        Camera.DrawAll(list, 1280, 720);
        var (vertices, indices) = (list.Vertices.ToArray(), list.Indices.ToArray());
        // From above and to one side a cube shows its top and two of its sides, each two triangles.
        Assert.Equal(6, indices.Length / 3);
        foreach (var triangle in indices.Chunk(3))
        {
            // The box is centred on the origin, so a triangle's centre, taken as a vector, points
            // outwards from the box. A negative product with the camera's forward puts it on the
            // side towards the camera.
            var centre = triangle.Aggregate(Vector3.Zero, (sum, i) => sum + vertices[i].Position) / 3;
            Assert.True(Vector3.Dot(centre, _camera.Object.Forward) < 0, $"a far face at {centre}");
        }

        // Builds a unit cube with four vertices to a face, 24 in all, so that corners shared by
        // three faces can carry three different normals.
        static Mesh Cube()
        {
            List<Vector3> positions = [],
                normals = [];
            List<int> indices = [];
            foreach (
                var normal in (Vector3[])
                    [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ]
            )
            {
                // Shifting the components of an axis gives another axis at right angles: (0, 1, 0)
                // becomes (1, 0, 0). With up as normal x side, the corners run the same way round
                // on all six faces, seen from outside.
                var side = new Vector3(normal.Y, normal.Z, normal.X);
                var up = Vector3.Cross(normal, side);
                int first = positions.Count;
                foreach (var (a, b) in ((int, int)[])[(-1, -1), (1, -1), (1, 1), (-1, 1)])
                {
                    positions.Add((normal + side * a + up * b) / 2);
                    normals.Add(normal);
                }
                indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            }
            return new Mesh
            {
                Positions = [.. positions],
                Normals = [.. normals],
                Indices = [.. indices],
            };
        }
    }

    [Fact]
    public void ARayThroughAPixelPicksTheNearestBoxThere()
    {
        var ground = new SceneObject { LocalScale = new(100, 0.1f, 100) }.Add<BoxCollider>();
        var tower = new SceneObject { Position = new(4, 1, 2) }.Add<BoxCollider>(box => box.Size = new(2));

        // The ray goes through the pixel where the point appears, and passes through the tower
        // before it reaches the ground.
        Assert.Same(tower, PickAt(new(4, 1, 2)));
        Assert.Same(ground, PickAt(new(8, 0, 2)));
        // An inactive object takes no part in picking, so the same ray now reaches the ground
        // behind it.
        tower.Object.SetActive(false);
        Assert.Same(ground, PickAt(new(4, 1, 2)));

        BoxCollider? PickAt(Vector3 point) =>
            BoxCollider.Pick(_camera.ScreenToRay(_camera.WorldToScreen(point).XY()), out var hit) ? hit.Collider : null;
    }

    [Fact]
    public void AOneShotClipHoldsItsLastFrameAndReportsOnce()
    {
        int completions = 0;
        var sprite = new SceneObject().Add<AnimatedSprite>();
        sprite.Library = new SpriteLibrary(
            new SpriteClip("Hit", [new(), new(), new(), new()], FrameRate: 8, Loops: false)
        );
        sprite.Completed = (_, _) => completions++;
        sprite.Play("Hit");
        // At 8 frames a second 0.3 s is 2.4 frames, which shows frame 2. The four frames last 0.5
        // s, so the next run goes well past the end.
        _driver.Run(0.3);
        Assert.Equal((2, 0), (sprite.Frame, completions));
        _driver.Run(1);
        Assert.Equal((3, 1, false), (sprite.Frame, completions, sprite.IsPlaying));

        // An idle sprite sits out the frames until it plays again.
        sprite.Play();
        _driver.Run(1);
        Assert.Equal((3, 2), (sprite.Frame, completions));
    }

    [Fact]
    public void ALoopToldToPlayOnceStillEndsAndReports()
    {
        int completions = 0;
        var sprite = new SceneObject().Add<AnimatedSprite>();
        sprite.Library = new SpriteLibrary(new SpriteClip("Spin", [new(), new(), new(), new()], FrameRate: 8));
        sprite.Completed = (_, _) => completions++;
        sprite.Play("Spin");
        // One second is two turns of the half-second loop, and neither turn counts as a
        // completion.
        _driver.Run(1);
        Assert.Equal((true, 0), (sprite.IsPlaying, completions));
        // Overrides the clip's own looping while it plays, so the current turn becomes the last.
        sprite.Loops = false;
        _driver.Run(1);
        Assert.Equal((false, 1), (sprite.IsPlaying, completions));
    }

    [Fact]
    public void AnEmitterEndsAfterItsLastParticleAndPlaysAgainWhenAsked()
    {
        var emitter = new SceneObject().Add<ParticleEmitter>(emitter =>
            emitter.Style = new()
            {
                Duration = 0.5f,
                Burst = 3,
                Life = 0.5f,
            }
        );
        // The first round starts without a call to Play, the second by the Play below. At 0.8 s
        // both the 0.5 s of emission and the 0.5 s life of the burst are over.
        foreach (var round in (int[])[1, 2])
        {
            _driver.Run(0.3);
            Assert.True(emitter.IsPlaying, $"round {round}");
            _driver.Run(0.5);
            Assert.False(emitter.IsPlaying, $"round {round}");
            emitter.Play();
        }
    }

    [Fact]
    public void AModelClipRaisesItsEventOnceALoop()
    {
        var model = new Model(
            [new Bone("Arm", null, default)],
            [new ModelClip("Swing", 0.5f, true, [], new ClipEvent(0.25f, "Hit"))]
        );
        var counter = new SceneObject().Add<HitCounter>();
        // The event is found by name: "Hit" calls the method of that name on the counter, which
        // sits on the model's parent. Two seconds hold four loops of 0.5 s, hence four hits.
        model.Assemble(counter.Object.AddChild("Model")).Play("Swing");
        _driver.Run(2);
        Assert.Equal(4, counter.Hits);
    }

    private sealed class HitCounter : Component
    {
        public int Hits;

        private void Hit() => Hits++;
    }
}
