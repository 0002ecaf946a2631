/*
 * Checks the life of scene objects: waking, starting, updating, hiding, destroying, copying,
 * reparenting and changing scenes. Most order tests put a Recorder on an object through Spy; the
 * recorders write to the one list in _calls, which a test clears after its set-up and compares
 * after a step. Some effects show at once and others only at the end of a frame, so where
 * _driver.Step stands in a test is part of what it checks. Holder and Emptier supply the
 * components for copying, calls by name and destruction during hiding.
 */
using System.Runtime.InteropServices;
using CsCheck;

namespace Vantor.Engine.Tests;

public sealed class TreeTests : IDisposable
{
    private readonly Driver _driver = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void ATemplateWakesWholeParentFirstAndStartsBeforeItsFirstUpdate()
    {
        var template = new Template(
            "Outer",
            root =>
            {
                // The child gets its spy before the parent does, so the expected order must come
                // from the tree and not from the order of adding.
                Spy(root.AddChild("Inner"));
                Spy(root);
                // Nothing wakes while the template is still being built.
                Assert.Empty(_calls);
            }
        );
        template.Create();
        // An object is woken and enabled before its child is woken, so a child can rely on a
        // parent that is ready.
        Assert.Equal(["Outer wake", "Outer enable", "Inner wake", "Inner enable"], _calls);

        _calls.Clear();
        _driver.Step();
        // Both starts come before the first update of either object.
        Assert.Equal(["Outer start", "Inner start", "Outer update", "Inner update"], _calls);
    }

