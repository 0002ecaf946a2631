namespace Vantor.Wars;

/// <summary>The guild mates' positions: each key a city id, each value a flat list of (name, logo, state).</summary>
[AutoRecycle(nameof(Forget))]
public sealed class EvtForceWarGetFriends(Action<CW2Reply>? answered) : CW2Request("union.getPowerFriends", answered)
{
    /// <summary>The last table received, keyed by city id.</summary>
    public static JsonObject? Last { get; private set; }

    protected override CW2Reply Answer(int code)
    {
        if (code != 0)
            return Refused(null);
        Last = new JsonObject(RecvData.Where(entry => entry.Key != "code"));
        return CW2Reply.Granted;
    }

    private static void Forget() => Last = null;
}
