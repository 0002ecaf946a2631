namespace Vantor.Guild;

/// <summary>Founds an empire. The founding cost has been taken; every reply that founds nothing gives it back once.</summary>
public sealed class EvtCreateUnion : WWWMessage
{
    private const int Busy = -2;
    private const int Failed = -1;

    /// <summary>Set while the cost is out; cleared by the refund, so that it happens once.</summary>
    public string? UnionName;
    public string Description;
    public int BannerId;
    public int RequirementId;

    public EvtCreateUnion(string name, string description, int bannerId, int requirementId)
    {
        (UnionName, Description, BannerId, RequirementId) = (name, description, bannerId, requirementId);
        AddData("force", "0");
        AddData(ApiKey, "union.createUnion");
        AddData("name", name);
        AddData("flag", bannerId);
        AddData("slogan", description);
        AddData("restriction", requirementId);
        ProcessingMask.Show(L.IET_TAB_CREATEEMPIRE);
    }

    /// <summary>True when the empire exists. Otherwise the player is asked to retry or the cost comes back.</summary>
    public bool getData()
    {
        ProcessingMask.Hide();
        switch (GetInteger("code"))
        {
            case Busy:
                AskAgain(GetHashtable("result"));
                return false;
            case Failed:
                DialogUI.InitSimpleA(() => Retry(false), L.ITEM_ActionFailure);
                return false;
            case 0 when RecvData.GetBool("ret") && RecvData.GetString("union_id") is { Length: > 0 }:
                UnionName = null;
                return true;
            case 0:
                VZPlayerManager.Me.CheckJoinTime(RecvData);
                Refund();
                return false;
            default:
                Refund();
                return false;
        }
    }

    private void AskAgain(JsonObject? result)
    {
        var question = L.CW_ReachCityError66;
        if (result?.GetInt("code", -1) == 0)
        {
            UnionName = result.GetString("data");
            question = string.Format(L.WM_BANUSERNAME, UnionName);
        }
        DialogUI.InitComplexR(Retry, question, L.DC_YES, L.DC_NO);
    }

    public void Retry(bool yes)
    {
        if (yes && UnionName is { } name)
        {
            // The cost stays out for the resend, which gives it back itself if it fails.
            if (VZGuildManager.instance.CreateGuild(name, Description, BannerId, RequirementId, paid: true))
            {
                UnionName = null;
                return;
            }
        }
        if (Refund())
            EmpireAndRankUI.instance?.Init(EmpireAndRankUI.Page.CreateEmpire);
    }

    /// <summary>Gives the founding cost back, once.</summary>
    private bool Refund()
    {
        if (UnionName is null)
            return false;
        UnionName = null;
        VZGuildManager.GiveFoundingCost(1);
        return true;
    }
}
