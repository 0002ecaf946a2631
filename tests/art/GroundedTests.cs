/*
 * Checks that an object with Grounded stays at world height 0 directly below its parent, however
 * its ancestors are turned, scaled, raised or moved. Each test builds a small chain of scene
 * objects, changes the transforms, steps the driver and then compares world positions. The driver
 * has to step between the change and the check, because the part is put in its place during the
 * step.
 */
namespace Vantor.Art.Tests;

public sealed class GroundedTests : IDisposable
{
    private readonly Driver _driver = new(graphics: new NoDevice());

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void AGroundedPartStaysBelowItsParentWhereverItIsTurnedRaisedOrScaled()
    {
        var unit = new SceneObject("Unit");
        // Turns on both levels and an uneven scale on the body make the local offset differ from
        // the world drop, so a plain local Y wouldn't pass.
        unit.LocalRotation = Rotations.Euler(0, 35, 0);
        var body = unit.AddChild("Body", new Vector3(0.5f, 1.5f, -0.25f));
        (body.LocalRotation, body.LocalScale) = (Rotations.Euler(10, -60, 5), new Vector3(0.5f, 2, 1.5f));
        var floor = body.AddChild("Floor");
        floor.Add<Grounded>();

        // The third only walks, which keeps the drop; the fourth lifts the unit itself.
        ReadOnlySpan<(Vector3, float)> moves =
        [
            (new(3, 0, 4), 2),
            (new(-7, 0, 1), 0.5f),
            (new(2, 0, 6), 0.5f),
            (new(2, 1.25f, 6), 0.5f),
        ];
        foreach (var (place, height) in moves)
        {
            (unit.Position, body.LocalPosition) = (place, body.LocalPosition with { Y = height });
            _driver.Step();
            Assert.Equal(0, Vector3.Distance(body.Position with { Y = 0 }, floor.Position), 4);
        }
        unit.Destroy();
    }

    [Fact]
    public void AWalkAlongATiltedGroundStillLiftsWhatIsGroundedBelow()
    {
        // Level in its own frame, the walk climbs in the world's.
        var slope = new SceneObject("Slope") { LocalRotation = Rotations.Euler(0, 0, 20) };
        var unit = slope.AddChild("Unit");
        var floor = unit.AddChild("Body", new Vector3(0, 1, 0)).AddChild("Floor");
        floor.Add<Grounded>();
        // The slope rises 20 degrees along x: at 3 the unit is 3 · sin 20 ≈ 1.03 higher, at 6
        // about 2.05. The unit's local height stays 0 throughout, so a drop kept from the first
        // step would leave the floor hanging.
        foreach (float x in (ReadOnlySpan<float>)[0, 3, 6])
        {
            unit.LocalPosition = new Vector3(x, 0, 0);
            _driver.Step();
            Assert.Equal(0, floor.Position.Y, 4);
        }
        slope.Destroy();
    }
}
