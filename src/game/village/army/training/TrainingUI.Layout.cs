/*
 * Builds the controls of a training tab and stores them in the fields that the rest of the class
 * fills in. Add cuts the page into bands: a head, the queue with a side box, the kinds of unit,
 * and a foot for the boost. Positions, fixed texts and click handlers are set here; times and
 * prices come later, from OnEnable and Update.
 */
namespace Vantor.Village;

public abstract partial class TrainingUI
{
    public const float FootHeight = 46;

    private ScrollList m_SoldierCardsRoot = null!;
    private ScrollList trainingCardRoot = null!;
    private ProgressBar m_CapacityTip = null!;
    private PriceTag m_TotalTime = null!;
    private ThemeButton m_FinishNowButton = null!;
    private SceneObject mFullTips = null!;
    private ThemeButton mSpeedPart = null!;
    private PriceTag mSpeedLeftTime = null!;

    public static T Add<T>(SceneObject root, Box page, int columns)
        where T : TrainingUI, new()
    {
        // The tab is made before its controls because its IsArmyTrain picks their texts and its
        // methods are their click handlers.
        T part = root.Add<T>();
        SceneObject panel = root.AddGroup("PanelDisabled");
        Box head = page.Top(30);
        Box queue = page.Trim(top: 38).Top(98);
        Box side = queue.Right(164);
        Box kinds = page.Trim(top: 142, bottom: FootHeight + 4);
        Box foot = page.Bottom(FootHeight);

        part.m_CapacityTip = panel.AddBar(
            "Capacity",
            head.Left(380).Inset(0, 2),
            icon: part.IsArmyTrain ? "tent" : "flask"
        );
        part.m_TotalTime = panel.AddPrice("TotalTime", head.Right(320), Pivot.Right, Theme.Body);
        part.trainingCardRoot = panel.AddCardStrip("Queue", queue.Trim(right: side.Width + Theme.Gap), 76);
        part.trainingCardRoot.EmptyNote.SetText(part.IsArmyTrain ? nameof(L.ITT_TIP) : nameof(L.ITT_TipSpell));
        part.m_FinishNowButton = panel.AddPriceButton(
            "10-Btn-FinishNow",
            nameof(L.ITT_FINISHNOW),
            side.Inset(0, 8),
            part.OnFinishNow
        );
        // Lies in the same side box as the finish button. ShowTotalTime keeps them apart: the
        // button needs a total time other than zero, this note a total of zero.
        part.mFullTips = panel
            .AddParagraph(
                "FullTips",
                part.IsArmyTrain ? nameof(L.ITT_TIP_STOPPED) : nameof(L.ITT_TempleFull),
                side,
                Theme.Small with
                {
                    Color = Theme.Bad,
                },
                Pivot.Center
            )
            .Object;
        // The cell width is rounded down so that the columns fit: a width of 1000 in 7 columns
        // gives 142. Half the height less 4 leaves room for two rows.
        part.m_SoldierCardsRoot = panel.AddList(
            "SolidierCardRoot",
            kinds,
            new(MathF.Floor(kinds.Width / columns), kinds.Height / 2 - 4),
            gridName: "12-GO-SoldierCardGrid"
        );

        part.mSpeedPart = panel.AddPriceButton("SpeedUp", "", foot.Right(130), part.OnClickSpeedUp, Tint.Orange);
        part.mSpeedPart.Object.AddText("Caption", nameof(L.ITT_SpeedUp), (-150, 2, 156, 30), align: Pivot.Right);
        part.mSpeedLeftTime = panel.AddPrice(
            "BoostLeft",
            foot.Right(290),
            Pivot.Right,
            Theme.Body with
            {
                Color = Theme.Good,
            }
        );
        return part;
    }
}
