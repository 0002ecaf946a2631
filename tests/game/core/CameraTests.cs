/*
 * Drives the game camera with simulated mouse, wheel and touch input, and checks what the view
 * does and which calls reach the active scene manager. The constructor builds a scene with a
 * ground and a camera, makes a Probe the active manager and steps the driver once. Each test then
 * feeds input through the driver and reads the Probe's ordered call list, or the camera's position
 * and size. xUnit creates a new instance for each test, so no recorded calls carry over.
 */
namespace Vantor.Tests.Core;

public sealed class CameraTests : IDisposable
{
    private static readonly Vector2 Middle = new(640, 360);

    private readonly Driver _driver = new();
    private readonly QVCamera _camera;
    private readonly Probe _scene;

    public CameraTests()
    {
        // The root starts dormant and is attached only once camera, ground and probe are on it;
        // the step then runs before any test input.
        var root = SceneObject.Dormant("Scene");
        _camera = GameScene.AddCamera(root, root.AddChild("Ground"));
        VZSceneManager.Active = _scene = root.Add<Probe>();
        root.SetParent(null);
        _driver.Step();
    }

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void AClickIsAPressOnTheObjectUnderIt()
    {
        var tower = new SceneObject("Tower") { Position = GroundAt(Middle) };
        tower.AddChild("Collider").Add<BoxCollider>();
        // A slip of 5 pixels still counts as a press, and the hit on the child collider is
        // reported as its parent, Tower. The click 300 pixels to the right misses the tower and
        // falls through to the ground.
        _driver.Drag(Middle, Middle + new Vector2(5, 0));
        _driver.Click(Middle + new Vector2(300, 0));
        Assert.Equal(["press Tower", "press Ground"], _scene.Calls);
    }

    [Fact]
    public void HoldingStillRepeatsUntilTheRelease()
    {
        _driver.Press(Middle);
        // No hold may arrive in the first half second; then more than three must come within 0.2
        // seconds.
        _driver.Run(0.5);
        Assert.Empty(_scene.Calls);
        _driver.Run(0.2);
        Assert.True(_scene.Calls.Count(call => call == "hold") > 3);
    }

    [Fact]
    public void ADragKeepsTheGroundUnderThePointerAndThenCoasts()
    {
        _driver.Press(Middle);
        _driver.MoveMouse(Middle + new Vector2(30, 0));
        // Read after the first 30 pixels, so any slack before the drag takes hold is left out of
        // the comparison.
        Vector3 held = GroundAt(Input.MousePosition);
        _driver.MoveMouse(Middle + new Vector2(120, 60));
        Assert.True(Vector3.Distance(held, GroundAt(Input.MousePosition)) < 0.01f);

        _driver.Release();
        _driver.Run(2);
        // The pointer has not moved since the release, so the changed ground point under it
        // measures how far the view coasted.
        Assert.InRange(Vector3.Distance(held, GroundAt(Input.MousePosition)), 0.5f, 10);
        Assert.Equal(["release"], _scene.Calls);
    }

    [Fact]
    public void WhileOneFingerMovesAnObjectTheViewAndOtherFingersWait()
    {
        _scene.TakesDrags = true;
        Vector3 before = _camera.Object.Position;
        Finger(1, TouchPhase.Began, 0);
        Finger(1, TouchPhase.Moved, 50);
        Finger(1, TouchPhase.Moved, 100);
        // A second finger would normally start a pinch. Here it must change neither position nor
        // size, and lifting it must not add a second release.
        Finger(2, TouchPhase.Began, -200);
        Finger(2, TouchPhase.Moved, -300);
        Finger(2, TouchPhase.Ended, -300);
        Finger(1, TouchPhase.Ended, 100);
        Assert.Equal((before, QVCamera.DEFAULT_SIZE), (_camera.Object.Position, _camera.Size));
        Assert.Equal(["release"], _scene.Calls);
    }

