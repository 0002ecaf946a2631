using static Vantor.Core.GameMode;

namespace Vantor.Core;

// Hands each reply to whatever waits for it.
public sealed partial class QVGameManager
{
    private bool OnReply(WWWObject reply)
    {
        if (reply is EvtCmdCall sync)
            OnSyncReply(sync);
        // In any mode: a player who leaves the village early must not stall the chain.
        ContinueEntryChain(reply);

        switch (toMode)
        {
            case MODE_Build:
                OnVillageReply(reply);
                break;
            case MODE_Friend:
                OnFriendReply(reply);
                // A window opened on the visit may start a fight.
                OnVillageReply(reply);
                break;
            case MODE_FORMEDIT:
                OnLayoutReply(reply);
                break;
            case MODE_Battle or MODE_CITY_Battle or MODE_PVP or MODE_WAR:
                OnOpponentReply(reply);
                break;
        }
        return true;
    }

    private void OnVillageReply(WWWObject reply)
    {
        switch (reply)
        {
            case EvtAttackAppointPlayer revenge:
                OnRevengeReply(revenge);
                break;
            case EvtTryBattle practice:
                OnPracticeReply(practice);
                break;
            case EvtBattleChallenge challenge:
                OnChallengeReply(challenge);
                break;
        }
    }
}
