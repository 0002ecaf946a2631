/*
 * Builds the item panel in code and hands it out with its labels wired to the fields that
 * refreshUI later fills. AddPanel works from top to bottom: it takes a box for each section off
 * the top of the remaining area, so a changed height moves everything below it. The suit's title
 * and piece labels exist only when asked for, and the rest of the class tells the two kinds of
 * panel apart by those fields. HideSuit blanks the suit section, and setSuitProperty shows it
 * again.
 */
namespace Vantor.Items;

public sealed partial class ItemCfgs
{
    public const float Width = 340;
    public const float Height = 500;
    const float Row = 26;

    /// <summary>A panel on a dark card, opaque since it stands over a window, with room at its foot for a row of buttons.</summary>
    public static ItemCfgs AddPanel(SceneObject parent, string name, bool withSuit, bool withButtons)
    {
        var root = parent.AddGroup(name);
        var panel = root.Add<ItemCfgs>();
        panel.rootUI = root;
        var card = root.AddGroup("AnimationArchor").AddCard("Context", new Box(0, 0, Width, Height), "panel-deep");
        var inner = new Box(0, 0, Width, Height).Inset(16, 14);
        // The button strip comes off before any section is placed, so only the sections that
        // depend on the remaining height shrink with it.
        if (withButtons)
            inner = inner.Trim(bottom: 66);

        var header = inner.Top(96);
        var icon = Resources.Require<Template>(PrefabAssets.ItemCell).Create(card).Get<UIItemRef>()!;
        icon.Object.Name = "Item";
        icon.Object.LocalPosition = new Vector3(header.Left(90).Center, 0);
        (icon.useDrag, icon.useScale) = (false, false);
        panel.uiRef = icon;
        var beside = header.Trim(left: 100, right: 44);
        panel.itName = card.AddText("Name", "", beside.Top(48), Theme.Light with { Size = 22 }, Pivot.Left);
        // nameof passes the name of the text's member, not the text itself; labels that refreshUI
        // fills start out empty instead.
        panel.txtArmed = card.AddText("Armed", nameof(L.ITEM_Armed), beside.Bottom(40), Theme.Number, Pivot.Left);
        panel.sprLock = card.AddRoundButton(
            "Lock",
            "lock",
            header.Right(42).Place(42, 44, Pivot.Top),
            panel.OnClickLock
        );

        // The 96 of the header and a gap of 8 make up the 104.
        var body = inner.Trim(top: 104);
        var rows = body.Top(5 * Row).Rows(5);
        panel.txtLv = Line(card, "1-Level", nameof(L.ITEM_RequiredLv), rows[0]);
        panel.txtHLv = Line(card, "2-HeroLevel", nameof(L.ITEM_RequiredHLv), rows[1]);
        panel.txtClasses = Line(card, "3-Classes", nameof(L.ITEM_Classes), rows[2]);
        panel.txtCategory = Line(card, "4-Category", nameof(L.ITEM_Category), rows[3]);
        // This line gets a group of its own, so the enhance level can be hidden without touching
        // the four rows above.
        panel.txtEnhanceLv = Line(card.AddGroup("5-EnhanceRow"), "Level", nameof(L.ITEM_EnhanceLv), rows[4]);

        body = body.Trim(top: 5 * Row + 6);
        var captions = body.Top(24);
        // Three captions share one strip: the base tip stands at the left, the enhance tip at the
        // right, and the up tip keeps 90 clear of the right edge so the two do not overlap.
        panel.lblBaseTipes = card.AddText("BaseTips", nameof(L.ITEM_Properties), captions, Theme.Number, Pivot.Left);
        panel.lblEnhanceTipes = card.AddText(
            "EnhanceTips",
            nameof(L.ITEM_EnhanceValue),
            captions,
            Theme.Tiny,
            Pivot.Right
        );
        panel.lblUpTipes = card.AddText(
            "UpTips",
            nameof(L.ITEM_UpValue),
            captions.Trim(right: 90),
            Theme.Tiny,
            Pivot.Right
        );
        // Without a suit list the properties take what is left after 100 is kept for the lines
        // below: 24 of offset, 26 for the scores, 22 for the time and 22 for the suit line make
        // 94.
        float propertyHeight = withSuit ? 112 : body.Height - 100;
        panel.txtProperty = card.AddParagraph(
            "Properties",
            "",
            body.Trim(top: 20).Top(propertyHeight),
            Theme.Light with
            {
                Size = 18,
                Color = Color.Hex(0xe8dcc4),
            }
        );

        body = body.Trim(top: 24 + propertyHeight);
        panel.GSObject = card.AddGroup("GS");
        var scores = body.Top(Row).Columns(2, 8);
        Line(panel.GSObject, "Now", nameof(L.ITEM_SGS), scores[0]);
        // The path relies on the group name given to Line and on the "Value" label that Line adds;
        // renaming either one makes the lookup fail.
        panel.txtGS = panel.GSObject.FindChild("Now/Value")!.Get<UILabelEx>()!;
        Line(panel.GSObject, "Max", nameof(L.ITEM_MaxPower), scores[1]);
        panel.txtGSV = panel.GSObject.FindChild("Max/Value")!.Get<UILabelEx>()!;
        panel.leftEnhanceTime = card.AddText("EnhanceTime", "", body.Trim(top: Row).Top(22), Theme.Tiny, Pivot.Left);

        var suit = card.AddGroup("Suit");
        var suitBox = body.Trim(top: Row + 22);
        panel.txtSuitInfo = suit.AddText("Info", nameof(L.ITEM_SuitBonus), suitBox.Top(22), Theme.Number, Pivot.Left);
        panel.txtSuitDesc = suit.AddText("Desc", "", suitBox.Top(22).Trim(left: 110), Theme.Tiny, Pivot.Left);
        if (withSuit)
        {
            // Stays null on a panel without a suit list, which is how refreshUI knows to skip
            // setSuitProperty.
            panel.txtSuitTile = suit.AddText("Title", "", suitBox.Trim(top: 22).Top(22), Theme.Light, Pivot.Left);
            panel.gridInfoSuitList = suit.AddGroup("Pieces");
            // Three rows of two columns give six slots, filled row by row: piece 3 lands in row 3
            // / 2 = 1, column 3 % 2 = 1.
            var pieces = suitBox.Trim(top: 46).Top(3 * 20).Rows(3);
            panel.txtInfoSuitList =
            [
                .. Enumerable
                    .Range(0, 6)
                    .Select(i =>
                        panel.gridInfoSuitList.AddText(
                            $"{i}",
                            "",
                            pieces[i / 2].Columns(2, 6)[i % 2],
                            Theme.Tiny,
                            Pivot.Left
                        )
                    ),
            ];
        }
        else
            panel.gridInfoSuitList = suit.AddGroup("Pieces");
        return panel;
    }

    /// <summary>
    /// Puts caption and value side by side in a group of their own and returns the value label. The
    /// caption takes 42% of the width and the value starts at 44%, so a box 300 wide leaves a gap
    /// of 6 between them.
    /// </summary>
    static UILabelEx Line(SceneObject parent, string name, string caption, Box box)
    {
        var group = parent.AddGroup(name);
        group.AddText(
            "Caption",
            caption,
            box.Left(box.Width * 0.42f),
            Theme.Tiny with
            {
                Color = Theme.Gold,
            },
            Pivot.Left
        );
        return group.AddText("Value", "", box.Trim(left: box.Width * 0.44f), Theme.Tiny, Pivot.Left);
    }

    /// <summary>
    /// Works on both kinds of panel: the label array is empty and the title null where no suit list
    /// was built, while the group for the pieces exists on either.
    /// </summary>
    void HideSuit()
    {
        foreach (var label in txtInfoSuitList)
            label.Text = "";
        if (txtSuitTile != null)
            txtSuitTile.Text = "";
        txtSuitDesc.Text = "";
        txtSuitInfo.Object.SetActive(false);
        gridInfoSuitList.SetActive(false);
    }
}
