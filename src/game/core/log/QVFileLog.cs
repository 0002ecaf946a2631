namespace Vantor.Core;

/// <summary>Reports each distinct exception to the server, once in a run.</summary>
public sealed class QVFileLog : Component
{
    private readonly HashSet<string> mExceptionLog = [];

    public void LogCallBack(string message, string stackTrace, LogKind kind)
    {
        // The engine's trace opens with the message, which must not make one fault count as many.
        string place = stackTrace[Math.Max(0, stackTrace.IndexOf("   at ", StringComparison.Ordinal))..];
        if (kind == LogKind.Exception && !string.IsNullOrEmpty(VZPlayerManager.Me.DT_ID) && mExceptionLog.Add(place))
            _ = new ClientLogEvent(message, stackTrace);
    }

    protected override void OnEnable() => Log.Logged += LogCallBack;

    protected override void OnDisable() => Log.Logged -= LogCallBack;
}
