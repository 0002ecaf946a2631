/*
 * Asks for players to invite; getData, called once the reply is in, refills the shared
 * invitePlayers list in place and tells by its result whether it did.
 */
namespace Vantor.Guild;

/// <summary>Players in no empire, offered for inviting.</summary>
public sealed class EvtGetRandomPlayers : GuildRequest
{
    private readonly int _number;

    public EvtGetRandomPlayers(int number)
    {
        _number = number;
        AddData(ApiKey, "union.getRandomPlayers");
        AddData("number", number);
    }

    /// <summary>False on "ret" false, which keeps the list as it was.</summary>
    public bool getData()
    {
        if (GetInteger("code") != 0 || !RecvData.GetBool("ret"))
            return false;
        var list = VZPlayerManager.instance.invitePlayers;
        list.Clear();
        // The cap counts rows before the uid check, so a row without a uid uses up a place: with
        // 10 asked for and 2 blank among the first 10, the list holds 8.
        foreach (var row in RecvData.GetObjects("user_infos").Take(_number))
            if (row.GetString("uid") is { Length: > 0 } uid)
                list.Add(
                    new InvitePlayerData
                    {
                        UID = uid,
                        NickName = row.GetString("nickname"),
                        Exp = Math.Max(0, row.GetInt("exp")),
                        ReputationPoint = Math.Max(0, row.GetInt("achieve_point")),
                        LogoID = (QVObjectID)row.GetInt("head", (int)PlayerData.DefaultLogo),
                        League = TournamentAssets.ClampTier(row.GetInt("league")),
                    }
                );
        return true;
    }
}
