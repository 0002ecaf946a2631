namespace Vantor.Wars;

/// <summary>The guild mates' positions: each key a city id, each value a flat list of (name, logo, state).</summary>
public sealed class EvtForceWarGetFriends : CW2Request
{
    public EvtForceWarGetFriends()
        : base("union.getPowerFriends") { }

    /// <summary>The last table received, keyed by city id.</summary>
    public static JsonObject? Last { get; private set; }

    protected override void Answer(int code)
    {
        if (code != 0)
            return;
        var table = new JsonObject(RecvData.Where(entry => entry.Key != "code"));
        Last = table;
        if (BattleChooseUI.IsOpened && Map is { } map && map.Object.ActiveInTree)
            map.OnGotForceFriends(table);
    }
}
