namespace Vantor.Guild;

/// <summary>The own empire's members' places in the force war, one entry under each member's uid.</summary>
public sealed class EvGetMemberForcewar : CommonWWWEvent
{
    private readonly Action _answered;

    /// <param name="answered">Runs once the members hold the answer, and not for a refusal.</param>
    public EvGetMemberForcewar(Action answered)
        : base("union.getMemberPowerwar", 1) => _answered = answered;

    /// <summary>A refusal changes nothing.</summary>
    public override void response(int code)
    {
        if (code != 0 || VZPlayerManager.instance.guildDetail.MyGuildExtra is not { } extra)
            return;
        extra.GetForcewarTime = QVGlobal.ServerTimeStamp;
        foreach (var member in VZPlayerManager.instance.guildDetail.guildMemberDetail.OfType<MeGuildMemberData>())
            member.ForcewarData = RecvData.GetObject(member.UID) is { } row ? MemberForcewarData.Parse(row) : null;
        _answered();
    }
}
