namespace Vantor.Social;

/// <summary>Replays a battle record that a chat card carries.</summary>
public static class ChatReplay
{
    /// <summary>A shared record: an older one asks first, a newer one cannot be replayed.</summary>
    public static void Shared(int version, bool isNpc, string battleId, string opponent) =>
        Quorvane.Replay.Record.HandleVersionCompatible(
            version,
            go =>
            {
                if (go)
                    Start(isNpc, battleId, opponent, QVGameManager.BattleType.NormalBattle);
            }
        );

    public static void Start(bool isNpc, string battleId, string opponent, QVGameManager.BattleType type) =>
        CloudFadeUI.FadeIn(() =>
        {
            var player = VZPlayerManager.instance;
            (player.battleData.IsNPC, player.battleData.BattleID) = (isNpc, battleId);
            player.Opponent.InitNickName(opponent);
            QVGameManager.SetBattleType(type);
            VZGameManager.instance.BuildToReplay();
        });
}
