/*
 * Builds the recovery window once, from its template: the hero's icon and health bar, two times, a
 * row of draught cards and four buttons. Layout stores the widgets in the window's fields, which
 * Init and Update then fill, and AddButton and Stepper make the cards. The texts that depend on
 * the hero or the choice start empty here.
 */
namespace Vantor.Items;

public sealed partial class HeroRecoverUI
{
    public UICenterGrid mGridRoot = null!;
    public UILabelEx mBuildTime = null!;
    public UILabelEx mSaveTime = null!;
    public SliderBarPlus timeBar = null!;
    public ThemeButton btnUseItem = null!;
    public ThemeButton btnAutoSelect = null!;
    public ThemeButton btnClear = null!;
    public PriceTag txtDiamondNum = null!;
    public Image heroIcon = null!;
    UILabelEx _leftCaption = null!;
    /// <summary>
    /// The remaining time's own X, taken at layout. Update moves that label onto its caption's
    /// place and needs this value to put it back.
    /// </summary>
    float _timeX;

    [Template("UI/Prefab/HeroRecoverUI")]
    static void Layout(SceneObject root)
    {
        root.UseArt(ArtAreas.Heroes);
        var window = root.Add<HeroRecoverUI>();
        var frame = window.AddFrame(nameof(L.HM_MAIN_RECOVER_NOW), 720, 500);
        frame.Close.Clicked = window.OnClickClose;
        var body = frame.Body;
        var top = body.Top(110);
        root.AddImage("HeroBg", "slot-gray", top.Left(104).Place(104, 104));
        window.heroIcon = root.AddIcon("Hero", "", top.Left(104).Place(96, 96));
        var info = top.Trim(left: 116);
        window.timeBar = root.AddSliderBarPlus("TimeBar", info.Top(34).Move(0, -8), Tint.Red, "heart");
        // The bar's own label stays blank, since the times stand in separate texts below it.
        window.timeBar.Get<ProgressBar>()!.Label.Text = "";
        var times = info.Bottom(50).Columns(2, 10);
        window._leftCaption = root.AddText(
            "LeftCaption",
            nameof(L.ITEM_Left),
            times[0].Left(80),
            Theme.Small,
            Pivot.Left
        );
        window.mBuildTime = root.AddText("Left", "", times[0].Trim(left: 84), Theme.Heading, Pivot.Left);
        window._timeX = window.mBuildTime.Object.LocalPosition.X;
        root.AddIcon("SavedIcon", "hourglass", times[1].Left(30));
        window.mSaveTime = root.AddText(
            "Saved",
            "",
            times[1].Trim(left: 36),
            Theme.Heading with
            {
                Color = Theme.Good,
            },
            Pivot.Left
        );

        var grid = root.AddGroup("Items", body.X, body.Y + 10);
        // Cells of 210 by 200 around cards of 196 by 190 leave 14 units between columns and 10
        // between rows.
        window.mGridRoot = grid.Add<UICenterGrid>();
        (window.mGridRoot.cellWidth, window.mGridRoot.cellHeight) = (210, 200);
        // The order of the codes becomes the order of btnSpeedUps, which decides ties when
        // findSuitCard picks a draught.
        foreach (var code in ItemCodes.HeroRecoveries)
            window.btnSpeedUps.Add(AddButton(grid, code));

        var buttons = body.Bottom(60).Columns(4, 10);
        window.btnAutoSelect = root.AddButton(
            "AutoFill",
            nameof(L.ITEM_AutoFill),
            buttons[0],
            window.OnAutoFillClick,
            Tint.Teal
        );
        window.btnClear = root.AddButton(
            "Clear",
            nameof(L.IET_ClearSpeedUp),
            buttons[1],
            window.OnClearClick,
            Tint.Orange
        );
        window.btnUseItem = root.AddButton("Use", nameof(L.ITEM_Use), buttons[2], window.OnOkClick);
        // The caption is empty because Update writes the price into the button's tag on each frame
        // the window is open.
        var diamonds = root.AddPriceButton("UseDiamond", "", buttons[3], window.OnClickUseDiamond, Tint.Blue);
        window.txtDiamondNum = diamonds.Price;
        root.SetActive(false);
    }

    static HeroRecoverButton AddButton(SceneObject grid, string code)
    {
        var card = grid.AddCard(code, new Box(0, 0, 196, 190), "card");
        var button = card.Add<HeroRecoverButton>();
        // The code must be set before the window's Init runs, because the card looks up its config
        // and stock by it.
        button.mItemCode = code;
        var box = new Box(0, 0, 196, 190).Inset(8, 8);
        button.itemCard = card.AddSlot("Item", box.Top(88).Place(84, 84));
        button.mButtonName = card.AddText("Name", "", box.Trim(top: 90).Top(26), Theme.Body with { Size = 16 });
        // Three columns hold minus, the count and plus, in that order.
        var stepper = box.Bottom(52).Columns(3, 4);
        button.mSubButtom = Stepper(card, "Sub", "minus", stepper[0]);
        button.mTxtSelectNum = card.AddText("Count", "0", stepper[1], Theme.Heading);
        button.mAddButton = Stepper(card, "Add", "plus", stepper[2]);
        return button;
    }

    static ContinuesButton Stepper(SceneObject parent, string name, string icon, Box box)
    {
        // No click handler is given: presses arrive through the OnTrigger of the ContinuesButton
        // added below, which HeroRecoverButton listens to. A handler here would be a second path
        // for the same press.
        var round = parent.AddRoundButton(name, icon, box.Place(50, 52), null, Tint.Teal);
        return round.Object.Add<ContinuesButton>();
    }
}
