/*
 * Builds the display's objects and fills the fields that the rest of the class reads, so LayOut
 * has to run before Show. AddTo registers the panel with the game and lays it out at once; LayOut
 * then works through the screen's anchors, from the opponent at the top left to the card bar at
 * the bottom. Most texts start empty and get their values when a raid is shown. Groups that depend
 * on the battle's kind or phase are kept in fields, so that ShowOpponent and ShowPhase can switch
 * them. Object names matter, as some are looked up by path.
 */
namespace Vantor.Battle;

public partial class BattleUI
{
    /// <summary>
    /// The buttons and the hint are placed from this height too, so they move along with the bar.
    /// </summary>
    private const float BarHeight = 120;
    /// <summary>
    /// Serves both as the grid's cell width and in FitCardBar's sum; the two must agree or the bar
    /// scrolls to the wrong place.
    /// </summary>
    private const float CardPitch = 90;
    private const float LootY = -106;
    private const float HonourY = -206;
    private const float MeleeY = -270;
    private const int PortraitSize = 62;

    [GameScenePart]
    private static void AddTo(GameScene scene) => (scene.Game.battleUI = scene.AddPanel<BattleUI>("BattleUI")).LayOut();

    /// <summary>The raid's display, which the city battle's display also wears.</summary>
    protected void LayOut()
    {
        SceneObject root = Object;
        SceneObject topLeft = root.AddAnchor("AnchorTL", Pivot.TopLeft);
        LayOutOpponent(topLeft);
        LayOutStakes(topLeft);
        LayOutProgress(root.AddAnchor("AnchorT", Pivot.Top));
        // Kept for the special task's note, which is created later, when there is a task to show.
        _topRight = root.AddAnchor("AnchorTR", Pivot.TopRight);
        LayOutButtons(root.AddAnchor("AnchorBL", Pivot.BottomLeft), root.AddAnchor("AnchorBR", Pivot.BottomRight));
        // Also the parent of the exchange and airborne panels, which are created on demand.
        LayOutCardBar(_bottom = root.AddAnchor("AnchorB", Pivot.Bottom));
        // The heroes' levels drop under the clock and the opponent's name; the loot's column is left to cover them,
        // as a label pushed that far would stand away from its hero.
        foreach (string top in (string[])["AnchorT", "AnchorTL/Logo", "AnchorTL/Name"])
            ScreenBars.AddTop(root.FindChild(top)!);
    }

    /// <summary>A number on a pill, with its symbol over the left end and a caption if one is given.</summary>
    private static UILabelEx AddAmount(
        SceneObject parent,
        string name,
        float y,
        string icon,
        Color color,
        string caption = ""
    )
    {
        // A caption makes the pill lower, and symbol and digits follow its height: 28 gives a
        // symbol of 38 and digits of 21, 24 gives 34 and 18.
        Box box = (102, y, 156, caption == "" ? 28 : 24);
        SceneObject pill = parent.AddGroup(name, box);
        // Leaves 156 - 26 - 12 = 118 for text. With a caption that is split into 72 for the
        // caption and 44 for the number; without one the number has all of it.
        Box text = box.Local.Trim(left: 26, right: 12);
        pill.AddImage("Background", "pill", box.Local);
        pill.AddIcon("Icon", icon, (box.Local.MinX + 2, 1, box.Height + 10, box.Height + 10));
        pill.AddText("Caption", caption, text.Left(72), Theme.Tiny, Pivot.Left);
        TextStyle style = Theme.Number with { Color = color, Size = box.Height * 0.75f };
        return pill.AddText("Label", "", caption == "" ? text : text.Right(44), style, Pivot.Right);
    }

    private void LayOutOpponent(SceneObject corner)
    {
        // LayOut finds this group and the name label below by their paths, so renaming either
        // breaks the lookup there.
        SceneObject portrait = corner.AddGroup("Logo", 46, -47);
        portrait.AddImage("Background", "plaque-red", (0, -2, 76, 82));
        logoIcon = portrait.AddIcon("Icon", null, (0, 1, PortraitSize, PortraitSize));
        m_EnemyLevelIcon = portrait.AddIcon("Star", "xp", (28, -26, 38, 38));
        m_EnemyLevel = portrait.AddText("Level", "", (28, -27, 26, 22), Theme.Tiny);
        m_EnemyName = corner.AddText("Name", "", (180, -24, 176, 30), Theme.Title with { Size = 24 }, Pivot.Left);
        curTourName = corner.AddText(
            "League",
            "",
            (184, -72, 168, 20),
            Theme.Tiny with
            {
                Color = Theme.Gold,
            },
            Pivot.Left
        );
        EmpireInfo = corner.AddGroup("Empire", 92, -50);
        EmpireBanner = EmpireInfo.AddIcon("Banner", null, (11, 0, 23, 23));
        EmpireName = EmpireInfo.AddText("Name", "", (100, 0, 148, 20), Theme.Tiny, Pivot.Left);
    }

