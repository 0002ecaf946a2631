/*
 * Draws any kind of reward line with one card that holds three parts: a bar for headings, a price
 * tag for amounts and a gift row. Layout builds all three and sets the fields; Init then shows the
 * part that fits the reward's kind and fills it. Both gift kinds go through ShowGift, and the one
 * with a star threshold adds its colours afterwards.
 */
using static Vantor.Guild.EWReward.Kind;

namespace Vantor.Guild;

/// <summary>Shows one <see cref="EWReward"/>: a heading, an amount for each star, or a gift box.</summary>
public sealed class EWRewardCard : Component
{
    public static readonly Box Size = (0, 0, 620, 52);

    /// <summary>
    /// Stands in for the configured colour when an enabled gift has no configuration.
    /// </summary>
    private static readonly Color Unnamed = new(0, 0.4196f, 1, 1);

    private SceneObject barPart = null!;
    private SceneObject giftPart = null!;
    private Image sprBar = null!;
    private Image sprIcon = null!;
    private UILabelEx lblBarText = null!;
    private UILabelEx lblGift = null!;
    private UILabelEx lblGiftName = null!;
    private PriceTag _resource = null!;

    public void Init(EWReward reward, EmpireLeaderGiftData? config)
    {
        // All three parts are switched on each call, so nothing of an earlier kind stays visible.
        // A spacer matches none of them and leaves the card blank.
        barPart.SetActive(reward.type is WinHeading or LossHeading);
        _resource.Object.SetActive(reward.type is Merit or Donation);
        giftPart.SetActive(reward.type is GiftPerStar or GiftOverStar);
        switch (reward.type)
        {
            case WinHeading:
                (lblBarText.Text, sprBar.SpriteName, sprBar.Color) = (L.CW_EWWinReward, "bar-blue", Color.White);
                break;
            case LossHeading:
                (lblBarText.Text, sprBar.SpriteName, sprBar.Color) = (L.CW_EWLossReward, "bar-gray", Color.Grey);
                break;
            case Merit:
                _resource.Set("wreath", string.Format(L.CW_EWGiftGX, reward.count));
                break;
            case Donation:
                _resource.Set("purse", string.Format(L.CW_EWGiftJX, reward.count));
                break;
            case GiftPerStar:
                ShowGift(string.Format(L.CW_EWGiftPerStar, reward.perStar), reward, config);
                break;
            case GiftOverStar:
                ShowGift(string.Format(L.CW_EWGiftOverStar, reward.overStar), reward, config);
                // A gift that is not enabled turns grey in icon, rule and name alike, whatever its
                // configured colour.
                sprIcon.grayScale = reward.isEnable ? 0 : 1;
                lblGift.Color = lblGiftName.Color = reward.isEnable ? config?.nameBackColor ?? Unnamed : Color.Grey;
                break;
        }
    }

    /// <summary>
    /// A level without a box, such as 4, leaves the sprite unchanged.
    /// </summary>
    public void SetBoxIcon(int level) => sprIcon.SpriteName = EWReward.BoxIcon(level) ?? sprIcon.SpriteName;

    [Template("UI/Prefab/EWRewardCard")]
    private static void Layout(SceneObject root)
    {
        // The groups own their labels and images, so hiding a group hides its content with it.
        var card = root.Add<EWRewardCard>();
        card.barPart = root.AddGroup("Bar");
        card.sprBar = card.barPart.AddImage("Background", null, Size.Inset(0, 8));
        card.lblBarText = card.barPart.AddText("Label", "", Size.Inset(20, 10), Theme.Light);
        card._resource = root.AddPrice("Resource", Size.Inset(14, 6), Pivot.Left, Theme.Body);
        card.giftPart = root.AddGroup("Gift");
        card.sprIcon = card.giftPart.AddIcon("Icon", "gift", Size.Inset(6, 2).Left(48));
        card.lblGift = card.giftPart.AddText("Rule", "", Size.Trim(left: 60, right: 200), Theme.Light, Pivot.Left);
        card.lblGiftName = card.giftPart.AddText("Name", "", Size.Inset(8).Right(184), Theme.Light, Pivot.Right);
    }

    private void ShowGift(string rule, EWReward reward, EmpireLeaderGiftData? config)
    {
        lblGift.Text = rule;
        // A missing configuration gives an empty name, while the rule and the box still show.
        lblGiftName.SetText(config?.giftName ?? "");
        SetBoxIcon(reward.level);
    }
}
