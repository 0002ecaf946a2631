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

    /// <summary>The server holds no battle under way that the record would end: it never started, or is settled.</summary>
    private const int NothingToSettle = -2;

    public override void response(int code)
    {
        // With nothing under way the record ends nothing, and dropping it costs the player nothing.
        if (code == NothingToSettle)
            Log.Info("The kept record of the battle that the game stopped in ends no battle the server holds.");
        else if (code != 0)
            Log.Warning($"The kept record of the battle that the game stopped in was refused ({code}) and dropped.");
        BattleJournal.Drop();
        _then();
    }
}
