namespace Vantor.Events;

/// <summary>What the activities window redraws after an answer.</summary>
public enum ActivityRedraw
{
    None,
    Page,
    RandBox,
    StepBox,
    BottomBar,

    /// <summary>The activity is gone, and its window closes.</summary>
    Close,
}

/// <summary>An activity answer as its request read it: what to redraw, and the tip, the gains or the dialog it calls for.</summary>
public sealed record ActivityReply(ActivityData Act, ActivityRedraw Redraw)
{
    public string? Failure { get; init; }

    /// <summary>What a reward brought, for the pop-up; its items reach the bag once the answer has been shown.</summary>
    public PopupItemsData? Gains { get; init; }

    public float GainSeconds { get; init; }

    public bool BagFull { get; init; }
}
