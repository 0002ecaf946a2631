/*
 * Checks the binary map reader with hand-written bytes, the campaign's own stages and damaged
 * maps. The first two tests go through Load, which refills _read from hex, while heroes land in
 * the opponent's heroDict and must be cleared separately. The last test replaces a stage's map and
 * launches it through the session.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Battle;

public sealed class MapFormatTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();
    private readonly List<ObjectData> _read = [];

    private static PlayerData Opponent => VZPlayerManager.instance.Opponent;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void All_four_forms_and_the_extras_are_read()
    {
        // Types are little-endian with the form in the top two bits: 0C00 and 0C40 are both type
        // 12, in forms 0 and 1. Counts are stored less one. Form 1 shares one level, so 02 01 0100
        // FFFF gives level 2 at 1 and -1; form 2 gives each object its level; form 3 groups
        // positions by level.
        Load("0C00 03 6400  0C40 02 01 0100 FFFF  0C80 01 04 0200 05 0300  0CC0 01 06 00 0400 07 01 0500 0600");
        Assert.Equal(
            [(1, 3, 100), (2, 2, 1), (3, 2, -1), (4, 4, 2), (5, 5, 3), (6, 6, 4), (7, 7, 5), (8, 7, 6)],
            _read.Select(wall => (wall.uniqueID, wall.level, wall.leftTopPos))
        );

        Opponent.heroDict.Clear();
        // The hero takes neither a place in _read nor an id, so the castle after it is object 1.
        Load("6100 01 0900 82 05 03 01000011 FFFFFFFFFFFF 14  0D00 01 0000 01 CB 04 02  1800 01 0000 01 00010000");
        HeroData hero = Opponent.heroDict[HID_Athena];
        Assert.Equal((5, 20, 9, 1), (hero.level, hero.starValue, hero.defencePos, hero.slotIndex));
        Assert.Equal([("1000011", 3)], hero.equipment_list.Select(item => (item.item_code, item.level)));
        ArmyData guard = ((GuildCastleData)_read[0]).militaryList.Single();
        Assert.Equal((1, AID_Archer, 4, 2), (_read[0].uniqueID, guard.avatar_id, guard.num, guard.level));
        Assert.Equal(256, ((BombTowerData)_read[1]).resourceNum);

        // F801 reads as 0x01F8, which is 504; the wall before it stays in the list.
        Assert.Equal(
            "undefined:504",
            Assert.Throws<InvalidDataException>(() => Load("0C00 01 0000 F801 01 0000")).Message
        );
        Assert.Single(_read);
    }

    [Fact]
    public void Every_stage_is_sound_different_and_richer_than_the_last()
    {
        Stage[] stages = SinglePlayData.Instance.Stages;
        Challenge[] all = [.. stages.SelectMany(stage => new[] { stage.Normal, stage.Hard })];
        Assert.Equal(60, all.DistinctBy(challenge => Convert.ToHexString(challenge.Map!)).Count());
        // OrderBy is stable, so ties pass; gold may drop only where the town centre rises.
        Assert.Equal(stages, stages.OrderBy(stage => (stage.Normal.TownCenter, stage.Normal.Gold)));
        foreach (Challenge challenge in all)
        {
            Opponent.heroDict.Clear();
            Load(Convert.ToHexString(challenge.Map!));
            StageCheck.Require(_read, Opponent.heroDict.Values);
            Assert.All(
                challenge.Loots,
                loot => Assert.Equal(loot.Code, ItemAssets.Instance.getItemConfig(loot.Code).item_code)
            );
        }
    }

    [Fact]
    public void A_damaged_stage_is_either_playable_or_leads_home_and_costs_nothing()
    {
        _game.MusterFor(1);
        Challenge challenge = SinglePlayData.Instance.Stages[20].Hard;
        byte[] sound = challenge.Map!;
        var random = new Random(1);
        for (int i = 0; i < 20; i++)
        {
            // Each case makes a new array, so sound stays intact for later rounds.
            byte[] map = challenge.Map = i switch
            {
                0 => [],
                1 => sound[..^1],
                _ => [.. sound],
            };
            if (i > 1)
                map[random.Next(map.Length)] = (byte)random.Next(256);
            int energy = SinglePlayData.Instance.CurrentEnergy;
            _game.LaunchStage(20, SinglePlayData.HARD);
            _game.Run(3);
            // The empty and the shortened map must be refused, but a changed byte may leave the
            // map playable.
            if (i < 2 || WyxUIBase.IsOpenedUI(_game.Dialog))
            {
                _game.AnswerDialog(true);
                _game.Run(3);
                Assert.Equal(energy, SinglePlayData.Instance.CurrentEnergy);
            }
            else
            {
                _game.FinishRaid(giveUp: true);
                _game.ReturnHome();
            }
            Assert.Same(_game.Home, VZSceneManager.Active);
            Assert.False(CloudFadeUI.IsActive);
        }
    }

    private void Load(string hex)
    {
        _read.Clear();
        RuntimeSingle.LoadMap(_read, Convert.FromHexString(hex.Replace(" ", "")));
    }
}
