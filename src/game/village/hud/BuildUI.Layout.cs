/*
 * Builds the village screen's widgets in code and fills the fields through which the rest of the
 * class reaches them. AddTo creates the panel, passes each LayOut method its own anchor, and then
 * puts the screen bars on the same anchors. The LayOut methods share a few helpers: AddCounter
 * makes number pills, AddSmall makes square buttons, AddBadge hangs a tip on a button, and Hide
 * starts a part out of sight. The widget fields hold null until then, so the LayOut methods must
 * all have run before Start or Update touches a widget.
 */
namespace Vantor.Village;

public sealed partial class BuildUI
{
    private const float BuilderX = -78;
    private const float SmallButton = 68;
    /// <summary>
    /// Distance between the centres of neighbouring small buttons. A button is 68 wide and 70 high,
    /// so 75 leaves a gap of 7 across and 5 up and down.
    /// </summary>
    private const float ButtonPitch = 75;
    private const float LargeButton = 116;

    [GameScenePart]
    private static void AddTo(GameScene scene)
    {
        var screen = scene.Game.buildUI = scene.AddPanel<BuildUI>("BuildUI");
        SceneObject root = screen.Object;
        screen.LayOutPlayer(root.AddAnchor("Panel/AnchorTopLeft", Pivot.TopLeft));
        screen.LayOutStatus(root.AddAnchor("Panel/AnchorTop", Pivot.Top));
        screen.LayOutWealth(root.AddAnchor("Panel/AnchorTopRight", Pivot.TopRight));
        screen.LayOutWarButtons(root.AddAnchor("PanelAdv/AnchorButtomLeft", Pivot.BottomLeft));
        screen.LayOutTownButtons(root.AddAnchor("PanelAdv/AnchorButtomRight", Pivot.BottomRight));
        // The anchors are looked up again by path, so these strings must match the ones given to
        // AddAnchor above letter for letter, "Buttom" included; the result is used without a null
        // check.
        foreach (string top in (string[])["Panel/AnchorTopLeft", "Panel/AnchorTop", "Panel/AnchorTopRight"])
            ScreenBars.AddTop(root.FindChild(top)!);
        foreach (string bottom in (string[])["PanelAdv/AnchorButtomLeft", "PanelAdv/AnchorButtomRight"])
            ScreenBars.AddBottom(root.FindChild(bottom)!);
    }

    private void LayOutPlayer(SceneObject corner)
    {
        NameTxt = corner.AddText("Name", "", (175, -21, 150, 26), Theme.Light, Pivot.Left);
        ExpBar = corner.AddBar("Exp", (164, -47, 164, 24), Tint.Blue);
        // The level has no text of its own: it is written on the label that comes with the
        // experience bar.
        LevelTxt = ExpBar.Label;
        ReputePointTxt = AddCounter(corner, "Honour", (162, -79, 100, 26), "trophy", null, null);

        SceneObject portrait = corner.AddGroup("Logo", 50, -52);
        portrait.OnClick(new Vector2(84), OnLogoClick);
        portrait.AddImage("Background", "plaque-blue", (0, -2, 84, 90));
        logoIcon = portrait.AddIcon("Icon", null, (0, 1, 70, 70));
        txtTime = corner.AddText("Time", "", (50, -110, 84, 20), Theme.Tiny);

        _tournament = TournamentIcon.Add(corner, "TournamentContainer", (50, -164, 64, 64));
        _tournament.Object.OnClick(new Vector2(64), TournamentUI.OpenFromVillage);
    }

    private void LayOutStatus(SceneObject top)
    {
        // The pill and its plus do different things here: the pill calls OnWorkerTips and the plus
        // OnBtnWorkerClick. The shield below gives both the same handler.
        WorkerNumTxt = AddCounter(top, "Worker", (BuilderX, -36, 116, 32), "builder", OnWorkerTips, OnBtnWorkerClick);
        lblShieldTime = AddCounter(top, "Shield", (98, -36, 146, 32), "shield", OnShieldClick, OnShieldClick);
    }

    private void LayOutWealth(SceneObject corner)
    {
        GemNumTxt = AddCounter(
            corner,
            "Gem",
            (-96, -132, 134, 30),
            "diamond",
            OnBtnDiamondClick,
            OnBtnDiamondClick,
            -1
        );
        // Stands just left of the gem pill. It spans -268 to -176, while the plus on the pill, 34
        // wide and centred at -155, begins at -172.
        _gemGain = CollectGemAnim.Add(corner, (-222, -132, 92, 30));
        EventScoreNumTxt = AddCounter(corner, "EventScore", (-82, -174, 106, 28), "ruby", null, null, -1);
    }

