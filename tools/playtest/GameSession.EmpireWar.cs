using Vantor.Server;

namespace Vantor.Playtest;

// Steps for the empire war: a seat in a seeded guild, the hour of the war's day, and its map.
public sealed partial class GameSession
{
    public const string EmpireWarMap = "BattleChooseUI/EWRoot/";

    private const long Day = 86400;

    /// <summary>Makes the player a member of the seeded guild of that name, on the server.</summary>
    public void JoinSeededGuild(string name) =>
        OnServer(
            (db, player) =>
            {
                var call = new Call(Server.Context, db, new Args([]), null);
                var guild = GuildWorld.Of(call).All(call).First(g => g.Name == name);
                guild.Members.Add(player.Id);
                player.GuildId = guild.Id;
            }
        );

    /// <summary>Moves the clock to that time of day, days from today.</summary>
    public void AtHour(int hour, int days = 0, int minutes = 0)
    {
        long now = Server.Context.Now;
        long target = now - now % Day + days * Day + hour * 3600 + minutes * 60;
        Clock.Advance(TimeSpan.FromSeconds(target - now));
    }

    /// <summary>Enters the war map from the chooser's button, past the news that a new day brings.</summary>
    public EWCityManager OpenEmpireWar()
    {
        if (SceneObject.Find("Announce/Frame/Close") is { } news)
        {
            Click(news);
            Run(0.5);
        }
        OpenChooser();
        Click("BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-EmpireWar");
        Until(
            () => EWCityManager.instance.Alive() && !CloudFadeUI.IsActive && !ProcessingMask.IsActive,
            what: "the war map"
        );
        Settle();
        return EWCityManager.instance!;
    }

    /// <summary>Turns the map to a side by its arrow, unless it shows that side already: 0 the own, 1 the other.</summary>
    public void ShowEmpireSide(int side)
    {
        if (EWCityManager.isEnemySide == side)
            return;
        Click(EmpireWarMap + (side == 1 ? "AnchorRight/BtnRight" : "AnchorLeft/BtnLeft"));
        Until(() => EWCityManager.isEnemySide == side && !CloudFadeUI.IsActive, what: "the other side");
        Settle();
    }

    /// <summary>Taps a castle and the ring's button of that kind.</summary>
    public void OperateCastle<T>(EWCity city)
        where T : EWCityOperationButton
    {
        if (EWCityManager.instance!.mSelectedCity != city)
        {
            Click(city.Object);
            Run(0.3);
        }
        var button = EWCityManager.instance!.Object.GetAllInChildren<T>().Single(it => it.mCity == city);
        Click(button.Object.FindChild("Button")!);
        Until(() => !ProcessingMask.IsActive, what: "the castle's operation");
        Settle();
    }
}
