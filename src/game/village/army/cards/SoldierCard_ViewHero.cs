/*
 * Shows one hero in a scroll list together with its recovery. Add builds the parts, Init fills
 * them and keeps the hero's state object from the shrine, and Update polls that object to move the
 * mask and the countdown. OnClick passes the same object on to start the healing, so all three
 * depend on Init having found a state.
 */
namespace Vantor.Village;

/// <summary>A hero on attack duty. A wounded one counts down to health, and a click offers to heal it.</summary>
public sealed class SoldierCard_ViewHero : Component
{
    private Slot _slot = null!;
    private UILabelEx m_Level = null!;
    private UILabelEx lblTime = null!;
    private UILabelEx m_DiscountInfo = null!;
    private Image mask = null!;
    private HeroState? mState;
    private int _shownSeconds;
    private const float DiscountHeight = 20;

    public QVObjectID mId { get; private set; }

    public static SoldierCard_ViewHero Add(ScrollList list)
    {
        Box box = list.Cell;
        // The discount reads under the portrait, where it covers neither the face nor the countdown.
        Box portrait = box.Trim(bottom: DiscountHeight);
        SceneObject root = list.Content.AddGroup("Hero");
        var card = root.Add<SoldierCard_ViewHero>();
        root.OnClick(box.Size, card.OnClick);
        card._slot = root.AddSlot("Slot", portrait);
        card.mask = root.AddImage("Mask", "white", portrait.Inset(5), Theme.Dim);
        (card.mask.Mode, card.mask.FillAmount) = (ImageMode.Filled, 0);
        card.m_Level = root.AddLevelBadge(portrait);
        card.lblTime = root.AddText("Time", "", portrait.Inset(5).Bottom(20), Theme.Tiny);
        card.m_DiscountInfo = root.AddText(
            "Discount",
            "",
            box.Bottom(DiscountHeight).Inset(Theme.Gap / 2, 0),
            Theme.Tiny with
            {
                Color = Theme.Gold,
            }
        );
        return card;
    }

    public void Init(QVObjectID id, int level)
    {
        (mId, Object.Name) = (id, $"{id}");
        _slot.Frame.SpriteName = QVUtility.GetHeroColor(VZPlayerManager.Me.heroDict[id].starValue);
        _slot.Icon.SpriteName = QVUtility.GetHeroIconName(id);
        m_Level.ShowLevel(level);
        // Stays null without a shrine or an entry for this hero; the card then shows no countdown
        // and ignores clicks.
        mState = QVCamera.instance.buildSceneManager.shrine?.heroStateDict.GetValueOrDefault(id);
        if (VZPlayerManager.instance.GetHeroDiscoverDiscount(id) is { } sale)
            m_DiscountInfo.Text = string.Format(L.DAILY_HeroRecoverTips, DiscntEventData.ShareText(sale.discountValue));
    }

    public void OnClick()
    {
        if (mState is { isHealth: false })
            VZPlayerManager.instance.HeroRecover(mState, mId);
    }

    protected override void Update()
    {
        if (mState == null)
            return;
        // The mask shrinks as the hero recovers: a ratio of 0.25 leaves 0.75 of the portrait
        // covered.
        mask.FillAmount = 1 - mState.ratio;
        int seconds = mState.isHealth ? 0 : mState.recoverTime;
        // Text is built only when the second changes. Since _shownSeconds starts at 0, a hero
        // healthy from the start keeps an empty label, while one that heals gets a last update for
        // 0.
        if (seconds != _shownSeconds)
            lblTime.Text = QVUtility.ConvertToString(_shownSeconds = seconds);
    }
}
