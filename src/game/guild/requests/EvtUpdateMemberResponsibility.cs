namespace Vantor.Guild;

/// <summary>Promotes or demotes a member. The member list is asked again afterwards, so nothing is read.</summary>
public sealed class EvtUpdateMemberResponsibility : GuildRequest
{
    public EvtUpdateMemberResponsibility(string uid, int job)
    {
        AddData(ApiKey, "union.updateMemberResponsibility");
        AddData("member_uid", uid);
        AddData("rsp_val", job);
    }

    public bool getData() => GetInteger("code") == 0;
}
