/*
 * Checks the scene manager on a sandbox map: how objects get uids and slots, how logic objects are
 * ticked, how food is shared among barns, and how targets are chosen. Tests place objects through
 * the box and then question the scene or step it. Order matters in most of the results, because
 * slots are reused and ties go to the earlier object. The area tests compare GetTargetListInArea
 * with AreaAttackTargets, which must give the same objects in the same order.
 */
using CsCheck;
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Scene;

public sealed class SceneManagerTests : IDisposable
{
    private readonly Sandbox _box = new();

    private SandboxScene Scene => _box.Scene;

    public void Dispose() => _box.Dispose();

    [Fact]
    public void RecordsGetTheirUidsAndClearingEmptiesTheMap()
    {
        // The null entry has to be skipped without upsetting the numbering of the records after
        // it.
        ObjectData?[] records =
        [
            new BuildingData(BID_Barracks, 1, new MapPos(5, 5), default),
            null,
            new BuildingData(BID_Wall, 1, new MapPos(9, 9), default) { uniqueID = 40 },
            new BuildingData(BID_RallyPoint, 1, new MapPos(20, 20), default),
            new AvatarData(AID_Archer, 1, 0, friend: false) { uniqueID = 3 },
        ];
        Scene.OnCreate(records);

        // The barracks came without a uid and gets 1, the wall keeps its 40, the rally point gets
        // 50041, and the archer's 3 is replaced by 100001.
        Assert.Equal([1, 40, 50041, 100001], records.OfType<ObjectData>().Select(record => record.uniqueID));
        QVObject enemy = Scene.mDictEnemyArmy.Single();
        Assert.Equal(enemy, Scene.GetObjectFromIDFast(enemy.ClassifiedUID));
        Assert.Equal(BID_Wall, Scene.GetObjectFromIDFast(40)!.objectID);
        Assert.Null(Scene.GetObjectFromIDFast(Utility.ToClassifiedUID(BID_Hut)));

        Scene.Clear();
        // The reference was taken before clearing, so a holder of an old object can tell that it
        // is gone.
        Assert.False(enemy.Alive());
        Assert.Empty(Scene.GetBuildingList());
        Assert.False(VZMapManager.instance.IsOccupancy(new MapRect(2, 2, 40, 40)));
        Assert.True(AStarPath.instance.IsWalkable(new MapPos(28, 28)));
    }

    [Fact]
    public void ATemplateIsFoundByTheNameOfItsKind()
    {
        // A formation never stands on the map, so this path hides no real template.
        Resources.RegisterTemplate("Unit/Form08", root => root.Add<Block>());
        QVObject made = Prefabs.Create(FID_Form08, Vector3.UnitX, Scene.root)!;

        Assert.Equal((FID_Form08, Vector3.UnitX, true), (made.objectID, made.Position, made.IsAwake));
        Assert.Null(Prefabs.Create(FID_Form07, default, Scene.root));
        Assert.Null(Prefabs.Find((QVObjectID)77));
    }

    [Fact]
    public void ANewcomerTakesThePlaceOfTheObjectRemovedLast()
    {
        QVBuilding[] walls = [.. Enumerable.Range(0, 4).Select(i => _box.Build(BID_Wall, 5 + i, 5))];
        // The walls have uids 1 to 4, and removing 2 and 4 leaves the second and fourth places
        // free. Wall 5 takes the fourth, freed last, 6 takes the second, and 7 goes to the end.
        Scene.DestroyObject(walls[1]);
        Scene.DestroyObject(walls[3]);
        for (int i = 0; i < 3; i++)
            _box.Build(BID_Wall, 5 + i, 9);

        Assert.Equal([1, 6, 3, 5, 7], Scene.mDictWall.Select(wall => wall.uID));
    }

