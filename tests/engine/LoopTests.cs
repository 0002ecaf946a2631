/*
 * Checks the frame loop: fixed steps, routines, input and the audio mixer. Time moves only as the
 * driver is told to run or step, so the expected frame numbers are exact. Time, Input and Mixer
 * are reached as statics, and a new driver for each test, disposed after it, frames their use.
 */
using System.Collections;

namespace Vantor.Engine.Tests;

public sealed class LoopTests : IDisposable
{
    private readonly Driver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Theory]
    [InlineData(60, 1, 100)]
    [InlineData(24, 1, 100)]
    [InlineData(144, 4, 400)]
    [InlineData(60, 0, 0)]
    public void FixedStepsFollowTheScaleAndNotTheFrameRate(int framesPerSecond, float scale, int steps)
    {
        (_driver.FrameLength, Time.Scale) = (1.0 / framesPerSecond, scale);
        // 100 steps in two seconds make a step 0.02 s of scaled time. Scale 4 gives 400 of them,
        // and scale 0 none, though frames still pass.
        _driver.Run(2);
        Assert.Equal(steps, Time.Steps);
    }

    [Fact]
    public void ARoutineWaitsForEachKindOfThing()
    {
        Time.Scale = 2;
        var frames = new List<int>();
        Routines.Start(null, Flow());
        _driver.Run(3);
        // At 60 frames a second and scale 2, null takes 1 frame, 0.99 scaled seconds 30, 0.99 real
        // seconds 60 and the inner routine 3; the last wait ends at frame 100. The waits of 0.99 s
        // fall between two frames, so rounding cannot shift the result.
        Assert.Equal([0, 1, 31, 91, 94, 100], frames);

        IEnumerator Flow()
        {
            frames.Add(Time.Frame);
            foreach (
                var next in new Func<object?>[]
                {
                    () => null,
                    () => Wait.Seconds(0.99f),
                    () => Wait.RealSeconds(0.99f),
                    Inner,
                    () => Wait.Until(() => Time.Frame == 100),
                }
            )
            {
                // Calling the function here creates each wait when its turn comes, not when the
                // routine starts.
                yield return next();
                frames.Add(Time.Frame);
            }
        }

        static IEnumerator Inner()
        {
            yield return Wait.Frames(3);
        }
    }

    [Fact]
    public void HidingAnObjectEndsItsRoutinesButDisablingAComponentDoesNot()
    {
        var (hidden, disabled) = (new SceneObject().Add<BoxCollider>(), new SceneObject().Add<BoxCollider>());
        var ran = new List<Component>();
        hidden.After(1, () => ran.Add(hidden));
        disabled.After(1, () => ran.Add(disabled));
        // Showing the object again at once does not bring the routine back.
        hidden.Object.SetActive(false);
        hidden.Object.SetActive(true);
        disabled.Enabled = false;
        _driver.Run(2);
        Assert.Equal([disabled], ran);
    }

    [Fact]
    public void AClickWithinOneFrameIsStillSeenWhereItHappened()
    {
        Input.Post(new(InputKind.MouseMove, new(10, 20)));
        Input.Post(new(InputKind.KeyDown, Key: Key.MouseLeft));
        Input.Post(new(InputKind.KeyUp, Key: Key.MouseLeft));
        Input.Post(new(InputKind.MouseMove, new(500, 500)));
        // The release would hide the press if both landed in one frame, so it is held for the next
        // step. The move queued behind it waits too, which keeps the pointer at (10, 20).
        _driver.Step();
        Assert.True(Input.WentDown(Key.MouseLeft));
        _driver.Step();
        Assert.Equal((true, new Vector2(10, 20)), (Input.WentUp(Key.MouseLeft), Input.MousePosition));
    }

    [Fact]
    public void TheMixerLoopsEndsAndNeverClips()
    {
        var source = new SceneObject().Add<AudioSource>();
        var clip = new AudioClip(3f / Mixer.SampleRate, 1, () => [0.5f, 0, 0]);
        clip.Await();
        (source.Clip, source.Loop) = (clip, true);
        source.Play();
        for (int i = 0; i < 5; i++)
            source.PlayOneShot(clip);

        var output = new float[14];
        Mixer.Mix(output);
        // Six voices of 0.5 add up to 3, which the mixer must hold within 1.
        Assert.InRange(output[0], 0.9f, 1);
        // Output is in stereo pairs, so index 6 is frame 3, where the three-frame loop starts
        // over. The one-shots have ended by then, leaving 0.5 alone.
        Assert.Equal([0.5f, 0.5f, 0, 0, 0, 0, 0.5f, 0.5f], output[6..]);
    }
}
