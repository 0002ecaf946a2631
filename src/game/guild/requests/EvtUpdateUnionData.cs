namespace Vantor.Guild;

/// <summary>The empire's settings. The local state takes them only when the server has.</summary>
public sealed class EvtUpdateUnionData : GuildRequest
{
    public readonly string Description;
    public readonly int RequirementId;
    public readonly int BannerId;
    public readonly int KickLimitId;
    public readonly int AutoUnlock;

    /// <param name="job">The sender's job, which decides the keys that he may send.</param>
    public EvtUpdateUnionData(
        string description,
        int requirementId,
        int bannerId,
        int kickLimitId,
        int autoUnlock,
        int job
    )
    {
        (Description, RequirementId, BannerId, KickLimitId, AutoUnlock) = (
            description,
            requirementId,
            bannerId,
            kickLimitId,
            autoUnlock
        );
        AddData(ApiKey, "union.updateUnionData");
        if (job > VZPlayerManager.cJobElder)
        {
            AddData("restriction", requirementId);
            AddData("aut", autoUnlock);
        }
        if (job > VZPlayerManager.cJobPraetor)
            AddData("kicklimit", kickLimitId);
        AddData("slogan", description);
        AddData("flag", bannerId);
    }

    /// <summary>Copies the settings into the player's guild on code 0.</summary>
    public bool getData()
    {
        if (GetInteger("code") != 0)
            return false;
        var mine = VZPlayerManager.Me.MyEmpire;
        mine.Description = RecvData.GetString("slogan", Description);
        mine.BannerId = RecvData.GetInt("flag", BannerId);
        mine.RequirementId = RecvData.GetInt("restriction", RequirementId);
        mine.vars.KickLimitId = RecvData.GetInt("kicklimit", KickLimitId);
        mine.vars.AutoUnlockTasks = RecvData.GetInt("aut", AutoUnlock);
        return true;
    }
}