    private void LayOutWarButtons(SceneObject corner)
    {
        Box large = (68, 66, LargeButton, LargeButton);
        corner.AddPlaqueButton("Mode", "swords", nameof(L.PM_BtnAttack), large, OnClickBattle, Tint.Red);
        // The column climbs at x 45 in steps of one ButtonPitch: 160, 235, 310. The steps are
        // written out, so a change to ButtonPitch does not move these buttons.
        AddSmall(corner, "Army", "helmet", 45, 160, OnArmyClick, nameof(L.PM_BtnArmy));
        LogTips = AddBadge(AddSmall(corner, "Log", "mail", 45, 235, OnClickGuildOpen, nameof(L.PM_BtnLog)));

        AddSmall(corner, "Rank", "ranking", 45, 310, OnClickRank, nameof(L.PM_BtnRank));
        // Beside the log rather than above it, where the chat strip lies over the column.
        achievementBtn = AddSmall(corner, "Achievement", "tasks", 120, 235, OnAchievementClick);
        achievementTip = AddBadge(achievementBtn);
        // The achievement button is 68 wide around x 120 and so ends at 154; the bubble's tail
        // starts 5 further right, at the same height.
        taskPopup = AddTaskBubble(corner, 159, 235);
    }

    /// <summary>The bubble grows from its tail, which touches the achievement button.</summary>
    private static TaskPopBubbleUI AddTaskBubble(SceneObject corner, float x, float y)
    {
        var root = corner.AddGroup("TaskBubble", x, y);
        // A box is placed by its centre, so 112 with a width of 224 puts the left edge at 0, the
        // group's origin. Scaling the group therefore grows the bubble from that edge.
        var face = new Box(112, 0, 224, 68);
        var touch = root.AddGroup("Touch", face);
        // The click is registered without a handler, because the handler belongs to a component
        // that is added only below. This call must still come first, as the Button and BoxCollider
        // read from this object come from it.
        touch.OnClick(face.Size, null);
        var bubble = root.Add<TaskPopBubbleUI>();
        touch.Get<Button>()!.Clicked = bubble.OnClick;
        bubble.m_Touch = touch.Get<BoxCollider>()!;
        bubble.m_Bubble = root.AddImage("Bubble", "task-bubble", face);
        // The text keeps clear of the tail: 28 is cut from the left and only 10 from the right,
        // which leaves 186 of the 224 for at most two lines.
        bubble.m_Text = root.AddParagraph(
            "Text",
            "",
            face.Trim(left: 28, right: 10).Inset(0, 8),
            Theme.Body,
            Pivot.Center
        );
        bubble.m_Text.MaxLines = 2;
        return bubble;
    }

    private void LayOutTownButtons(SceneObject corner)
    {
        Box large = (-68, 66, LargeButton, LargeButton);
        corner.AddPlaqueButton("Build", "shop", nameof(L.IST_SHOP), large, OnClickBuild, Tint.Orange);
        fedTips = AddBadge(AddSmall(corner, "Option", "gear", -45, 160, OnClickOption));

        ThemeButton stretch = corner.AddRoundButton("Stretch", "previous", (-45, 229, 56, 58), OnStretchClick);
        stretchSpr = stretch.Icon.Object;
        // Starts closed. The buttons inside are placed relative to this group, so -75, -150 and
        // -225 stand at -120, -195 and -270 from the corner.
        extendButton = Hide(corner.AddGroup("Extend", -45, 231));
        AddSmall(extendButton, "News", "scroll", -ButtonPitch, 0, OnNewsClick, nameof(L.PM_BtnNews));
        AddSmall(extendButton, "Strategy", "book", -2 * ButtonPitch, 0, OnStrategyClick, nameof(L.PM_BtnGuide));
        // No click handler is passed; the ShareButton component added to the same object is told
        // its situation here.
        AddSmall(extendButton, "Share", "camera", -3 * ButtonPitch, 0, null, nameof(L.SHARE_SHARE))
            .Add<ShareButton>(button => button.m_Situation = ShareUIRoot.Situation.Layout);

        // The grid starts one pitch left of the option button, at x -120. CommomUI switches this
        // whole object off while a building's operations are shown, so a button that must stay
        // visible then belongs on the corner instead.
        mGridBtn = corner.AddGroup("Grid", -45 - ButtonPitch, 160).Add<Grid>();
        // The negative width makes the columns run left, away from the screen's edge, and the
        // positive height makes the rows run up. The buttons added to the grid pass 0, 0 because
        // their places come from these cells.
        mGridBtn.CellSize = new Vector2(-ButtonPitch, ButtonPitch);
        // Hide returns the object it switches off, so the field keeps the reference needed to show
        // the button later.
        mBtnEditMode = Hide(
            AddSmall(mGridBtn.Object, "EditMode", "layout", 0, 0, OnEditModeClick, nameof(L.PM_BtnLayout))
        );

        // The shrine shows the bag once its first level stands.
        bagButton = Hide(AddSmall(corner, "Bag", "bag", -45, 305, OnBagClick));
        BagTips = AddBadge(bagButton);
        // The badge goes on the button's own object: Add returns the new FortuneButton, and its
        // Object leads back to the button.
        FortuneTips = AddBadge(
            AddSmall(mGridBtn.Object, "Fortune", "chest", 0, 0, null, nameof(L.ITEM_Pray)).Add<FortuneButton>().Object
        );

        mBtnHeroFind = Hide(AddSmall(mGridBtn.Object, "HeroFind", "swords", 0, 0, OnClickHeroFind, nameof(L.FA_NAME)));
        AddSmall(mGridBtn.Object, "Friends", "friends", 0, 0, FriendListUI.Display, nameof(L.OM_FRIEND));
        mBtnTiles = Hide(AddSmall(mGridBtn.Object, "Tiles", "tiles-button", 0, 0, OnClickTiles, nameof(L.TILE_TITLE)));
        mBtnMonopoly = Hide(
            AddSmall(mGridBtn.Object, "Monopoly", "dice", 0, 0, OnMonopolyClick, nameof(L.IBI_Monopoly))
        );
        mBtnOnline = Hide(AddOnlineBonus(mGridBtn.Object));
        WelfareTips = AddBadge(
            AddSmall(mGridBtn.Object, "Welfare", "gift", 0, 0, OnWelfareClick, nameof(L.DAILY_DailyGift))
        );
        DailyTaskTip = AddBadge(
            AddSmall(mGridBtn.Object, "DailyTask", "calendar", 0, 0, OnDailyTaskClick, nameof(L.DAILY_CurTask))
        );
    }

