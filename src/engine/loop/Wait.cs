namespace Vantor.Engine;

/// <summary>What a routine yields to sleep. Null waits one frame; another routine runs to its end.</summary>
public abstract class Wait
{
    /// <summary>Resumes inside the next fixed step.</summary>
    public static readonly Wait FixedStep = new Condition(() => true);

    /// <summary>Resumes after this frame's late update.</summary>
    public static readonly Wait EndOfFrame = new Condition(() => true);

    public abstract bool IsDone { get; }

    /// <summary>Game seconds from now, which follow the time scale.</summary>
    public static Wait Seconds(float seconds)
    {
        double end = Time.Game + seconds;
        return new Condition(() => Time.Game >= end);
    }

    public static Wait RealSeconds(float seconds)
    {
        double end = Time.Real + seconds;
        return new Condition(() => Time.Real >= end);
    }

    public static Wait Frames(int count)
    {
        int end = Time.Frame + count;
        return new Condition(() => Time.Frame >= end);
    }

    public static Wait Until(Func<bool> condition) => new Condition(condition);

    private sealed class Condition(Func<bool> test) : Wait
    {
        public override bool IsDone => test();
    }
}
