namespace Vantor.Guild;

// TODO(guild): build the rest of this class.
/// <summary>The window of the guild, the ranks and the mail.</summary>
public class EmpireAndRankUI
{
    public static void SendMsg(string message, object? data) { }

    public enum TabGroup
    {
        Rank,
        Joined,
        NoEmpire,
        Mail,
        Achievement,
        Glory,
    }

    public static EmpireAndRankUI? instance => null;

    public void Init(TabGroup group) { }
}
