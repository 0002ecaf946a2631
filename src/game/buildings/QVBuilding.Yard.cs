namespace Vantor.Buildings;

// The yard where a building's own troops or heroes stroll in the village: the camp's troops and the shrine's heroes.
public partial class QVBuilding
{
    private readonly List<MapPos> _yard = [];

    /// <summary>The part of the plot that strollers keep off; null for a building without a yard.</summary>
    protected virtual MapRect? YardKept => null;

    /// <summary>Those who stroll in the yard, whom a move sends on or sets down in the new yard.</summary>
    protected virtual IEnumerable<Army> Strollers => [];

    /// <summary>Where a stroller stands when the yard has no cell.</summary>
    protected virtual MapPos YardFallback => OldColliderRect.leftTop;

    /// <summary>Whether a move leaves this stroller where it is, such as a flier over what is now the building.</summary>
    protected virtual bool StaysPut(Army stroller, bool onWalkingCell) => false;

    protected bool HasYard => YardKept is not null;

    /// <summary>A walking cell of the yard, picked by whim, as a stroll is only seen.</summary>
    public MapPos YardCell() => _yard.Count > 0 ? Whim.Pick(_yard) : YardFallback;

    protected Vector3 YardPoint() => QVUtility.MapPosToWorldPos(YardCell(), ObjectType.OT_Avatar);

    public void UpdateYard()
    {
        if (YardKept is { } kept)
            FillYard(_yard, kept);
    }

    /// <summary>Each stroller still on a walking cell walks on; one that the building now covers is set down in the yard.</summary>
    private void Regather()
    {
        UpdateYard();
        foreach (Army stroller in Strollers)
        {
            bool free = AStarPath.instance.IsWalkable(
                QVUtility.WorldPosToMapPos(stroller.Position, ObjectType.OT_Avatar)
            );
            if (StaysPut(stroller, free))
                continue;
            MessageRouter.instance.RemoveDelayedMessage(stroller.ClassifiedUID);
            if (free)
                stroller.moveRightNow = true;
            else
                stroller.Position = YardPoint();
            MessageRouter.instance.SendSetStateMessage(free ? QVStateID.STATE_Seek : QVStateID.STATE_Idle, stroller);
        }
    }
}
