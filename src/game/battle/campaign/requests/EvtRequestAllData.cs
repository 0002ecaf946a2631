/*
 * Fills the shared SinglePlayData from the reply: the energy and its recovery, then the stars won,
 * then the most that can be won.
 */
using static Vantor.Battle.CampaignCall;

namespace Vantor.Battle;

/// <summary>Loads the campaign's stars and energy at login.</summary>
public sealed class EvtRequestAllData : CommonWWWEvent
{
    public EvtRequestAllData()
        : base(Api) => AddData("m", (int)Method.AllData);

    public override void response(int code)
    {
        if (code != 0)
            return;
        ReadEnergy(this);
        (Campaign.MaxEnergy, Campaign.RecoverInterval) = (GetInteger("emx"), GetInteger("ri"));
        Campaign.NormalStar = Campaign.ReadStars(RecvData.GetString("nml"), SinglePlayData.NORMAL);
        Campaign.HardStar = Campaign.ReadStars(RecvData.GetString("hrd"), SinglePlayData.HARD);
        // Difficulties count from 0 up to HIGHEST: 10 stages, a HIGHEST of 1 and 3 stars would
        // make 60.
        Campaign.TotalStar = Campaign.Stages.Length * (SinglePlayData.HIGHEST + 1) * Challenge.MostStars;
    }
}
