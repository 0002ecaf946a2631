namespace Vantor.Net;

/// <summary>
/// Ends a battle that the game stopped in, by the record that it kept. Whatever the server answers, the record has
/// had its turn: one that it took is settled, and one that it refused would be refused again.
/// </summary>
public sealed class EvtEndCutOff : CommonWWWEvent
{
    private readonly Action _then;

    public EvtEndCutOff(string api, JsonObject report, Action then)
        : base("replay.endCutOff")
    {
        _then = then;
        AddData("api", api);
        AddData("report", report);
    }

    public override void response(int code)
    {
        if (code != 0)
            Log.Warning($"The kept record of the battle that the game stopped in was refused ({code}) and dropped.");
        BattleJournal.Drop();
        _then();
    }
}
