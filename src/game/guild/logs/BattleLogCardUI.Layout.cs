/*
 * Builds the battle log card and keeps the widgets that depend on the record in fields, for Init
 * and its helpers to fill. Layout adds the component, gets the room on the surface from the base
 * class and hands strips of it to the Add methods: opponent, loot and army on the left, outcome
 * and buttons on the right. The fields start as null!, so Layout must run before Init. The army's
 * cards and the place of m_EnemyEPDelta are left to Init, as they depend on the record.
 */
namespace Vantor.Guild;

public sealed partial class BattleLogCardUI
{
    private const float UnitScale = 0.6f;
    /// <summary>
    /// The room both buttons need at the end of the loot row: share 44, a gap of 4 and visit 96
    /// make 144. AddOpponent keeps the guild's name clear of it, so a wider button needs a new sum
    /// here.
    /// </summary>
    private const float ShareAndVisitWidth = 144;

    private Image m_LogoIcon = null!;
    private UILabelEx m_EnemyName = null!;
    private UILabelEx m_EnemyEmpireName = null!;
    private Image m_EnemyEmpireBanner = null!;
    private PriceTag m_EnemyGotGold = null!;
    private PriceTag m_EnemyGotFood = null!;
    private PriceTag m_EnemyEP = null!;
    private UILabelEx m_BattleTimeAgo = null!;
    private CardRow m_SoldierCardGrid = null!;
    private Image m_BattleResultBackground = null!;
    private UILabelEx m_BattleResult = null!;
    private UILabelEx m_DestroyPercent = null!;
    private StarRow m_Stars = null!;
    private UILabelEx m_EPDelta = null!;
    private UILabelEx m_EnemyEPDelta = null!;
    private ThemeButton m_BtnShare = null!;
    private ThemeButton m_BtnReplay = null!;
    private SceneObject m_CannotReplay = null!;
    private ThemeButton m_BtnRevenge = null!;
    /// <summary>
    /// Kept as a label because its text depends on the battle type; m_CannotReplay has a fixed
    /// text, so its object is enough.
    /// </summary>
    private UILabelEx m_CannotRevenge = null!;

    [Template("UI/Prefab/BattleLogCardUI")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<BattleLogCardUI>();
        // Has to come before the lookup of "Card", the child that the base class adds here. The
        // room is 704 wide: the row's 732 less 14 on either side.
        Box room = card.AddSurface();
        // The surface catches the pointer, so the tap that opens the opponent's menu is taken there.
        var tap = root.FindChild("Card")!.OnClick(room.Size, card.OnClick);
        (tap.HoverScale, tap.PressedScale) = (1, 1);
        // The right column takes 240 of the 252 cut off here, which leaves a gap of 12 and a story
        // 452 wide.
        Box story = room.Trim(right: 252);
        card.AddOpponent(story.Top(52));
        card.AddLoot(story.Trim(top: 56).Top(28));
        card.m_SoldierCardGrid = CardRow.Add(root, "Army", story.Bottom(62));
        card.AddOutcome(room.Right(240).Top(98));
        card.AddButtons(room.Right(240).Bottom(50));
    }

    private void AddOpponent(Box box)
    {
        Box[] lines = box.Trim(left: 60).Rows(2, 0);
        m_LogoIcon = Object.AddIcon("Head", null, box.Left(PortraitSize));
        m_EnemyName = Object.AddName("Name", lines[0].Trim(right: 150), Theme.Heading with { Size = 22 });
        m_BattleTimeAgo = Object.AddText("Time", "", lines[0].Right(144), Theme.Small, Pivot.Right);
        m_EnemyEP = Object.AddPrice("Honour", lines[1].Left(100).Inset(0, 2), Pivot.Left, Theme.Small);
        // Made a child of the price tag, so that ShowOutcome can move it in the tag's own
        // coordinates to just after the printed honour.
        m_EnemyEPDelta = m_EnemyEP.Object.AddText("Change", "", (0, 0, 40, 24), Theme.Small, Pivot.Left);
        m_EnemyEmpireBanner = Object.AddIcon("Banner", null, lines[1].Trim(left: 128).Place(21, 21, Pivot.Left));
        // The share and visit buttons of the loot row stand taller than it, up into this line.
        m_EnemyEmpireName = Object.AddName(
            "Empire",
            lines[1].Trim(left: 154, right: ShareAndVisitWidth + 6),
            Theme.Small
        );
    }

    private void AddLoot(Box box)
    {
        Box[] halves = box.Left(320).Columns(2);
        m_EnemyGotGold = Object.AddPrice("Gold", halves[0], Pivot.Left, Theme.Body);
        m_EnemyGotFood = Object.AddPrice("Food", halves[1], Pivot.Left, Theme.Body);
        Object.AddButton("Visit", nameof(L.IET_VISIT), box.Place(96, 42, Pivot.BottomRight), OnVisitClick, Tint.Teal);

        // Cutting 100 from the right passes over visit's 96 and the gap of 4. At 46 high in a row
        // of 28 the button reaches 18 above the row.
        m_BtnShare = Object.AddRoundButton(
            "Share",
            "share",
            box.Trim(right: ShareAndVisitWidth - 44).Place(44, 46, Pivot.BottomRight),
            OnShareClick,
            Tint.Blue
        );
    }

    private void AddOutcome(Box box)
    {
        Box score = box.Inset(10, 8).Bottom(46);
        m_BattleResultBackground = Object.AddImage("Result/Background", null, box);
        m_BattleResult = Object.AddText(
            "Result/Verdict",
            "",
            box.Inset(12, 8).Top(32),
            Theme.Heading with
            {
                Size = 23,
            }
        );
        m_DestroyPercent = Object.AddText("Result/Percent", "", score.Left(52), Theme.Body);
        m_Stars = Object.AddStars("Result/Stars", score.Trim(left: 54).Left(96));
        // The score line is 220 wide: the percentage ends at 52, the stars run from 54 to 150,
        // this text from 152 to 194 and the trophy from 196. Text and trophy share the path
        // Result/Honour, and ShowOutcome switches the text's parent, so keep the two paths
        // together.
        m_EPDelta = Object.AddText(
            "Result/Honour/Change",
            "",
            score.Trim(right: 26).Right(42),
            Theme.Body,
            Pivot.Right
        );
        Object.AddIcon("Result/Honour/Trophy", "trophy", score.Right(24));
    }

    private void AddButtons(Box box)
    {
        Box[] halves = box.Columns(2, 4);
        m_BtnRevenge = Object.AddButton("Revenge", nameof(L.IET_REVENGE), halves[0], OnRevengeClick, Tint.Red);
        // Lies in the same half as the revenge button, since ShowRevenge has exactly one of the
        // two active. Init does the same for the replay pair.
        m_CannotRevenge = Object.AddText("CannotRevenge", "", halves[0].Inset(4), Theme.Small);
        m_BtnReplay = Object.AddButton("Replay", nameof(L.IET_REPLAY), halves[1], OnReplayClick, Tint.Blue);
        m_CannotReplay = Object.AddText("CannotReplay", nameof(L.IET_CANNOT_REPLAY), halves[1], Theme.Small).Object;
    }
}
