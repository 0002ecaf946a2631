namespace Vantor.Guild;

// TODO(guild): build the rest of this class.
/// <summary>The window of the guild, the ranks and the mail.</summary>
public class EmpireAndRankUI
{
    public static void SendMsg(string message, object? data) { }
}
