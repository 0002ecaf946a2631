/*
 * Shows one gift box with its name, icon and contents. Layout builds the parts and sets the card's
 * fields, so it has to run before Init fills them from the configuration; the contents are drawn
 * by the leader gift card's own method.
 */
namespace Vantor.Guild;

/// <summary>A gift box of the guild war, beside what it holds.</summary>
public sealed class EWGiftCard : Component
{
    public static readonly Box Size = (0, 0, 620, 112);

    private const float BoardAlpha = 0.3f;

    private UILabelEx lblName = null!;
    private Image sprBoard = null!;
    private Image sprIcon = null!;
    private SceneObject _contents = null!;

    public void Init(EmpireLeaderGiftData config, EWReward? reward)
    {
        // Name and board share the configured colour, the board at 0.3 opacity.
        lblName.SetText(config.giftName);
        (lblName.Color, sprBoard.Color) = (config.nameBackColor, config.nameBackColor.WithAlpha(BoardAlpha));
        // Without a reward the icon stays as it was.
        if (reward != null)
            SetBoxIcon(reward.level);
        EmpireLeaderGiftCard.ShowContents(_contents, config);
    }

    /// <summary>
    /// A size outside 0 to 3 has no box, and the present sprite is kept.
    /// </summary>
    public void SetBoxIcon(int level) => sprIcon.SpriteName = EWReward.BoxIcon(level) ?? sprIcon.SpriteName;

    [Template("UI/Prefab/EWGiftCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<EWGiftCard>();
        Box box = Size.Inset(8).Left(150);
        card.sprBoard = root.AddImage("Board", "rounded", Size);
        card.sprIcon = root.AddIcon("Icon", "gift", box.Top(68));
        card.lblName = root.AddText("Name", "", box.Bottom(26), Theme.Light);
        card._contents = root.AddGroup("Contents", Size.Trim(left: 160));
    }
}
