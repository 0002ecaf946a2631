/*
 * Gathers lines in one shared trace, held in _inst, and sends them as a client log event. Begin
 * opens the trace, Log adds to it, and Flush sends it and records its title in _hs; with no open
 * trace, Log and Flush do nothing.
 */
using System.Text;

namespace Vantor.Boot;

/// <summary>Collects a trace and sends it to the server's client log, at most once a run for each title.</summary>
[AutoRecycle]
public sealed class ScriptDebugger
{
    private static readonly HashSet<string> _hs = [];
    private static ScriptDebugger? _inst;

    private readonly StringBuilder _sb = new();
    private string _info = "";

    /// <summary>
    /// A null or already flushed title closes the open trace. A new title during a trace keeps the
    /// earlier lines and replaces the title that Flush will record.
    /// </summary>
    public static void Begin(string? info)
    {
        if (info == null || _hs.Contains(info))
        {
            End();
            return;
        }
        string head = _inst == null ? "SDBegin" : "SDBegun";
        (_inst ??= new()).l(head, info);
        _inst._info = info;
    }

    public static void Log(string h, object? i)
    {
        if (i != null)
            _inst?.l(h, i.ToString());
    }

    /// <summary>
    /// A non-null object that is no longer alive also logs True.
    /// </summary>
    public static void IsNull(string what, object? obj) =>
        Log(what, obj is IMortal mortal ? !mortal.Alive() : obj == null);

    public static void Reset()
    {
        _inst?._sb.Clear();
        _inst?.l("SDReset", _inst._info);
    }

    public static void Flush()
    {
        if (_inst == null)
            return;
        _inst.l("ver", Config.Version);
        SendLog(_inst._sb.ToString().Trim());
        _hs.Add(_inst._info);
    }

    public static void FlushAndEnd()
    {
        Flush();
        End();
    }

    public static void End() => _inst = null;

    public static void SendLog(string text) => _ = new ClientLogEvent(text);

    private static void Clear()
    {
        End();
        _hs.Clear();
    }

    /// <summary>
    /// Gives "SDBegin - title", or the heading alone when the value is null.
    /// </summary>
    private void l(string h, string? i) => _sb.Append(i == null ? h : $"{h} - {i}").Append('\n');
}
