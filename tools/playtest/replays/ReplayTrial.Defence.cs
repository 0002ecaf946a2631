using Vantor.Server;

namespace Vantor.Playtest;

// A raid of a resident on a victim who was away: his game fights it behind the clouds as he logs in again.
public sealed partial class ReplayTrial
{
    private const int Day = 86400;

    private (GameSession Game, BattleTrace Live, string BattleId) Defend(bool explain)
    {
        GameSession game = Enter(Realm, Victim);
        game.OnServer((db, victim) => new RandomForces(_dice, db, Realm.Server.Context.Now).Fortify(victim));
        // He leaves; the raids fall due on his way back in.
        QVGlobal.ResetGame(true);
        game.Until(() => Scenes.Current == SceneNames.Login);
        Realm.Server.Context.Raids = true;
        Realm.Server.Context.Store.Transact(db =>
        {
            (Player victim, long now) = (db.Get<Player>(_victim!), Realm.Server.Context.Now);
            (victim.CreatedAt, victim.ShieldEndTime) = (now - 30 * Day, 0);
            db.GetOrAdd<AwayRaids>(victim.Id).OnlineUntil = now;
            victim.AchievePoint = _dice.Next(3000);
        });
        // Long enough for a raid to be due whatever the days' draws, which his id seeds.
        Realm.Clock.Advance(TimeSpan.FromSeconds(14 * Day + _dice.Next(7 * Day)));

        // The last raid is the newest, at the top of his log.
        BattleTrace.Following? following = null;
        (BattleTrace? live, string? battleId) = (null, null);
        DefenceRun.Begun += (raid, scene) => following = new BattleTrace.Following(scene, explain);
        DefenceRun.Ended += (raid, scene) => (live, battleId) = (following!.Stop(), raid.Id);
        game.AwaitVillage();
        return (
            game,
            live ?? throw new InvalidOperationException("No raid fell due while the victim was away."),
            battleId!
        );
    }
}
