/*
 * Builds a window that shows the theme kit's controls, cards, rows and symbols on four tabs.
 * Layout adds the frame and the tab strip, then has one method build each page in the same box
 * below the strip. Labels are mostly text keys, and the values are samples picked to show
 * different states. Nearly all handlers are null, as the window is for looking at.
 */
namespace Vantor.Dev;

/// <summary>A window with one of everything in the theme kit.</summary>
sealed class Gallery : WyxUIBase
{
    /// <summary>
    /// Set by Layout, so it is null until that has run.
    /// </summary>
    public TabStrip Tabs = null!;
    /// <summary>
    /// Set while the symbol page is built, which is why that method is not static.
    /// </summary>
    public ScrollList Symbols = null!;

    public static void Layout(SceneObject root)
    {
        var gallery = root.Add<Gallery>();
        var frame = gallery.AddFrame(nameof(L.WM_GAMENAME));
        // Leaves the strip's height and a gap of 14 free, so that the pages start below the tabs.
        var page = frame.Body.Trim(top: Theme.TabHeight + 14);
        gallery.Tabs = root.AddTabs(
            "Tabs",
            frame.Body.Top(Theme.TabHeight),
            null,
            ("Controls", nameof(L.OM_LANGUAGE)),
            ("Cards", nameof(L.IST_SHOP)),
            ("Rows", nameof(L.IST_ARMY)),
            ("Symbols", nameof(L.IST_TREASURE))
        );
        // The pages must stand in the order of the tabs above, since only their position pairs
        // them.
        gallery.Tabs.Pages =
        [
            Controls(root, page),
            Cards(root, page),
            Rows(root, page),
            gallery.SymbolPage(root, page),
        ];
    }

    /// <summary>
    /// Splits the box into two halves: inputs and buttons in seven rows on the left, bars, stats,
    /// slots and plaques on the right.
    /// </summary>
    private static SceneObject Controls(SceneObject root, Box box)
    {
        var page = root.AddGroup("Controls");
        var halves = box.Columns(2, 24);
        var left = halves[0].Rows(7);
        page.AddButton("Ok", nameof(L.DC_OK), left[0].Columns(2)[0], null);
        page.AddButton("Attack", nameof(L.MM_BATTLE), left[0].Columns(2)[1], null, Tint.Orange, "swords");
        page.AddButton("Retry", nameof(L.VC_RETRY), left[1].Columns(3)[0], null, Tint.Blue);
        page.AddButton("Cancel", nameof(L.DC_CANCEL), left[1].Columns(3)[1], null, Tint.Red);
        page.AddButton("Off", nameof(L.VC_OFFLINE), left[1].Columns(3)[2], null).Interactable = false;
        page.AddPriceButton("Buy", "", left[2].Columns(2)[0], null).Price.Set(Resource.RESOURCE_Gold, 125_000);
        // Marked as not affordable, to show that state beside the plain price above.
        page.AddPriceButton("Rush", "", left[2].Columns(2)[1], null, Tint.Teal)
            .Price.Set(Resource.RESOURCE_Diamond, 480, affordable: false);
        page.AddInput("Name", left[3].Inset(0, 4), 20).Text = "Marcus";
        page.AddSlider("Volume", left[4].Inset(0, 9), null).Value = 0.6f;
        page.AddCheckBox("Check", nameof(L.DC_YES), left[5].Columns(2)[0].Inset(0, 10), null).Checked = true;
        page.AddCheckBox("Radio", nameof(L.DC_NO), left[5].Columns(2)[1].Inset(0, 10), null, page).Checked = true;
        var choice = page.AddDropDown("Choice", left[6].Left(220), null);
        choice.Items = [L.OM_EN, L.OM_CN, L.OM_HK];
        // Picks one of the items set on the line before.
        choice.Selection = L.OM_EN;
        page.AddRoundButton("Plus", "plus", left[6].Right(54), null, Tint.Green);
        // Moved left by the 54 of the button beside it and a gap of 8.
        page.AddRoundButton("Back", "previous", left[6].Right(54).Move(-62, 0), null);

        // Keeps the lowest 196 free for the slots and plaques. Of the seven rows six are used, and
        // the last of those grows by 36 into the seventh.
        var right = halves[1].Trim(bottom: 196).Rows(7, 6);
        page.AddHeading("Heading", nameof(L.IST_RESOURCES), right[0]);
        var health = page.AddBar("Health", right[1].Inset(0, 2), Tint.Green, "heart");
        health.Set(1450, 2400);
        // Lies ahead of the current value, 1450 / 2400 or about 0.6, so the preview shows as a
        // stretch of its own.
        health.Preview = 0.8f;
        page.AddBar("Experience", right[2].Inset(0, 2), Tint.Blue, "xp").Set(320, 1000);
        page.AddStat("Target", nameof(L.IBI_TARGETS), right[3], "target").Text = L.TT_BOTH;
        page.AddStat("Range", nameof(L.IBI_RANGE), right[4], "range").Text = "9";
        page.AddParagraph("Note", nameof(L.MSG_CANCELUPGRADE), right[5].Trim(bottom: -36));

        // Raised by 106 to clear the plaques, which are 94 high. The slots end at 186, within the
        // 196 kept free above.
        var slots = halves[1].Bottom(80).Move(0, 106).Columns(4);
        // The counts run x3, x10, x17, x24 and the levels 1 to 4; only the second slot is
        // selected. Icons and tints are paired by index, so both lists need the same length.
        foreach (var (index, icon) in ((string[])["helmet", "sword", "potion-red", "chest"]).Index())
        {
            var slot = page.AddSlot(
                "Slot",
                slots[index],
                icon,
                ((Tint[])[Tint.Blue, Tint.Green, Tint.Purple, Tint.Orange])[index]
            );
            (slot.Count.Text, slot.Level.Text, slot.Selected) = ($"x{index * 7 + 3}", $"{index + 1}", index == 1);
        }
        var shop = page.AddPlaqueButton(
            "Shop",
            "shop",
            nameof(L.MM_SHOP),
            halves[1].Place(92, 94, Pivot.BottomLeft),
            null
        );
        // The badge is added to the button's own object, so it belongs to the plaque and not to
        // the page.
        shop.Object.AddBadge("Badge", 38, 38).Count = 3;
        page.AddPlaqueButton(
            "Battle",
            "swords",
            nameof(L.MM_BATTLE),
            halves[1].Place(92, 94, Pivot.BottomLeft).Move(104, 0),
            null,
            Tint.Red
        );
        page.AddBubble("Bubble", halves[1].Place(140, 70, Pivot.BottomRight).Move(0, 18))
            .AddStars("Stars", (0, 3, 114, 40))
            .Earned = 2;
        return page;
    }

