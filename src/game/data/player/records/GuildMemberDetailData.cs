namespace Vantor.Data;

/// <summary>One member of a guild.</summary>
public class GuildMemberDetailData : MenuPlayerData, IComparable<GuildMemberDetailData>, PopupMenu.IPromoteData
{
    /// <summary>The <see cref="LastLeftTime"/> of a member who is online.</summary>
    public const int OnlineNow = 1;

    const int SecondsPerDay = 86400;
    const int FullWeightDays = 7;
    const int NoWeightDays = 14;
    const double WeightPerDay = 0.125;

    public int Rank;
    public string? UnionID;

    /// <summary>The points weighted by recent activity.</summary>
    public int APc;
    public int TroopsDonated;
    public int TroopsReceived;
    public int Pep;
    public int Donate;
    public int Job;
    public int LastLeftTime;

    /// <summary>The job to which the player may promote this member; 0 for none.</summary>
    public int ToJob
    {
        get
        {
            var own = VZPlayerManager.Me.UnionInfo;
            var guild = VZPlayerManager.instance.guildDetail;
            return (own.HasGuild ? own.Job : VZPlayerManager.cJobNone, Job) switch
            {
                (VZPlayerManager.cJobCaesar, VZPlayerManager.cJobElder)
                    when guild.PraetorCount < VZPlayerManager.cMaxPraetorCount => VZPlayerManager.cJobPraetor,
                (VZPlayerManager.cJobCaesar or VZPlayerManager.cJobPraetor, VZPlayerManager.cJobMember)
                    when guild.ElderCount < VZPlayerManager.cMaxElderCount => VZPlayerManager.cJobElder,
                _ => VZPlayerManager.cJobNone,
            };
        }
    }

    /// <summary>Works out <see cref="APc"/>: the points fade during the second week of absence.</summary>
    public void WeighPoints(int guildRepute, long now)
    {
        long daysAway = LastLeftTime <= OnlineNow ? 0 : (now - LastLeftTime) / SecondsPerDay;
        if (guildRepute == 0 || daysAway >= NoWeightDays)
            APc = 0;
        else if (daysAway < FullWeightDays)
            APc = ReputationPoint;
        else
            APc = (int)Math.Round((NoWeightDays - daysAway) * ReputationPoint * WeightPerDay);
    }

    /// <summary>
    /// Higher honour first, so that a card's place is its standing by the honour it shows; in the own guild a member
    /// who is online comes before one who is not of the same honour.
    /// </summary>
    public int CompareTo(GuildMemberDetailData? other)
    {
        if (other is null)
            return 1;
        if (other.ReputationPoint != ReputationPoint)
            return other.ReputationPoint.CompareTo(ReputationPoint);
        bool online = LastLeftTime == OnlineNow;
        if (other.UnionID == VZPlayerManager.Me.UnionInfo.UnionID && online != (other.LastLeftTime == OnlineNow))
            return online ? -1 : 1;
        return 0;
    }
}

/// <summary>A member of the player's own guild.</summary>
public class MeGuildMemberData : GuildMemberDetailData
{
    public MemberCitywarData? CitywarData;
    public MemberForcewarData? ForcewarData;
}
