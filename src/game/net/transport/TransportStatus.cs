namespace WorseData;

/// <summary>How a request stands after a tick.</summary>
public enum TransportStatus
{
    /// <summary>Answered; from the transport as a whole, nothing to report.</summary>
    Ok = 0,

    /// <summary>Failed without a network, and waits for the player to retry.</summary>
    RetryOffline = 1,

    /// <summary>Failed with a network, and waits for the player to retry.</summary>
    RetryOnline = 2,
    Pending = 3,
    Failed = 4,
}
