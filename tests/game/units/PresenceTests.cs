/*
 * Plays real raids in a GameSession and checks what shows there alone: the sounds of each kind at
 * work, the ground a walker covers in a frame, and a hero's drop from the airship. Each test raids
 * a village laid out with Plot, acts, and reads the battle scene. The two sound tests gather the
 * silent kinds in a list and assert on it at the end, so one failure names them all. Put sets a
 * unit on the map, and Heard listens to the mixer while the game runs up to a blow. xUnit builds
 * the class anew for each case, so sessions are not shared.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Units;

/// <summary>What a player hears and sees in a real raid, which no staged fight has.</summary>
public sealed class PresenceTests : IDisposable
{
    private static readonly Plot Town = new(BID_TownCenter, 10, 20, 20);

    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryTroopHeroAndSpellIsHeardAtWork()
    {
        // Of the two footmen one is deployed and killed, so the other is still undeployed while
        // Put brings the fighters under test.
        _game.GiveArmy((AID_Footman, 2));
        VZBattleSceneManager raid = _game.RaidVillage([Town]);
        _game.Deploy(AID_Footman, 1, 1);
        _game.Run(0.1);
        Skirmish.Kill(raid.mDictArmy.Single());
        QVBuilding town = Skirmish.Toughen(raid.townCenter!);
        List<QVObjectID> silent = [];

        // Neither the healer nor the airship attacks.
        foreach (QVObjectID kind in Kinds(id => id.IsHero() || (id.IsTroop() && id is not (AID_Flamen or AID_Airship))))
        {
            Army unit = Put(kind, 10, 21);
            (unit as Hero)?.Skill.AddSkillProbability(0);
            // The same town is struck by kind after kind, so its health is read afresh each time
            // and a drop belongs to the unit just put down.
            int before = town.curHP;
            if (!Heard(unit, () => town.curHP < before))
                silent.Add(kind);
            raid.DestroyObject(unit);
            // Nobody listens during this pause, so what the removed unit still has in the air or
            // in the speakers is not credited to the next kind.
            _game.Run(1.5);
        }
        foreach (QVObjectID spell in Kinds(id => id.IsSpell()))
        {
            raid.CastMagic(QVUtility.GetTemplePreData().GetData(spell), Sandbox.CentreOf(5, 35), 1, out var magic);
            // A spell's sound comes from its own object, so nothing else can stand in for it.
            _game.Until(() => !magic.Alive() || magic.Get<AudioSource>() != null);
            if (!magic.Alive())
                silent.Add(spell);
        }
        Assert.Empty(silent);
        Assert.Empty(_game.Warnings);
    }

    [Fact]
    public void EveryTowerAndTrapIsHeardStriking()
    {
        QVObjectID[] kinds =
        [
            .. Kinds(id =>
                (id.IsDefence() || id.IsTrap()) && QVUtility.GetBuildingPredefinedData().GetData(id) != null
            ),
        ];
        _game.GiveArmy((AID_Footman, 2));
        // Plots stand four to a row, eight cells apart: index 5 lands at (14, 12) and index 12,
        // the last of the thirteen, at (6, 28). The town moves to (38, 38) to leave them room.
        VZBattleSceneManager raid = _game.RaidVillage([
            Town with
            {
                X = 38,
                Y = 38,
            },
            .. kinds.Select((kind, i) => new Plot(kind, 1, 6 + 8 * (i % 4), 4 + 8 * (i / 4))),
        ]);
        _game.Deploy(AID_Footman, 1, 42);
        _game.Run(0.1);
        Skirmish.Kill(raid.mDictArmy.Single());
        Defence[] defences = [.. kinds.Select(_game.Building<Defence>)];
        // All rest at first; the loop below wakes one defence, listens, and puts it back to idle,
        // so a sound has one possible striker.
        foreach (Defence defence in defences)
            MessageRouter.instance.SendSetStateMessage(QVStateID.STATE_Idle, defence);
        (_game.Building<BombTower>(BID_BombTower).mBTData!).resourceNum = 1;
        List<QVObjectID> silent = [];

        foreach (Defence defence in defences)
        {
            AttackComponent attack = defence.attackComponent!;
            // The sailor dies without a cry, which would count as the trapper's sound.
            QVObjectID prey = attack.targets == Targets.TARGETS_Air ? AID_Griffin : AID_Sailor;
            Army unit = Skirmish.Toughen(Put(prey, 0, 0));
            MessageRouter.instance.SendSetStateIceMessage(unit, 0, 60);
            // The prey stands half a unit outside the range in which the defence may not strike: a
            // forbidden range of 3 puts it at 3.5, and none at all puts it at 0.5.
            unit.Position = defence.Position with { Y = 0 } + new Vector3(attack.forbidRange + 0.5f, 0, 0);
            // Sounds of the prey's own arrival pass before Heard begins to listen.
            _game.Run(2);
            MessageRouter.instance.SendMessage(QVMessageID.MSG_ChangeState, defence);
            if (!Heard(defence, () => !unit.isHealth))
                silent.Add(defence.objectID);
            MessageRouter.instance.SendSetStateMessage(QVStateID.STATE_Idle, defence);
            raid.DestroyObject(unit);
        }
        // Without this count, a filter that matched nothing would leave the silent list empty and
        // the test would pass.
        Assert.Equal(13, defences.Length);
        Assert.Empty(silent);
        Assert.Empty(_game.Warnings);
    }

    // At 50 frames a second every frame shows a whole step, and nothing is smoothed.
    [Theory]
    [InlineData(60)]
    [InlineData(50)]
    public void AWalkerCoversTheSameGroundInEveryFrame(int framesPerSecond)
    {
        _game.FrameLength = 1.0 / framesPerSecond;
        _game.GiveArmy((AID_Footman, 1));
        VZBattleSceneManager raid = _game.RaidVillage([Town]);
        _game.Deploy(AID_Footman, 1, 21);
        _game.Run(1);
        var troop = (Army)raid.mDictArmy.Single();
        for (int frame = 0; frame < 12; frame++)
        {
            Vector3 before = troop.Position;
            _game.Step();
            // With fixed steps of 0.02 seconds, a frame at 60 a second holds one step or none. At
            // speed 3 the raw position would move by 0.06 or 0, while a smoothed one moves by 0.05
            // in each frame.
            Assert.Equal(troop.moveSpeed * _game.FrameLength, Vector3.Distance(before, troop.Position), 0.002);
        }
    }

    [Fact]
    public void AHeroDroppedFromTheAirshipTakesItsRoomAndAimsItsSkillWithinARing()
    {
        _game.BringHeroes(HID_IceQ);
        _game.GiveArmy((AID_Airship, 1));
        VZBattleSceneManager raid = _game.RaidVillage([Town]);
        _game.DeployAlong(AID_Airship, new MapPos(1, 20), new MapPos(10, 20));
        _game.Run(1);
        Airship ship = raid.mDictArmy.OfType<Airship>().Single();
        int room = ship.HousingSpaceRemain;
        _game.Click($"AirborneUI/Body/Cards/{HID_IceQ}");
        _game.Run(0.5);
        Hero queen = raid.mDictArmy.OfType<Hero>().Single();
        Assert.Equal(room - GameSettingAssets.Instance.m_HeroAirborneHousingSpace, ship.HousingSpaceRemain);

        _game.ClickCard(HID_IceQ);
        _game.Run(0.5);
        // The ring is kept from the first choice of the hero's card, so the later checks watch the
        // same object go dark: once when another card is chosen and once after the cast.
        SceneObject ring = RangeEffect.Find(queen.Object)!.Object;
        Assert.True(ring.ActiveSelf);
        _game.ClickCard(AID_Airship);
        _game.Run(0.5);
        Assert.False(ring.ActiveSelf);
        _game.ClickCard(HID_IceQ);
        _game.Click(_game.AimAt(9, 22));
        _game.Run(0.5);
        Assert.NotNull(raid.root.GetInChildren<MagicIceQFrozen>());
        Assert.False(ring.ActiveSelf);
    }

    /// <summary>
    /// Names in the enum that share a value would come up more than once; Distinct keeps such a
    /// kind from being tested again.
    /// </summary>
    private static IEnumerable<QVObjectID> Kinds(Func<QVObjectID, bool> which) =>
        Enum.GetValues<QVObjectID>().Distinct().Where(which);

    /// <summary>
    /// Places a unit without spending the player's army. Cells are tripled for the finer avatar
    /// grid, so (10, 21) becomes MapPos(30, 63), and a hero needs a hero record in place of plain
    /// avatar data.
    /// </summary>
    private Army Put(QVObjectID kind, int x, int y)
    {
        AvatarData record = kind.IsHero() ? Skirmish.HeroRecord(kind) : new AvatarData(kind, 1, 0, true);
        record.leftTopPos = new MapPos(3 * x, 3 * y).ToIndex(ObjectType.OT_Avatar);
        return (Army)_game.Raid.OnCreate(record)!;
    }

    /// <summary>Whether any sound starts between now and a fighter's first blow.</summary>
    private bool Heard(QVObject fighter, Func<bool> struck)
    {
        bool heard = false;
        void Hear(AudioClip clip) => heard = true;
        // The listener takes any clip from any source, so callers must quiet the rest of the scene
        // first.
        Mixer.Started += Hear;
        _game.Until(struck, seconds: 20, $"{fighter.objectID} to strike");
        Mixer.Started -= Hear;
        return heard;
    }
}
