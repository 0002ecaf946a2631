namespace Vantor.Data;

/// <summary>The battle that is being prepared or fought.</summary>
public class BattleData
{
    public string? BattleID;
    public int[] AttackPoints = [];
    public int[] BeAttackPoints = [];
    public bool IsNPC;
    public int BattleTime;
    public int RandSeed;
    public int InitTime;
    public int EmpireMeleeAdd = -1;
    public int EmpireMeleeRemain = -1;
    public int LeagueAdd;

    /// <summary>The replay of a battle with such an id summons recall squads, and leaves the defenders' health as recorded.</summary>
    public bool HasShortID => BattleID is { Length: 16 };
}
