/*
 * Shows a guild invitation and carries out the player's answer. Init keeps the mail in mMailData,
 * which both click handlers read: accepting joins the guild after two checks, and rejecting
 * removes the mail by its id. Layout creates the labels that Init fills, so it has to run first.
 */
namespace Vantor.Guild;

/// <summary>A mail that invites the player to a guild.</summary>
public sealed class InboxInviteCardUI : InboxCardUI
{
    private UILabelEx m_InviterLevel = null!;
    private UILabelEx m_InviterName = null!;
    private UILabelEx m_InviterEmpireName = null!;
    private Image m_InviterEmpireBanner = null!;
    private UILabelEx m_Time = null!;

    public override void Init(object data1, object? data2, int index)
    {
        var mail = (QVMailData.Invite)data1;
        mMailData = mail;
        m_InviterLevel.Text = QVUtility.ConvertExp2LevelStr(mail.InviterExp);
        m_InviterName.Text = mail.InviterName;
        m_InviterEmpireName.Text = mail.InviterGuildName ?? "";
        m_InviterEmpireBanner.SpriteName = $"ES{mail.InviterGuildBannerId}";
        m_Time.Text = SentAt(mail);
    }

    public void OnAcceptClick()
    {
        // Without an invite in mMailData the click does nothing.
        if (mMailData is not QVMailData.Invite mail)
            return;
        // The pattern also matches a missing castle, so null and level 0 give the same tip.
        // Membership is checked after it, so a player who fails both checks sees only the castle's
        // tip.
        if (QVCamera.instance.buildSceneManager.empireCastle is not { level: > 0 })
            PopupTips.Push(L.SCM_REPIRECASTLE);
        else if (VZPlayerManager.Me.UnionInfo.HasGuild)
            PopupTips.Push(L.SCM_ALREADYCASTLE);
        else
            VZGuildManager.instance.JoinGuild(mail.InviterGuildId!);
    }

    public void OnRejectClick()
    {
        if (mMailData != null)
            VZGuildManager.instance.RemoveSingleMail(mMailData.MailId);
    }

    [Template("UI/Prefab/InboxInviteCardUI")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<InboxInviteCardUI>();
        Box room = card.AddSurface();
        Box[] lines = room.Trim(left: 112, right: 170).Inset(0, 10).Rows(3, 2);
        Box side = room.Right(156);
        // Leaves the top 34 of the column to the time.
        Box[] buttons = side.Bottom(side.Height - 34).Inset(0, 4).Rows(2);
        card.m_InviterEmpireBanner = root.AddIcon("Banner", null, room.Place(96, 110, Pivot.Left));
        root.AddIcon("LevelBadge", "xp", lines[0].Left(42));
        card.m_InviterLevel = root.AddText("Level", "", lines[0].Left(42).Inset(6), Theme.Tiny);
        card.m_InviterName = root.AddName("Name", lines[0].Trim(left: 50), Theme.Body);
        root.AddText("Message", nameof(L.IET_INVITEMESSAGE), lines[1], Theme.Small with { Size = 20 }, Pivot.Left);
        card.m_InviterEmpireName = root.AddName("Empire", lines[2], Theme.Heading);

        card.m_Time = root.AddText("Time", "", side.Top(34), Theme.Small);
        root.AddButton("Accept", nameof(L.IET_ACCEPT), buttons[0], card.OnAcceptClick);
        root.AddButton("Reject", nameof(L.IET_REJECT), buttons[1], card.OnRejectClick, Tint.Orange);
    }
}
