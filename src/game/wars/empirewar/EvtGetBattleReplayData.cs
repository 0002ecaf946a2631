/*
 * Turns a stored raid into a running replay. The constructor sends the battle id under the
 * processing mask, response sorts out refusals and incomplete replies, and Play decodes the tape.
 * Play reads the same bytes twice: ParseResultEW fills the record and yields an offset, then
 * InitFullLogEW takes both once the version check agrees. The callback gets 0 when the log is set
 * up, otherwise a non-zero code.
 */
using Quorvane.Replay;

namespace Vantor.Wars;

/// <summary>Fetches the replay of a raid of the empire war, and starts it.</summary>
public sealed class EvtGetBattleReplayData : CommonWWWEvent
{
    /// <summary>
    /// Serves for local failures too: a reply without its tape, bytes that cannot be read, or a
    /// version that is turned down.
    /// </summary>
    private const int NoReplay = -1;
    private const int NoDefence = -2;

    private readonly Action<int> mCallback;

    public EvtGetBattleReplayData(string battleId, Action<int> callback)
        : base("union.warReplay")
    {
        mCallback = callback;
        AddData("battle_id", battleId);
        // A null or empty MatchID fails the pattern, and the request then goes out without
        // match_id.
        if (EWCityManager.MatchID is { Length: > 0 } match)
            AddData("match_id", match);
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        // Closed on a refusal too: a box opened from the map over the empty scene would replace the refusal's way home.
        BattleChooseUI.UnLoad();
        if (code != 0)
        {
            PopupTips.Push(
                code switch
                {
                    NoReplay => L.CW_EWReplayError01,
                    NoDefence => L.CW_EWReplayError02,
                    _ => string.Format(L.IBT_BossBattleStartErr, code),
                }
            );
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
        // Clears points, time and the NPC flag left by an earlier battle, but not BattleID, which
        // the next line reads.
        EvtStartEmpireBattle.ResetBattle(battle);
        var record = new Record { Id = battle.BattleID ?? "", Class = ResultClass.Other };
        byte[] tape;
        int offset;
        try
        {
            // Malformed Base64 throws FormatException, which IsUnreadable accepts, so a damaged
            // tape ends as NoReplay.
            tape = Convert.FromBase64String(GetString("replay"));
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
                // Needs its own try, since the one above has already ended when this callback
                // runs.
                try
                {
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
