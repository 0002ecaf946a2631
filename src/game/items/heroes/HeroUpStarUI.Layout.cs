/*
 * Builds the star-up page's objects in code: AddTo splits the body into two cards, cuts the place
 * of every icon, text and button out of their boxes, and keeps those that change later in the
 * page's fields. Labels that depend on the hero stay empty until Init fills them from a record.
 * The left card holds two groups in the same space, Content and Max, and InitDisplay shows one of
 * them.
 */
namespace Vantor.Items;

public sealed partial class HeroUpStarUI
{
    /// <summary>The page in the hero window's body box.</summary>
    public static HeroUpStarUI AddTo(SceneObject parent, Box body)
    {
        var root = parent.AddGroup("2-StarUp");
        var page = root.Add<HeroUpStarUI>();
        var halves = body.Columns(2, 16);
        var left = root.AddCard("Display", halves[0], "card");
        var right = root.AddCard("Detail", halves[1], "card");
        // Taken in the card's own space, because what is placed with it hangs under the card and
        // not under the page.
        var l = halves[0].Local.Inset(14, 12);
        var r = halves[1].Local.Inset(14, 12);

        page.contextPart = left.AddGroup("Content");
        page.emptyPart = left.AddGroup("Max");
        page.emptyPart.AddIcon("Crown", "crown", l.Place(120, 120).Move(0, 40));
        page.emptyPart.AddText("Text", nameof(L.ITEM_MaxLv), l.Place(300, 40).Move(0, -50), Theme.Heading);

        var c = page.contextPart;
        var badges = l.Top(110).Columns(3, 6);
        // Star levels are named in quality colours, white the first, so the names are edged to read on the card.
        var badge = Theme.Body with
        {
            Outline = Theme.Edge,
        };
        page.curStarIcon = c.AddIcon("CurIcon", "star", badges[0].Top(74));
        page.curStarName = c.AddText("CurName", "", badges[0].Bottom(30), badge);
        c.AddIcon("Arrow", "arrow-right", badges[1].Place(54, 54));
        page.nextStarIcon = c.AddIcon("NextIcon", "star", badges[2].Top(74));
        page.nextStarName = c.AddText("NextName", "", badges[2].Bottom(30), badge);

        // The badges take the top 110, so trimming 118 leaves a gap of 8; the steps then run from
        // 118 to 318.
        var steps = l.Trim(top: 118).Top(200).Rows(5, 2);
        // One mark and one text for each of the ten points in a star level. InitDisplay loops over
        // the marks and uses the same index for the texts, so both arrays need the same length.
        page.curStarStep = new Image[10];
        page.curStarDesp = new UILabelEx[10];
        for (int i = 0; i < 10; i++)
        {
            // Fills the left column downwards before the right: i = 3 gives row 3 on the left, i =
            // 7 gives row 2 on the right.
            var cell = steps[i % 5].Columns(2, 6)[i / 5];
            page.curStarStep[i] = c.AddIcon($"Point{i + 1}", "star", cell.Left(30));
            page.curStarDesp[i] = c.AddText(
                $"Desp{i + 1}",
                "",
                cell.Trim(left: 34),
                Theme.Body with
                {
                    Size = 15,
                },
                Pivot.Left
            );
        }

        // The upper row holds the price, the lower one the stock. Both are halved alike, and the
        // food texts are both trimmed by 40, so the stock of food stands right under its price.
        var costs = l.Bottom(100).Rows(2, 4);
        var need = costs[0].Columns(2, 8);
        page.soulIcon = c.AddIcon("SoulIcon", "", need[0].Left(36));
        page.lblNeedSoul = c.AddText("NeedSoul", "", need[0].Trim(left: 40), Theme.Body, Pivot.Left);
        c.AddIcon("FoodIcon", "food", need[1].Left(36));
        page.lblNeedFood = c.AddText("NeedFood", "", need[1].Trim(left: 40), Theme.Body, Pivot.Left);
        var have = costs[1].Columns(2, 8);
        c.AddText("HaveCaption", nameof(L.ITEM_Left), have[0].Left(70), Theme.Small, Pivot.Left);
        page.lblSoulLeftNum = c.AddText("SoulLeft", "", have[0].Trim(left: 74), Theme.Small, Pivot.Left);
        page.lblSoulLeftFoodNum = c.AddText("FoodLeft", "", have[1].Trim(left: 40), Theme.Small, Pivot.Left);

        var head = r.Top(110);
        page.heroBG = right.AddImage("HeroBg", "slot-white", head.Left(102).Place(102, 102));
        page.heroIcon = right.AddIcon("HeroIcon", "", head.Left(102).Place(96, 96));
        page.lblName = right.AddText("Name", "", head.Trim(left: 112).Top(36), Theme.Heading, Pivot.Left);
        // Top(64) and then Bottom(28) leaves the strip from 36 to 64, directly under the name; the
        // stars take the last 34 of the 110, from 76 on.
        page.lblLevel = right.AddText("Level", "", head.Trim(left: 112).Top(64).Bottom(28), Theme.Body, Pivot.Left);
        page.starInfo = right.AddStars("Stars", head.Trim(left: 112).Bottom(34).Left(150), 5);
        page.detailStarIcon = right.AddIcon("StarIcon", "star", head.Right(56).Place(50, 50).Move(0, 20));
        // Under its badge only, clear of the row of stars at its left.
        var starName = Theme.Small with
        {
            Outline = Theme.Edge,
        };
        page.detailStarName = right.AddText("StarName", "", head.Right(64).Bottom(28), starName);
        right.AddText("NextCaption", nameof(L.ITEM_Next), r.Trim(top: 116).Top(26).Left(80), Theme.Small, Pivot.Left);
        page.lblNextBenefit = right.AddText(
            "NextBenefit",
            "",
            r.Trim(top: 116).Top(26).Trim(left: 84),
            Theme.Body,
            Pivot.Left
        );
        // Starts 6 below the caption, which ends at 116 + 26 = 142, and stops 12 above the
        // buttons, which are 58 high.
        var list = r.Trim(top: 148, bottom: 70);
        // A cell is as wide as the list, which makes a single column; AddBar draws its rows to
        // this cell's size, so a change here carries over to them.
        page.attrGrid = right.AddList("Attributes", list, new Vector2(list.Width, 34));

        var buttons = r.Bottom(58).Columns(2, 10);
        page.btnFillFood = right.AddButton(
            "BtnFillFood",
            nameof(L.WM_GETMORE),
            buttons[0],
            page.OnBuyFoodClick,
            Tint.Blue,
            "food"
        );
        page.btnUpStar = right.AddButton("BtnUpStar", nameof(L.HM_StarUp), buttons[1], page.OnUpstarClick, Tint.Orange);
        // The page comes back without a hero: until Init receives a record, a click on star-up
        // returns at once.
        return page;
    }
}
