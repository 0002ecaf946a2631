/*
 * Fills and drives one card of the welfare window's offer list. Layout builds the child objects
 * and stores them in the card's fields, then Init binds an offer and the owning window, so Init
 * has to run before WelfareID, UpdateTips or OnClick is used. The claim mark is worked out from
 * the bound offer only when UpdateTips runs, and a change in the offer's score or step shows after
 * the next call. Both comparisons there are strict: step 1 of 2 shows the mark, 2 of 2 hides it.
 */
namespace Vantor.Events;

/// <summary>An offer in the welfare window's list, with a mark while it has something to claim.</summary>
public sealed class WelfareSelectCard : Component
{
    public const float Width = 196;
    public const float Height = 84;

    private Image quilitySprite = null!;
    private Image iconSptire = null!;
    private UILabelEx welfareName = null!;
    private SceneObject selectSprite = null!;
    private SceneObject tipSprite = null!;
    private WelfareUI mWelfareUI = null!;
    private WelfareData mWelfareData = null!;

    public QVObjectID WelfareID => mWelfareData.mWelfareID;

    protected override void Wake()
    {
        selectSprite.SetActive(false);
        tipSprite.SetActive(false);
    }

    public void Init(WelfareData data, WelfareUI welfareUI)
    {
        mWelfareData = data;
        var config = data.mConfigData;
        iconSptire.SetSpriteNameInRect(config.spriteName, 91, 76);
        // The party offers share one name. The others build their text key from the enum member's
        // own name, so renaming a member changes the key; a null result shows as an empty name.
        welfareName.Text = data.mWelfareID is >= QVObjectID.WEL_Party01 and <= QVObjectID.WEL_Party15
            ? L.DAILY_WEL_Party
            : L.GetString("DAILY_" + data.mWelfareID) ?? "";
        quilitySprite.SpriteName = ItemAssets.GetQualityBG(config.quility);
        mWelfareUI = welfareUI;
        Object.Name = $"{(int)data.mWelfareID}";
        // Comes after mWelfareData is set, since the mark is read from it.
        UpdateTips();
    }

    /// <summary>Rank and level offers compare their scores; the rest compare steps.</summary>
    public void UpdateTips() =>
        tipSprite.SetActive(
            mWelfareData.UIType switch
            {
                WelFareUIType.CardMain => mWelfareData.ShowSubMonthTips,
                WelFareUIType.CircleRank or WelFareUIType.Grade => mWelfareData.mReceiveScore < mWelfareData.mCurScore,
                _ => mWelfareData.RewardStep < mWelfareData.CurrentStep,
            }
        );

    public void OnClick()
    {
        mWelfareUI.ClearSelect();
        mWelfareUI.WelfareCardSelect(mWelfareData, false);
        // Set after both window calls, so this card ends up marked whatever they do to the marks.
        selectSprite.SetActive(true);
    }

    public void UnSelect() => selectSprite.SetActive(false);

    [Template("UI/Prefab/WelfareSelectCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<WelfareSelectCard>();
        var face = root.AddCard("Card", (0, 0, Width, Height), "card", card.OnClick);
        card.selectSprite = face.AddImage("Select", "selection", (0, 0, Width - 4, Height - 4)).Object;
        card.quilitySprite = face.AddImage("Quality", null, (-52, 0, 80, 72));
        card.iconSptire = face.AddIcon("Icon", null, (-52, 0, 91, 76));
        // A gap from the frame, so that a long name shrinks before it reaches the icon.
        card.welfareName = face.AddParagraph("Name", "", (46, 0, 96, 60), Theme.Body, Pivot.Center);
        // Half the face less 12 each way: (86, 30) on a 196 by 84 card.
        var tip = face.AddBadge("Tip", Width / 2 - 12, Height / 2 - 12);
        (tip.Count, tip.Label.Text) = (1, "!");
        card.tipSprite = tip.Object;
    }
}
