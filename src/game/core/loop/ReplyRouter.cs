using static Vantor.Core.GameMode;

namespace Vantor.Core;

/// <summary>Hands each reply to the job that waits for it.</summary>
public sealed class ReplyRouter(QVGameManager game)
{
    internal bool OnReply(WWWObject reply)
    {
        if (reply is EvtCmdCall sync)
            game.Sync.OnSyncReply(sync);
        // In any mode: a player who leaves the village early must not stall the chain.
        game.Entry.ContinueEntryChain(reply);

        switch (game.Modes.toMode)
        {
            case MODE_Build:
                OnVillageReply(reply);
                break;
            case MODE_Friend:
                game.Modes.OnFriendReply(reply);
                // A window opened on the visit may start a fight.
                OnVillageReply(reply);
                break;
            case MODE_FORMEDIT:
                game.Modes.OnLayoutReply(reply);
                break;
            case MODE_Battle or MODE_CITY_Battle or MODE_PVP or MODE_WAR:
                game.Loading.OnOpponentReply(reply);
                break;
        }
        return true;
    }

    private void OnVillageReply(WWWObject reply)
    {
        switch (reply)
        {
            case EvtAttackAppointPlayer revenge:
                game.Launch.OnRevengeReply(revenge);
                break;
            case EvtTryBattle practice:
                game.Launch.OnPracticeReply(practice);
                break;
            case EvtBattleChallenge challenge:
                game.Launch.OnChallengeReply(challenge);
                break;
        }
    }
}
