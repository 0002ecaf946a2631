/*
 * Checks how troops in a sandbox battle choose a target and a route. A test lays out buildings,
 * walls and troops, calls Seek or FindPath to make a request, and steps the box, since the answer
 * comes only with a step. It then reads the target, the subTarget, which holds the real goal while
 * a wall is being broken, and the stored path. The sandbox is made anew for each test and disposed
 * after it, while AStarPath is reached through a shared instance.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Scene;

public sealed class PathRequestTests : IDisposable
{
    private readonly Sandbox _box = new();

    public void Dispose() => _box.Dispose();

    [Fact]
    public void APathGoesRoundBuildingsAndEndsAtTheTarget()
    {
        _box.Build(BID_Barracks, 14, 19);
        QVBuilding goal = _box.Build(BID_Barracks, 30, 19);
        Pawn pawn = _box.Deploy(5, 20);
        pawn.State = QVStateID.STATE_Seek;
        AStarPath.instance.FindPath(pawn, goal);
        _box.Step();

        List<Vector3> path = AStarPath.instance.GetPath(pawn.uID)!;
        Assert.Equal((goal, QVStateID.STATE_Move), (pawn.target, pawn.State));
        Assert.InRange(path.Count, 3, 8);
        // The route starts where the pawn stands but stops short of the goal's centre, hence the
        // wider tolerance at its end.
        Assert.True(
            Vector3.Distance(path[0], pawn.Position) < 0.01f && Vector3.Distance(path[^1], goal.Position) < 1.5f
        );
        // Samples points along the legs, which must stay more than 1 from the first barracks'
        // centre in x or z. The last leg is left out because it runs up to the goal.
        for (int leg = 0; leg < path.Count - 2; leg++)
        for (float t = 0.013f; t < 1; t += 0.05f)
            Assert.True(
                Vector3.Abs(Vector3.Lerp(path[leg], path[leg + 1], t) - Sandbox.CentreOf(15, 20))
                    is { X: > 1 }
                        or { Z: > 1 }
            );
    }

    // With a gap a few steps round the corner, a wall is dearer than the walk to a footman and cheaper to a bomber.
    [Theory]
    [InlineData(AID_Footman, 0.4f, true, false, BID_Wall, true)]
    [InlineData(AID_Archer, 4.5f, true, false, BID_Barracks, false)]
    [InlineData(AID_BombTrojans, 0.4f, true, false, BID_Wall, false)]
    [InlineData(AID_Footman, 0.4f, false, false, BID_Barracks, false)]
    [InlineData(AID_Footman, 0.4f, true, true, BID_Barracks, false)]
    [InlineData(AID_BombTrojans, 0.4f, true, true, BID_Wall, false)]
    public void AWallInTheWayIsBrokenUnlessItCanBeShotOrJumpedOver(
        QVObjectID kind,
        float range,
        bool blocked,
        bool gap,
        QVObjectID attacks,
        bool keepsGoal
    )
    {
        // The ring starts at (18, 18) and encloses the barracks at (20, 20); the gap, when there
        // is one, is in its top row beside the corner.
        _box.WallIn(18, 18, 7, gap ? new MapPos(19, 18) : null);
        QVBuilding goal = _box.Build(BID_Barracks, 20, 20);
        Pawn pawn = _box.Deploy(5, 21, kind);
        (pawn.Attack.range, pawn.throughWall) = (range, !blocked);
        pawn.Seek();
        _box.Step();

        Assert.Equal(attacks, pawn.target!.objectID);
        // The goal is kept only where the wall is a means to reach it. The bomber attacks the wall
        // for its own sake, so its subTarget stays null.
        Assert.Equal(keepsGoal ? goal : null, pawn.subTarget);
        Assert.Contains(pawn, pawn.target.mAttackerList);
    }

    [Fact]
    public void ARouteFoundEarlierIsNotReusedOnceAWallBarsIt()
    {
        QVBuilding goal = _box.Build(BID_Barracks, 20, 20);
        Pawn first = _box.Deploy(5, 21);
        first.Seek();
        _box.Step();
        _box.WallIn(18, 18, 7);
        // Starts from the same tile as the first pawn, so the earlier route would fit it exactly
        // if the new ring were overlooked.
        Pawn second = _box.Deploy(5, 21);
        second.Seek();
        _box.Step();

        Assert.Equal((goal, null), (first.target, first.subTarget));
        Assert.Equal((BID_Wall, goal), (second.target!.objectID, second.subTarget));
    }

    [Fact]
    public void ABomberPrefersTheWallThatBarsARouteToANearerLoneOne()
    {
        _box.WallIn(18, 18, 7);
        _box.Build(BID_Barracks, 20, 20);
        // This wall is only four tiles from the bomber, so choosing by distance alone would pick
        // it; the expected x of 18 belongs to the ring.
        _box.Build(BID_Wall, 5, 17);
        Pawn bomber = _box.Deploy(5, 21, AID_BombTrojans);
        bomber.Attack.favoriteTarget = FavoriteTarget.FTT_Wall;
        bomber.Seek();
        _box.Step();

        Assert.Equal(18, ((QVBuilding)bomber.target!).BuildingRect.leftTop.x);
    }

    [Fact]
    public void TroopsComeBeforeNearerBuildingsAndTenRequestsAreServedATick()
    {
        _box.Build(BID_Barracks, 7, 20);
        Pawn defender = _box.Deploy(20, 20, friend: false);
        // Eleven requests are one more than a tick serves. They are answered in the order made, so
        // the last pawn has no target until the second step.
        Pawn[] pawns = [.. Enumerable.Range(0, 11).Select(i => _box.Deploy(5, 15 + i))];
        Array.ForEach(pawns, pawn => pawn.Seek());

        _box.Step();
        Assert.Equal([.. Enumerable.Repeat(defender, 10), null], pawns.Select(pawn => pawn.target));
        _box.Step();
        Assert.Equal(defender, pawns[10].target);
    }

    [Fact]
    public void ATroopWhoseCandidatesAreGoneIsToldToSeekAgain()
    {
        QVBuilding goal = _box.Build(BID_Barracks, 20, 20);
        Pawn pawn = _box.Deploy(5, 5);
        pawn.Seek();
        // Destroyed between the request and the step, so the barracks is already a candidate when
        // it ceases to be a valid one.
        goal.State = QVStateID.STATE_Destroy;
        _box.Step();

        Assert.Null(AStarPath.instance.GetPath(pawn.uID));
        Assert.Equal((null, QVStateID.STATE_Seek), (pawn.target, pawn.State));
    }

    [Fact]
    public void SeekingStrikingAndTickingMakeNoGarbage()
    {
        _box.WallIn(18, 18, 7);
        _box.Build(BID_Barracks, 20, 20);
        // Damage is set to 0 so that the blows wear nothing down and each round repeats the same
        // work.
        Pawn pawn = _box.Deploy(17, 21, AID_BombTrojans);
        (pawn.Attack.favoriteTarget, pawn.Attack.damageType) = (FavoriteTarget.FTT_Wall, DamageType.DAMAGE_Area);
        (pawn.Attack.areaRange, pawn.Attack.damage) = (2, 0);

        // Twice, so that pools and caches shared with other tests have grown to this fight before it is measured.
        Fight();
        Fight();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Fight();
        // The counter covers this thread alone and must match exactly, so a single allocation in
        // any of the twenty rounds fails the test.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Fight()
        {
            for (int i = 0; i < 20; i++)
            {
                pawn.Seek();
                _box.Scene.FixedUpdateLogic();
                pawn.Attack.Damage(pawn.Position, false);
            }
        }
    }
}
