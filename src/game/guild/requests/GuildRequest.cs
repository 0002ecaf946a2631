namespace Vantor.Guild;

/// <summary>
/// A request that the guild manager fills and sends, most of them one at a time. Its reply goes straight to the manager's reading
/// of it and on to the caller; a positive code has its reset from the top listener, so nothing resets here.
/// </summary>
public abstract class GuildRequest : WWWMessage
{
    internal Action? Answered;

    public override void decode()
    {
        var answered = Answered;
        Answered = null;
        answered?.Invoke();
    }
}
