using Vantor.Server;

namespace Vantor.Playtest;

// Steps of the city war's map: a world entered from the chooser, with or without a guild that holds cities there.
public sealed partial class GameSession
{
    public const string CityWarMap = "BattleChooseUI/CityWarRoot";

    /// <summary>Enters a city-war world from its entrance in the chooser, and waits for its cities.</summary>
    public CWCityManager EnterCityWarWorld(int world = 0)
    {
        if (!BattleChooseUI.IsOpened)
            OpenChooser();
        // The chooser reopens the world that was left open.
        if (BattleChooseUI.instance!.ShowsModes)
            Click($"BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-World{world}");
        Until(() => BattleChooseUI.instance!.CityWarRoot.Nodes.Length > 0 && !CloudFadeUI.IsActive);
        Settle();
        return BattleChooseUI.instance!.CityWarRoot;
    }

    /// <summary>
    /// Makes the player a member of the seeded guild that holds most cities of a world, which the server seeds on
    /// the first city list. Returns the guild's id; the client learns of it at the next login.
    /// </summary>
    public string JoinCityWarGuild(int world = 0)
    {
        string id = "";
        Server.Context.Store.Transact(db =>
        {
            id = db.Get<CityWorld>(CityWorld.IdOf(world))
                .Cities.Values.Where(city => city.GuildId != "")
                .GroupBy(city => city.GuildId)
                .OrderByDescending(group => group.Count())
                .First()
                .Key;
            var player = db.Get<Vantor.Server.Player>(VZPlayerManager.Me.GUID);
            db.Get<Vantor.Server.Guild>(id).Members.Add(player.Id);
            (player.GuildId, player.GuildJob, player.GuildJoinedAt) = (id, 1, QVGlobal.ServerTimeStamp - 86400);
        });
        return id;
    }
}
