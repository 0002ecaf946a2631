namespace Vantor.Net;

/// <summary>Saves the troop skills arranged for hero fights.</summary>
public sealed class EvtSetSkill : WWWMessage
{
    /// <summary>Returns whether any skill is arranged; the caller pushes the request only then.</summary>
    public bool setData()
    {
        var skills = VZPlayerManager.Me.mSkillAvaterData.mArrangedSkillList;
        AddData(ApiKey, "api.setSkill");
        AddData("skill_list", JsonList.From(skills));
        return skills.Count > 0;
    }
}
