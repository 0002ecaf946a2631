/*
 * Builds the laboratory window's objects once and wires its buttons to the handlers in the other
 * half of the class. The card grid and the comparison page share the body, and two cards share the
 * foot: one for an idle laboratory, one for a running research. What is visible is decided later
 * by ShowPage and OnReturnClick, so the objects made here overlap until those have run.
 */
namespace Vantor.Village;

public sealed partial class ResearchUI
{
    /// <summary>
    /// Also the name by which the instance property finds the window, so both must stay the same.
    /// </summary>
    private const string TemplateName = "ResearchUIRoot";
    private const int Columns = 9;

    private WindowFrame _frame = null!;
    private ScrollList itemGrid = null!;
    private ResearchInfoUI infoRoot = null!;
    private SceneObject normalRoot = null!;
    private SceneObject isResearchRoot = null!;
    private Image isResearchIcon = null!;
    private UILabelEx whatInResearch = null!;
    private PriceTag totalTimeValue = null!;
    private PriceTag genNeed = null!;

    [Template("UI/Prefab/" + TemplateName)]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<ResearchUI>();
        window._frame = window.AddFrame(nameof(L.BN_LABORATORY));
        window._frame.Back.Clicked = window.OnReturnClick;
        Box body = window._frame.Body;
        Box cards = body.Trim(bottom: 106);
        Box foot = body.Bottom(100);
        Box line = foot.Local.Inset(14, 9);
        // The left 96 hold the icon of 82 and a gap of 14; the right 200 hold the button of 190
        // and a gap of 10.
        Box[] texts = line.Trim(left: 96, right: 200).Rows(2, 0);

        // Nine columns, rounded down to whole units, and three rows fit in view.
        window.itemGrid = root.AddList(
            "Panel/A-Menu-Content",
            cards,
            new(MathF.Floor(cards.Width / Columns), cards.Height / 3 - 3),
            gridName: "Grid-Item"
        );
        window.infoRoot = ResearchInfoUI.Add(root.AddGroup("Panel/B-Menu-Info"), body, window.OnClickResearch);

        SceneObject idle = window.normalRoot = root.AddCard("Panel/Idle", foot, "inset");
        idle.AddIcon("Icon", ThemeAtlas.IconOf(QVObjectID.BID_Laboratory), line.Left(82));
        idle.AddText("Title", nameof(L.IBI_ResearchTips), texts[0], Theme.Heading, Pivot.Left);
        // The negative trim gives back the 200 kept for the button, which the idle card does not
        // have.
        idle.AddText("Note", nameof(L.IBI_ResearchDesp), texts[1].Trim(right: -200), align: Pivot.Left);

        SceneObject busy = window.isResearchRoot = root.AddCard("Panel/C-Menu-Researching", foot, "inset");
        window.isResearchIcon = busy.AddSlot("Subject", line.Left(82), tint: Tint.Yellow).Icon;
        window.whatInResearch = busy.AddText("Name", "", texts[0], Theme.Heading, Pivot.Left);
        window.totalTimeValue = busy.AddPrice("Time", texts[1].Inset(0, 5), Pivot.Left, Theme.Body);
        window.genNeed = busy.AddPriceButton(
            "FinishUpgrade/Sprite (BtnGreen)",
            nameof(L.ITT_FINISHNOW),
            line.Right(190),
            window.OnFinishNow
        ).Price;
        // The window starts hidden, until ResearchUI.Init opens it.
        root.SetActive(false);
    }
}
