/*
 * Moves a builder between its hut and the hut's current site. NextStop picks the goal, and
 * ArriveAtDestination either hides the worker or turns it to the site and lets it work.
 */
namespace Vantor.Units;

/// <summary>The builder of one hut: runs to its job, works its way around it, and walks home.</summary>
public sealed class Worker : NPC
{
    public Hut hut { get; set; } = null!;

    protected override bool IsHurrying => inBattle || (mFirstTimeSeek && !hut.isIdle);

    public override void ArriveAtDestination()
    {
        StopJump();
        if (inBattle || hut.upgradeBuilding is not { } site)
        {
            Object.SetActive(false);
            return;
        }
        // The run ends at the first arrival; further trips around the site are walked.
        mFirstTimeSeek = false;
        anim?.DirectChange(QVUtility.MapPosToWorldPos(site.OldBuildingCenter, ObjectType.OT_Building) - Position);
        Send(QVMessageID.MSG_ChangeState);
    }

    protected override QVObject? NextStop()
    {
        Object.SetActive(true);
        // An idle hut sets the flag again, so the next job starts with a run.
        mFirstTimeSeek |= hut.isIdle;
        return hut.upgradeBuilding ?? hut;
    }

    [Template("Unit/Worker")]
    private static void Layout(SceneObject root) => Layout<Worker>(root, QVObjectID.AID_Worker);
}