    [Fact]
    public void TheWalkTakesLateComersSkipsThePausedAndTicksAReusedUnitOnce()
    {
        Timer shot = new(),
            late = new(),
            paused = new() { LogicState = LogicState.Paused };
        // Runs inside the walk: the timer finishes itself and adds another. It drops its own
        // callback so that a later tick does not add late again.
        shot.OnTick = () =>
        {
            (shot.LogicState, shot.OnTick) = (LogicState.Finished, null);
            Scene.AddLogicObject(late);
        };
        Scene.AddLogicObject(shot);
        Scene.AddLogicObject(paused);
        _box.Step();
        // The newcomer was added during the walk and is still ticked in that same step.
        Assert.Equal((1, 1, 0), (shot.Ticks, late.Ticks, paused.Ticks));

        shot.LogicState = LogicState.Running;
        // Added again before its old entry in slot 0 is cleared, so it is listed twice for a
        // moment. Ticks must go from 1 to 2, not 3, and the index must be that of the new entry,
        // 3.
        Scene.AddLogicObject(shot);
        _box.Step();
        Assert.Equal((2, 3), (shot.Ticks, shot.MangerIndex));

        var next = new Timer();
        Scene.AddLogicObject(next);
        // Slot 0, left by the timer's old entry, is free by now.
        Assert.Equal(0, next.MangerIndex);
    }

    [Theory]
    [InlineData(1000, new[] { 400, 100, 400, 1000 }, new[] { 300, 100, 300, 300 })]
    [InlineData(10, new[] { 2, 5, 5, 5 }, new[] { 2, 3, 3, 2 })]
    [InlineData(99, new[] { 2, 5 }, new[] { 2, 5 })]
    [InlineData(0, new[] { 2, 5 }, new[] { 0, 0 })]
    public void FoodIsSharedEvenlyAndNoneIsLostWhileThereIsRoom(int food, int[] capacities, int[] stored)
    {
        Bin[] bins = [.. capacities.Select((_, i) => (Bin)_box.Build(BID_Barn, 4 + 4 * i, 4))];
        foreach ((Bin bin, int capacity) in bins.Zip(capacities))
        {
            bin.Resize(capacity);
            // The barns start with 1 each, so the expected amounts show that sharing replaces what
            // was stored instead of adding to it.
            bin.curStorageCapacity = 1;
        }
        // For 1000, an even share is 250, but the second barn holds only 100; the 150 left over
        // goes to the other three, giving 300 each. For 10, the first fills at 2 and the remaining
        // 8 split as 3, 3 and 2.
        Scene.AssignResourceToStorages(Resource.RESOURCE_Food, food);
        Assert.Equal(stored, bins.Select(bin => bin.curStorageCapacity));
    }

    [Fact]
    public void ADefenceTakesTheFirstOfTheNearestThatItCanReach()
    {
        var tower = (Defence)_box.Build(BID_ArcherTower, 20, 20);
        (tower.attackComponent!.range, tower.attackComponent.forbidRange) = (7, 2);
        // None of these four will do: the first is inside the forbidden range, the second flies,
        // the third is on the tower's own side and the fourth is out of range.
        _box.Deploy(21, 20);
        _box.Deploy(23, 20).TakeOff();
        _box.Deploy(24, 20, friend: false);
        _box.Deploy(28, 20);
        Assert.Null(Scene.GetTarget(tower));

        Pawn first = _box.Deploy(25, 20);
        // Stands on the same tile as the first, so only the order of deployment can decide between
        // them.
        _box.Deploy(25, 20);
        Assert.Equal(first, Scene.GetTarget(tower));
    }

    [Fact]
    public void CandidatesFollowFavouriteSideAndCalling()
    {
        QVBuilding barracks = _box.Build(BID_Barracks, 10, 10),
            tower = _box.Build(BID_ArcherTower, 30, 30);
        _box.Build(BID_Wall, 20, 20);
        QVBuilding wall = _box.Build(BID_Wall, 8, 8);
        Pawn pawn = _box.Deploy(5, 5),
            healer = _box.Deploy(6, 5, AID_Flamen),
            medic = _box.Deploy(40, 40, AID_Flamen, friend: false);

        // Without a favourite, walls are left out and enemy troops come after the buildings.
        Assert.Equal([barracks, tower, medic], Scene.GetPotentialTargetList(pawn));
        pawn.Attack.favoriteTarget = FavoriteTarget.FTT_Defense;
        Assert.Equal([tower], Scene.GetPotentialTargetList(pawn));
        pawn.Attack.favoriteTarget = FavoriteTarget.FTT_Wall;
        // With walls as favourite, the nearer wall joins the buildings while the one at (20, 20)
        // and the enemy troop are left out.
        Assert.Equal([barracks, tower, wall], Scene.GetPotentialTargetList(pawn));

        Assert.Empty(Scene.GetPotentialTargetList(healer));
        // Hurts one object on each side. The attackers' healer then finds the pawn, and the medic
        // on the other side finds the barracks.
        pawn.curHP = barracks.curHP = 1;
        Assert.Equal([pawn], Scene.GetPotentialTargetList(healer));
        Assert.Equal([barracks], Scene.GetPotentialTargetList(medic));
    }