    private void LayOutStakes(SceneObject corner)
    {
        // Loot, honour and melee are separate groups because each kind of battle shows its own
        // choice of them.
        SceneObject loot = m_NormalAndSingleBattleElements = corner.AddGroup("Loot", 0, LootY);
        loot.AddText("Caption", nameof(L.IBT_CANLOOT), (100, 0, 176, 22), Theme.Tiny with { Size = 17 }, Pivot.Left);
        m_EnemyGold = AddAmount(loot, "Gold", -29, "gold", Theme.Gold);
        m_EnemyFood = AddAmount(loot, "Food", -64, "food", Color.White);

        SceneObject honour = m_NormalBattleElements = corner.AddGroup("Honour", 0, HonourY);
        m_PointVictory = AddAmount(honour, "Victory", 0, "trophy", Color.Hex(0xa6f06a), nameof(L.IBT_VICTORY));
        m_PointDefeat = AddAmount(honour, "Defeat", -30, "skull", Theme.Lacking, nameof(L.IBT_DEFEAT));

        m_EmpireMeleeElements = corner.AddGroup("Melee", 0, MeleeY);
        m_EmpireMeleeScore = AddAmount(m_EmpireMeleeElements, "Score", 0, "banner", Color.White);
        // AddAmount does not return its symbol, so it is found by the names given there: the pill
        // "Score" and its child "Icon".
        m_EmpireMeleeBanner = m_EmpireMeleeElements.FindChild("Score/Icon")!.Get<Image>()!;
    }

    private void LayOutProgress(SceneObject top)
    {
        // Gets no height here, since ShowPhase sets it for scouting and for fighting.
        m_CooldownElements = top.AddGroup("Clock");
        Box pill = (8, -6, 264, 32);
        m_CooldownElements.AddImage("Background", "pill", pill);
        m_CooldownElements.AddIcon("Icon", "hourglass", (pill.MinX + 2, pill.Y, 38, 38));
        Box text = pill.Trim(left: 24, right: 12);
        m_BattleRemainPrefix = m_CooldownElements.AddText(
            "Caption",
            "",
            text.Left(134),
            Theme.Light with
            {
                Size = 17,
            },
            Pivot.Left
        );
        m_BattleRemainTimeText = m_CooldownElements.AddText("Time", "", text.Right(92), Theme.Number, Pivot.Right);

        // Stays hidden while scouting; the clock drops below it once the fight starts.
        m_BattleStartElements = top.AddGroup("Fight");
        m_Damage = DamagePanel.Add(m_BattleStartElements, "Damage", 0, -39);
    }

    private void LayOutButtons(SceneObject left, SceneObject right)
    {
        // Both buttons end 6 above the bar: 152 - 52 / 2 and 168 - 84 / 2 are each 126, against a
        // BarHeight of 120.
        Box end = (82, BarHeight + 32, 148, 52);
        left.AddButton("End", nameof(L.IBT_ENDBATTLE), end, OnBattleEndClick, Tint.Red);
        // Going back does the same as the End button, including its question.
        BackAction.AddTo(Object, OnBattleEndClick);
        Box next = (-92, BarHeight + 48, 168, 84);
        m_FindNextButton = right.AddPriceButton("Next", nameof(L.IBT_FINDNEXT), next, OnFindNextClick, Tint.Orange);
        m_FindNextButton.Caption.FontSize = 25;
    }

    private void LayOutCardBar(SceneObject bottom)
    {
        m_HandHintElements = bottom.AddGroup("Hint", 0, BarHeight + 26);
        m_HandHintElements.AddImage("Background", "pill", (0, 0, 440, 32));
        m_HandHintElements.AddIcon("Hand", "hand", (-214, 2, 42, 42));
        m_HandHintElements.AddText("Label", nameof(L.IBT_HANDHINT), (10, 0, 396, 28), Theme.Light with { Size = 18 });

        // Wider and lower than the screen, so that only its upper rim shows.
        const float Spill = 20;
        Box bar = (0, BarHeight / 2, Theme.FullWidth, BarHeight);
        // The negative trim lets the panel reach 20 below the bar.
        SceneObject background = bottom.AddImage("troopsBg", "panel-dark", bar.Trim(bottom: -Spill)).Object;
        // The width follows the parent's with 20 to spare on each side, while the height stays at
        // 140.
        background.Add<Stretch>(it => (it.Share, it.Extra) = (Vector2.UnitX, new(2 * Spill, BarHeight + Spill)));
        // Gives the background a surface to touch, so that the bar can also be dragged by the
        // space around the cards.
        background.Add<BoxCollider>();

        _bar = bottom.AddScrollArea("Troops", bar, horizontal: true, thumb: false);
        WyxUIUtility.SetDraggablePanel(background, _bar);
        m_TroopsRoot = _bar.Object.AddGroup("Grid").Add<UICenterGrid>(grid => grid.cellWidth = CardPitch).Object;
        Vector2 mark = SoldierCard_Camp.Size + new Vector2(12);
        // Stands outside the grid on purpose: m_TroopsRoot's children are counted as cards and
        // destroyed with them. It is 12 larger than a card, which leaves a rim of 6 on each side.
        m_Selection = _bar.Object.AddImage("Selection", "selection", (0, 0, mark.X, mark.Y)).Object;
    }
}
