using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Playtest;

// A plain player: the army that a town can field, thrown at one side of a village without spells or finesse.
public sealed partial class GameSession
{
    /// <summary>In the order of landing, with the share of the camps that each gets once the barracks can train it.</summary>
    // csharpier-ignore
    private static readonly (QVObjectID Kind, int Share)[] Muster =
    [
        (AID_Titan, 5), (AID_Minotaur, 3), (AID_Cavalry, 5), (AID_BombTrojans, 1), (AID_Footman, 3),
        (AID_Centaur, 3), (AID_Archer, 4), (AID_Imperian, 3),
    ];

    /// <summary>
    /// How far a new player's camps and barracks trail the town centre: its gold goes to the town centre, and the food
    /// that pays for the army buildings goes to the stores and collectors first.
    /// </summary>
    private const int NewcomerLag = 2;

    /// <summary>Gives the player the research, the heroes and the full camps of a town-centre level.</summary>
    public void MusterFor(int townLevel)
    {
        var rules = new TownRules(Server.Context.Content, townLevel);
        int space = rules.Allowed(Kinds.Camp) * rules.Value(Kinds.Camp, rules.TopLevel(Kinds.Camp), "m_housingSpace");
        Equip(rules, [.. rules.TroopLevels], rules.HeroPosts, space, rules.TopLevel(Kinds.Barracks));
    }

    /// <summary>
    /// What a new player has at a town-centre level: every camp it allows, but the camps and barracks of a town
    /// <see cref="NewcomerLag"/> levels younger, filled with unresearched troops, and no heroes.
    /// </summary>
    public void MusterNewcomer(int townLevel)
    {
        var rules = new TownRules(Server.Context.Content, townLevel);
        var younger = new TownRules(Server.Context.Content, Math.Max(1, townLevel - NewcomerLag));
        int space = rules.Allowed(Kinds.Camp) * rules.Value(Kinds.Camp, younger.TopLevel(Kinds.Camp), "m_housingSpace");
        Equip(rules, [.. rules.TroopLevels.Select(_ => 1)], 0, space, younger.TopLevel(Kinds.Barracks));
    }

    private void Equip(TownRules rules, List<int> troopLevels, int heroCount, int space, int barracks)
    {
        int townLevel = rules.TownLevel;
        QVObjectID[] heroes = [HID_Centurion, HID_Artemis, HID_Spartacus, HID_Panda, HID_Zeus];
        QVGameManager.instance.BindAllSendData(isQuit: false);
        Settle();
        OnServer(
            (db, player) =>
            {
                player.TroopLevels = troopLevels;
                db.GetOrAdd<Vantor.Server.HeroRoster>(player.Id).Heroes =
                [
                    .. heroes
                        .Take(heroCount)
                        .Select(
                            (id, i) =>
                                new Vantor.Server.Hero
                                {
                                    Id = (int)id,
                                    Level = 4 * townLevel - 10,
                                    AttackSlot = i + 1,
                                }
                        ),
                ];
            }
        );
        SetUpVillage(
            (BID_TownCenter, townLevel, 20, 20),
            (BID_Shrine, 5, 30, 28),
            (BID_MilitaryCamp, 1, 10, 10),
            (BID_Hut, 1, 5, 5)
        );

        var troops = Array.FindAll(Muster, it => Troop(it.Kind, "barrackLevel") <= barracks);
        int shares = troops.Sum(troop => troop.Share);
        foreach ((QVObjectID kind, int share) in troops)
        {
            int count = space * share / shares / Troop(kind, "m_HousingSpace");
            (space, shares) = (space - count * Troop(kind, "m_HousingSpace"), shares - share);
            GiveArmy((kind, count));
        }

        int Troop(QVObjectID kind, string key) => (int)rules.Troop((int)kind)[key]!;
    }

    /// <summary>Starts a stage, whether or not it is open.</summary>
    public VZBattleSceneManager StartStage(int stage, int difficulty)
    {
        LaunchStage(stage, difficulty);
        return AwaitOpponent();
    }

    /// <summary>The same, without waiting for its village.</summary>
    public void LaunchStage(int stage, int difficulty)
    {
        OnServer(
            (db, player) =>
            {
                var progress = db.GetOrAdd<CampaignProgress>(player.Id);
                (progress.EnergySpent, progress.Stars) = (
                    0,
                    [new('3', stage + difficulty), new('3', stage * difficulty)]
                );
            }
        );
        QVGameManager.SetBattleType(QVGameManager.BattleType.LocalBattle);
        QVGameManager.instance.single = RuntimeSingle.Pack(stage, difficulty);
        VZGameManager.instance.BuildToBattle();
    }

    /// <summary>Lands everything, a slot at a time, and lets the battle run for as long as a raid may last.</summary>
    public void Storm()
    {
        const int Front = 14;
        int x = Raid.GetBuildingList()
            .Cast<QVBuilding>()
            .Min(it => it.BuildingData.leftTopPos % MapPos.BuildingGridSize);
        foreach (QVObjectID kind in Muster.Select(troop => troop.Kind).Union(Raid.military.Select(slot => slot.Id)))
        {
            int count = Array.Find(Raid.military, slot => slot.Id == kind)?.m_Remain ?? 0;
            for (int i = 0; i < count; i++)
                Deploy(
                    kind,
                    Math.Max(0, x - 2),
                    (MapPos.BuildingGridSize - Front) / 2 + (2 * i + 1) * Front / (2 * count)
                );
            Run(count > 0 ? 1.5 : 0);
        }
        for (int second = 0; second < QVGameManager.instance.BattleTime && Raid.IsUndecided; second++)
            Run(1);
        FinishRaid(giveUp: Raid.IsUndecided);
    }
}
