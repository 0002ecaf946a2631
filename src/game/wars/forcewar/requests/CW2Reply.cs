namespace Vantor.Wars;

/// <summary>Where the force-war map goes after an answer, beyond its tip.</summary>
public enum CW2Next
{
    Stay,

    /// <summary>Poll the player's city at once: its lists have changed under him.</summary>
    Poll,

    /// <summary>Back to the map at the city where the server says he stands.</summary>
    ToMap,

    /// <summary>Back to the chooser: the map cannot go on.</summary>
    Leave,

    /// <summary>Ask whether to send the same call again.</summary>
    Retry,
}

/// <summary>A force-war answer as its request read it: whether it went through, the tip it calls for, and where next.</summary>
public readonly record struct CW2Reply(
    bool Ok,
    int Code,
    string? Tip = null,
    bool Red = false,
    CW2Next Next = CW2Next.Stay
)
{
    public static CW2Reply Granted => new(true, 0);
}
