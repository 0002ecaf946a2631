namespace Vantor.Buildings;

/// <summary>A building whose level and number the training queues depend on.</summary>
public abstract class TrainingBuilding : QVBuilding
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
