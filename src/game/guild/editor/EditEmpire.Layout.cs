/*
 * Builds the widget tree of the empire editor, for founding and editing alike, and later stacks
 * its rows. Layout adds the title, the rows under m_Editor, two sets of buttons and the badge
 * grid, and stores them in the fields that the mode code switches and fills. That code sets the
 * rows' active flags first and then calls LayOutRows, which gives the shown ones their height.
 * Some object names carry data: the steppers' "prev" and "next" and the badges' sprite names are
 * read back on a tap.
 */
namespace Vantor.Guild;

public sealed partial class EditEmpire
{
    public const float Width = 740;
    public const float Height = 456;
    private const float RowHeight = 42;
    private const float LabelWidth = 200;
    private const int BadgeColumns = 10;

    public UILabelEx m_Title = null!;
    public SceneObject m_Editor = null!;
    /// <summary>
    /// Shares the strip at the bottom with m_BtnsEdit, so only one of the two may be on.
    /// </summary>
    public SceneObject m_BtnsCreate = null!;
    public SceneObject m_BtnsEdit = null!;
    public SceneObject m_BannerSelector = null!;
    public SceneObject m_NameRoot = null!;
    public TextInput m_EmpireName = null!;
    public SceneObject m_LevelRoot = null!;
    public UILabelEx m_Level = null!;
    public UILabelEx m_Star = null!;
    public ThemeButton m_BtnLevelUp = null!;
    public SceneObject m_BadgeRoot = null!;
    /// <summary>
    /// Holds the chosen badge as well as showing it: its sprite name is turned back into an id when
    /// the empire is saved or founded.
    /// </summary>
    public Image m_Banner = null!;
    public SceneObject m_MemberRoot = null!;
    public UILabelEx m_Member = null!;
    public ThemeButton m_BtnInvite = null!;
    public SceneObject m_DescriptionRoot = null!;
    public TextInput m_Description = null!;
    public SceneObject m_RequirementRoot = null!;
    public UILabelEx m_Requirement = null!;
    public SceneObject m_KickRoot = null!;
    public UILabelEx m_KickConfig = null!;
    public SceneObject m_AUTRoot = null!;
    public UILabelEx m_AUTCount = null!;
    public UILabelEx m_AUTPerDay = null!;
    public SceneObject m_GemRoot = null!;
    public UILabelEx m_EmpireGem = null!;
    public ThemeButton m_Create = null!;
    public UILabelEx m_CreateShort = null!;

    /// <summary>The rows in the order they stand; those hidden in a mode leave no gap.</summary>
    private SceneObject[] _rows = [];

    [Template("UI/Prefab/EditEmpire")]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<EditEmpire>();
        root.GetOrAdd<Panel>();
        var area = new Box(0, 0, Width, Height);
        root.AddImage("Well", "inset", area).Object.Add<BoxCollider>();
        window.m_Title = root.AddText("Title", "", area.Top(40).Inset(20, 4), Theme.Title with { Size = 26 });

