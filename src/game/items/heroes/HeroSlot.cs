/*
 * Shows one place in a shrine row and sends a click on it back to the hero window as a dismissal.
 * One Init covers a place the shrine lists no entry for, locked or open by level; the other covers
 * a listed entry, which may be None. Both switch between the locked, empty and hero groups that
 * Layout builds. The hero's id and the row flag set there decide what a later click does.
 */
namespace Vantor.Items;

/// <summary>One of the shrine's attack or defence slots: locked below its shrine level, empty, or holding a hero.</summary>
public sealed class HeroSlot : Component
{
    public const float Size = 62;

    /// <summary>Wider than high, so that the locked slot's label reads at a legible size in both scripts.</summary>
    public const float Width = 90;

    public Image bg = null!;
    public Image icon = null!;
    public SceneObject unlockPart = null!;
    public SceneObject emptyPart = null!;
    public UILabelEx unlockLabel = null!;
    public SceneObject heroIcon = null!;
    public Image heroBG = null!;
    public HeroUI? mHeroUI;
    /// <summary>
    /// None marks a slot without a hero, locked or empty, and makes the Fire methods return at
    /// once.
    /// </summary>
    public QVObjectID mObjectID = QVObjectID.None;
    /// <summary>
    /// Tells Fire which of the window's two dismissals to call.
    /// </summary>
    public bool mIsAttack;

    public void Init(int requiredLevel, int shrineLevel, bool isAttack)
    {
        heroIcon.SetActive(false);
        // Reaching the level is enough: a slot that requires 5 is locked at shrine level 4 and
        // open at 5.
        bool locked = shrineLevel < requiredLevel;
        unlockPart.SetActive(locked);
        unlockLabel.Text = string.Format(L.HM_LEVELLIMIT, requiredLevel);
        emptyPart.SetActive(!locked);
        (mIsAttack, mObjectID) = (isAttack, QVObjectID.None);
    }

    public void Init(HeroUI window, QVObjectID id, HeroState? state, bool isAttack)
    {
        (mHeroUI, mObjectID, mIsAttack) = (window, id, isAttack);
        unlockPart.SetActive(false);
        // A listed entry may still be None; it shows as empty, never as locked.
        if (id == QVObjectID.None)
        {
            Empty();
            return;
        }
        emptyPart.SetActive(false);
        heroIcon.SetActive(true);
        icon.SpriteName = QVUtility.GetHeroIconName(id);
        // A hero without a record in the player's dictionary gets the frame colour of star value
        // 10.
        int star = VZPlayerManager.Me.heroDict.GetValueOrDefault(id)?.starValue ?? 10;
        heroBG.SpriteName = QVUtility.GetHeroColor(star);
        // Only a known, unhealthy state greys the icon; without a state it keeps its colours.
        icon.grayScale = state is { isHealth: false } ? 1 : 0;
    }

    public void FireDefence()
    {
        if (mObjectID == QVObjectID.None)
            return;
        // The window must be told first, since Empty resets the id that is passed to it.
        mHeroUI?.FireDefence(mObjectID);
        Empty();
    }

    public void FireAttack()
    {
        if (mObjectID == QVObjectID.None)
            return;
        mHeroUI?.FireAttack(mObjectID);
        Empty();
    }

    public void Fire()
    {
        if (mObjectID == QVObjectID.None)
            return;
        // Unlike the two methods above, this doesn't empty the slot. The window's FireComplete
        // does that through Init, once the shrine no longer lists the hero.
        if (mIsAttack)
            mHeroUI?.FireAttack(mObjectID);
        else
            mHeroUI?.FireDefence(mObjectID);
    }

    void Empty()
    {
        mObjectID = QVObjectID.None;
        heroIcon.SetActive(false);
        emptyPart.SetActive(true);
    }

    [Template("UI/Prefab/HeroSlot")]
    static void Layout(SceneObject root)
    {
        var slot = root.Add<HeroSlot>();
        var box = new Box(0, 0, Width, Size);
        var square = box.Place(Size, Size);
        // The whole slot takes the click in every state, so Fire has to ignore those without a
        // hero.
        root.OnClick(box.Size, slot.Fire);
        slot.bg = root.AddImage("Bg", "inset", box);
        slot.emptyPart = root.AddGroup("Empty");
        slot.emptyPart.AddIcon("Plus", "plus", square.Inset(24)).Alpha = 0.4f;
        slot.unlockPart = root.AddGroup("Locked");
        // The lock gives up room to the label, which needs three lines to be read at all.
        slot.unlockPart.AddIcon("Lock", "lock", box.Top(20).Place(16, 16).Move(0, -1)).Alpha = 0.7f;
        // The label is 44 high below a lock row of 20, which together slightly exceed the slot's
        // 62.
        slot.unlockLabel = slot.unlockPart.AddParagraph(
            "Label",
            "",
            box.Bottom(44).Inset(5, 1),
            Theme.Tiny with
            {
                Size = 12,
            },
            Pivot.Center
        );
        slot.heroIcon = root.AddGroup("Hero");
        slot.heroBG = slot.heroIcon.AddImage("HeroBg", "slot-white", square.Inset(2));
        slot.icon = slot.heroIcon.AddIcon("Icon", "", square.Inset(4));
        // This icon has no handler of its own; a click on it is a click on the slot.
        slot.heroIcon.AddIcon("Remove", "close", square.Place(24, 24, Pivot.TopRight));
    }
}
