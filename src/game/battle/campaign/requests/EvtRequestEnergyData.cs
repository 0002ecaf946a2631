using static Vantor.Battle.CampaignCall;

namespace Vantor.Battle;

/// <summary>Asks for the true energy just before a stage begins.</summary>
public sealed class EvtRequestEnergyData : CommonWWWEvent
{
    public EvtRequestEnergyData()
        : base(Api) => AddData("m", (int)Method.Energy);

    public override void response(int code)
    {
        base.response(code);
        if (code != 0)
            return;
        ReadEnergy(this);
        BattleChooseUI.RequestEnergyDataReturn();
    }
}
