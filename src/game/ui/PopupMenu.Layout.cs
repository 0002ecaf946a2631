/*
 * Builds the menu's object tree and fills it for a row. Layout creates the panel, the header and
 * the first buttons; _InternalInit, where the Init methods end, sets the title, gives each set bit
 * of the mask a button, stretches the panel to the rows needed and shifts the body to stay on the
 * screen. Buttons are kept in predefinedList and reused at the next opening, so whatever depends
 * on the choice is written anew each time. A button's name holds its bit index, which
 * OnButtonClick reads back.
 */
namespace Vantor.UI;

public sealed partial class PopupMenu
{
    private const float MenuWidth = 250;
    private const float HeaderHeight = 88;
    /// <summary>
    /// Buttons 112 wide centred at -60 and 60 leave a gap of 8 between the columns and 9 to each
    /// edge of the panel.
    /// </summary>
    private const float ColumnOffset = 60;
    /// <summary>
    /// At least one is needed, because _SetupButtons copies the first button when a mask asks for
    /// more.
    /// </summary>
    private const int ButtonsAtFirst = 4;

    [Template("UI/Prefab/PopupMenu")]
    private static void Layout(SceneObject root)
    {
        var menu = root.Add<PopupMenu>();
        var body = root.AddGroup("Menu");
        menu.m_Background = body.AddImage(
            "Background",
            "panel",
            new Box(0, -BaseHeight / 2, MenuWidth, BaseHeight)
        ).Object;
        menu.m_Background.Add<BoxCollider>();
        var header = new Box(0, -HeaderHeight / 2 + 2, MenuWidth - 24, HeaderHeight - 20);
        menu.m_Head = body.AddIcon("Head", null, header.Left(60).Place(55, 55));
        var text = header.Trim(left: 66, right: 48);
        menu.m_LblName = body.AddText("Name", "", text.Top(26), Theme.Heading with { Size = 20 }, Pivot.Left);
        menu.m_LblLevel = body.AddText("Level", "", text.Move(0, -2).Place(text.Width, 20), Theme.Small, Pivot.Left);
        menu.m_UnionIcon = body.AddIcon("UnionIcon", null, text.Bottom(22).Left(22));
        menu.m_LblUnion = body.AddText("Union", "", text.Bottom(22).Trim(left: 26), Theme.Small, Pivot.Left);
        menu.m_TourIcon = TournamentIcon.Add(body, "TourIcon", header.Right(44).Place(44, 44));

        // The first row's centre lies at -88 - 27.5 + 12 = -103.5, so its 46-high buttons end 16.5
        // above the bottom of a panel of BaseHeight. Each further row adds RowHeight to both,
        // which keeps that margin.
        menu.m_BtnGrid = body.AddGroup("Buttons", 0, -HeaderHeight - RowHeight / 2 + 12);
        for (int i = 0; i < ButtonsAtFirst; i++)
        {
            // _SetupButtons finds the children by the names Bg, Txt and Price, so a rename has to
            // be made there too.
            var button = menu.m_BtnGrid.AddGroup($"{i}");
            button.AddImage("Bg", "V2_BtnGreen", new Box(0, 0, 112, 46));
            // Two lines for the long captions ("Promote to Archon"), which shrank to a squint on one.
            button.AddParagraph("Txt", "", CaptionBox, Theme.Light with { Size = 18 }, Pivot.Center);
            button.AddPrice("Price", PriceLine).Object.SetActive(false);
            button.Add<BoxCollider>().Size = new Vector3(112, 46, 1);
            button.Add<MenuButton>();
            menu.predefinedList.Add(button);
        }
        root.SetActive(false);
    }

    /// <summary>Tells the menu which button was pressed; a copy of the first button stays its own sender.</summary>
    private sealed class MenuButton : Component, IClickHandler
    {
        public void OnClick() => Object.GetInParents<PopupMenu>()?.OnButtonClick(Object);
    }

    /// <summary>Fills the title and the buttons and shows the menu, or closes it when no button is left.</summary>
    private void _InternalInit(IData data, Buttons buttons, Buttons enabled)
    {
        // Must come before _SetupButtons, which reads the promotion's job from _data for the
        // caption.
        _data = data;
        _SetupTitle(data);
        int count = _SetupButtons(buttons, enabled);
        if (count == 0)
        {
            Close(false);
            return;
        }
        (Shown, EnabledButtons) = (buttons, enabled);
        // Integer division counts the rows after the first: 1 or 2 buttons give 143, 3 or 4 give
        // 198, 5 give 253.
        float h = (count - 1) / 2 * RowHeight + BaseHeight;
        m_Background.LocalScale = m_Background.LocalScale with { Y = h };
        // Half the height down keeps the top edge at the body's origin, so the panel grows
        // downwards only.
        m_Background.LocalPosition = m_Background.LocalPosition with { Y = -h / 2 };
        var body = m_Background.Parent!;
        // The menu's height on the screen is read here, so SetOwner has to place it before Init.
        // With v = -250 and h = 198 BodyY gives 128, and the panel's lower edge lands at -250 +
        // 128 - 198 = -320.
        float v = Object.Position.Y;
        body.LocalPosition = new Vector3(0, BodyY(v, h), 0);
        Object.SetActive(true);
    }

