/*
 * Picks a wall piece's shape from the pieces on the four cells around it. InitWallDirect reads
 * those neighbours and ends in ShowShape, while UpdateCurWallDirect also redraws the neighbours,
 * whose shapes depend on this piece in turn. ContinueRun carries on or stops the placing of one
 * piece after another, and StateDestory gathers the nearby units that were held up at a wall.
 */
namespace Vantor.Buildings;

/// <summary>One piece of wall, which takes its shape from its neighbours.</summary>
public class Wall : QVBuilding
{
    /// <summary>How far away units hear that a wall fell.</summary>
    public const int NoticeRange = 10;

    private static readonly MapPos Right = new(1, 0);
    private static readonly MapPos Down = new(0, 1);

    /// <summary>The levels that count for the three steps of the wall achievement.</summary>
    private static readonly int[] AchievementLevels = [3, 5, 10];

    public override UIDClass uIDClass => UIDClass.Wall;
    public WallDirect Direct { get; private set; }

    /// <summary>
    /// Pieces on one diagonal share a value: (3, 4) and (4, 3) both give 7.
    /// </summary>
    public int mapPoint() => BuildingRect.leftTop.x + BuildingRect.leftTop.y;

    public override void Init(ObjectData data)
    {
        base.Init(data);
        UpdateCurWallDirect();
    }

    public override void Build(MapPos leftTop)
    {
        base.Build(leftTop);
        ShowShape(WallDirect.Center);
    }

    public override void ConfirmBuild()
    {
        base.ConfirmBuild();
        UpdateCurWallDirect();
        // With no row for this building the allowance is 0, so the run stops.
        int allowed = QVUtility.GetTownCenterLevelPreData().GetData(objectID)?.count ?? 0;
        ContinueRun(ActiveScene.mDictWall.Count < allowed, -1);
    }

    public override void ConfirmEditBuild(BuildingData inData)
    {
        base.ConfirmEditBuild(inData);
        UpdateCurWallDirect();
        ContinueRun(VZGameManager.instance.formEditUI.CheckAnotherWall(level), level);
    }

    public override void CancelBuild()
    {
        VZLowLimitSceneManager.StopContinuousBuild();
        base.CancelBuild();
    }

    public override void Move(MapPos delta)
    {
        base.Move(delta);
        VZLowLimitSceneManager.StopContinuousBuild();
    }

    public override void CompleteMove()
    {
        UpdateCurAndOldWallDirect();
        base.CompleteMove();
    }

    public override void StateDestory(int senderID)
    {
        QVObject? sender = ActiveScene.GetObjectFromIDFast(senderID);
        QVObject? bomber = sender?.objectID == QVObjectID.AID_BombTrojans ? sender : null;

        // Whoever is listed as an attacker seeks again, and so finds the gap.
        ClearAttackerList();
        // Filled before the base call. The bomber is left off; when bomber is null, the first test
        // excludes nobody.
        foreach (QVObject unit in ActiveScene.mDictArmy)
            if (unit != bomber && WaitsAtNearbyWall(unit))
                mAttackerList.Add(unit);
        base.StateDestory(senderID);
        Feat.WallBlownUp.CountInRaid(earnsAchievement: bomber != null);
    }

    /// <summary>A piece draws the joints to its left and above; the others are its neighbours' to draw.</summary>
    /// <param name="lookup">Finds the neighbours of a piece that is off the grid.</param>
    public void InitWallDirect(Func<MapPos, QVBuilding?>? lookup = null)
    {
        Wall? At(MapPos place) => lookup == null ? WallAt(place) : lookup(place) as Wall;

        MapPos cell = BuildingRect.leftTop;
        (Wall? left, Wall? up) = (At(cell - Right), At(cell - Down));
        (Wall? right, Wall? down) = (At(cell + Right), At(cell + Down));
        // A piece at (5, 5) with equal-level walls at (4, 5) and (6, 5), and none above or below,
        // gets DirLE. If the one at (6, 5) goes up a level, Matches(right) fails and the piece
        // falls back to DirL.
        ShowShape(
            (left, up) switch
            {
                (null, null) => WallDirect.Center,
                (_, null) => down == null && Matches(left) && Matches(right) ? WallDirect.DirLE : WallDirect.DirL,
                (null, _) => right == null && Matches(up) && Matches(down) ? WallDirect.DirRE : WallDirect.DirR,
                _ => WallDirect.DirRL,
            }
        );
    }

    /// <summary>
    /// Needs all four sides, because the right and lower neighbours also decide between the plain
    /// and the E shapes. Neighbours redraw only themselves, so the change does not spread.
    /// </summary>
    public static void UpdateSurround(MapPos pos)
    {
        foreach (MapPos cell in (ReadOnlySpan<MapPos>)[pos + Right, pos + Down, pos - Down, pos - Right])
            WallAt(cell)?.InitWallDirect();
    }

    public void UpdateCurWallDirect()
    {
        InitWallDirect();
        UpdateSurround(BuildingRect.leftTop);
    }

    /// <summary>
    /// Pieces around the old place lose a neighbour and those around the new one gain it.
    /// </summary>
    public void UpdateCurAndOldWallDirect()
    {
        UpdateCurWallDirect();
        UpdateSurround(OldBuildingRect.leftTop);
    }

    /// <summary>
    /// A new level can make or break a match, so the neighbours are redrawn too.
    /// </summary>
    protected override void OnUpgraded()
    {
        // A selected row is off the grid, so its pieces keep their shapes.
        if (Home?.isSelectVol == true)
            ShowShape(Direct);
        else
            UpdateCurWallDirect();
        // Level 5 gives step 1; level 4 gives -1 and reports nothing.
        if (Array.IndexOf(AchievementLevels, level) is >= 0 and var step)
            AchievementPreData.UpdateAchievementSpecial(AchievementBasePreData.WallsId, step, 0);
    }

    private static Wall? WallAt(MapPos cell) => VZMapManager.instance.BuildingAt(cell) as Wall;

    /// <summary>
    /// One-sided: a level 0 neighbour matches a level 3 piece, but not the other way round.
    /// </summary>
    private bool Matches(Wall? other) => other != null && (other.level == level || other.level == 0);

    /// <summary>
    /// The target may be any wall, not just this one.
    /// </summary>
    private bool WaitsAtNearbyWall(QVObject unit) =>
        unit is { mCurState: not QVStateID.STATE_Destroy, target.objectID: QVObjectID.BID_Wall }
        && QVUtility.InAttackRange(unit.Position, Position, NoticeRange);

    /// <summary>
    /// Without a WallAnim the argument is not evaluated, so Direct keeps its value.
    /// </summary>
    private void ShowShape(WallDirect shape) => (anim as WallAnim)?.SetDirect(Direct = shape);

    private void ContinueRun(bool hasAnother, int nextLevel)
    {
        if (hasAnother && ActiveScene is VZLowLimitSceneManager scene)
            VZLowLimitSceneManager.ContinuousBuild(scene, objectID, BuildingRect, nextLevel);
        else
            VZLowLimitSceneManager.StopContinuousBuild();
    }
}
