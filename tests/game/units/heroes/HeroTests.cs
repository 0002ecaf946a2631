/*
 * Tests heroes in staged fights: their strength when alone, what gear does to their numbers and
 * looks, and the special powers of Athena, the dragon, the minotaur and the ice queen. StandHero
 * poses a hero whose state is to be read or set by hand, and SendHero starts one that should go
 * and fight. Gear is given as item codes through the hero's record, which the hero also writes its
 * wounds back to. Several tests read a value, change something and compare, so the order of their
 * lines matters.
 */
using Quorvane;
using Vantor.Playtest;
using static Vantor.Playtest.Skirmish;
using static Vantor.Scene.QVObjectID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Tests.Units;

public sealed class HeroTests : IDisposable
{
    private static readonly string[] ConsulSuit = ["1000035", "1010035", "1020035", "1030035", "1040035", "1050035"];

    private readonly Skirmish _fight = new();

    /// <summary>
    /// Eleven kinds are counted up from the centurion, so the enum must keep the heroes in one
    /// unbroken run starting with him.
    /// </summary>
    public static TheoryData<QVObjectID> Kinds => [.. Enumerable.Range(0, 11).Select(i => HID_Centurion + i)];

    public void Dispose() => _fight.Dispose();

    [Theory, MemberData(nameof(Kinds))]
    public void AloneAHeroBeatsAnEarlyTowerAndItsGuardsAndRazesTheFarm(QVObjectID kind)
    {
        QVObject[] foes =
        [
            _fight.Raise(BID_ArcherTower, 24, 20, level: 2),
            _fight.Raise(BID_Farm, 24, 25, level: 3),
            _fight.Send(AID_Footman, 22, 19, friend: false),
            _fight.Send(AID_Archer, 22, 23, friend: false),
        ];
        Hero hero = _fight.SendHero(kind, 12, 20);

        _fight.Until(() => foes.All(foe => foe.mCurState == STATE_Destroy), seconds: 40);
        // Winning is not enough: at least 30 percent of the hero's health must be left, which
        // guards the balance of an early fight.
        Assert.InRange(hero.GetHpRatio(), 0.3f, 1);
        Assert.Equal(QVUtility.GetHeroPreData().GetData(kind)!.skillID, hero.Skill.Id);
    }

    [Fact]
    public void GearRaisesTheHeroButWoundsAreRecordedOnTheBareScale()
    {
        Hero bare = _fight.StandHero(HID_Centurion, 5, 5);
        HeroData record = HeroRecord(HID_Centurion, 1, ConsulSuit);
        int full = record.hp;
        record.hp /= 2;
        Hero hero = _fight.StandHero(record, 9, 9);
        Assert.True(hero.totalHP > bare.totalHP && hero.armor > bare.armor);
        Assert.True(hero.attackComponent!.damage > bare.attackComponent!.damage);
        // The record holds half of the bare health, and the geared hero must start at half of his
        // larger total.
        Assert.Equal(0.5, hero.GetHpRatio(), 2);

        int total = hero.totalHP;
        // Gear applied a second time must not add its bonus again.
        hero.UpdateEquipment();
        Assert.Equal(total, hero.totalHP);

        // Brings the hero down to a quarter of his geared total. With 1000 bare and 1400 geared he
        // stands at 350, yet the record must say 250, give or take one for rounding.
        Hurt(hero, hero.curHP - total / 4);
        Assert.InRange(record.hp, full / 4 - 1, full / 4 + 1);
        Assert.True(record.IsDirty);
    }

    [Fact]
    public void AFilledHerosWoundsAreUndoneAfterTheFight()
    {
        HeroData record = HeroRecord(HID_Panda);
        (record.hp, record.recoverStartTime) = (100, 77);
        Hero hero = _fight.StandHero(record, 9, 9);
        // The fill lasts for one fight. Its end must put back both the health and the start of
        // recovery, whatever wounds came in between.
        hero.HpFillTempStart(1);
        Assert.True(hero.isHealth);
        Hurt(hero, 500);
        hero.HpFillTempEnd();
        Assert.Equal((100, 77), (record.hp, record.recoverStartTime));
    }

