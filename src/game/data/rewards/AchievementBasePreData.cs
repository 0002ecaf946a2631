namespace Vantor.Data;

/// <summary>One achievement of three steps, with the player's progress.</summary>
public class AchievementBasePreData
{
    public const int Steps = 3;
    public const int WallsId = 9;
    public const int EquipmentId = 15;
    public const int StateClaimable = 0;
    public const int StateInProgress = 1;
    public const int StateFinished = 2;
    internal const int CounterBits = 10;
    internal const int CounterMask = (1 << CounterBits) - 1;
    private const int FirstQuality = 3;
    private static readonly int[] WallLevels = [3, 5, 10];

    public int mId = 1;
    public int[] completeValue = [1, 2, 3];
    public int[] rewardExp = [1, 2, 3];
    public int[] rewardGem = [1, 2, 3];

    private bool mIsDirty;

    public int Id => mId;
    public string Name => L.GetString($"AM_NAME_{mId}") ?? "";
    public int RawCurrentValue { get; set; }
    public int CurrentValue => HasStepCounters ? Counter(CompletedStep) : RawCurrentValue;

    /// <summary>The steps whose target has been reached.</summary>
    public int TouchedStep { get; set; }

    /// <summary>The steps that have been claimed.</summary>
    public int CompletedStep { get; set; }
    public bool mIsChecked { get; set; }

    public int State =>
        CompletedStep >= Steps ? StateFinished
        : CompletedStep >= TouchedStep ? StateInProgress
        : StateClaimable;

    /// <summary>Changed since the last upload. Marking a row also announces any step that it has reached.</summary>
    public bool IsDirty
    {
        get => mIsDirty;
        set
        {
            mIsDirty = value;
            int before = Math.Max(TouchedStep, CompletedStep);
            if (!value || TouchedStep >= Steps || !UpdateTouchedStep())
                return;
            // One claim for each step reached, not one a call: each claim takes one off, so counting one for a jump of
            // several steps would clear the badge while rewards still wait, until the next mission list recounts.
            AchievementPreData.sClaimableCount += Math.Max(TouchedStep - before, 0);
            TableScene.AnnounceAchievement(this);
        }
    }

    private bool HasStepCounters => mId is WallsId or EquipmentId;

    public void Init()
    {
        RawCurrentValue = TouchedStep = CompletedStep = 0;
        mIsDirty = mIsChecked = false;
    }

    public string GetDescription(int step)
    {
        if (step < 0 || step >= completeValue.Length)
            return "";
        object? detail = mId switch
        {
            WallsId => WallLevels[step],
            EquipmentId => L.GetString($"ITEM_Quality{FirstQuality + step}"),
            _ => null,
        };
        return string.Format(L.GetString($"AM_DESC_{mId}") ?? "", completeValue[step], detail);
    }

    /// <summary>True when a new step was reached.</summary>
    public bool UpdateTouchedStep()
    {
        int reached = ReachedStep();
        bool advanced = reached > TouchedStep;
        TouchedStep = advanced ? reached : Math.Max(TouchedStep, CompletedStep);
        return advanced;
    }

    internal int Counter(int step) => (RawCurrentValue >> (step * CounterBits)) & CounterMask;

    private int ReachedStep()
    {
        // Steps with a counter of their own are worked on one at a time.
        if (HasStepCounters)
            return CompletedStep < Steps && CurrentValue >= completeValue[CompletedStep] ? CompletedStep + 1 : 0;
        int step = Steps;
        while (step > 0 && RawCurrentValue < completeValue[step - 1])
            step--;
        return step;
    }
}