    [Fact]
    public void APinchStopsAtTheClosestZoomAndSettlesBackWithoutAJump()
    {
        Finger(1, TouchPhase.Began, -50);
        Finger(2, TouchPhase.Began, 50);
        // The fingers go from 100 to 450 pixels apart, enough to run into the lower size limit.
        Finger(2, TouchPhase.Moved, 400);
        Assert.Equal(QVCamera.SIZE_MIN, _camera.Size);

        Vector3 before = _camera.Object.Position;
        Finger(2, TouchPhase.Ended, 400);
        // The steps between the two lifts leave one finger down for a while, which is where a
        // pinch turning into a drag could make the view jump.
        _driver.Step(3);
        Finger(1, TouchPhase.Ended, -50);
        _driver.Run(4);
        // SIZE_MIN is reachable only while pinching; after the release the size eases to
        // SIZE_MOREMIN.
        Assert.Equal(QVCamera.SIZE_MOREMIN, _camera.Size, 0.01f);
        Assert.True(Vector3.Distance(before, _camera.Object.Position) < 0.01f);
        Assert.DoesNotContain("press Ground", _scene.Calls);
    }

    [Fact]
    public void AButtonTakesPressesButCannotSwallowTheEndOfADrag()
    {
        SceneObject button = WidgetCamera.Create(null, "UI", 14, 1).Object.AddChild("Button");
        button.Add<BoxCollider>().Size = new Vector3(100, 100, 1);
        _driver.Step();
        _driver.Click(Middle);
        _driver.Scroll(Middle, -3);
        Assert.Equal(QVCamera.DEFAULT_SIZE, _camera.Size);
        // The drag starts beside the button and ends on it, and its release must still reach the
        // scene. The earlier click on the button left no press in the list.
        _driver.Drag(Middle + new Vector2(300, 0), Middle);
        Assert.Equal(["release"], _scene.Calls);
    }

    [Theory]
    [InlineData(960, 720)]
    [InlineData(1680, 720)]
    public void EveryCornerOfTheGridCanBeReachedAndTheViewStaysInBounds(int width, int height)
    {
        Screen.Resize(width, height);
        _driver.Scroll(Middle, -100);
        // Fully zoomed out, the product of size and aspect is the same on both screens: the size
        // is about 23.2 at 4:3 and 13.3 at 7:3.
        Assert.Equal(30.93f, _camera.Size * Screen.Aspect, 0.01f);
        foreach (Vector3 corner in new Vector3[] { new(22, 0, 22), new(-22, 0, 22), new(22, 0, -22), new(-22, 0, -22) })
        {
            // The target lies far outside, at 220 for a corner at 22, so the camera has to clamp
            // it: the corner is in view, but a point at 35.2 is not.
            _camera.SetTargetPosition(corner * 10);
            Assert.True(_camera.camera.View.Sees(corner, 0));
            Assert.False(_camera.camera.View.Sees(corner * 1.6f, 0));
        }
    }

    [Fact]
    public void ATweenArrivesAndAShakeLeavesNoOffset()
    {
        _camera.BeginTween(new Vector4(6.5f, 10.5f, -3.5f, 0.5f));
        _camera.Shake();
        _driver.Run(3);
        Assert.Equal(new MapPos(29, 22), _camera.GetCenter());
        // The shake moves the inner camera object relative to its parent, so its local position
        // must end at exactly zero.
        Assert.Equal(default, _camera.camera.Object.LocalPosition);
    }

    /// <summary>
    /// Depends on the camera's current pose, so the same pixel gives another point once the view
    /// has moved.
    /// </summary>
    private Vector3 GroundAt(Vector2 pixel) => _camera.camera.ScreenToRay(pixel).AtHeight(0);

    /// <summary>
    /// The x value is a pixel offset from the screen's middle, not a screen coordinate.
    /// </summary>
    private void Finger(int id, TouchPhase phase, float x) =>
        _driver.Post(new InputEvent(InputKind.Touch, Middle + new Vector2(x, 0), Finger: id, Phase: phase));

    private sealed class Probe : VZSceneManager
    {
        public List<string> Calls { get; } = [];
        public bool TakesDrags { get; set; }

        public override void OnPress(SceneObject? obj, Vector3 hitPos) => Calls.Add("press " + obj?.Name);

        public override void OnContinuePress(SceneObject? obj, Vector3 hitPos) => Calls.Add("hold");

        public override void OnRelease() => Calls.Add("release");

        /// <summary>
        /// Returning true claims the drag for the scene and keeps the view still; the default false
        /// lets the camera pan.
        /// </summary>
        public override bool OnDrag(SceneObject? obj, Vector3 hitPos) => TakesDrags;

        public override void AttachStateMachine(QVObject obj) { }
    }
}
