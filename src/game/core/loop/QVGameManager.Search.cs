using static Vantor.Core.GameMode;

namespace Vantor.Core;

// What the screen does with the answer of a raid's or a league battle's search.
public sealed partial class QVGameManager
{
    /// <summary>The one handler of a raid search, whichever screen asked: a found village loads, else the player is told.</summary>
    internal void OnRaidSearch(EvtSearchOpponent.Search found, string opponent)
    {
        // A search that the player has left behind leads nowhere.
        if (toMode is not (MODE_Battle or MODE_CITY_Battle or MODE_PVP or MODE_WAR))
            return;
        switch (found)
        {
            case EvtSearchOpponent.Search.Found:
                OnOpponentSearched(opponent);
                return;
            case EvtSearchOpponent.Search.OutOfStep:
                QVGlobal.instance.MessageNeedReset(L.WM_STATUS_ERROR);
                break;
            default:
                NoOpponent(found == EvtSearchOpponent.Search.NobodyFound ? L.IRT_NO_OPPONENT : L.IRT_NO_OPPONENT3);
                break;
        }
        isLock = false;
    }

    private void SearchLeagueOpponent() =>
        _ = new EvtLeagueSearchOpponent(ProcessingMask.Until<EvtLeagueSearchOpponent, int>(OnLeagueSearch));

    private void OnLeagueSearch(EvtLeagueSearchOpponent reply, int code)
    {
        if (!this.Alive() || toMode != MODE_Battle)
            return;
        isLock = false;
        if (code != 0)
        {
            NoOpponent(reply.Explain(code));
            return;
        }
        PrepareBattle(reply.Opponent, reply.BattleId, [], []);
        VZPlayerManager.instance.battleData.EmpireMeleeRemain = -1;
        OnOpponentSearched(reply.Opponent);
    }

    /// <summary>Says why there is no battle, and then leads back to the village.</summary>
    private static void NoOpponent(string why) => DialogUI.InitSimpleA(VZGameManager.instance.BattleToBuild, why);
}
