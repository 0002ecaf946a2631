namespace Vantor.Data;

/// <summary>One fight of the challenge log. The server sends the fields as an array, in this order.</summary>
public class ChallengeLogData
{
    public string? attackID;
    public string? attackName;
    public int attackServerID;
    public string? attackUnionName;
    public int attackUnionFlag;
    public string? defenceID;
    public string? defenceName;
    public int defenceServerID;
    public string? defenceUnionName;
    public int defenceUnionFlag;
    public int star;
    public int time;
}
