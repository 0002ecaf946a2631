namespace Vantor.Wars;

/// <summary>
/// A force-war request: it reads its reply into <see cref="CityWar2Data"/> and a <see cref="CW2Reply"/>, which the map
/// shows. A refusal never resets the game; -66 is a busy server and -60 the short lock after a battle left abnormally.
/// </summary>
public abstract class CW2Request : CommonWWWEvent
{
    public const int Busy = -66;
    public const int Locked = -60;

    private readonly Action<CW2Reply>? _answered;

    protected CW2Request(string api, Action<CW2Reply>? answered)
        : base(api) => _answered = answered;

    public int Code { get; private set; } = int.MinValue;

    public sealed override void response(int code)
    {
        Code = code;
        Deliver(Answer(code));
    }

    protected abstract CW2Reply Answer(int code);

    protected virtual void Deliver(CW2Reply reply) => _answered?.Invoke(reply);

    /// <summary>A refusal of this request's code.</summary>
    protected CW2Reply Refused(string? tip, CW2Next next = CW2Next.Stay) => new(false, Code, tip, Red: false, next);

    /// <summary>A refusal told in red.</summary>
    protected CW2Reply RefusedRed(string tip, CW2Next next = CW2Next.Stay) => new(false, Code, tip, Red: true, next);

    /// <summary>The tip for a busy server or for the lock after a battle; null for any other code.</summary>
    protected static string? HeldTip(int code) =>
        code switch
        {
            Busy => L.CW_ReachCityError66,
            Locked => L.CW_DisconnectWarning,
            _ => null,
        };

    protected static CityWar2Data Data => CityWar2Data.Instance;

    protected static string Until(long serverTime) =>
        QVUtility.ConvertToString((int)Math.Clamp(serverTime - CityWar2Data.Now, 0, int.MaxValue));
}
