/*
 * Fills the star-up page from one hero's record and the hero table. Star values count single
 * points, ten to a star level, so s / 10 is the level while the benefit and soul tables are
 * indexed by the point itself. InitDisplay shows the step ahead with its price, or the Max group
 * when there is none; InitDetail shows the hero and the sum of the bonuses reached. Both write to
 * fields that AddTo assigns, so the page must be built before they run.
 */
namespace Vantor.Items;

// The two halves of the star-up page: the next step on the left, the hero and its star bonuses on the right.
public sealed partial class HeroUpStarUI
{
    public SceneObject contextPart = null!;
    public SceneObject emptyPart = null!;
    public Image curStarIcon = null!;
    public UILabelEx curStarName = null!;
    public Image nextStarIcon = null!;
    public UILabelEx nextStarName = null!;
    public Image[] curStarStep = [];
    public UILabelEx[] curStarDesp = [];
    public Image soulIcon = null!;
    public UILabelEx lblNeedSoul = null!;
    public UILabelEx lblNeedFood = null!;
    public UILabelEx lblSoulLeftNum = null!;
    public UILabelEx lblSoulLeftFoodNum = null!;
    public Image heroIcon = null!;
    public Image heroBG = null!;
    public UILabelEx lblLevel = null!;
    public UILabelEx lblName = null!;
    public Image detailStarIcon = null!;
    public UILabelEx detailStarName = null!;
    public UILabelEx lblNextBenefit = null!;
    public StarRow starInfo = null!;
    public ScrollList attrGrid = null!;

    void InitDisplay(HeroData record)
    {
        int s = record.starValue;
        int level = s / 10;
        var row = Table.GetData(record.objectID);
        // A hero without a row gets an empty price list, which makes next false below and so shows
        // the Max group.
        var souls = row?.unlockAndUpInfo.unlockSoul ?? [];
        // The benefit table must reach the tenth point of the level in progress, and there must be
        // a soul price for the next point. With s = 23 that means more than 30 benefits and more
        // than 24 prices.
        bool next = level * 10 + 10 < Table.upStarConfig.starLevelBenefit.Length && s + 1 < souls.Length;
        contextPart.SetActive(next);
        emptyPart.SetActive(!next);
        btnUpStar.Object.SetActive(next);
        if (!next || row == null)
            return;
        StarBadge(curStarIcon, curStarName, level);
        StarBadge(nextStarIcon, nextStarName, level + 1);
        for (int i = 0; i < curStarStep.Length; i++)
        {
            // With s = 23 the ten marks stand for points 21 to 30: the first three are in colour,
            // the other seven grey and faint.
            int step = level * 10 + i + 1;
            curStarStep[i].grayScale = s >= step ? 0 : 1;
            curStarStep[i].Alpha = s >= step ? 1 : 0.45f;
            var benefit = Table.upStarConfig.starLevelBenefit.ElementAtOrDefault(step);
            curStarDesp[i].Text = benefit == null ? "" : EConfig.FormatHeroAttr(benefit.attrb, benefit.value);
        }
        // Prices are listed under the point they lead to, hence s + 1; next has already made sure
        // that this index exists.
        lblNeedSoul.Text = $"x{souls[s + 1]}";
        lblNeedFood.Text = $"x{row.GetUnlockNeedFood(s + 1)}";
        soulIcon.SpriteName = ItemAssets.Instance.getItemConfig(row.unlockAndUpInfo.itemCode).sprite;
        lblSoulLeftNum.Text = $"x{VZItemDataManager.Instance.GetItemCount(row.unlockAndUpInfo.itemCode)}";
        UpdateFood();
    }

    /// <summary>
    /// Kept apart from InitDisplay so that Exchange can refresh the stock after a purchase without
    /// filling the page again.
    /// </summary>
    public void UpdateFood() => lblSoulLeftFoodNum.Text = $"x{VZPlayerManager.Me.GetFood()}";

    void InitDetail(HeroData record)
    {
        int s = record.starValue;
        heroIcon.SpriteName = QVUtility.GetHeroIconName(record.objectID, large: true);
        heroBG.SpriteName = QVUtility.GetHeroColor(s);
        lblLevel.Text = Utility.ToLevelString(record.level);
        lblName.Text = WyxUIUtility.ConvertToObjectName(record.objectID);
        StarBadge(detailStarIcon, detailStarName, s / 10);
        var steps = Table.upStarConfig.starLevelBenefit;
        // Three cases: nothing beyond the table's end, the bonus of an ordinary point, or the star
        // level that a tenth point completes. So s = 23 shows the bonus of point 24, while s = 29
        // announces level 3.
        lblNextBenefit.Text =
            s + 1 >= steps.Length ? L.ITEM_None
            : (s + 1) % 10 != 0 ? EConfig.FormatHeroAttr(steps[s + 1].attrb, steps[s + 1].value)
            : string.Format(L.HM_UpSrarTips, (s + 1) / 10);
        StarInfo.Init(starInfo, s);
        var sums = new List<(EConfig.Attrs Attr, int Sum)>();
        // Takes entries 0 to s, the current point included, and passes over those without a value.
        // Bonuses to the same attribute are merged, so 5 and 7 give one row of 12, and rows keep
        // the order in which attributes first appear.
        foreach (var step in steps.Take(s + 1).Where(step => step.value > 0))
        {
            int at = sums.FindIndex(entry => entry.Attr == step.attrb);
            if (at < 0)
                sums.Add((step.attrb, step.value));
            else
                sums[at] = (step.attrb, sums[at].Sum + step.value);
        }
        attrGrid.Fill(sums, AddBar);
    }

    /// <summary>
    /// Called by Fill for each sum. Name and value share the inner box 60 to 40, so that they do
    /// not run into each other.
    /// </summary>
    void AddBar((EConfig.Attrs Attr, int Sum) entry)
    {
        var bar = attrGrid.Content.AddGroup($"{entry.Attr}");
        var box = attrGrid.Cell.Local.Inset(6, 2);
        bar.AddImage("Background", "row-gray", attrGrid.Cell.Local.Inset(2, 1));
        bar.AddText("Name", EConfig.ToItemLabelText(entry.Attr), box.Left(box.Width * 0.6f), Theme.Light, Pivot.Left);
        bar.AddText("Value", $" + {entry.Sum}", box.Right(box.Width * 0.4f), Theme.Number, Pivot.Right);
    }

    /// <summary>The picture and name of a star level; level 0 leaves the badge as it is.</summary>
    static void StarBadge(Image icon, UILabelEx name, int n)
    {
        var config = Table.upStarConfig;
        // Levels count from 1 and the arrays from 0, so level 3 reads entry 2. Icons and names are
        // checked against their own lengths, and a level beyond either one leaves that half of the
        // badge unchanged.
        if (n - 1 >= 0 && n - 1 < config.starIcon.Length)
            icon.SpriteName = config.starIcon[n - 1];
        if (n - 1 >= 0 && n - 1 < config.starName.Length)
            name.Text =
                ColorTags.Open(ItemAssets.Instance.getQualityColor((EConfig.QType)(n - 1)))
                + (L.GetString(config.starName[n - 1]) ?? "")
                + ColorTags.Close;
    }
}

/// <summary>The star levels a hero has reached, as marks.</summary>
public static class StarInfo
{
    /// <summary>
    /// Whole division: 29 points earn two marks, and the third comes with the thirtieth.
    /// </summary>
    public static void Init(StarRow row, int starValue) => row.Earned = starValue / 10;
}
