namespace Vantor.Guild;

/// <summary>Promotes or demotes a member. The member list is asked again afterwards, so nothing is read.</summary>
public sealed class EvtUpdateMemberResponsibility : WWWMessage
{
    public EvtUpdateMemberResponsibility(string uid, int job)
    {
        AddData(ApiKey, "union.updateMemberResponsibility");
        AddData("member_uid", uid);
        AddData("rsp_val", job);
    }

    public bool getData()
    {
        if (GetInteger("code") == 0)
            return true;
        ReplyTips.Failure(L.ITEM_ActionFailure);
        return false;
    }
}