    [Fact]
    public void AnAreaFindsWhatAWalkOfEveryBuildingFinds()
    {
        // Over a hundred walls, so that one table's slots fill more than one word of the index.
        _box.WallIn(2, 2, 30);
        _box.Build(BID_Barracks, 10, 10);
        _box.Build(BID_ArcherTower, 36, 4);
        Pawn attacker = _box.Deploy(1, 1);
        _box.Deploy(20, 20, friend: false);
        (Vector3 low, Vector3 high) = (Sandbox.CentreOf(-2, -2), Sandbox.CentreOf(45, 45));
        // The first two values run from 0 to 1 and are scaled to the map and a margin round it.
        // The radius can be negative, where both methods must still agree.
        var areas = Gen.Select(Gen.Float[0, 1], Gen.Float[0, 1], Gen.Float[-1, 6]);

        // The samples share one scene, so they are kept on a single thread.
        areas.Sample(Matches, iter: 400, threads: 1);
        // A new building changes the table, and the index is made again.
        _box.Build(BID_Barracks, 20, 36);
        areas.Sample(Matches, iter: 200, threads: 1);

        bool Matches(float x, float z, float radius)
        {
            Vector3 point = new(low.X + x * (high.X - low.X), 0, low.Z + z * (high.Z - low.Z));
            return VZSceneManager
                .GetTargetListInArea(attacker, point, radius)
                .SequenceEqual(VZSceneManager.AreaAttackTargets(attacker, point, radius));
        }
    }

    [Theory]
    [InlineData(0, 0, 0.1f, true)]
    [InlineData(-1.4f, 0, 0.5f, true)]
    [InlineData(-1.6f, 0, 0.5f, false)]
    [InlineData(1.3f, 1.3f, 0.5f, true)]
    public void AnAreaTouchesABuildingByCornerOrByReach(float x, float z, float radius, bool touched)
    {
        QVBuilding barracks = _box.Build(BID_Barracks, 10, 10);
        Pawn attacker = _box.Deploy(11, 11),
            defender = _box.Deploy(30, 30, friend: false);
        // The rows fit a building reaching 1 from its centre. At 1.4 the gap is 0.4, within the
        // radius of 0.5; at 1.6 it is 0.6 and too far. At (1.3, 1.3) the corner is about 0.42 away
        // and is touched.
        Vector3 point = barracks.Position + new Vector3(x, 0, z);

        QVObject[] expected = touched ? [barracks] : [];
        Assert.Equal(expected, VZSceneManager.GetTargetListInArea(attacker, point, radius));
        Assert.Equal(expected, VZSceneManager.AreaAttackTargets(attacker, point, radius));
        // The defender's area covers the barracks as well, but that is on its own side.
        Assert.Equal([attacker], VZSceneManager.GetTargetListInArea(defender, point, 5));
    }

    /// <summary>
    /// A minimal logic object that counts its ticks and can run an action in the middle of the
    /// walk.
    /// </summary>
    private sealed class Timer : ILogicObject
    {
        public int Ticks;
        public Action? OnTick;

        public LogicState LogicState { get; set; }
        public int MangerIndex { get; set; }
        public SceneObject? MovingBody => null;

        public void UpdateLogic()
        {
            Ticks++;
            OnTick?.Invoke();
        }

        public void OnLogicClear() { }
    }
}
