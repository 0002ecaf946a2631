using System.Diagnostics;
using System.Net;
using System.Text;

namespace Vantor.Engine;

/// <summary>An HTTP exchange. Its outcome appears on the main thread, at the start of a frame; a routine may yield it.</summary>
public sealed class WebRequest : Wait
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { Proxy = new RemoteOnlyProxy() })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };
    private static readonly List<WebRequest> InFlight = [];
    private static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

    private readonly HttpMethod _method;
    private readonly HttpContent? _content;
    private readonly CancellationTokenSource _cancel = new();
    private Task<(int Status, byte[] Body, string? Error)>? _transfer;
    private long _sentAtWall;
    private double _sentAt;
    private long _received;
    private long _expected;
    private bool _done;

    private WebRequest(HttpMethod method, string url, HttpContent? content) =>
        (_method, Url, _content) = (method, url, content);

    public event Action<WebRequest>? Completed;

    /// <summary>Holds every outcome back for this many real seconds, to try the game on a slow network.</summary>
    public static float Latency { get; set; }

    /// <summary>
    /// When set, a request waits, at most this long by the real clock, for those under way to end before it goes, so
    /// that the server takes them in the order they were sent. A test host sets it.
    /// </summary>
    public static TimeSpan? SendInTurn { get; set; }

    public string Url { get; }

    /// <summary>Real seconds until the request fails; 0 for no limit.</summary>
    public float Timeout { get; set; }

    /// <summary>A longer answer is cut off as an error while it is still arriving.</summary>
    public long MaxBytes { get; set; } = 64 << 20;

    /// <summary>When set, the answer streams into this file instead of <see cref="Body"/>.</summary>
    public string? SaveTo { get; set; }

    public override bool IsDone => _done;

    /// <summary>Null on success. A status of 400 or more is an error too.</summary>
    public string? Error { get; private set; }
    public bool TimedOut { get; private set; }

    /// <summary>0 when no answer came.</summary>
    public int Status { get; private set; }

    /// <summary>The headers of a failed answer, in which a server may say why it failed; empty otherwise.</summary>
    public IReadOnlyDictionary<string, string> FailureHeaders { get; private set; } = NoHeaders;
    public byte[] Body { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Body);
    public long ReceivedBytes => Volatile.Read(ref _received);

    /// <summary>The announced length; 0 while unknown.</summary>
    public long ExpectedBytes => Volatile.Read(ref _expected);
    public float Progress =>
        _done ? 1
        : ExpectedBytes > 0 ? (float)ReceivedBytes / ExpectedBytes
        : 0;

    public static WebRequest Get(string url) => new(HttpMethod.Get, url, null);

    public static WebRequest Put(string url, byte[] body) => new(HttpMethod.Put, url, new ByteArrayContent(body));

    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
        new(HttpMethod.Post, url, new FormUrlEncodedContent(fields));

    public WebRequest Send()
    {
        if (_transfer != null)
            throw new InvalidOperationException("The request has been sent already.");
        if (SendInTurn is { } patience)
            AwaitTransfers(patience);
        (_sentAt, _sentAtWall) = (Time.Real, Stopwatch.GetTimestamp());
        _transfer = Task.Run(Transfer);
        InFlight.Add(this);
        return this;
    }

    public void Abort()
    {
        if (_done)
            return;
        _cancel.Cancel();
        Finish("Request aborted");
    }

    /// <summary>Blocks until the request ends or the time is up. For quitting, when no more frames will come.</summary>
    public bool Await(TimeSpan limit)
    {
        if (!_done && _transfer?.Wait(limit) == true)
            Poll(lagging: false);
        return _done;
    }

    /// <summary>Lets transfers catch up with a clock that runs faster than the wall, each for a limited while.</summary>
    public static void AwaitTransfers(TimeSpan patience)
    {
        foreach (var request in InFlight)
            if (patience - Stopwatch.GetElapsedTime(request._sentAtWall) is { Ticks: > 0 } left)
                request._transfer!.Wait(left);
    }

    internal static void Deliver()
    {
        for (int i = 0; i < InFlight.Count; i++)
            if (InFlight[i].Poll(lagging: true))
                i--;
    }

    internal static void AbortAll()
    {
        Latency = 0;
        foreach (var request in InFlight.ToArray())
        {
            request.Completed = null;
            request.Abort();
        }
    }

    private bool Poll(bool lagging)
    {
        if (_transfer!.IsCompleted && !(lagging && Time.Real - _sentAt < Latency))
        {
            (Status, Body, string? error) = _transfer.Result;
            Finish(error);
        }
        else if (Timeout > 0 && Time.Real - _sentAt > Timeout)
        {
            TimedOut = true;
            _cancel.Cancel();
            Finish("Request timeout");
        }
        return _done;
    }

    private void Finish(string? error)
    {
        (_done, Error) = (true, error);
        InFlight.Remove(this);
        Log.Guard(() => Completed?.Invoke(this));
    }

    private async Task<(int, byte[], string?)> Transfer()
    {
        try
        {
            using var request = new HttpRequestMessage(_method, Url) { Content = _content };
            using var reply = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, _cancel.Token);
            int status = (int)reply.StatusCode;
            if (status >= 400)
            {
                FailureHeaders = reply.Headers.ToDictionary(
                    header => header.Key,
                    header => string.Join(",", header.Value),
                    StringComparer.OrdinalIgnoreCase
                );
                return (status, [], $"HTTP {status}");
            }

            Volatile.Write(ref _expected, reply.Content.Headers.ContentLength ?? 0);
            await using var source = await reply.Content.ReadAsStreamAsync(_cancel.Token);
            await using Stream sink = SaveTo == null ? new MemoryStream() : File.Create(SaveTo);
            var buffer = new byte[16 << 10];
            for (int count; (count = await source.ReadAsync(buffer, _cancel.Token)) > 0; )
            {
                if (Math.Max(Interlocked.Add(ref _received, count), _expected) > MaxBytes)
                    return (status, [], "The answer is too long");
                sink.Write(buffer, 0, count);
            }
            return (status, (sink as MemoryStream)?.ToArray() ?? [], null);
        }
        catch (Exception error)
        {
            return (0, [], error.Message);
        }
    }

    /// <summary>The system's proxy, which must never come between the game and a server on this machine.</summary>
    private sealed class RemoteOnlyProxy : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
