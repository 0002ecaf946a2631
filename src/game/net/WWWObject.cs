namespace Vantor.Net;

/// <summary>A request's life and its one table: the send table while it is built, the reply once it is answered.</summary>
public class WWWObject
{
    /// <summary>Style bit: the request carries a sequence number.</summary>
    public const int Sequenced = 1;

    /// <summary>Style bit: the first failure is final.</summary>
    public const int NoRetries = 2;

    private RequestState _s;
    private JsonObject? _itd = [];

    public virtual int Style => Sequenced;

    public RequestState State
    {
        get => _s;
        set
        {
            var allowed = value switch
            {
                RequestState.InFlight => _s is RequestState.Building or RequestState.AwaitingRetry,
                RequestState.AwaitingRetry => _s is RequestState.InFlight,
                _ => false,
            };
            _s = allowed ? value : throw Invalid(nameof(State));
            _itd = null;
        }
    }

    public JsonObject SendData => _s == RequestState.Building ? _itd! : throw Invalid(nameof(SendData));

    /// <summary>Null when the reply was not a table, in which case reading it fails and the game resets.</summary>
    public JsonObject RecvData => _s == RequestState.Answered ? _itd! : throw Invalid(nameof(RecvData));

    public virtual void OnResponse(object? reply)
    {
        if (_s != RequestState.InFlight)
            throw Invalid(nameof(OnResponse));
        _s = RequestState.Answered;
        _itd = reply as JsonObject;
    }

    protected InvalidOperationException Invalid(string prefix) => new($"{prefix}: {(int)_s}");
}

public enum RequestState
{
    Building = 0,
    InFlight = 1,
    AwaitingRetry = 3,
    Answered = 6,
}
