namespace Vantor.Net;

/// <summary>A request that queues itself and hands its reply's "code" to <see cref="response"/>.</summary>
public class CommonWWWEvent : WWWMessage
{
    /// <summary>The call, which the record of a battle kept on disk waits for.</summary>
    private readonly string? _api;

    public CommonWWWEvent(string name)
        : base(name) => _api = name;

    /// <summary>Queued only when <paramref name="send"/> is 1; otherwise the caller sends it.</summary>
    public CommonWWWEvent(string name, int send)
    {
        _api = name;
        AddData(ApiKey, name);
        if (send == 1)
            WorseAgent.PushMessage(this);
    }

    public override void decode()
    {
        int code = GetInteger("code");
        BattleJournal.Answered(_api, code);
        response(code);
    }

    /// <summary>Resets the game for any code but 0. Overrides pass on the codes they do not handle.</summary>
    public virtual void response(int code)
    {
        if (code != 0)
            QVGlobal.instance.MessageNeedReset(code, "0");
    }

    /// <summary>Whether a callback is static or belongs to a component that still exists.</summary>
    public static bool IsValidCallback([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Delegate? callback) =>
        callback is not null && (callback.Target is null || callback.Target is Component owner && owner.Alive());
}
