/*
 * Compares the constants and tables that the client and the server each keep for themselves, and
 * fails as soon as the two differ. The first two tests compare constants without starting a game.
 * The experience test starts a session, since it reads the server's limits from the running
 * server, and the tile test runs both level generators side by side. A change to a kind, a cost or
 * a level on one side has to be made on the other before these pass again.
 */
using System.Reflection;
using Vantor.Playtest;
using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Net;

/// <summary>The server shares no code with the client, so the numbers that both must know are tied here.</summary>
public sealed class MirrorTests
{
    [Fact]
    public void TroopAndSpellKindsCountAndStartAlike()
    {
        Assert.Equal(PlayerData.SoldierKinds, Kinds.TroopCount);
        Assert.Equal(PlayerData.MagicKinds, Kinds.SpellCount);
        Assert.Equal((int)PlayerData.FirstSoldier, Kinds.FirstTroopId);
        // Training lists number a troop by its id less 200 and a spell by its id less 672.
        Assert.Equal((int)PlayerData.FirstSoldier - 200, Kinds.FirstTroop);
        Assert.Equal((int)PlayerData.FirstMagic - 672, Kinds.FirstSpell);
        // Both ends of the range are tried: a count that is too long makes the last id fail to be
        // a soldier, and one that is too short leaves the next id a soldier still.
        Assert.True(PlayerData.IsSoldier(PlayerData.FirstSoldier + Kinds.TroopCount - 1));
        Assert.False(PlayerData.IsSoldier(PlayerData.FirstSoldier + Kinds.TroopCount));
    }

    [Fact]
    public void TheKindsThatTheServerTreatsSpeciallyHaveTheClientsIds()
    {
        (int Server, QVObjectID Client)[] kinds =
        [
            (Kinds.TownCenter, BID_TownCenter),
            (Kinds.Hut, BID_Hut),
            (Kinds.GoldMine, BID_GoldMine),
            (Kinds.Farm, BID_Farm),
            (Kinds.GoldStorage, BID_GoldStorage),
            (Kinds.Barn, BID_Barn),
            (Kinds.Barracks, BID_Barracks),
            (Kinds.Camp, BID_MilitaryCamp),
            (Kinds.Laboratory, BID_Laboratory),
            (Kinds.Shrine, BID_Shrine),
            (Kinds.Wall, BID_Wall),
            (Kinds.Castle, BID_EmpireCastle),
            (Kinds.ArcherTower, BID_ArcherTower),
            (Kinds.Bombard, BID_FireBombard),
            (Kinds.IceTower, BID_IceTower),
            (Kinds.VulcanStatue, BID_VulcanStatue),
            (Kinds.JupiterStatue, BID_JupiterStatue),
            (Kinds.Ballista, BID_BallistaTower),
            (Kinds.AntiAirTower, BID_AntiAirTower),
            (Kinds.BombTower, BID_BombTower),
            (Kinds.Temple, BID_Temple),
            (Kinds.HeroPost, BID_RallyPoint),
            (Kinds.DiamondGift, GID_DIAMOND),
            (Kinds.GoldGift, GID_GOLD),
            (Kinds.FoodGift, GID_FOOD),
            (Kinds.ScoreGift, GID_RED),
            (Kinds.TrapKeeper, DID_Build01),
            (Kinds.HeroKeeper, DID_Build03),
            (Kinds.FirstHero, HID_Centurion),
            (Kinds.LastHero, HID_Sylph),
            (Kinds.FirstTrap, TID_Trapper),
            (Kinds.LastTrap, TID_GFireworkBomb),
        ];
        // Every pair is checked even after one fails, so a single run lists all the ids that
        // differ.
        Assert.All(kinds, kind => Assert.Equal((int)kind.Client, kind.Server));
        // HID_End lies one past the last hero, so a hero added before it fails here until the
        // server's LastHero follows.
        Assert.Equal((int)HID_End - 1, Kinds.LastHero);
    }

    [Fact]
    public void EveryLevelOfABuildingEarnsTheSameExperienceOnBothSides()
    {
        using var game = GameSession.Start();
        var limits = game.Server.Context.Service<Limits>();
        // The index counts from 0 and the last row is left out, so three rows give work that
        // reaches levels 1 and 2.
        foreach (var (kind, row) in QVUtility.GetBuildingPredefinedData().GetAllData())
        foreach (var (from, work) in row.Levels.SkipLast(1).Index())
        {
            // A building earns for the level that its work reaches, and only for work that takes time.
            int client = work.buildSeconds == 0 ? 0 : QVUtility.BuildingUpgradeExp(from + 1, work.buildCost);
            // Kind and level stand on both sides only so that a failure names the row that
            // differs.
            Assert.Equal((kind, from + 1, client), (kind, from + 1, limits.LevelExp((int)kind, from + 1)));
        }
    }

    [Fact]
    public void TheServersTileLevelsAreTheOfflineLevels()
    {
        // The server hands out offline levels online and bounds their reports by them, so both read the table alike.
        var server = typeof(TileGames).GetMethod("TileConfig", BindingFlags.NonPublic | BindingFlags.Static)!;
        var content = new GameContent(Paths.Content);
        for (int difficulty = 0; difficulty < 3; difficulty++)
        for (int level = 1; level <= OfflineLevels.Levels; level++)
        {
            var client = OfflineLevels.GenerateConfig(difficulty, level, out _);
            // The method is private and found by its name, so renaming it breaks this test at run
            // time and not at compile time.
            var sent = (System.Text.Json.Nodes.JsonObject)server.Invoke(null, [content, difficulty, level])!;
            // This walks the client's keys only: a value that differs fails with its difficulty,
            // level and key, and a key that the server lacks fails too.
            foreach (var (key, value) in client)
                Assert.Equal(
                    (difficulty, level, key, Convert.ToInt64(value)),
                    (difficulty, level, key, (long)(int)sent[key]!)
                );
            // A key that only the server sends escapes the loop above, and the count catches it.
            Assert.Equal(client.Count, sent.Count);
        }
    }
}
