namespace Vantor.Buildings;

/// <summary>Where spells are brewed.</summary>
public class Temple : QVBuilding
{
    public override void ConfirmBuild()
    {
        base.ConfirmBuild();
        QVGameManager.instance.mNeedUpdateTrainLevel = true;
    }

    protected override void OnUpgraded()
    {
        TrainInfo.Refresh();
        QVGameManager.instance.mNeedUpdateTrainLevel = true;
    }
}
