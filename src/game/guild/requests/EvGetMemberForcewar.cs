namespace Vantor.Guild;

/// <summary>The own empire's members' places in the force war.</summary>
public sealed class EvGetMemberForcewar(Action answered) : MemberWarRequest("union.getMemberPowerwar", answered)
{
    protected override void Stamp(MeGuildDetailExtra extra) => extra.GetForcewarTime = QVGlobal.ServerTimeStamp;

    protected override void Store(MeGuildMemberData member, JsonObject? row) =>
        member.ForcewarData = row is null ? null : MemberForcewarData.Parse(row);
}
