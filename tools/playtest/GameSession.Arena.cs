using Vantor.Server;

namespace Vantor.Playtest;

// The hero arena: an account ready for it, and the way from the village into a fight.
public sealed partial class GameSession
{
    public const string Colosseum = "FALeaderboard/";

    /// <summary>The open board's rows, and which is the player's own: the board opens there, with those beside it in view.</summary>
    public static (List<SceneObject> Rows, int Own) ArenaRows(FALeaderboard board)
    {
        var rows = board
            .Object.FindChild("Panel/List/Grid")!
            .Children.Where(row => row.Name == "FALeaderboardCard")
            .ToList();
        string me = VZPlayerManager.Me.GetNickName();
        return (rows, rows.FindIndex(row => row.FindChild("PlayerName")!.Get<UILabelEx>()!.Text == me));
    }

    /// <summary>Hires the heroes, each at its position with a recall token that calls a full squad, and gives skill items.</summary>
    public void GiveArenaSide(IReadOnlyList<QVObjectID> heroes, int level, params string[] skills)
    {
        const int RecallPart = 8;
        const string Legionnaires = "5010015";
        const int FullSquad = 40;
        GiveHeroes(5, [.. heroes]);
        OnServer(
            (db, player) =>
            {
                var bag = db.GetOrAdd<Bag>(player.Id);
                foreach ((int position, var hero) in db.GetOrAdd<HeroRoster>(player.Id).Heroes.Index())
                {
                    (hero.Level, hero.PvpPosition) = (level, position);
                    bag.Items.Add(
                        new OwnedItem
                        {
                            Code = Legionnaires,
                            Stack = 1,
                            Level = FullSquad,
                            HeroId = hero.Id,
                            Position = RecallPart,
                        }
                    );
                }
                foreach ((int i, string code) in skills.Index())
                    bag.Items.Add(
                        new OwnedItem
                        {
                            Code = code,
                            Stack = 5,
                            Position = 40 + i,
                        }
                    );
                db.GetOrAdd<SkillBook>(player.Id).ArrangedSkills = [.. skills];
            }
        );
        Restart();
    }

    /// <summary>Opens the colosseum, challenges the opponent of the card and waits for the countdown.</summary>
    public VZPVPSceneManager AttackInArena(int card = 0)
    {
        if (!WyxUIBase.IsOpenedUI(FALeaderboard.instance))
            Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/HeroFind");
        Click(Colosseum + "Panel/Btn-ReadyOrRefresh");
        Until(() => FAData.sOpponentsData is { Length: > 0 });
        Click(Colosseum + $"Panel/ReadyChallenge/Opponents/Grid/FAOpponentCard{card}/Btn-Attack");
        AwaitMode(GameMode.MODE_PVP);
        var fight = (VZPVPSceneManager)VZSceneManager.Active!;
        Until(() => fight.startLeftTime > 0);
        return fight;
    }
}