        window.m_Editor = root.AddGroup("Editor");
        // Clear of the title above and the buttons below, 456 - 44 - 74 = 338 is left, just enough
        // for eight rows of 42.
        window.AddRows(window.m_Editor, area.Trim(top: 44, bottom: 74).Inset(24, 0));
        window.AddButtonRows(root, area.Bottom(74));
        // The grid overlaps the rows and the buttons, so those are hidden while it is shown.
        window.AddBannerSelector(root, area.Trim(top: 44, bottom: 8));
    }

    private void AddRows(SceneObject editor, Box rows)
    {
        // Measured from the row's own origin, so the same boxes serve every row wherever it is
        // stacked later.
        Box row = rows.Top(RowHeight).Local;
        SceneObject Row(string name, string caption)
        {
            // The y of 0 is only a start; LayOutRows sets the real one before the editor opens.
            var group = editor.AddGroup(name, rows.X, 0);
            group.AddText("Caption", caption, row.Left(LabelWidth), Theme.Body, Pivot.Left);
            return group;
        }
        Box value = row.Trim(left: LabelWidth + Theme.Gap);

        m_NameRoot = Row("Name", nameof(L.IET_EDIT_NAME));
        m_EmpireName = m_NameRoot.AddInput("Input", value.Place(value.Width, 36), MaxName);

        m_LevelRoot = Row("Level", nameof(L.IET_EDIT_LEVEL));
        m_Level = m_LevelRoot.AddText("Value", "", value.Left(120), Theme.Heading, Pivot.Left);
        m_LevelRoot.AddIcon("StarIcon", "star", value.Trim(left: 130).Left(36).Inset(3));
        m_Star = m_LevelRoot.AddText("Stars", "", value.Trim(left: 170).Left(110), Theme.Body, Pivot.Left);
        // Ends with the inputs' right edge, inside the page at every aspect.
        m_BtnLevelUp = m_LevelRoot.AddButton("LevelUp", nameof(L.IET_LEVELUP), value.Right(200).Inset(0, 2), OnLevelUp);

        m_BadgeRoot = Row("Badge", nameof(L.IET_EDIT_BANNER));
        m_Banner = m_BadgeRoot.AddIcon("Banner", null, value.Left(RowHeight).Inset(1));
        m_BadgeRoot.AddButton("Choose", nameof(L.IET_EDIT), value.Trim(left: 60).Left(150).Inset(0, 2), OnBanner);

        m_MemberRoot = Row("Members", nameof(L.IET_EDIT_MEMBER));
        m_Member = m_MemberRoot.AddText("Value", "", value.Left(120), Theme.Heading, Pivot.Left);
        m_BtnInvite = m_MemberRoot.AddButton(
            "Invite",
            nameof(L.CT_Invite),
            value.Trim(left: 130).Left(200).Inset(0, 2),
            OnInvite
        );

        m_DescriptionRoot = Row("Slogan", nameof(L.IET_EDIT_DESCRIPTION));
        m_Description = m_DescriptionRoot.AddInput("Input", value.Place(value.Width, 36), MaxSlogan);

        (m_RequirementRoot, m_Requirement) = Stepper(Row("Requirement", nameof(L.IET_EDIT_REQUIREMENT)), OnReqirement);
        (m_KickRoot, m_KickConfig) = Stepper(Row("Kick", nameof(L.IET_KickLimit)), OnKickConfig);
        (m_AUTRoot, m_AUTCount) = Stepper(Row("AutoUnlock", nameof(L.IET_AutoUnlockTask)), OnAutoUnlockTasks);
        // Starts at 340, ten past the 330 that the stepper takes up.
        m_AUTPerDay = m_AUTRoot.AddText("PerDay", "", value.Trim(left: 340), Theme.Body, Pivot.Left);

        m_GemRoot = Row("Gem", nameof(L.IET_EmpireGem));
        m_GemRoot.AddIcon("Icon", "diamond", value.Left(36).Inset(3));
        m_EmpireGem = m_GemRoot.AddText("Value", "", value.Trim(left: 44), Theme.Heading, Pivot.Left);

        // The name shows only when founding, and level, members, kick, unlock and gem only when
        // editing, so at most eight of the nine show at once.
        _rows =
        [
            m_NameRoot,
            m_LevelRoot,
            m_BadgeRoot,
            m_MemberRoot,
            m_DescriptionRoot,
            m_RequirementRoot,
            m_KickRoot,
            m_AUTRoot,
            m_GemRoot,
        ];
        (_rowsTop, _rowsSpan) = (rows.MaxY - RowHeight / 2, rows.Height);

        // "prev" and "next" say which way a stepper goes; the value sits between them.
        (SceneObject, UILabelEx) Stepper(SceneObject group, Action<SceneObject> step)
        {
            // Each button takes 40 at its end, and the value gets the 230 left after 50 is trimmed
            // from both sides.
            Box between = value.Left(330);
            foreach (
                var (name, icon, box) in new[]
                {
                    ("prev", "previous", between.Left(40)),
                    ("next", "next", between.Right(40)),
                }
            )
            {
                var button = group.AddRoundButton(name, icon, box.Place(38, 38), null, Tint.Orange);
                // Set once the button exists, since the step is given the button's own object,
                // whose name tells the direction. Each pass has its own variable, so the two
                // buttons do not mix.
                button.Clicked = () => step(button.Object);
            }
            return (group, group.AddText("Value", "", between.Trim(50, 0, 50, 0), Theme.Heading));
        }
    }

    private void AddButtonRows(SceneObject root, Box bottom)
    {
        m_BtnsCreate = root.AddGroup("BtnsCreate");
        // 250 wide and centred, so its right edge is 125 from the middle; the paragraph beside it
        // starts at 135, which leaves a gap of 10.
        m_Create = m_BtnsCreate.AddPriceButton(
            "Create",
            nameof(L.IET_TAB_CREATEEMPIRE),
            bottom.Place(250, 72),
            OnCreate
        );
        // Beside the price: a founding cost past the stores is met only by building them up first.
        m_CreateShort = m_BtnsCreate.AddParagraph(
            "StorageShort",
            "",
            bottom.Trim(left: bottom.Width / 2 + 135, right: 16).Inset(0, 6),
            Theme.Small with
            {
                Color = Theme.Bad,
            },
            Pivot.Left
        );

        m_BtnsEdit = root.AddGroup("BtnsEdit");
        // The centres lie 110 either side of the middle and each button is 200 wide, so 20 is left
        // between them.
        var (save, dismiss) = (
            bottom.Place(200, Theme.ButtonHeight).Move(110, 0),
            bottom.Place(200, Theme.ButtonHeight).Move(-110, 0)
        );
        m_BtnsEdit.AddButton("Save", nameof(L.IET_EDIT_SAVE), save, OnSave);
        m_BtnsEdit.AddButton("Dismiss", nameof(L.IET_EDIT_DISMISS), dismiss, OnDismiss, Tint.Red);
    }

    /// <summary>Every badge there is, each a button named after its sprite.</summary>
    private void AddBannerSelector(SceneObject root, Box area)
    {
        m_BannerSelector = root.AddGroup("BannerSelector");
        // The largest square cell that fits both ways. The whole-number division rounds the row
        // count up: 50 badges in 10 columns make 5 rows, 51 would make 6. The area is 740 by 404,
        // so the cell is the lesser of 74 and 80.8.
        float cell = Math.Min(area.Width / BadgeColumns, area.Height / ((Badges + BadgeColumns - 1) / BadgeColumns));
        Box grid = area.Place(cell * BadgeColumns, cell * ((Badges + BadgeColumns - 1) / BadgeColumns));
        for (int id = 0; id < Badges; id++)
        {
            // Fills row by row from the top left, and the half leads to the cell's centre. Badge
            // 23 is in column 3 of row 2, both counted from 0, so its centre is 259 from the left
            // edge and 185 below the top.
            var box = new Box(
                grid.MinX + cell * (id % BadgeColumns + 0.5f),
                grid.MaxY - cell * (id / BadgeColumns + 0.5f),
                cell,
                cell
            );
            // The name is what a tap hands on: OnBannerChosen passes it to Show as the sprite, and
            // BadgeId later cuts the id from it.
            var badge = m_BannerSelector.AddGroup($"ES{id}", box);
            badge.AddImage("Slot", "slot-brown", box.Local.Inset(3));
            badge.AddIcon("Icon", $"ES{id}", box.Local.Inset(9));
            badge.OnClick(box.Size, () => OnBannerChosen(badge));
        }
        m_BannerSelector.SetActive(false);
    }

    /// <summary>
    /// The centre of the top row if it touched the upper edge of the space, hence half a row below
    /// that edge.
    /// </summary>
    private float _rowsTop;
    private float _rowsSpan;

    /// <summary>Stacks the rows that are shown, the block of them in the middle of the space they have.</summary>
    private void LayOutRows()
    {
        int shown = _rows.Count(row => row.ActiveSelf);
        // Half of the unused height goes above the block. Founding shows 4 rows, so (338 - 168) /
        // 2 = 85 is left above them. The Max keeps a block taller than the space from starting
        // above it.
        float y = _rowsTop - Math.Max(0, _rowsSpan - shown * RowHeight) / 2;
        foreach (var row in _rows)
        {
            // A hidden row takes no step of y, so the next shown one moves up into its place.
            if (!row.ActiveSelf)
                continue;
            row.LocalPosition = row.LocalPosition with { Y = y };
            y -= RowHeight;
        }
    }
}