    [Fact]
    public void OnlyChangedPartsAreRedressedAndAFullSuitHasAHalo()
    {
        Hero hero = _fight.StandHero(HID_Centurion, 9, 9, ConsulSuit);
        // Single makes this a check too: an old piece left hanging on the bone beside the new one
        // fails here.
        MeshRenderer On(string bone) => Assert.Single(hero.animator!.FindBone(bone)!.GetAllInChildren<MeshRenderer>());
        (MeshRenderer helmet, MeshRenderer weapon, MeshRenderer boot) = (On("Helmet"), On("Weapon"), On("LBoot"));
        Assert.Same(HeroGear.Find("Centurion", "Consul", "Helmet"), helmet.Mesh);
        Assert.True(hero.Get<HaloSystem>()!.IsShown);

        List<Item> gear = hero.heroData.equipment_list;
        // The list is indexed by part and removal shifts the entries behind it, so the weapon
        // lookup on the next line relies on the weapon coming before the head.
        gear.RemoveAt((int)EConfig.Parts.head);
        var sword = (Equipment)gear[(int)EConfig.Parts.weapon];
        (sword.level, sword.rif) = (25, int.MaxValue);
        hero.UpdateEquipment();
        _fight.Step();

        // The same renderer means that the unchanged boot was left alone, while the bare head goes
        // back to the hero's own helmet mesh.
        Assert.Same(boot, On("LBoot"));
        Assert.Same(HeroGear.Find("Centurion", HeroGear.Own, "Helmet"), On("Helmet").Mesh);
        Assert.True(On("Weapon").Material!.Brightness > weapon.Material!.Brightness);
        Assert.NotNull(On("Weapon").Overlay);
        Assert.False(hero.Get<HaloSystem>()!.IsShown);
    }

    [Theory]
    [InlineData("1042211", Athena.flightHeight, "FlyIdle")]
    [InlineData("1040035", 0, "Idle")]
    public void AthenaHoversOnlyInHerWings(string neck, float height, string clip)
    {
        Hero athena = _fight.StandHero(HID_Athena, 9, 9, neck);
        // No step runs in between, so dressing the hero must by itself set both the height and the
        // clip.
        Assert.Equal((height, clip), (athena.mRoot.LocalPosition.Y, athena.animator!.Clip!.Name));
    }

    [Fact]
    public void ShowingOffNewArmourPutsTheWeaponAwayForAMoment()
    {
        Hero hero = _fight.StandHero(HID_Centurion, 10, 10);
        SceneObject weapon = hero.animator!.FindBone("Weapon")!;
        hero.DressSystem!.UpdateAnim(hero, EConfig.Parts.body);
        _fight.Run(0.5);
        Assert.Equal(("ChangeCloth", false), (hero.animator.Clip!.Name, weapon.ActiveSelf));
        // The clip has to be over between 0.5 and 1.2 seconds after it began, and the weapon must
        // be back with the idle pose.
        _fight.Run(0.7);
        Assert.Equal(("Idle", true), (hero.animator.Clip!.Name, weapon.ActiveSelf));
    }

