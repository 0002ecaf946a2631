/*
 * Presents the player's social account to the server and sorts the answer into one of five
 * statuses. setData fills the request and getData reads the reply into the public fields.
 * EvtCreateNewGame goes through the same Fill, so both requests differ only in "createnew".
 */
namespace Vantor.Net;

/// <summary>Shows the server a social account and learns how it relates to this device's game.</summary>
public sealed class EvtGCLogin : WWWMessage
{
    public const string api_name = "api.loginSocial";

    public const int NewlyBound = 1;
    public const int SameGame = 2;
    public const int DeviceBoundElsewhere = 3;
    public const int OtherGame = 4;
    public const int OtherGameAndThisUnbound = 5;

    public bool isloginSuccessd;

    /// <summary>The game that the social account belongs to, when that is another one.</summary>
    public string sns_bind_uid = "";
    public int SnsIdStatus;

    public void setData() => Fill(this, createNew: false);

    public void getData()
    {
        // "same" counts only when the social account is bound, and "device_bind_sns" only when it
        // does not point to this game. Bound, not the same, device unbound gives 5; unbound with a
        // bound device gives 3.
        SnsIdStatus = (GetBoolean("sns_bind"), GetBoolean("same"), GetBoolean("device_bind_sns")) switch
        {
            (false, _, false) => NewlyBound,
            (false, _, true) => DeviceBoundElsewhere,
            (true, true, _) => SameGame,
            (true, false, true) => OtherGame,
            (true, false, false) => OtherGameAndThisUnbound,
        };
        // Relies on 4 and 5 being the highest statuses and the only ones with another game; a new
        // status above them would read the uid too.
        if (SnsIdStatus >= OtherGame)
            sns_bind_uid = GetString("sns_bind_uid");
        isloginSuccessd = GetBoolean("login");
    }

    internal static void Fill(WWWMessage request, bool createNew)
    {
        var player = VZPlayerManager.Me;
        request.AddData(ApiKey, api_name);
        request.AddData("sns_uid", player.SNS_ID);
        request.AddData("sns_token", player.SNS_TOKEN);
        request.AddData("device_id", player.DT_ID);
        request.AddData("site_id", player.SITE_ID);
        request.AddData("createnew", createNew ? 1 : 0);
    }
}
