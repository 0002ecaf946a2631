namespace Vantor.Server.Tests;

/// <summary>The store's one writer is shared fairly: no caller waits for the works that came after its own.</summary>
public sealed class TurnTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TestServer _test = new();
    private readonly ApiClient _client;

    public TurnTests() => _client = _test.Login();

    public void Dispose() => _test.Dispose();

    public static TheoryData<string> Callers => ["game call", "server's own"];

    [Theory]
    [MemberData(nameof(Callers))]
    public async Task A_caller_is_answered_once_its_own_work_commits_while_the_work_behind_it_is_still_running(
        string caller
    )
    {
        var store = _test.Server.Context.Store;
        using var held = new ManualResetEventSlim();
        Task<int>? behind = null;
        // Queued inside the caller's turn, so it surely comes after it, and held until the caller has its answer.
        void QueueBehind(Document saved) => behind ??= store.TransactAsync(db => held.Wait(Patience) ? 1 : 0);
        store.Committed += QueueBehind;
        try
        {
            var answered = Task.Run(() =>
                caller == "game call"
                    ? (int)_client.Call("api.getRoleVar")["code"]!
                    : store.Transact(db => db.Get<Player>(_client.Uid).Gold = 7)
            );

            Assert.Same(answered, await Task.WhenAny(answered, Task.Delay(Patience)));
            Assert.NotNull(behind);
            Assert.False(behind.IsCompleted);
        }
        finally
        {
            store.Committed -= QueueBehind;
            held.Set();
        }
        Assert.Equal(1, await behind);
        // The turn is free again for whoever comes next.
        Assert.Equal(0, (int)(await _client.CallAsync("api.getRoleVar"))["code"]!);
    }
}
