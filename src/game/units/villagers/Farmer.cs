/*
 * Runs a farmer's round by counting down mTargetCount. NextStop draws the count when a tour starts
 * and lowers it at each stop; ArriveAtDestination reads its sign to tell a visit from a
 * homecoming, and sets mFirstTimeSeek for the next tour.
 */
namespace Vantor.Units;

/// <summary>Strolls to a few buildings, goes home to the town centre, and comes out again.</summary>
public sealed class Farmer : NPC
{
    private const int TARGET_COUNT_MIN = 1;
    private const int TARGET_COUNT_MAX = 3;
    private const int STAYIN_TIME_MIN = 1;
    private const int STAYIN_TIME_MAX = 3;

    /// <summary>Buildings still to visit; below 0 on the way home.</summary>
    private int mTargetCount;

    public override void ArriveAtDestination()
    {
        StopJump();
        mFirstTimeSeek = mTargetCount < 0;
        if (inBattle)
        {
            // No wake-up message is sent here, unlike after a normal homecoming.
            Object.SetActive(false);
        }
        else if (mFirstTimeSeek)
        {
            Object.SetActive(false);
            int rest = Whim.Range(STAYIN_TIME_MIN, STAYIN_TIME_MAX);
            MessageRouter.instance.SendSetStateMessage(QVStateID.STATE_Seek, ClassifiedUID, ClassifiedUID, rest);
        }
        else
        {
            FaceTarget();
            Send(QVMessageID.MSG_ChangeState);
        }
    }

    protected override QVObject? NextStop()
    {
        if (mFirstTimeSeek)
        {
            // A hidden farmer is moved to the town centre before it is shown, so it doesn't appear
            // elsewhere first. One already visible sets out from where it stands.
            if (!Object.ActiveSelf && Scene.townCenter is { } home)
                Position = QVUtility.MapPosToWorldPos(home.GetBuildPosition(objectID), ObjectType.OT_Avatar);
            mTargetCount = Whim.Range(TARGET_COUNT_MIN, TARGET_COUNT_MAX + 1);
            Object.SetActive(true);
        }
        // A count of 2 gives two visits, leaving 0; the third call goes home and leaves -1, which
        // arrival takes as the end.
        return mTargetCount-- > 0 ? Scene.GetFarmerTarget() : Scene.townCenter;
    }

    [Template("Unit/Farmer")]
    private static void Layout(SceneObject root) => Layout<Farmer>(root, QVObjectID.AID_Farmer);
}
