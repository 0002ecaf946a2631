/*
 * Lays out and fills one 720 by 56 row: Layout builds the widgets, Init writes a player's data
 * into them and keeps it, and OnClick hands that data to the guild window's menu.
 */
namespace Vantor.Guild;

/// <summary>A player without an empire, offered on the invitation page. A tap opens his menu, with Invite.</summary>
public sealed class InvitePlayerCardUI : EmpireDetailCardUI
{
    private const float ArrowGap = 10;

    private Image m_MenuIcon = null!;

    public InvitePlayerData? mData { get; private set; }

    public override void Init(object data1, object? data2, int index)
    {
        var data = (InvitePlayerData)data1;
        mData = data;
        Init(data.NickName, null, QVUtility.ConvertExp2LevelStr(data.Exp), data.ReputationPoint);
        // Runs after the base Init has set the name, because the arrow's place is measured from
        // the name's printed width.
        PlaceArrow(m_MenuIcon, ArrowGap);
        SetStyle(index % 2);
    }

    public void OnClick()
    {
        // A tap before Init, or while the window shows another page, does nothing.
        if (mData != null && EmpireAndRankUI.Existing?.CurrentPage == EmpireAndRankUI.Page.InvitePlayer)
            EmpireAndRankUI.MenuAt(Object)?.Init(mData);
    }

    [Template("UI/Prefab/InvitePlayerCardUI")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<InvitePlayerCardUI>();
        Box whole = (0, 0, EmpireJoinCardUI.RowWidth, EmpireJoinCardUI.RowHeight - 4);
        Box line = whole.Inset(12, 4);
        card.AddRow(root, whole);
        // No icon box is passed, so the badge stays null and the base Init skips it.
        card.AddBase(root, line.Trim(left: 56).Left(300), line.Left(40), line.Right(200).Inset(0, 12), null);
        card.m_MenuIcon = root.AddIcon("Menu", "drop-down", line.Trim(left: 56).Left(20).Place(18, 18));
        root.OnClick(whole.Size, card.OnClick);
    }
}
