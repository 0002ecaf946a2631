namespace Vantor.Server;

/// <summary>A player's friends and the requests that wait for his answer.</summary>
[SplitFrom(typeof(Player))]
public sealed class FriendList : Document
{
    public const int FriendCodeLength = 10;

    public List<string> Friends { get; set; } = [];

    /// <summary>Who has asked this player for friendship, and when.</summary>
    public List<FriendAsk> FriendRequests { get; set; } = [];

    /// <summary>What others type to ask this player for friendship.</summary>
    public string FriendCode() => Id.Length > FriendCodeLength ? Id[..FriendCodeLength] : Id;

    /// <summary>Makes the two friends, on both lists, and spends their requests to each other.</summary>
    public static void Befriend(FriendList one, FriendList other)
    {
        one.FriendRequests.RemoveAll(ask => ask.From == other.Id);
        other.FriendRequests.RemoveAll(ask => ask.From == one.Id);
        if (!one.Friends.Contains(other.Id))
            one.Friends.Add(other.Id);
        if (!other.Friends.Contains(one.Id))
            other.Friends.Add(one.Id);
    }

    public sealed record FriendAsk(string From, long At);
}
