namespace Vantor.Guild;

/// <summary>
/// The gateway for guild requests. It outlives the scenes. Each method takes its caller's callback, which hears the
/// reply once the request has read it into the player's state.
/// </summary>
[AutoRecycle]
public sealed partial class VZGuildManager : Component
{
    public const int MAX_NUM = 20;

    public static VZGuildManager instance { get; private set; } = null!;

    public static void Clear() => instance = null!;

    /// <summary>One of the manager's requests is out; the others wait for its answer.</summary>
    public bool isLocked { get; private set; }

    /// <summary>How many of its locked requests have been answered, for a driver that waits on input it gave.</summary>
    public int Answered { get; private set; }

    /// <summary>Counts soft resets: a reply to a request of an earlier game still reads, but reaches no caller.</summary>
    private int _game;

    protected override void Wake() => instance = this;

    protected override void Start() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(string scene)
    {
        if (scene != SceneNames.Login)
            return;
        _game++;
        isLocked = false;
        EvtGetTopUnionsAwardsDetail.OnGameReset();
    }

    /// <summary>
    /// Sends the request unless another is out, and returns whether it went. The reply frees the lock, is read by
    /// <paramref name="read"/>, whose result goes to <paramref name="done"/>.
    /// </summary>
    private bool SendLocked<T>(T request, Func<T, bool> read, Action<bool>? done)
        where T : GuildRequest
    {
        if (isLocked)
            return false;
        isLocked = true;
        Send(request, read, done, locked: true);
        return true;
    }

    private void Send<T>(T request, Func<T, bool> read, Action<bool>? done, bool locked = false)
        where T : GuildRequest
    {
        int game = _game;
        request.Answered = () =>
        {
            if (locked && game == _game)
                (isLocked, Answered) = (false, Answered + 1);
            bool ok = read(request);
            if (game == _game)
                done?.Invoke(ok);
        };
        WorseAgent.PushMessage(request);
    }
}
