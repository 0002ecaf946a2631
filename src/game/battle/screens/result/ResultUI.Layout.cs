/*
 * Builds the result window's widgets in code and stores them in the fields that the rest of the
 * class fills. Layout creates the screen, then runs one LayOut method for each section. The
 * sections for spoils, league, troops, tier bonus and finds start hidden, and the outcome of the
 * battle decides which of them are switched on. After a result has come in, ArrangeFinds fits the
 * right-hand wing to its contents. Boxes are given as centre x, centre y, width and height, with y
 * growing upwards.
 */
namespace Vantor.Battle;

public sealed partial class ResultUI
{
    private static readonly Box Plate = (0, -42, 572, 356);
    private static readonly Box Spoils = (0, 8, 516, 76);
    /// <summary>
    /// Shared by both wings. The tier bonus keeps the height of 250, while for the finds it is a
    /// starting size that ArrangeFinds replaces.
    /// </summary>
    private static readonly Box Wing = (0, 0, 132, 250);
    /// <summary>
    /// Half the plate (286) plus half a wing (66) is 352, so 354 leaves a gap of 2 between them.
    /// Change it together with either width.
    /// </summary>
    private const float WingX = 354;

    private Image _findsPlate = null!;
    private SceneObject _findsCaption = null!;

    [Template("UI/Prefab/ResultUIRoot")]
    private static void Layout(SceneObject root)
    {
        // Has to come first, since the steps below write their widgets into this instance.
        var screen = AddScreen<ResultUI>(root);
        Image rays = AddPlate(root, Plate);
        screen.LayOutVerdict(root, rays);
        screen.LayOutSpoils(root);
        screen.LayOutLeague(screen.m_LeagueResultElements = Hidden(root.AddGroup("League")));
        screen.LayOutTroops(screen.m_ResultRoot = Hidden(root.AddGroup("Troops")), Spoils.Width);
        screen.LayOutTierBonus(screen.battleRewardRoot = Hidden(root.AddGroup("TierBonus", -WingX, Plate.Y)));
        screen.LayOutFinds(screen._finds = Hidden(root.AddGroup("Finds", WingX, Plate.Y)));
        // The share button takes its height on the screen from this box, so the two move together.
        Box home = (0, -268, 280, 72);
        screen.LayOutReturnHome(root, home);
        root.AddRoundButton("Share", "camera", (190, home.Y + 2, 62, 64), null, Tint.Blue)
            .Object.Add<ShareButton>(button => button.m_Situation = ShareUIRoot.Situation.BattleWin);
    }

    /// <summary>
    /// Returns the part it was given, so that a caller can hide a group, keep it in a field and
    /// pass it on in one expression.
    /// </summary>
    private static SceneObject Hidden(SceneObject part)
    {
        part.SetActive(false);
        return part;
    }

    /// <summary>
    /// The label hangs on the amount's parent, so it shows and hides with that section. It sits
    /// above the amount, where AddBonus sits below, and a single amount can carry both.
    /// </summary>
    private static UILabelEx AddSpilt(UILabelEx amount) =>
        amount.Object.Parent!.AddText("Spilt", "", (24, 25, 100, 18), Theme.Small with { Color = Theme.Bad });

    private static UILabelEx AddBonus(UILabelEx amount) =>
        amount.Object.Parent!.AddText("Bonus", "", (24, -25, 100, 18), Theme.Small with { Color = Theme.Good });

    private void LayOutVerdict(SceneObject root, Image rays)
    {
        // Left, middle, right, so index 0 is the first star. Side -1 gives Star1 at x -128, tilted
        // by 14 degrees; side 0 gives Star2, upright, larger and higher.
        m_ArrSprStar = [AddStar(-1), AddStar(0), AddStar(1)];
        m_LblResultText = root.AddRibbon("Verdict", "", 0, 138, 400);
        m_LblResultText.FontSize = 34;
        // Gathers the images that exist at this moment, so it must follow AddRibbon.
        m_WinWidgets = [.. m_LblResultText.Object.Parent!.GetAllInChildren<Image>(includeInactive: true)];
        m_WinObjects = [rays.Object];
        m_LblOverallDamageText = root.AddText("Damage", "", (0, 84, 500, 34), Theme.Heading);

        Image AddStar(int side)
        {
            float size = side == 0 ? 142 : 112;
            // The won star must stay a child of this socket: OnStarLanded starts the sparkles on
            // the star's parent.
            SceneObject socket = root.AddGroup($"Star{side + 2}", side * 128, side == 0 ? 238 : 216);
            socket.LocalRotation = Rotations.Euler(0, 0, side * -14);
            socket.AddIcon("Empty", "star-empty", (0, 0, size, size));
            return socket.AddIcon("Won", "star", (0, 0, size, size));
        }
    }

