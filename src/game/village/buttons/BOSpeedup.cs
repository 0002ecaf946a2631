/*
 * Offers a timed boost for a training queue and shows its remaining time on the button. Offer is
 * static so that the training tab can use it as well; it opens a dialog, and OnAnswer starts the
 * boost if the player agrees. The flag for army or spells picks the queue, the discount and the
 * boost type throughout.
 */
namespace Vantor.Village;

/// <summary>Buys a boost for the troop queue, and counts down the one that is running.</summary>
public class BOSpeedup : BuildingOperate
{
    public const int FullPrice = 12;

    public override string type => nameof(Type.OPERATE_Speedup);

    protected virtual bool IsArmy => true;

    /// <summary>Asks whether to buy the boost, unless one is running.</summary>
    public static void Offer(bool isArmy)
    {
        // Checked here as well as in Refresh, because greying the button does not by itself stop
        // this method.
        if (SecondsLeft(isArmy) > 0)
            return;
        // A null discount means the full price, shown in red; a discounted price is green.
        string price = VZPlayerManager.instance.GetSpeedUpDiscount(isArmy, FullPrice) is int discounted
            ? $"[00ff00]{discounted}[-]"
            : $"[ff0000]{FullPrice}[-]";
        DialogUI.InitComplexR(ok => OnAnswer(ok, isArmy), string.Format(L.ITT_SpeedUpTips, price));
    }

    public override void OnClick() => Offer(IsArmy);

    protected override void Refresh(QVBuilding building)
    {
        int left = SecondsLeft(IsArmy);
        if (!Changed(left))
            return;
        Face.Greyed = left > 0;
        Face.Caption.SetText(left > 0 ? QVUtility.ConvertToStringShort(left) : nameof(L.ITT_SpeedUp));
    }

    private static int SecondsLeft(bool isArmy)
    {
        TrainingData queue = isArmy ? VZPlayerManager.instance.mArmyData : VZPlayerManager.instance.mMagicData;
        // Never below zero, so zero means that no boost is running.
        return (int)Math.Max(0, queue.boostEndTime - QVGlobal.ServerTimeStamp);
    }

    private static void OnAnswer(bool ok, bool isArmy)
    {
        if (ok)
            QVGameManager.instance.TrainSpeedUp(
                isArmy ? EvtSpeedup.SpeedUpType.SU_Army : EvtSpeedup.SpeedUpType.SU_Temple
            );
    }
}

/// <summary>The same for the spell queue.</summary>
public sealed class BOSpeedupM : BOSpeedup
{
    public override string type => nameof(Type.OPERATE_SpeedupM);

    protected override bool IsArmy => false;
}
