namespace Vantor.Battle;

/// <summary>Brings the campaign energy back while the map is on show, and keeps its countdown running.</summary>
public sealed class SinglePlayEnergyUI : Component
{
    private long _shownSeconds = -1;

    protected override void Update()
    {
        SinglePlayData campaign = SinglePlayData.Instance;
        if (campaign.CurrentEnergy >= campaign.MaxEnergy)
            return;
        long seconds = campaign.Recover(QVGlobal.ServerTimeStamp);
        bool full = campaign.CurrentEnergy >= campaign.MaxEnergy;
        if (full || seconds != _shownSeconds)
            BattleChooseUI.RefreshEnergyString(!full);
        _shownSeconds = seconds;
    }
}
