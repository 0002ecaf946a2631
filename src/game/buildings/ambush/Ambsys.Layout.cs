/*
 * Builds the widgets of the ambush window and keeps in fields those that the rest of Ambsys fills,
 * moves or hides later. Layout is static, so it adds the Ambsys component to the root itself and
 * sets the fields on that. They must be set before Init fills the lists.
 */
namespace Vantor.Buildings;

public sealed partial class Ambsys
{
    private ScrollList m_PnlBuilding = null!;
    private ScrollList m_GridSoldier = null!;
    private ProgressBar m_ProgCurrpop = null!;
    private SceneObject m_BtnClear = null!;
    private SceneObject m_BuildingArrow = null!;

    public static void OnHelpClick() => HelpLog.Init(HelpLog.HelpType.Ambush, keepCurrentWindow: true);

    [Template("UI/Prefab/" + TemplateName)]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<Ambsys>();
        Box body = window.AddFrame(nameof(L.AMB_TITLE)).Body;
        Box collectors = body.Left(252);
        Box side = body.Trim(left: 264);
        Box troops = side.Trim(top: 34, bottom: 68);
        Box footer = side.Bottom(60);

        root.AddImage("CollectorWell", "inset", collectors);
        window.m_PnlBuilding = root.AddList("Collectors", collectors.Inset(6), cell: new(240, 100));
        // The arrow hangs on the list and not on its content, so SelectBuildingCard has to add the
        // content's offset to a card's height.
        window.m_BuildingArrow = window.m_PnlBuilding.Object.AddGroup("Arrow");
        window.m_BuildingArrow.AddIcon("Icon", "arrow-right", (-4, 0, 28, 28));

        root.AddText("Tip", nameof(L.AMB_TIP), side.Top(28), Theme.Small);
        root.AddImage("TroopWell", "inset", troops);
        window.m_GridSoldier = root.AddList("Troops", troops.Inset(6), cell: new(92, 96));

        // The three buttons reach 60 + 136 = 196 in from the right, which leaves 16 between them
        // and the gauge.
        Box gauge = footer.Trim(right: 212);
        root.AddText("SpaceTitle", nameof(L.AMB_CURRPOP), gauge.Top(26), Theme.Body, Pivot.Left);
        window.m_ProgCurrpop = root.AddBar("Space", gauge.Bottom(32), icon: "tent");
        window.m_BtnClear = root.AddRoundButton(
            "Clear",
            "minus",
            footer.Right(60).Move(-136, 0),
            null,
            Tint.Red
        ).Object;
        // Handles the press in place of the click action, which is null above, because
        // OnClearClick must tell a long press from a short one.
        var clear = window.m_BtnClear.Add<UILongPressButton>();
        (clear.m_Handler, clear.m_Method) = (root, nameof(OnClearClick));
        root.AddRoundButton("FillAll", "plus", footer.Right(60).Move(-68, 0), window.OnFillAllClick);
        root.AddRoundButton("Help", "question", footer.Right(60), OnHelpClick, Tint.Blue);
    }
}
