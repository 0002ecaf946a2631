/*
 * Builds the resource bars and the strip of building operations at the bottom of the screen. AddTo
 * places the two bars and calls LayOutStrip, which sets the flight values, the name label and one
 * hidden button per operation through the generic Add. The buttons are found again as children of
 * the operation grid, where their object names decide their order.
 */
using static Vantor.Scene.Resource;

namespace Vantor.Village;

public sealed partial class CommomUI
{
    private static readonly Box ButtonBox = (0, 0, 92, 98);
    private static readonly Box NoteBox = (0, 0, 92, 26);

    // Above the operations, in the middle: the corner's row has stepped aside by then.
    private const float NameY = 146;

    [GameScenePart]
    private static void AddTo(GameScene scene)
    {
        var screen = scene.Game.commomUI = scene.AddPanel<CommomUI>("CommonUI");
        SceneObject corner = screen.Object.AddAnchor("AnchorTopRight", Pivot.TopRight);
        screen.GoldBar = ResourceBar.Add(corner, "Gold", -34, RESOURCE_Gold, Tint.Yellow);
        screen.FoodBar = ResourceBar.Add(corner, "Food", -86, RESOURCE_Food, Tint.Red);
        screen.LayOutStrip(screen.Object.AddAnchor("AnchorButtom", Pivot.Bottom));
        ScreenBars.AddTop(corner);
        ScreenBars.AddBottom(screen.Object.FindChild("AnchorButtom")!);
    }

    private void LayOutStrip(SceneObject bottom)
    {
        (m_BOLowPosition, m_BOHighPosition, m_BOFlyDeltaValue, m_WaitingTimeInterval) = (-50, 62, 8, 0.03f);
        // At 146 with a height of 40 the name begins at 126. A raised button's note is centred on
        // the button's top edge, 62 + 49 = 111, and ends at 124, so the two do not overlap.
        m_SelectionName = bottom.AddText("SelectionName", "", (0, NameY, 480, 40), Theme.Title with { Size = 27 });
        m_SelectionNameAnimation = m_SelectionName.Object.Add<CardFadeEffect>();
        m_SelectionName.Object.Add<UpdateObjectNameLabel>();
        m_SelectionName.Object.SetActive(false);
        m_OperateGrid = bottom.AddGroup("BuildingOperate").Add<UICenterGrid>();
        m_OperateGrid.cellWidth = ButtonBox.Width + 6;

        // The names fix the buttons' order, and with it their bits in a mask.
        Add<BOInfo>("0-Info", "info", nameof(L.PM_INFO), Tint.Blue);
        Add<BOCancel>("1-Cancel", "cross", nameof(L.PM_CANCEL));
        Add<BORepair>("1-Repair", "anvil", nameof(L.PM_REPAIR));
        Add<BORepairAll>("1-RepairAll", "anvil", nameof(L.PM_REPAIRALL));
        Add<BOSelectVol>("1-SelectVol", "wall", nameof(L.PM_SELECTVOL));
        Add<BOFinishNow>("2-FinishNow", "bolt", nameof(L.ITT_FINISHNOW), Tint.Green);
        Add<BOBuildSpeedUp>("2-Hasten", "ITEM_SpeedUp", nameof(L.ITT_SpeedUp));
        Add<BOMulUpgrade>("3-MulUpgrade", "hammer", nameof(L.PM_UPGRADE), Tint.Teal);
        Add<BORemove>("3-Remove", "shovel", nameof(L.PM_REMOVE), Tint.Teal);
        Add<BOUpgrade>("3-Upgrade", "hammer", nameof(L.PM_UPGRADE), Tint.Teal);
        Add<BOFillDiamond>("4-FillDiamond", "diamond", nameof(L.PM_BtnFill));
        // Food and red share one class and differ only in this field, which is set here, before
        // Start reads each button's type.
        Add<BOFillResource>("4-FillFood", "food", nameof(L.PM_BtnFill)).mResourceType = RESOURCE_Food;
        Add<BOFillResource>("4-FillRed", "ruby", nameof(L.PM_BtnFill)).mResourceType = RESOUECE_Red;
        Add<BORotate>("4-Rotate", "refresh", nameof(L.PM_ROTATE), Tint.Blue);
        Add<BOSell>("4-Sell", "trash", nameof(L.PM_SELL));
        Add<BOCancelDefence>("5-CancelDefence", "ban", nameof(L.PM_BtnDismiss));
        Add<BOCollect>("5-Collect", "gold", nameof(L.PM_COLLECT), Tint.Orange);
        Add<BOEditAmbush>("5-EditAmbush", "tent", nameof(L.PM_BtnAmbush));
        Add<BOCall>("6-Call", "helmet", nameof(L.PM_BtnHeroes), Tint.Orange);
        Add<BORequestArmy>("6-RequestArmy", "horn", nameof(L.PM_REQUESTARMY));
        Add<BOResearch>("7-Research", "flask", nameof(L.IBI_RESEARCH), Tint.Orange);
        Add<BOSpeedup>("7-Speedup", "hourglass", nameof(L.ITT_SpeedUp));
        Add<BOSpeedupM>("7-SpeedupM", "hourglass", nameof(L.ITT_SpeedUp));
        Add<BOTrain>("8-Train", "helmet", nameof(L.PM_BtnTrain), Tint.Orange);
        Add<BOTrainM>("8-TrainM", "potion", nameof(L.PM_BtnSpells), Tint.Orange);
        Add<BOSellCenter>("9-SellCenter", "shop", nameof(L.PM_BtnMarket));
        Add<BOSellHome>("9-SellHome", "purse", nameof(L.PM_BtnStall));
        Add<BOViewEmpire>("9-ViewEmpire", "banner", nameof(L.PM_EMPIRE));
    }

    private T Add<T>(string name, string icon, string caption, Tint tint = Tint.White)
        where T : BuildingOperate, new()
    {
        // Created without a handler and hidden; the handler is set once the T component exists,
        // and CommomUI activates the button when a selection lists it.
        ThemeButton face = m_OperateGrid.Object.AddPlaqueButton(name, icon, caption, ButtonBox, null, tint);
        face.Object.SetActive(false);
        face.Object.Add<Panel>();
        (face.Caption.FontSize, face.Caption.FitBox) = (17, new Vector2(ButtonBox.Width - 12, 24));
        face.Icon.Size = new Vector2(52);
        var button = face.Object.Add<T>();
        (button.Face, button.mCommonUI, face.Clicked) = (face, this, button.OnClick);
        // MaxY is 49, half the button's height, so the note straddles the top edge.
        button.NotePlate = face.Object.AddGroup("Note", 0, ButtonBox.MaxY);
        button.NotePlate.AddImage("Background", "bar-track", NoteBox);
        button.Note = button.NotePlate.AddPrice("Price", NoteBox.Inset(5, 2));
        return button;
    }
}
