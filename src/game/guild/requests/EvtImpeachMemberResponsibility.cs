namespace Vantor.Guild;

/// <summary>Impeaches the Caesar, or abdicates to a member; the player takes the rank that the server names.</summary>
public sealed class EvtImpeachMemberResponsibility : GuildRequest
{
    public EvtImpeachMemberResponsibility(string uid)
    {
        AddData(ApiKey, "union.exchangeRole");
        AddData("change_uid", uid);
    }

    /// <summary>The player's new rank, or null when the server refused.</summary>
    public int? getData()
    {
        if (GetInteger("code") != 0)
            return null;
        int grade = RecvData.GetInt("grade", VZPlayerManager.Me.UnionInfo.Job);
        VZPlayerManager.Me.UnionInfo.Job = grade;
        return grade;
    }
}
