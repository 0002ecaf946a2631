using System.Collections.Concurrent;

namespace Vantor.Server;

/// <summary>Lets a test spoil coming exchanges. Each fault hits once; the name is an api name or an endpoint's path.</summary>
public sealed class Faults(ServerContext server)
{
    /// <summary>The name that stands for whatever comes next.</summary>
    public const string Any = "*";

    // The endpoints go by their paths, the calls by their api names.
    private const string AnyCall = "*call";

    private delegate Task<RawReply?> Fault(Func<Task<RawReply>> answer);

    private readonly ConcurrentDictionary<string, ConcurrentQueue<Fault>> _pending = new();
    private readonly ConcurrentDictionary<string, int> _seen = new();

    /// <summary>How many requests of this name have arrived, spoiled ones included.</summary>
    public int Seen(string name) => _seen.GetValueOrDefault(name);

    /// <summary>Cuts the connection before the request is applied.</summary>
    public void DropRequest(string name) => Add(name, _ => Task.FromResult<RawReply?>(null));

    /// <summary>Applies the request, then cuts the connection.</summary>
    public void DropReply(string name) =>
        Add(
            name,
            async answer =>
            {
                await answer();
                return null;
            }
        );

    /// <summary>Applies the request and holds its reply until <paramref name="release"/> completes.</summary>
    public void DelayReply(string name, Task release) =>
        Add(
            name,
            async answer =>
            {
                var reply = await answer();
                await release;
                return reply;
            }
        );

    /// <summary>Only the game's calls can answer busy, so for this fault <see cref="Any"/> means the next call.</summary>
    public void Busy(string name, byte tries) =>
        Answer(name == Any ? AnyCall : name, new RawReply(Packing.Busy(tries)));

    /// <summary>Answers with this table in place of the handler.</summary>
    public void Answer(string name, JsonObject reply) =>
        Answer(name, new RawReply(Packing.PackReply(JsonSerializer.SerializeToUtf8Bytes(reply))));

    public void Answer(string name, RawReply reply) => Add(name, _ => Task.FromResult<RawReply?>(reply));

    /// <summary>Forgets the faults that have not hit yet, and lets the chat answer again.</summary>
    public void Clear()
    {
        _pending.Clear();
        server.Service<ChatService>().Silent = false;
    }

    /// <summary>Breaks a player's chat link as the network would.</summary>
    public void CutChat(string uid) => server.Service<ChatService>().Cut(uid);

    /// <summary>The chat service drops every operation unanswered until <see cref="Clear"/>.</summary>
    public void SilenceChat() => server.Service<ChatService>().Silent = true;

    internal async Task<RawReply?> Pass(string name, Func<Task<RawReply>> answer)
    {
        _seen.AddOrUpdate(name, 1, (_, count) => count + 1);
        var fault = Take(name) ?? (name.StartsWith('/') ? null : Take(AnyCall)) ?? Take(Any);
        return fault is null ? await answer() : await fault(answer);
    }

    private Fault? Take(string name) =>
        _pending.TryGetValue(name, out var faults) && faults.TryDequeue(out var fault) ? fault : null;

    private void Add(string name, Fault fault) => _pending.GetOrAdd(name, _ => new()).Enqueue(fault);
}
