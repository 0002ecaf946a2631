namespace Vantor.Engine;

/// <summary>The game's clocks. The host advances them, so a test can run an hour in a moment.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;
    public const int FramesPerSecond = 60;

    private const double StepLength = 0.02;

    // After a hitch the game slows down rather than trying to catch up all at once.
    private const double LongestFrame = 0.25;

    private static TimeProvider _wall = TimeProvider.System;
    private static double _unstepped;
    private static float _delta;

    /// <summary>How fast game time runs; the fixed steps follow it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Game seconds since the last frame; the step length inside a fixed step.</summary>
    public static float Delta => InFixedStep ? FixedDelta : _delta;

    /// <summary>Seconds since the last frame, whatever the scale.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>Game seconds since launch; <see cref="FixedNow"/> inside a fixed step.</summary>
    public static float Now => InFixedStep ? FixedNow : (float)Game;

    /// <summary>Real seconds since launch, time spent minimised included. It holds still within a frame.</summary>
    public static double Real { get; private set; }

    /// <summary>Fixed steps since launch or since <see cref="RestartSteps"/>.</summary>
    public static int Steps { get; private set; }
    public static float FixedNow => Steps * FixedDelta;
    public static bool InFixedStep { get; internal set; }

    /// <summary>How far the frame lies between the last fixed step and the next, from 0 to 1.</summary>
    public static float StepFraction => (float)Math.Clamp(_unstepped / StepLength, 0, 1);
    public static int Frame { get; private set; }
    public static DateTime UtcNow => _wall.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => _wall.GetLocalNow().DateTime;

    internal static double Game { get; private set; }

    /// <summary>Restarts the fixed clock, so that a battle sees the same times whenever it is played.</summary>
    public static void RestartSteps() => Steps = 0;

    internal static void BeginFrame(double elapsed)
    {
        Frame++;
        Real += elapsed;
        RealDelta = (float)Math.Min(elapsed, LongestFrame);
        double scaled = Math.Min(elapsed, LongestFrame) * Scale;
        _delta = (float)scaled;
        Game += scaled;
        _unstepped += scaled;
    }

    internal static bool TakeStep()
    {
        if (_unstepped < StepLength - 1e-9)
            return false;
        _unstepped -= StepLength;
        Steps++;
        return true;
    }

    /// <summary>A step run outside the frame's own.</summary>
    internal static void CountStep() => Steps++;

    internal static void Reset(TimeProvider wall)
    {
        _wall = wall;
        Real = Game = _unstepped = RealDelta = _delta = Steps = Frame = 0;
        Scale = 1;
        InFixedStep = false;
    }
}