    private void LayOutSpoils(SceneObject root)
    {
        SceneObject raid = m_NormalResultElements = Hidden(root.AddGroup("Normal"));
        // Of the width of 516, 374 goes to gold and food and 134 to honour, which leaves 8 between
        // them.
        Box[] loot = Spoils.Trim(right: 142).Columns(2);
        m_LblNormalGotGold = AddSpoil(raid, "Gold", "gold", loot[0]);
        m_LblNormalGotFood = AddSpoil(raid, "Food", "food", loot[1]);
        m_LblNormalGotAchieve = AddSpoil(raid, "Honour", "trophy", Spoils.Right(134), OnClickNormalAP);
        m_LblNormalGoldRobTeck = AddBonus(m_LblNormalGotGold);
        m_LblNormalFoodRobTeck = AddBonus(m_LblNormalGotFood);
        // Belongs to neither the raid nor the stage group, because ShowSpilt serves both kinds of
        // battle.
        _spilt = Hidden(root.AddGroup("Spilt"));
        _spilt.AddText(
            "Tip",
            nameof(L.MSG_BattleResultLootTips),
            (0, 57, 500, 20),
            Theme.Small with
            {
                Color = Theme.Bad,
            }
        );
        m_MeleeAdd = root.AddPrice("Melee", (-220, -266, 140, 34));
        Hidden(m_MeleeAdd.Object);

        SceneObject stage = m_SingleResultElements = Hidden(root.AddGroup("Single"));
        loot = Spoils.Inset(40, 0).Columns(2);
        m_LblSingleGotGold = AddSpoil(stage, "Gold", "gold", loot[0]);
        m_LblSingleGotFood = AddSpoil(stage, "Food", "food", loot[1]);
        // Needs the raid and the stage amounts to exist already. ShowSpilt writes the same text to
        // both labels, so it need not know which section is on show.
        _goldSpilt = [AddSpilt(m_LblNormalGotGold), AddSpilt(m_LblSingleGotGold)];
        _foodSpilt = [AddSpilt(m_LblNormalGotFood), AddSpilt(m_LblSingleGotFood)];
        // Lies on the same spot as the spilt tip, which is why InitSingle shows it only if nothing
        // was spilt.
        m_SingleBattleTips = stage.AddText("Tip", nameof(L.IBT_TRYMULTI), (0, 57, 500, 20), Theme.Small);
    }

    private void LayOutLeague(SceneObject league)
    {
        Box tier = Spoils.Left(96);
        mLeagueIcon = TournamentIcon.Add(league, "Tier", tier.Top(62));
        m_LblLeagueTitleInfo = league.AddText("TierName", "", tier.Bottom(18), Theme.Small);
        Box[] cards = Spoils.Trim(left: 100).Columns(3);
        m_lblScore = AddSpoil(league, "Score", "star", cards[0], OnClickScore);
        // Starts in the colour of a gain; UpdateLeagueInfo recolours it by the sign of the change.
        m_lblAdd = AddBonus(m_lblScore);
        m_lblCVC = AddSpoil(league, "Streak", "flame", cards[1], OnClickCVC);
        m_lblWrate = AddSpoil(league, "WinRate", "wreath", cards[2], OnClickWrate);
    }

    private void LayOutTierBonus(SceneObject wing)
    {
        wing.AddImage("Background", "panel-dark", Wing);
        wing.AddText("Caption", nameof(L.IRT_REWARD), Wing.Inset(10).Top(24), Theme.Light);
        // Rays, emblem and content start hidden inside the wing, because PlayBattleRewardAnim pops
        // them in one after another.
        shrineRoot = Hidden(wing.AddGroup("Shine", 0, 40));
        shrineRoot.AddRays("Rays", (0, 0, 150, 150));
        battleRankRoot = TournamentIcon.Add(wing, "Tier", (0, 40, 84, 84));
        Hidden(battleRankRoot.Object);
        contentRoot = Hidden(wing.AddGroup("Content", 0, -60));
        lblReward = contentRoot.AddText("TierName", "", (0, 38, 116, 22), Theme.Tiny);
        goldReward = contentRoot.AddPrice("Gold", (0, 4, 116, 28));
        foodReward = contentRoot.AddPrice("Food", (0, -30, 116, 28));
    }

    private void LayOutFinds(SceneObject wing)
    {
        _findsPlate = wing.AddImage("Background", "panel-dark", Wing);
        _findsCaption = wing.AddText(
            "Caption",
            nameof(L.IRT_SPECIALREWARD),
            Wing.Inset(10).Top(24),
            Theme.Light
        ).Object;
        // ArrangeFinds reads the cell height back to size the plate. Prize slots are 76 high, so
        // 82 leaves 6 between them.
        m_MutilLootRoot = wing.AddGroup("Grid", 0, -14).Add<UICenterGrid>();
        (m_MutilLootRoot.arrangement, m_MutilLootRoot.cellHeight) = (UICenterGrid.Arrangement.Vertical, 82);
    }

    /// <summary>The plate grows with what was found.</summary>
    private void ArrangeFinds()
    {
        m_MutilLootRoot.Reposition(force: true);
        // The 52 makes room for the caption and margins: one find gives 134, two give 216. With
        // none the wing itself stays hidden.
        float height = m_MutilLootRoot.Object.ChildCount * m_MutilLootRoot.cellHeight + 52;
        _findsPlate.Size = new Vector2(Wing.Width, height);
        // 22 is the inset of 10 plus half the caption's 24, the same place under the top edge that
        // LayOutFinds gave it.
        _findsCaption.LocalPosition = new Vector3(0, height / 2 - 22, 0);
    }
}
