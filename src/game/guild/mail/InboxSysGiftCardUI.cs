namespace Vantor.Guild;

/// <summary>A mail that brings resources and items.</summary>
public sealed class InboxSysGiftCardUI : InboxCardUI
{
    private const float GiftScale = 0.74f;
    private const float GiftPitch = 104;

    private CardRow m_ItemGrid = null!;
    private UILabelEx m_Message = null!;
    private UILabelEx m_Time = null!;
    private Image _seal = null!;
    private SceneObject _well = null!;
    private ThemeButton _accept = null!;

    public override void Init(object data1, object? data2, int index)
    {
        var mail = (QVMailData.SystemGift)data1;
        mMailData = mail;
        foreach ((QVObjectID id, int count) in mail.GiftId.Zip(mail.GiftCount))
            m_ItemGrid.Add<WelfareItemCard>().InitWelfareResource(id, count);
        foreach (Item item in mail.Items)
            m_ItemGrid
                .Add<WelfareItemCard>()
                .InitWelfareItem(
                    new()
                    {
                        item_code = item.item_code,
                        item_num = item.stack,
                        level = item.level,
                    }
                );
        m_ItemGrid.Reposition(GiftPitch, GiftScale);
        // A notice brings nothing: a letter without a tray, read and put away with Ok rather than claimed.
        bool notice = mail.GiftId.Length == 0 && mail.Items.Count == 0;
        _seal.SpriteName = notice ? "mail" : "gift";
        _well.SetActive(!notice);
        _accept.Caption.SetText(notice ? nameof(L.DC_OK) : nameof(L.DAILY_Accept));
        m_Message.Text = mail.Message ?? "";
        m_Time.Text = SentAt(mail);
    }

    public void OnAcceptClick()
    {
        if (mMailData is not QVMailData.SystemGift mail)
            return;
        // The bag's check also asks for a hero, which a gift of resources alone has no need of.
        if (mail.Items.Count > 0 && VZItemDataManager.CheckBagCapacity(mail.Items, true) != VZItemDataManager.Fits)
            return;
        // Gold and food past the stores are lost with the mail, so the player is asked first, as for any reward;
        // turning it down keeps the mail.
        var me = VZPlayerManager.Me;
        if (!me.CheckGoldOverflow(Amount(mail, QVObjectID.GID_GOLD), ok => Then(ok, TakeFood)))
            TakeFood();

        void TakeFood()
        {
            if (!me.CheckFoodOverflow(Amount(mail, QVObjectID.GID_FOOD), ok => Then(ok, Take)))
                Take();
        }

        void Take() => VZGuildManager.instance.ReadGiftMail(mail.MailId);
    }

    private static void Then(bool ok, Action next)
    {
        if (ok)
            next();
    }

    private static int Amount(QVMailData.SystemGift mail, QVObjectID kind) =>
        (int)
            Math.Min(
                int.MaxValue,
                mail.GiftId.Zip(mail.GiftCount).Where(gift => gift.First == kind).Sum(gift => (long)gift.Second)
            );

    [Template("UI/Prefab/InboxSysGiftCardUI")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<InboxSysGiftCardUI>();
        Box room = card.AddSurface();
        Box letter = room.Trim(left: 112, right: 170);
        Box side = room.Right(156);
        card._seal = root.AddIcon("Seal", "gift", room.Place(96, 96, Pivot.Left));
        card.m_Message = root.AddParagraph("Message", "", letter.Top(54), Theme.Body, Pivot.Left);
        card._well = root.AddImage("Well", "inset", letter.Bottom(92)).Object;
        card.m_ItemGrid = CardRow.Add(root, "Gifts", letter.Bottom(92).Inset(8));
        card.m_Time = root.AddText("Time", "", side.Top(54), Theme.Small);
        card._accept = root.AddButton(
            TaskExtend.TE_VI.AcceptName,
            nameof(L.DAILY_Accept),
            side.Bottom(92).Inset(0, 16),
            card.OnAcceptClick
        );
    }
}