    /// <summary>
    /// A number on a pill, with its symbol over one end and a plus over the other if there is more to get. The pill is
    /// solid, since villagers and bubbles passing behind a see-through one look as if they stood on the bar.
    /// </summary>
    /// <param name="side">1 puts the symbol on the left, -1 on the right.</param>
    private static UILabelEx AddCounter(
        SceneObject parent,
        string name,
        Box box,
        string icon,
        Action? clicked,
        Action? more,
        int side = 1
    )
    {
        SceneObject pill = parent.AddCard(name, box, "pill-solid", clicked);
        // Distance from the pill's centre to the plus end, signed by side. For the builder pill,
        // 116 wide with side 1, it is 54: the symbol sits at -54 and the plus at 50. With side -1
        // the two swap ends.
        float end = side * (box.Width / 2 - 4);
        // The symbol is larger than the pill and sticks out above and below: 46.4 on a pill 32
        // high.
        float size = box.Height * 1.45f;
        pill.AddIcon("Icon", icon, (-end, 1, size, size));
        if (more != null)
            pill.AddRoundButton("More", "plus", (end - side * 4, 0, 34, 35), more, Tint.Green);
        // With a plus, both ends are covered, so the text is inset evenly by 26. Without one, only
        // the symbol needs room, so the text gets a wider box, shifted 6 away from the symbol.
        Box text = more == null ? box.Local.Inset(12, 0).Move(side * 6, 0) : box.Local.Inset(26, 0);
        return pill.AddText("Label", "", text, Theme.Light with { Size = box.Height * 0.66f });
    }

    private static SceneObject AddSmall(
        SceneObject parent,
        string name,
        string icon,
        float x,
        float y,
        Action? clicked,
        string caption = ""
    )
    {
        // The caption is the name of an entry in L, passed with nameof, so removing an entry that
        // is still used here stops the build.
        ThemeButton button = parent.AddPlaqueButton(name, icon, caption, (x, y, SmallButton, SmallButton + 2), clicked);
        if (caption != "")
            BarCaption.AddTo(button);
        return button.Object;
    }

    /// <summary>The online bonus: its caption counts down, and a tick shows when the stage is due.</summary>
    private static SceneObject AddOnlineBonus(SceneObject grid)
    {
        var button = grid.AddPlaqueButton(
            "OnlineBonus",
            "diamond-chest",
            "",
            (0, 0, SmallButton, SmallButton + 2),
            null
        );
        // The component can be added only once the button exists, so the button is made with a
        // null handler and joined to the component afterwards. The caption is created empty and
        // handed over as the countdown's label.
        var click = button.Object.Add<OnlineBonusClick>();
        (click.lblLeftTime, button.Clicked) = (button.Caption, click.OnClick);
        click.tips = button.Object.AddIcon("Tips", "tick", (26, 27, 30, 30)).Object;
        return button.Object;
    }

    /// <summary>
    /// Measured from the button's centre. A small button reaches 34 across and 35 up, so the badge
    /// is centred 8 inside its upper right corner.
    /// </summary>
    private static Badge AddBadge(SceneObject button) => button.AddBadge("Tips", 26, 27);

    private static SceneObject Hide(SceneObject part)
    {
        part.SetActive(false);
        return part;
    }
}
