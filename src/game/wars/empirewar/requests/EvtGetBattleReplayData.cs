/*
 * Asks the server for the recording of one raid and turns the reply into a loaded replay. The
 * response hands the code to _answered first, then either refuses through mCallback or goes on to
 * Play. Play resets the shared battle data, parses the tape into a Record and, once the version
 * check agrees, loads the full log; mCallback gets 0 only after that load has returned.
 */
using Quorvane.Replay;

namespace Vantor.Wars;

/// <summary>
/// Fetches the replay of a raid of the empire war, and starts it. <c>answered</c> gets the server's code as soon as it
/// comes; <c>callback</c> gets 0 once the replay is loaded, or the refusal.
/// </summary>
public sealed class EvtGetBattleReplayData : CommonWWWEvent
{
    public const int NoReplay = -1;
    public const int NoDefence = -2;

    private readonly Action<int> _answered;
    private readonly Action<int> mCallback;

    public EvtGetBattleReplayData(string battleId, Action<int> answered, Action<int> callback)
        : base("union.warReplay")
    {
        (_answered, mCallback) = (answered, callback);
        AddData("battle_id", battleId);
        // A null or empty match id leaves the key out of the request altogether.
        if (EWCityManager.MatchID is { Length: > 0 } match)
            AddData("match_id", match);
    }

    public override void response(int code)
    {
        _answered(code);
        if (code != 0)
        {
            mCallback(code);
            return;
        }
        // Without the tape the mode switch would wait for ever.
        if (!RecvData.Has("replay") || !RecvData.Has("data"))
        {
            mCallback(NoReplay);
            return;
        }
        Play();
    }

    private void Play()
    {
        BattleData battle = VZPlayerManager.instance.battleData;
        // Clears the points, time and bonuses that an earlier battle left in the shared data;
        // BattleID is untouched, so the record can take it next.
        EvtStartEmpireBattle.ResetBattle(battle);
        var record = new Record { Id = battle.BattleID ?? "", Class = ResultClass.Other };
        byte[] tape;
        int offset;
        try
        {
            tape = Convert.FromBase64String(GetString("replay"));
            // Must run before the version check, which needs record.Version; the offset returned
            // goes to InitFullLogEW with the same tape.
            offset = Manager.ParseResultEW(record, tape);
        }
        catch (Exception fault) when (EmpireMaps.IsUnreadable(fault))
        {
            Log.Warning($"Raid {record.Id} cannot be replayed: {fault.Message}");
            mCallback(NoReplay);
            return;
        }
        JsonObject reply = RecvData;
        Record.HandleVersionCompatible(
            record.Version,
            ok =>
            {
                if (!ok)
                {
                    mCallback(NoReplay);
                    return;
                }
                try
                {
                    // Needs its own catch, since the try around the parsing has already been left
                    // and does not cover this callback.
                    Manager.InitFullLogEW(record, reply, tape, offset);
                }
                catch (Exception fault) when (EmpireMaps.IsUnreadable(fault))
                {
                    Log.Warning($"Raid {record.Id} cannot be replayed: {fault.Message}");
                    mCallback(NoReplay);
                    return;
                }
                mCallback(0);
            }
        );
    }
}
