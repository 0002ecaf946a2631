using static Vantor.Battle.CampaignCall;

namespace Vantor.Battle;

/// <summary>Asks for the true energy just before a stage begins; the answer comes once it is read.</summary>
public sealed class EvtRequestEnergyData : CommonWWWEvent
{
    private readonly Action _answered;

    public EvtRequestEnergyData(Action answered)
        : base(Api)
    {
        _answered = answered;
        AddData("m", (int)Method.Energy);
    }

    public override void response(int code)
    {
        base.response(code);
        if (code != 0)
            return;
        ReadEnergy(this);
        _answered();
    }
}
