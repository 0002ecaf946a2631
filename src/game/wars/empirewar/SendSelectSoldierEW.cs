/*
 * Shows one troop card and hands taps to the EWSendSoldierPanel that owns the selection. Layout
 * builds the parts; Init then binds them to a troop and a panel, and has to run before UpdateData,
 * UpdateEnableSpace or a tap, which use the panel or the flags it stores. Those flags decide both
 * the look and the tap: only a card that is neither fixed, nor deletable, nor in delete mode shows
 * a name and greys out when space runs short.
 */
using System.Globalization;

namespace Vantor.Wars;

/// <summary>One troop card of the garrison panel: a kind to pick, one chosen, or one shown as it stands.</summary>
public sealed class SendSelectSoldierEW : Component
{
    public static readonly Box Size = (0, 0, 96, 116);

    public Image m_Icon = null!;
    public UILabelEx m_Count = null!;
    public SceneObject m_LevelObject = null!;
    public UILabelEx m_Level = null!;
    public Image m_BG = null!;
    public SceneObject btnDelete = null!;
    public ContinuesButton mTrigButton = null!;
    public int mSoldierId;
    public int mLevel;

    /// <summary>-1 for a kind that can be picked without end.</summary>
    public int mCount;
    /// <summary>
    /// Picks the panel's "My" methods over the plain ones, while mDeleteButton picks removing over
    /// adding: both set leads to RemoveSelectSoldierMy, neither to AddSelectSoldier.
    /// </summary>
    public bool mDeleteMode;
    public bool mDeleteButton;
    public bool mIsFixed;

    private EWSendSoldierPanel _root = null!;
    private bool _enabled = true;

    public bool Enable
    {
        get => _enabled;
        private set
        {
            _enabled = value;
            m_Icon.grayScale = m_BG.grayScale = value ? 0 : 1;
        }
    }

    public QVObjectID Kind => (QVObjectID)mSoldierId;

    public void Init(
        int id,
        string sprite,
        int level,
        int count,
        bool deleteButton,
        bool deleteMode,
        EWSendSoldierPanel root,
        bool isFix
    )
    {
        m_Icon.SpriteName = sprite;
        (_root, mSoldierId, mLevel, mDeleteButton, mDeleteMode, mIsFixed) = (
            root,
            id,
            level,
            deleteButton,
            deleteMode,
            isFix
        );
        m_BG.Color = QVUtility.GetCardBgColor(BattleEntityType.Solider);
        btnDelete.SetActive(deleteButton);
        // Has to follow the assignments above, as it reads the panel's space left and the three
        // flags.
        UpdateData(level, count);
        // Removing before adding keeps a single subscription when a card is initialised again;
        // otherwise one trigger would act twice. Removing a handler that is not attached does
        // nothing.
        mTrigButton.OnTrigger -= OnClickTrig;
        mTrigButton.OnTrigger += OnClickTrig;
    }

    public void UpdateData(int level, int count)
    {
        // Level 0 hides the badge, though its label is still written.
        m_LevelObject.SetActive(level > 0);
        m_Level.Text = level.ToString(CultureInfo.InvariantCulture);
        mCount = count;
        UpdateEnableSpace(_root.friendLeftSpace);
    }

    public void UpdateEnableSpace(int left)
    {
        bool picksToSend = !mDeleteMode && !mIsFixed && !mDeleteButton;
        if (!picksToSend)
        {
            // Cards that show a count ignore the space left, so they are never greyed here.
            Enable = true;
            m_Count.Text = Utility.ToCountString(mCount, true);
            return;
        }
        bool known = QVUtility.GetAvatarPredefinedData().GetData().TryGetValue(Kind, out var troop);
        m_Count.Text = known ? WyxUIUtility.ConvertToObjectName(Kind) : "";
        // With a housing space of 5, the card is lit at 5 left and grey at 4. A kind missing from
        // the troop data stays grey and nameless whatever the space.
        Enable = troop != null && left >= troop.housingSpace;
    }

    /// <summary>A tap on a greyed card acts too; the panel decides what fits.</summary>
    public void OnClickTrig(bool _)
    {
        if (mIsFixed)
            return;
        if (mDeleteButton)
        {
            if (mDeleteMode)
                _root.RemoveSelectSoldierMy(this);
            else
                _root.RemoveSelectSoldier(this);
        }
        else if (mDeleteMode)
            _root.AddSelectSoldierMy(this);
        else
            _root.AddSelectSoldier(this);
    }

    /// <summary>
    /// Stops the button from calling into a destroyed card.
    /// </summary>
    protected override void OnDestroy() => mTrigButton.OnTrigger -= OnClickTrig;

    [Template("UI/Prefab/SendSelectSoldierEW")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<SendSelectSoldierEW>();
        Box whole = Size.Inset(3);
        card.m_BG = root.AddImage("Background", "slot-blue", whole);
        card.m_Icon = root.AddIcon("Icon", null, whole.Top(84).Inset(6));
        card.m_Count = root.AddText("Count", "", whole.Bottom(24), Theme.Tiny);
        card.m_LevelObject = root.AddGroup("Level", whole.Place(28, 24, Pivot.TopLeft));
        card.m_LevelObject.AddImage("Back", "pill", whole.Place(28, 24, Pivot.TopLeft).Local);
        card.m_Level = card.m_LevelObject.AddText("Label", "", whole.Place(28, 24, Pivot.TopLeft).Local, Theme.Tiny);
        card.btnDelete = root.AddIcon("Delete", "minus", whole.Place(26, 26, Pivot.TopRight)).Object;
        // The collider takes the full card size, not the inset box the images use, so the margin
        // reacts to taps as well.
        root.GetOrAdd<BoxCollider>().Size = new Vector3(Size.Size, 1);
        card.mTrigButton = root.Add<ContinuesButton>();
        card.mTrigButton.sprites = [card.m_BG, card.m_Icon];
    }
}
