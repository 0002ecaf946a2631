namespace Vantor.Scene;

public abstract partial class AnimControl2D
{
    public AnimationControlType animControlType;

    /// <summary>Seconds between two steps of an idle turn.</summary>
    public float RandomIdleTime = 0.2f;

    private int actClockIndex;
    private int _stepsLeft;
    private bool isSClock;
    private bool inWait;
    private float waitFrame;
    private float waitTime = 2;

    /// <summary>How many facings one idle turn covers; the upper bound is excluded.</summary>
    protected abstract (int Min, int Max) StepsPerTurn { get; }

    /// <summary>Turns a few facings in one sense, pauses, and turns again.</summary>
    private void LookAround()
    {
        waitFrame += Time.Delta;
        if (waitFrame <= (inWait ? waitTime : RandomIdleTime))
            return;
        waitFrame = 0;
        if (inWait)
        {
            inWait = false;
            waitTime = Draw(2, 5);
            return;
        }

        if (_stepsLeft == 0)
        {
            _stepsLeft = Draw(StepsPerTurn.Min, StepsPerTurn.Max);
            isSClock = Draw(0, 100) >= 50;
        }
        actClockIndex = QVUtility.PositiveMod(actClockIndex + (isSClock ? 1 : -1), Ring.Count);
        Face(actClockIndex);
        inWait = --_stepsLeft == 0;
    }

    private int Draw(int min, int max) => RandomManager.Rand(owner?.uID ?? 0, max, min);
}