    /// <summary>
    /// Fills a scrolling list with eight shop cards, mixing buildings and spells to try icons of
    /// different shapes.
    /// </summary>
    private static SceneObject Cards(SceneObject root, Box box)
    {
        var page = root.AddCard("Cards", box, "inset");
        var list = page.AddList("List", box.Local.Inset(10, 4), new(180, 250));
        QVObjectID[] goods =
        [
            QVObjectID.BID_TownCenter,
            QVObjectID.BID_ArcherTower,
            QVObjectID.TMID_Meteor,
            QVObjectID.BID_Farm,
            QVObjectID.TMID_Frozen,
            QVObjectID.TMID_Rage,
            QVObjectID.BID_Barracks,
            QVObjectID.TMID_Fog,
        ];
        list.Fill(
            goods.Index(),
            good =>
            {
                // Every third card, at index 2 and 5, is purple and the rest teal. The empty
                // handler makes the card take a click without doing anything.
                var card = list.Content.AddCard(
                    good.Item.ToString(),
                    list.Cell,
                    Theme.Sprite("tile", good.Index % 3 == 2 ? Tint.Purple : Tint.Teal),
                    () => { }
                );
                card.AddRays("Rays", (0, 10, 156, 156));
                card.AddText(
                    "Name",
                    WyxUIUtility.ConvertToObjectName(good.Item),
                    list.Cell.Inset(12).Top(30),
                    Theme.Light
                );
                card.AddIcon("Picture", ThemeAtlas.IconOf(good.Item, 6), (0, 10, 130, 130));
                // Prices rise by 1500 a card, from 1500 to 12,000, and only the first three are
                // passed as affordable.
                card.AddCard("Cost", list.Cell.Inset(16, 20).Bottom(36), "pill")
                    .AddPrice("Price", (0, 0, 124, 30))
                    .Set(Resource.RESOURCE_Food, 1500 * (good.Index + 1), good.Index < 3);
            }
        );
        return page;
    }

    private static SceneObject Rows(SceneObject root, Box box)
    {
        var page = root.AddGroup("Rows");
        // The cell is 12 narrower than the box to match the inset of 6 on either side.
        var list = page.AddList("List", box.Inset(6, 0), new(box.Width - 12, 76));
        list.Fill(
            Enumerable.Range(1, 12),
            rank =>
            {
                // Ranks 1 to 3 get a background of their own, the others the plain card.
                var row = list.Content.AddCard(
                    "Row",
                    list.Cell,
                    rank > 3 ? "card" : WyxUIUtility.ConvertRank2RankBackground(rank)
                );
                var line = list.Cell.Inset(12, 8).Move(0, 2);
                row.AddText("Rank", $"{rank}", line.Left(40), Theme.Title);
                // Rank 1 shows rank-7 and rank 8 shows rank-0; Max keeps ranks 9 to 12 at rank-0
                // rather than a negative name.
                row.AddIcon("League", $"rank-{Math.Max(0, 8 - rank)}", line.Left(52).Move(46, 0));
                // Starts at 108, past the icon that ends at 98, and stops 280 from the right, 20
                // before the price. The bottom 22 are left for the job line.
                row.AddText(
                    "Name",
                    "Marcus Aurelius",
                    line.Trim(108, 0, 280, 22),
                    Theme.Heading with
                    {
                        Size = 22,
                    },
                    Pivot.Left
                );
                row.AddText("Job", nameof(L.IET_JOB_PRAETOR), line.Trim(108, 28, 280, 0), Theme.Small, Pivot.Left);
                // Falls by 117 a rank, from 3083 down to 1796.
                row.AddPrice("Honour", line.Right(120).Move(-140, 0), Pivot.Right, Theme.Body)
                    .Set("trophy", $"{3200 - rank * 117:N0}");
                row.AddButton("View", nameof(L.CW_View), line.Right(120), null, Tint.Blue);
            }
        );
        return page;
    }

    private SceneObject SymbolPage(SceneObject root, Box box)
    {
        var page = root.AddGroup("Symbols");
        var list = Symbols = page.AddList("List", box, new(46, 44));
        // Takes the drawings marked as symbols, so a new one appears here by itself. The negative
        // inset makes each icon 3 larger on every side than its cell of 46 by 44.
        list.Fill(
            UiDrawing.All.Where(drawing => drawing.IsSymbol),
            symbol => list.Content.AddIcon(symbol.Name, symbol.Name, list.Cell.Inset(-3))
        );
        return page;
    }
}
