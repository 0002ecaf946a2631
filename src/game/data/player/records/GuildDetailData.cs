namespace Vantor.Data;

/// <summary>Everything that the guild window shows of one guild.</summary>
public class GuildDetailData
{
    public string? Description;
    public int RequirementId;
    public int ReputationPoint;
    public int PraetorCount;
    public int ElderCount;
    public int MaxCount;
    public QVObjectID ForceID;
    public int ForceMedalNum;
    public GuildMemberDetailData[] guildMemberDetail = [];
    public int Level;
    public int Stars;

    /// <summary>Only for the player's own guild.</summary>
    public MeGuildDetailExtra? MyGuildExtra;
}

/// <summary>When the war records of the own guild's members were last fetched.</summary>
public class MeGuildDetailExtra
{
    public long GetCitywarTime;
    public long GetForcewarTime;
}