    private void _SetupTitle(IData data)
    {
        m_LblName.Text = data.PlayerName;
        m_LblLevel.Text = data.PlayerLevel > 0 ? $"{data.PlayerLevel}" : "";
        // An empire without a name counts as none; the forgiving accesses below rely on this
        // check.
        bool guild = data.Empire is { UnionName: { Length: > 0 } };
        m_LblUnion.Text = guild ? data.Empire!.UnionName! : "";
        m_UnionIcon.Object.SetActive(guild);
        if (guild)
            m_UnionIcon.SetSpriteNameMaxSize($"ES{data.Empire!.BannerId}", 22);
        var (icon, league) = data is IDetailData detail
            ? (detail.PlayerIcon, detail.PlayerLeague)
            : ((QVObjectID)(-1), 0);
        LogoData.SetLogoDataIcon(m_Head, icon, 55);
        m_TourIcon.SetIcon(league);
    }

    /// <summary>
    /// Places buttons in bit order, lowest first, and returns how many. Bits from ButtonCount up
    /// are ignored, so All yields 18.
    /// </summary>
    private int _SetupButtons(Buttons buttons, Buttons enabled)
    {
        int placed = 0;
        for (int index = 0; index < ButtonCount; index++)
        {
            var flag = (Buttons)(1 << index);
            if ((buttons & flag) == 0)
                continue;
            if (placed == predefinedList.Count)
            {
                // The first button already carries this row's caption and look by now, so the
                // steps below must overwrite all that differs.
                var copy = predefinedList[0].DormantCopy();
                copy.SetParent(m_BtnGrid, keepWorld: false);
                predefinedList.Add(copy);
            }
            var button = predefinedList[placed];
            button.SetActive(true);
            button.Name = $"{index}";
            var (caption, sprite) = CaptionOf(index, (_data as IPromoteData)?.ToJob ?? 0);
            var text = button.FindChild("Txt")!.Get<UILabelEx>()!;
            text.Text = caption;
            // A paid choice names its price under its caption.
            int price = PriceOf((Buttons)flag);
            var tag = button.FindChild("Price")!;
            tag.SetActive(price > 0);
            // Both cases are written out, because a reused button may have shown a price before.
            text.Object.LocalPosition = new Vector3(0, price > 0 ? CaptionLine.Y : 0, 0);
            text.FitBox = price > 0 ? CaptionLine.Size : CaptionBox.Size;
            if (price > 0)
                tag.Get<PriceTag>()!.Set(Resource.RESOURCE_Diamond, price, VZPlayerManager.Me.GetGem() >= price);
            var bg = button.FindChild("Bg")!.Get<Image>()!;
            // The mask changes only the look: a grey button still sends its click to
            // OnButtonClick.
            bool on = (enabled & flag) != 0;
            (bg.SpriteName, bg.Color) = on
                ? (sprite, Color.White)
                : ("V2-ProgressGray", new Color(0.5f, 0.5f, 0.5f, 1));
            // The fourth button (placed = 3) goes to the right column, one row down: x = 60, y =
            // -55.
            button.LocalPosition = new Vector3(
                placed % 2 == 0 ? -ColumnOffset : ColumnOffset,
                placed / 2 * -RowHeight,
                0
            );
            placed++;
        }
        // Hides buttons left from a longer menu; with none placed the caller closes the whole menu
        // instead.
        if (placed > 0)
        {
            for (int i = placed; i < predefinedList.Count; i++)
                predefinedList[i].SetActive(false);
        }
        return placed;
    }

    private static readonly Box CaptionBox = new(0, 0, 106, 42);
    /// <summary>
    /// With a price the caption covers -2 to 22 and the price line -22 to -2, so the two meet
    /// without overlapping inside the 46-high button.
    /// </summary>
    private static readonly Box CaptionLine = new(0, 10, 100, 24);
    private static readonly Box PriceLine = new(0, -12, 100, 20);

    /// <summary>Diamonds that a choice costs, or 0.</summary>
    private static int PriceOf(Buttons button) => button == Buttons.SRevenge ? GameSettingAssets.Instance.SRGem : 0;

    /// <param name="toJob">The job that a promotion gives, or 0 when the row names none.</param>
    public static (string Caption, string Sprite) CaptionOf(int index, int toJob = 0) =>
        // Kicking, demoting and abdicating take something away.
        (
            Caption(index, toJob),
            (Buttons)(1 << index) is Buttons.Kick or Buttons.Demote or Buttons.Abdicate ? "V2_BtnOrange" : "V2_BtnGreen"
        );

    /// <summary>
    /// The numbers are bit positions in Buttons and must follow its order: Impeach is 512 = 1
    /// &lt;&lt; 9, hence 9. The last arm serves 17, DeHoK.
    /// </summary>
    private static string Caption(int index, int toJob) =>
        index switch
        {
            0 => L.IET_VISIT,
            1 => L.CT_View,
            2 => L.IET_KICK,
            3 => string.Format(L.IET_PROMOTE, toJob > 0 ? WyxUIUtility.ConvertJob(toJob) : L.CW_Unknow),
            4 => L.IET_DEMOTE,
            5 => L.CT_Invite,
            6 => L.CT_Private,
            7 => L.OM_SendGift,
            8 => L.CT_Indict,
            9 => L.IET_IMPEACH,
            10 => L.IBT_League,
            11 => L.IET_TryBattle,
            12 => L.OM_INVREQ,
            13 => L.CT_Mask,
            14 => L.CT_SRevenge,
            15 => L.IET_Abdicate,
            16 => L.IET_ProHoK,
            _ => L.IET_DeHoK,
        };
}
