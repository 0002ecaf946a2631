namespace Vantor.Guild;

/// <summary>Founds an empire. The founding cost has been taken; every reply that founds nothing gives it back once.</summary>
public sealed class EvtCreateUnion : GuildRequest
{
    private const int Busy = -2;
    private const int Failed = -1;

    /// <summary>Set while the cost is out; cleared by the refund, so that it happens once.</summary>
    public string? UnionName;
    public string Description;
    public int BannerId;
    public int RequirementId;

    /// <summary>A name that the server offers in place of one it refused; the player is asked whether to take it.</summary>
    public string? OfferedName { get; private set; }

    public enum Outcome
    {
        Founded,

        /// <summary>The server is busy or refused the name; the player is asked whether to send again.</summary>
        AskAgain,

        /// <summary>The call failed; the player is told, and the cost comes back.</summary>
        Failed,
        Refused,
    }

    public EvtCreateUnion(string name, string description, int bannerId, int requirementId)
    {
        (UnionName, Description, BannerId, RequirementId) = (name, description, bannerId, requirementId);
        AddData("force", "0");
        AddData(ApiKey, "union.createUnion");
        AddData("name", name);
        AddData("flag", bannerId);
        AddData("slogan", description);
        AddData("restriction", requirementId);
    }

    /// <summary>What the server did. A refusal gives the cost back at once; the other failures leave it out.</summary>
    public Outcome getData()
    {
        switch (GetInteger("code"))
        {
            case Busy:
                if (GetHashtable("result") is { } result && result.GetInt("code", -1) == 0)
                    UnionName = OfferedName = result.GetString("data");
                return Outcome.AskAgain;
            case Failed:
                return Outcome.Failed;
            case 0 when RecvData.GetBool("ret") && RecvData.GetString("union_id") is { Length: > 0 }:
                UnionName = null;
                return Outcome.Founded;
            case 0:
                VZPlayerManager.Me.CheckFoundTime(RecvData);
                Refund();
                return Outcome.Refused;
            default:
                Refund();
                return Outcome.Refused;
        }
    }

    /// <summary>Gives the founding cost back, once.</summary>
    public bool Refund()
    {
        if (UnionName is null)
            return false;
        UnionName = null;
        VZGuildManager.GiveFoundingCost(1);
        return true;
    }
}