    [Fact]
    public void TheDragonCrossesWallsAndLandsBesideWhatHeIsOver()
    {
        _fight.WallIn(18, 18, 9);
        QVBuilding temple = _fight.RaiseDummy(21, 21);
        var dragon = (DragonK)_fight.SendHero(HID_DragonK, 8, 22);
        (int armor, int dodge) = (dragon.armor, dragon.attackComponent!.dodgeRate);
        _fight.Until(() => Lost(temple) > 0, seconds: 12);

        // Put right over the temple, the dragon has no free ground below, so landing must move it
        // to a walkable cell.
        dragon.Position = temple.Position with { Y = 0 };
        Assert.True(dragon.CastActiveSkill(_fight.Scene, null));
        // A second cast is refused while the change of form is under way.
        Assert.False(dragon.CastActiveSkill(_fight.Scene, null));
        _fight.Run(1.1);
        Assert.Equal(ArmyType.AT_Ground, dragon.armyType);
        Assert.True(dragon.armor > armor && dragon.attackComponent.dodgeRate < dodge);
        Assert.True(AStarPath.instance.IsWalkable(QVUtility.WorldPosToMapPos(dragon.Position, ObjectType.OT_Avatar)));
        int before = Lost(temple);
        _fight.Until(() => Lost(temple) > before, seconds: 5);

        // An interrupted change of form is still completed.
        dragon.CastActiveSkill(_fight.Scene, null);
        MessageRouter.instance.SendSetStateMessage(STATE_Idle, dragon);
        // Read straight after the interruption, without a step. Armour and dodge must equal the
        // values from before the first change, so the bonuses of the ground form come off exactly.
        Assert.Equal(
            (ArmyType.AT_Air, armor, dodge),
            (dragon.armyType, dragon.armor, dragon.attackComponent.dodgeRate)
        );
    }

    [Fact]
    public void TheMinotaurRisesOnceAndAtHisOwnSpeed()
    {
        QVBuilding temple = _fight.RaiseDummy(20, 20);
        Hero minotaur = _fight.SendHero(HID_MinotaurK, 18, 21);
        float speed = minotaur.moveSpeed;
        // The slowing aura is put on before death so that the speed after rising shows whether it
        // was shed.
        minotaur.AddExState(new TrapperAuraState.Data(null, -0.5f));
        Kill(minotaur);
        _fight.Run(4.8);
        Assert.Equal((STATE_Destroy, 0), (minotaur.mCurState, Lost(temple)));

        _fight.Run(5);
        // He rises with 200 and a quarter of his total: 700 for a total of 2000.
        Assert.Equal((200 + minotaur.totalHP / 4, speed), (minotaur.curHP, minotaur.moveSpeed));
        Assert.True(Lost(temple) > 0);

        // The second death is final, as the rising is spent.
        Kill(minotaur);
        _fight.Run(6);
        Assert.Equal(STATE_Destroy, minotaur.mCurState);
    }

    [Theory]
    [InlineData("1031811", false)]
    [InlineData("1031815", true)]
    public void TheMinotaursBestHammerStrikesAnArea(string hammer, bool splashes)
    {
        Hero minotaur = _fight.StandHero(HID_MinotaurK, 9, 9, hammer);
        // The nearer dummy draws the blow; the one behind it can lose health through splash alone.
        _fight.StandDummy(minotaur.Position, 1, 0);
        Army behind = _fight.StandDummy(minotaur.Position, 2, 0);
        MessageRouter.instance.SendSetStateMessage(STATE_Seek, minotaur);
        _fight.Run(2);
        Assert.Equal(splashes, Lost(behind) > 0);
    }

    [Fact]
    public void TheIceQueensFieldHurtsAndFreezesAfterTwoSeconds()
    {
        QVBuilding tower = Toughen(_fight.Raise(BID_ArcherTower, 30, 30));
        Army guard = _fight.StandDummy(tower.Position, 2, 0);
        Hero queen = _fight.StandHero(HID_IceQ, 9, 9);
        // The skill needs a place to fall, so a cast without one is refused and the next can still
        // succeed.
        Assert.False(queen.CastActiveSkill(_fight.Scene, null));
        Assert.True(queen.CastActiveSkill(_fight.Scene, new MapPos(31, 31)));
        _fight.Run(2.1);
        // Building and troop must lose exactly the same, 243 in all, and both be frozen just after
        // the two seconds.
        Assert.All<QVObject>([tower, guard], foe => Assert.Equal((STATE_Ice, 63 + 180), (foe.mCurState, Lost(foe))));
    }
}
