/*
 * Logs the device in and turns the server's answer into one result. A caller fills the request
 * with one of the setData overloads; once the reply is there, getData registers the session
 * values, works out the result and, on success, writes the player's identity. The time and reason
 * getters read the same reply and explain a refusal.
 */
using System.Runtime.InteropServices;

namespace Vantor.Net;

/// <summary>The device login, whose reply opens the session that every later request names.</summary>
[AutoRecycle]
public sealed class EvtDTLogin : WWWMessage
{
    private const int ServerDown = 9007;

    public static bool IsLogined;

    public string u = "";
    public int t;

    public enum DT_RET
    {
        UNDER_ATTACK,
        VERSION_ERROR,
        MD5_ERROR,
        SERVER_ERROR,
        LOGION_SUCCESS,
        BAN_TIME,
        BAN_USER,
        CHANNEL_MISMATCH,
        UNKNOWN_ERROR,
    }

    public override int Style => NoRetries;

    public static void Clear() => IsLogined = false;

    /// <summary>
    /// Takes device and site from the current player; the longer overload lets a caller name
    /// others.
    /// </summary>
    public void setData(int originalServerId) =>
        setData(VZPlayerManager.Me.DT_ID, VZPlayerManager.Me.SITE_ID, originalServerId);

    public void setData(string dtId, int siteId, int originalServerId)
    {
        AddData(ApiKey, WorseAgent.ApiConstant.kLoginDevice);
        AddData("site_id", siteId);
        AddData("device_id", dtId);
        AddData("server_id", originalServerId);
        AddData("version", Config.IntVersion);
        AddData("phone_id", QVGlobal.GetHardID());
        AddData("phone_type", DeviceFacts());
        // Channel and social ids go in only when they have text, so their keys are absent rather
        // than blank.
        if (SDKProxy.ChannelID is { Length: > 0 } channel)
            AddData("ch_id", channel);
        if (VZPlayerManager.Me.SNS_ID is { Length: > 0 } social)
            AddData("sns_id", social);
        // So that the server can tell who last played from this folder, should the settings be lost.
        if (Utility.FolderKey is { } folder)
            AddData("folder", folder);
        if (Utility.MadeDataKey() is { } data)
            AddData("data_key", data);
    }

    public override void OnResponse(object? reply)
    {
        base.OnResponse(reply);
        WorseAgent.RegisterHeartBeat(true);
    }

    public DT_RET getData()
    {
        (t, u) = (GetInteger("t"), GetString("u"));
        // Comes before the result is judged, so the two values are registered whatever the
        // outcome.
        WorseAgent.Register(t, u);
        // The arms are tried from the top, so a known refusal in "login" outranks "code": login -2
        // with code 0 is BAN_USER, while login 0 with code 0 is LOGION_SUCCESS and login 0 with
        // code 9007 is SERVER_ERROR. Any other pair ends as UNKNOWN_ERROR.
        var result = (GetInteger("login"), GetInteger("code")) switch
        {
            (-1, _) => DT_RET.UNDER_ATTACK,
            (-2, _) => DT_RET.BAN_USER,
            (-3, _) => DT_RET.MD5_ERROR,
            (-7, _) => DT_RET.BAN_TIME,
            (_, -1) => DT_RET.CHANNEL_MISMATCH,
            (_, ServerDown) => DT_RET.SERVER_ERROR,
            (_, 0) => DT_RET.LOGION_SUCCESS,
            _ => DT_RET.UNKNOWN_ERROR,
        };
        if (result == DT_RET.LOGION_SUCCESS)
        {
            // Written on success alone, so a refused login leaves the player's id and name as they
            // were.
            VZPlayerManager.Me.GUID = GetString("uid");
            Quorvane.Replay.Manager.Instance.ResetResultGot();
            VZPlayerManager.Me.NickName = GetString("nickname");
        }
        return result;
    }

    /// <summary>The seconds to wait, or the server time at which a ban ends.</summary>
    public long getTime() => GetLongInteger("left_time");

    public string getReason() => GetString("reason");

    /// <summary>Model, graphics device, client version, graphics version, memory and shader level, system, processor, memory.</summary>
    private static string DeviceFacts()
    {
        // Shifting by 20 divides by 1,048,576 and drops the rest: 8,589,934,592 bytes become 8192.
        var megabytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20;
        var (system, processor) = (RuntimeInformation.OSDescription, RuntimeInformation.ProcessArchitecture);
        return $"{new FirmwareHelper().Model}#OpenGL#{Config.Version}#3.3#0#33#{system}#{processor}#{megabytes}";
    }
}
