namespace Vantor.Guild;

/// <summary>The own empire's members' places in the force war, one entry under each member's uid.</summary>
public sealed class EvGetMemberForcewar : CommonWWWEvent
{
    public EvGetMemberForcewar()
        : base("union.getMemberPowerwar", 1) { }

    /// <summary>A refusal changes nothing.</summary>
    public override void response(int code)
    {
        if (code != 0 || VZPlayerManager.instance.guildDetail.MyGuildExtra is not { } extra)
            return;
        extra.GetForcewarTime = QVGlobal.ServerTimeStamp;
        foreach (var member in VZPlayerManager.instance.guildDetail.guildMemberDetail.OfType<MeGuildMemberData>())
            member.ForcewarData = RecvData.GetObject(member.UID) is { } row ? MemberForcewarData.Parse(row) : null;
        EmpireAndRankUI.MemberControl?.ShowSubs(MembersPage.Forcewar);
    }
}
