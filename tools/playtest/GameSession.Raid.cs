using Vantor.Server;

namespace Vantor.Playtest;

// Steps for raiding. Places are cells of the building grid.
public sealed partial class GameSession
{
    /// <summary>The matchmaking goes through this many rivals before it is back at one level with the player.</summary>
    private const int RivalCycle = 5;

    public VZBattleSceneManager Raid => (VZBattleSceneManager)VZSceneManager.Active!;

    /// <summary>Adds finished troops and spells here and on the server, whether or not the camps have room.</summary>
    public void GiveArmy(params (QVObjectID Kind, int Count)[] units)
    {
        foreach ((QVObjectID kind, int count) in units)
        {
            TrainingData storage = kind.IsSpell()
                ? VZPlayerManager.instance.mMagicData
                : VZPlayerManager.instance.mArmyData;
            storage.AddStorage(kind, count);
            int id = QVUtility.TID_C2S(kind);
            OnServer((_, player) => player.Army.Storage[id] = player.Army.Storage.GetValueOrDefault(id) + count);
        }
    }

    /// <summary>Gives the player a shrine with healthy heroes for attacking, and donated troops. Reloads the village.</summary>
    public void GiveChampions(QVObjectID[] heroes, params (QVObjectID Kind, int Count)[] donated)
    {
        const int HeroLevel = 20;
        Grant(new Plot(QVObjectID.BID_Shrine, 5, 30, 28));
        OnServer(
            (db, player) =>
            {
                // Wounded long ago, so they are well by the time the village has loaded.
                db.GetOrAdd<Vantor.Server.HeroRoster>(player.Id).Heroes =
                [
                    .. heroes.Select(
                        (id, i) =>
                            new Vantor.Server.Hero
                            {
                                Id = (int)id,
                                Level = HeroLevel,
                                AttackSlot = i + 1,
                            }
                    ),
                ];
                var castle = new Vantor.Server.Village(db, player.Id).OfKind(Kinds.Castle).Single();
                (castle["level"], castle["is_complete"]) = (6, 1);
                castle["solider_list"] = Reply.Node(
                    donated.Select(troop => new
                    {
                        avatar_id = (int)troop.Kind,
                        level = 1,
                        num = troop.Count,
                    })
                );
            }
        );
        Restart();
    }

    /// <summary>Searches and waits for the village: another account's if one is open to attack, else the rival so described.</summary>
    public VZBattleSceneManager StartRaid(int townLevel = 1, int seed = 0)
    {
        QVGameManager.instance.BindAllSendData(isQuit: false);
        Settle();
        OnServer((_, player) => player.TownLevel = townLevel);
        OnServer<Raiding>(raiding => raiding.RivalSeed = seed * RivalCycle);
        QVGameManager.SetBattleType(QVGameManager.BattleType.NormalBattle);
        VZGameManager.instance.BuildToBattle();
        return AwaitOpponent();
    }

    /// <summary>
    /// Raids a new account whose village holds just these buildings, in this order. Its traps are armed; the edit may
    /// hire it heroes and change the records.
    /// </summary>
    public VZBattleSceneManager RaidVillage(
        Plot[] plots,
        Action<Vantor.Server.HeroRoster, System.Text.Json.Nodes.JsonObject[]>? edit = null
    )
    {
        OnServer(
            (db, _) =>
            {
                Player victim = db.Add(new Player { Nickname = "Victim", TownLevel = 1 });
                var records = plots
                    .Select((plot, i) => BuildingRecord.Create(i + 1, (int)plot.Kind, plot.Level, plot.X, plot.Y, 0))
                    .ToArray();
                foreach (var record in records.Where(record => record.ContainsKey("effect_end_time")))
                    record["effect_end_time"] = 1;
                edit?.Invoke(db.GetOrAdd<Vantor.Server.HeroRoster>(victim.Id), records);
                var village = new Vantor.Server.Village(db, victim.Id);
                foreach (var record in records)
                    village.Put(record);
            }
        );
        return StartRaid();
    }

    public VZBattleSceneManager AwaitOpponent()
    {
        Until(
            () =>
                VZSceneManager.Active is VZBattleSceneManager { townCenter: not null }
                && !QVGameManager.instance.isLock
                && !CloudFadeUI.IsActive,
            what: "the opponent's village"
        );
        return Raid;
    }

    public void SelectSlot(QVObjectID kind) =>
        Raid.SelectedAUAgent = Array.FindIndex(Raid.military, slot => slot.Id == kind);

    /// <summary>Selects a slot and taps a cell, wherever the camera is. The orders are carried out in the next step.</summary>
    public void Deploy(QVObjectID kind, int x, int y, int count = 1)
    {
        SelectSlot(kind);
        for (int i = 0; i < count; i++)
            Raid.OnPress(null, Sandbox.CentreOf(x, y));
    }

    /// <summary>Puts down an airship or a spell that is dragged along a line.</summary>
    public void DeployAlong(QVObjectID kind, MapPos from, MapPos to)
    {
        SelectSlot(kind);
        Raid.PutAlong(Sandbox.CentreOf(from.x, from.y), Sandbox.CentreOf(to.x, to.y));
    }

    /// <summary>Plays the raid to its end, or gives it up, and waits for the server's answer.</summary>
    public void FinishRaid(bool giveUp = false)
    {
        if (giveUp)
            Raid.EndingBattle(isAbandon: true);
        Until(() => Raid.BattleState == VZHighLimitSceneManger.State.Ended, seconds: 220, what: "the raid to end");
        Settle();
    }

    public void ReturnHome()
    {
        // A result screen that is already up is left by its button, as a player leaves it.
        if (WyxUIBase.IsOpenedUI(ResultUI.instance))
        {
            ClickReturnHome();
            return;
        }
        VZGameManager.instance.BattleToBuild();
        Run(1.5);
        Settle();
    }
}