    [Fact]
    public void ADestroyedTreeIsAbsentAtOnceAndBuriedAtTheEndOfTheFrame()
    {
        var root = new SceneObject("Root");
        var spy = Spy(root.AddChild("Child"));
        // Lets the spy wake and start first, so that what is recorded later comes from the
        // destruction alone.
        _driver.Step();
        _calls.Clear();

        root.Destroy();
        Assert.False(spy.Alive());
        Assert.Null(SceneObject.Find("/Root/Child"));
        // Disabling happens within Destroy itself, while the destroy callback waits for the end of
        // the next step.
        Assert.Equal(["Child disable"], _calls);
        _driver.Step();
        Assert.Equal(["Child disable", "Child destroy"], _calls);
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void ATreeDestroyedWhileItsParentIsHiddenLeavesTheFrameAndThePicks()
    {
        var list = new SceneObject("List");
        list.Add<Emptier>();
        var row = list.AddChild("Row");
        Spy(row);
        var box = row.Add<BoxCollider>();
        _driver.Step();
        _calls.Clear();

        // Hiding the list runs Emptier, which destroys the row in the middle of the hiding. The
        // row's collider must still leave the picks, and the row must be disabled once, not twice.
        list.SetActive(false);
        Assert.DoesNotContain(box, BoxCollider.All);
        _driver.Step();
        Assert.Equal(["Row disable", "Row destroy"], _calls);
    }

    [Fact]
    public void ACopyOfALiveTreeRefersToItsOwnParts()
    {
        var outside = new SceneObject("Outside");
        var source = new SceneObject("Card");
        var part = source.AddChild("Part");
        // The list holds one object inside the tree and one outside it, and the delegate captures
        // the inner one. This covers both kinds of reference and both places where one can hide.
        source.Add<Holder>(holder => (holder.Parts, holder.Click) = ([part, outside], () => part.Name = "Clicked"));

        var copy = source.Copy().Get<Holder>()!;
        copy.Click!();

        Assert.Equal("Card(Clone)", copy.Object.Name);
        // References within the copied tree move to the copy's own parts, while the one to an
        // outside object stays as it was.
        Assert.Equal([copy.Object.GetChild(0), outside], copy.Parts);
        // The copied delegate renamed the copy's part, so its captured variable was redirected as
        // well.
        Assert.Equal(("Part", "Clicked"), (part.Name, copy.Object.GetChild(0).Name));
    }

    [Fact]
    public void ReparentingKeepsThePlaceInTheWorld()
    {
        var parent = new SceneObject
        {
            Position = new(1, 2, 3),
            Euler = new(45, 315, 0),
            LocalScale = new(2),
        };
        var child = new SceneObject { Position = new(-4, 0, 9), Euler = new(10, 80, 30) };
        // The local values have to change here, against the parent's turn and doubled scale, for
        // the world values below to stay the same. The comparisons allow for the rounding this
        // brings.
        child.SetParent(parent);

        Assert.True(Vector3.Distance(child.Position, new(-4, 0, 9)) < 1e-4f);
        Assert.True(Vector3.Distance(child.Euler, new(10, 80, 30)) < 1e-2f);
        // A pitch of 45 and a yaw of 315 degrees give (sin 315 * cos 45, -sin 45, cos 315 * cos
        // 45).
        Assert.True(Vector3.Distance(parent.Forward, new(-0.5f, -MathF.Sqrt(0.5f), 0.5f)) < 1e-5f);
    }

    [Fact]
    public void UnderAnUnmovedParentThePlaceIsTheProductWithTheIdentityBitForBit()
    {
        // These are the values for which multiplying by the identity is not a plain copy: -0 + 0
        // gives 0, and infinity * 0 gives NaN. A shortcut for unmoved parents has to reproduce
        // both.
        float[] values = [0f, -0f, 1f, -1f, 2.5f, -3.25f, float.PositiveInfinity, float.NaN];
        Quaternion[] turns =
        [
            Quaternion.Identity,
            new(-0f, 0, -0f, 1),
            Rotations.Euler(0, 180, 0),
            Rotations.Euler(10, -60, 5),
        ];
        var value = Gen.Int[0, values.Length - 1].Select(i => values[i]);
        var vector = Gen.Select(value, value, value, (x, y, z) => new Vector3(x, y, z));
        var turn = Gen.Int[0, turns.Length - 1].Select(i => turns[i]);
        var parent = new SceneObject("Parent");
        // Samples run on one thread because they share the parent and the scene.
        Gen.Select(vector, turn, vector)
            .Sample(
                (place, turn, scale) =>
                {
                    var alone = new SceneObject("Alone")
                    {
                        LocalPosition = place,
                        LocalRotation = turn,
                        LocalScale = scale,
                    };
                    var child = alone.Copy(parent);
                    var expected = alone.Matrix * Matrix4x4.Identity;
                    // Compares the bits as integers, since as floats NaN differs from itself and
                    // -0 equals 0.
                    bool same = MemoryMarshal
                        .Cast<Matrix4x4, int>([expected])
                        .SequenceEqual(MemoryMarshal.Cast<Matrix4x4, int>([child.Matrix]));
                    // Destroyed within the sample, so that 2000 rounds do not pile up live
                    // objects; the step after the last one buries them.
                    alone.Destroy();
                    child.Destroy();
                    return same;
                },
                iter: 2000,
                threads: 1
            );
        parent.Destroy();
        _driver.Step();
    }

    [Fact]
    public void ACallByNameReachesMethodsWithAndWithoutAnArgument()
    {
        var holder = new SceneObject().Add<Holder>();
        Assert.True(holder.Object.Call("Rename", "New"));
        // An argument of the wrong type finds no method to call and returns false, leaving the
        // name as it was.
        Assert.False(holder.Object.Call("Rename", 7));
        // Hide takes no argument, so the one given is dropped and the call still succeeds.
        Assert.True(holder.Object.Call("Hide", "ignored"));
        Assert.Equal(("New", false), (holder.Object.Name, holder.Object.ActiveSelf));
    }

    [Fact]
    public void AHeldSceneWaitsAndThenReplacesAllButThePersistent()
    {
        Scenes.Register("Next", scene => scene.AddChild("Fresh"));
        var (kept, lost) = (new SceneObject("Kept") { Persistent = true }, new SceneObject("Lost"));
        var load = Scenes.LoadHeld("Next");
        _driver.Step(3);
        // After three steps the load still stands at its held progress, and the old scene lives
        // on.
        Assert.Equal((SceneLoad.HeldProgress, true), (load.Progress, lost.Alive()));

        // Permission takes effect in the next step, which removes Lost, keeps the persistent
        // object and adds the new scene's root behind it.
        load.AllowActivation = true;
        _driver.Step();
        Assert.Equal([kept.Name, "Fresh"], Scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void AThrowingCallbackFailsTheStepButNotTheOthers()
    {
        // The exception does not cut the step short: the other object still gets its update, and
        // the driver then fails the step with a message that includes the original one.
        new SceneObject().Add<Holder>().After(0, () => throw new InvalidDataException("boom"));
        Spy(new SceneObject("Other"));
        Assert.Contains("boom", Assert.Throws<InvalidOperationException>(() => _driver.Step()).Message);
        Assert.Contains("Other update", _calls);
    }

    [Fact]
    public void UpdatesKeepTheOrderOfJoiningWhileOthersComeAndGo()
    {
        var spies = Enumerable.Range(0, 12).Select(i => Spy(new SceneObject($"S{i}"))).ToList();
        // A plain list that models the rule: whoever is disabled leaves it, and whoever is enabled
        // again joins at the end, not in the old place.
        var expected = spies.ToList();
        _driver.Step();
        // Each frame leaves gaps in the list, some of which are filled again at its end.
        foreach (
            int[] toggled in (int[][])
                [
                    [1, 2, 3],
                    [5],
                    [2, 7, 8, 9, 10],
                    [1, 0],
                    [11, 4, 6],
                    [2, 3, 5, 7],
                ]
        )
        {
            foreach (var spy in toggled.Select(i => spies[i]))
            {
                spy.Enabled = !spy.Enabled;
                // Remove fails for a spy that was disabled before, which means that it has just
                // been enabled. After the third round the list reads 0, 4, 6, 11, 2, and after the
                // last 1, 3, 5, 7.
                if (!expected.Remove(spy))
                    expected.Add(spy);
            }
            _calls.Clear();
            _driver.Step();
            Assert.Equal(
                expected.Select(spy => $"{spy.Object.Name} update"),
                _calls.Where(call => call.EndsWith("update"))
            );
        }
    }

    /// <summary>
    /// Hands over the shared list, without which a recorder would write to its own and the order
    /// between objects would be lost.
    /// </summary>
    private Recorder Spy(SceneObject target) => target.Add<Recorder>(spy => spy.Calls = _calls);

    /// <summary>
    /// Its private methods are reached through SceneObject.Call by their names, so renaming one
    /// breaks the calls without a compiler error.
    /// </summary>
    private sealed class Holder : Component
    {
        public List<SceneObject> Parts = [];
        public Action? Click;

        private void Rename(string name) => Object.Name = name;

        private void Hide() => Object.SetActive(false);
    }

    /// <summary>Clears its rows as it is hidden, as lists that are built each time they show do.</summary>
    private sealed class Emptier : Component
    {
        /// <summary>
        /// Runs while the parent is still being hidden, so its children are destroyed in the middle
        /// of that walk.
        /// </summary>
        protected override void OnDisable() => Object.DestroyChildren();
    }

    /// <summary>
    /// Notes each callback as the object's name and the event, such as "Inner wake"; the tests
    /// compare these strings literally.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<string> Calls = [];

        protected override void Wake() => Calls.Add($"{Object.Name} wake");

        protected override void OnEnable() => Calls.Add($"{Object.Name} enable");

        protected override void Start() => Calls.Add($"{Object.Name} start");

        protected override void Update() => Calls.Add($"{Object.Name} update");

        protected override void OnDisable() => Calls.Add($"{Object.Name} disable");

        protected override void OnDestroy() => Calls.Add($"{Object.Name} destroy");
    }
}
