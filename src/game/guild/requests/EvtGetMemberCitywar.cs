namespace Vantor.Guild;

/// <summary>The own empire's members' cities in the city war.</summary>
public sealed class EvtGetMemberCitywar(Action answered) : MemberWarRequest("union.getMemberCitywar", answered)
{
    protected override void Stamp(MeGuildDetailExtra extra) => extra.GetCitywarTime = QVGlobal.ServerTimeStamp;

    protected override void Store(MeGuildMemberData member, JsonObject? row) =>
        member.CitywarData = row is null ? null : MemberCitywarData.Parse(row);
}
