namespace Vantor.Village;

/// <summary>Buys a boost for the troop queue, and counts down the one that is running.</summary>
public class BOSpeedup : BuildingOperate
{
    private const int FullPrice = 12;

    public override string type => nameof(Type.OPERATE_Speedup);

    protected virtual bool IsArmy => true;

    private int SecondsLeft
    {
        get
        {
            TrainingData queue = IsArmy ? VZPlayerManager.instance.mArmyData : VZPlayerManager.instance.mMagicData;
            return (int)Math.Max(0, queue.boostEndTime - QVGlobal.ServerTimeStamp);
        }
    }

    public override void OnClick()
    {
        if (SecondsLeft > 0)
            return;
        int discounted = VZPlayerManager.instance.GetSpeedUpDiscount(IsArmy);
        string price = discounted != 0 ? $"[00ff00]{discounted}[-]" : $"[ff0000]{FullPrice}[-]";
        DialogUI.InitComplexR(OnAnswer, string.Format(L.ITT_SpeedUpTips, price));
    }

    protected override void Refresh(QVBuilding building)
    {
        int left = SecondsLeft;
        if (!Changed(left))
            return;
        Face.Greyed = left > 0;
        Face.Caption.SetText(left > 0 ? QVUtility.ConvertToStringShort(left) : nameof(L.ITT_SpeedUp));
    }

    private void OnAnswer(bool ok)
    {
        if (ok)
            QVGameManager.instance.TrainSpeedUp(
                IsArmy ? EvtSpeedup.SpeedUpType.SU_Army : EvtSpeedup.SpeedUpType.SU_Temple
            );
    }
}

/// <summary>The same for the spell queue.</summary>
public sealed class BOSpeedupM : BOSpeedup
{
    public override string type => nameof(Type.OPERATE_SpeedupM);

    protected override bool IsArmy => false;
}
