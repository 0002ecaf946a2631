namespace Vantor.Guild;

/// <summary>The own empire's members' cities in the city war, one entry under each member's uid.</summary>
public sealed class EvtGetMemberCitywar : CommonWWWEvent
{
    private readonly Action _answered;

    /// <param name="answered">Runs once the members hold the answer, and not for a refusal.</param>
    public EvtGetMemberCitywar(Action answered)
        : base("union.getMemberCitywar", 1) => _answered = answered;

    /// <summary>A refusal changes nothing.</summary>
    public override void response(int code)
    {
        if (code != 0 || VZPlayerManager.instance.guildDetail.MyGuildExtra is not { } extra)
            return;
        extra.GetCitywarTime = QVGlobal.ServerTimeStamp;
        foreach (var member in VZPlayerManager.instance.guildDetail.guildMemberDetail.OfType<MeGuildMemberData>())
            member.CitywarData = RecvData.GetObject(member.UID) is { } row ? MemberCitywarData.Parse(row) : null;
        _answered();
    }
}
