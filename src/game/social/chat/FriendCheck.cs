namespace Vantor.Social;

/// <summary>
/// The private tab's one check of the friends, which keeps the whispers of friends only: until it is done, its ring
/// makes no cards. A failed list asks again, no sooner than ten seconds later.
/// </summary>
internal sealed class FriendCheck(VZChatManager chat)
{
    private const double RetryPause = 10;

    private bool _asked;
    private bool _done;
    private double _retryAt;

    /// <summary>Whether a ring may make its cards; the private ring's first call asks for the friends.</summary>
    public bool Ready(VZChatManager.TypeObject ring)
    {
        if (ring != chat.Ring(VZChatManager.ChatType.Private) || _done)
            return true;
        if (!_asked && Time.Real >= _retryAt)
        {
            _asked = true;
            EvtFriendGetList.GetIds(Keep, Failed);
        }
        return false;
    }

    private void Failed()
    {
        _asked = false;
        _retryAt = Time.Real + RetryPause;
    }

    private void Keep(string[]? friends)
    {
        if (!chat.Alive())
            return;
        chat.Ring(VZChatManager.ChatType.Private).KeepFriends(friends);
        _done = true;
    }
}
