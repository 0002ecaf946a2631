namespace Vantor.Guild;

/// <summary>Impeaches the Caesar, or abdicates to a member; the player takes the rank that the server names.</summary>
public sealed class EvtImpeachMemberResponsibility : WWWMessage
{
    public EvtImpeachMemberResponsibility(string uid)
    {
        AddData(ApiKey, "union.exchangeRole");
        AddData("change_uid", uid);
    }

    public bool getData()
    {
        if (GetInteger("code") != 0)
        {
            ReplyTips.Failure(L.MSG_ImpeachFail);
            return false;
        }
        int grade = RecvData.GetInt("grade", VZPlayerManager.Me.UnionInfo.Job);
        VZPlayerManager.Me.UnionInfo.Job = grade;
        ReplyTips.Success(grade == VZPlayerManager.cJobCaesar ? L.MSG_ImpeachSuccess : L.ITEM_ActionSuccess);
        return true;
    }
}
