/*
 * Takes the selected item from a click to a request or to another window. onConsumeClick and
 * UseConsumable check the item and ask questions, leaving mSelectedItem set so that a later answer
 * can still find it. onConsumeUsed then takes the selection, clears it and branches by config
 * type, and UseByKind picks the request from the item code. The quick level-up strip enters
 * directly at onConsumeUsed with the processing mask up, so paths there that send nothing must
 * hide it. Replies to the requests go to ItemUseReplies.Show.
 */
namespace Vantor.Items;

// Using an item from the bag: the checks and questions first, then the request that the item's kind asks for.
public sealed partial class UIHerosAndBags
{
    /// <summary>
    /// These kinds are matched against the first three characters of an item code in UseByKind.
    /// </summary>
    const int ExpKind = 201;
    const int ResourceKind = 202;
    const int ResourceKind2 = 203;
    const int ChatKind = 204;
    const int IronKind = 205;
    const int CardKind = 206;
    const int ExchangeKind = 209;
    const int SoldierReturnKind = 701;

    public void onConsumeClick()
    {
        if (mSelectedItem is not { } selected)
            return;
        var item = selected.itRef;
        switch (item.ItCf)
        {
            case SkillConfig:
                mSelectedItem = null;
                PvPArrangeUI.Show(PvPArrangeUI.FromBag);
                break;
            case ConsumableConfig config:
                UseConsumable(item, config);
                break;
            // A negative result means that no cell is free, so the gift is refused before its
            // window opens.
            case GiftConfig when mDataMgr.getEmptyCell() < 0:
                PopupTips.PushRed(L.ITEM_BagFullHint);
                break;
            default:
                onConsumeUsed();
                break;
        }
    }

    void UseConsumable(Item item, ConsumableConfig config)
    {
        // Experience may come from the item's own benefits or from its config, so both are
        // searched. UseByKind tests the level again for uses that skip this method.
        if (CheckMaxLevel() && item.Benefits.Concat(Effects(config)).Any(b => b.att == EConfig.Attrs.exp))
        {
            PopupTips.Push(L.ITEM_HeroMaxLv);
            return;
        }
        (int gold, int oil, int iron) = (0, 0, 0);
        // Gold, oil and iron are summed because their amounts matter below; for other effects only
        // their presence counts.
        HashSet<EConfig.Attrs> flags = [];
        foreach (var effect in config.effects)
        {
            switch (effect.att)
            {
                case EConfig.Attrs.gold:
                    gold += (int)effect.val;
                    break;
                case EConfig.Attrs.oil:
                    oil += (int)effect.val;
                    break;
                case EConfig.Attrs.iron:
                    iron += (int)effect.val;
                    break;
                default:
                    flags.Add(effect.att);
                    break;
            }
        }
        var me = VZPlayerManager.Me;
        // A true result stops the use here, and it goes on only if onResouceFullCallback is called
        // with true. The same holds for oil.
        if (gold > 0 && me.CheckGoldOverflow(gold, onResouceFullCallback))
            return;
        if (oil > 0 && me.CheckFoodOverflow(oil, onResouceFullCallback))
            return;
        // Iron is never used straight away: it needs a free cell and then a yes from the player.
        if (iron > 0)
        {
            if (mDataMgr.getEmptyCell() < 0)
                PopupTips.PushRed(L.ITEM_BagFullHint);
            else
                DialogUI.InitComplexR(onResouceFullCallback, L.MSG_GetIronTips);
            return;
        }
        bool inGuild = me.UnionInfo.HasGuild;
        if (flags.Contains(EConfig.Attrs.chat_invite) || flags.Contains(EConfig.Attrs.chat_ask))
        {
            // An invite needs a guild and a request needs none, so equal values mean the wrong
            // state. A request (asks true) by a guild member (inGuild true) gets CT_HasGuild; an
            // invite (false) without a guild (false) gets CT_NoGuild. An item with both effects
            // counts as an invite.
            bool asks = !flags.Contains(EConfig.Attrs.chat_invite);
            if (asks == inGuild)
                QVGlobal.instance.dialogUI.InitSimple(inGuild ? L.CT_HasGuild : L.CT_NoGuild);
            else if (asks)
                DialogUI.InitComplexR(onGlobalChatAskCallback, L.ITEM_ChatAskUseTips);
            else
                DialogUI.InitComplexR(onGlobalChatInviteCallback, L.ITEM_ChatInviteUseTips);
            return;
        }
        // The first match wins, and a message ends the matter: such items are explained here, not
        // used.
        string? message =
            flags.Contains(EConfig.Attrs.chat_free) ? L.ITEM_ChatFreeTips
            : flags.Contains(EConfig.Attrs.build_time) ? L.ITEM_BuildSpeedUpTips
            : flags.Contains(EConfig.Attrs.hero_blood) ? L.ITEM_HeroBloodTips
            : flags.Contains(EConfig.Attrs.war_blood) ? L.ITEM_WarBloodTips
            : null;
        if (message != null)
            QVGlobal.instance.dialogUI.InitSimple(message);
        else if (flags.Contains(EConfig.Attrs.lantern) && mDataMgr.getEmptyCell() < 0)
            PopupTips.PushRed(L.ITEM_BagFullHint);
        else if (flags.Contains(EConfig.Attrs.dice))
        {
            // The hero window closes and the moved items are uploaded before the next window
            // opens; the glider, gift and exchange paths keep the same order.
            rootHeroUI.OrNull()?.OnCloseClick();
            uploadMovedItems();
            MonopolyUI.Open();
        }
        else if (item.item_code == ItemCodes.Glider)
        {
            // A glider is flown from the war map, so the bag leads there.
            rootHeroUI.OrNull()?.OnCloseClick();
            uploadMovedItems();
            BattleChooseUI.EnterForcewar();
        }
        else
            onConsumeUsed();
    }

    /// <summary>
    /// Turns config effects into benefits so that they can be searched in one sequence with the
    /// item's own.
    /// </summary>
    static IEnumerable<Item.Benefit> Effects(ConsumableConfig config) =>
        config.effects.Select(effect => new Item.Benefit { att = effect.att, val = effect.val });

    /// <summary>
    /// A refusal sends nothing and leaves the selection in place.
    /// </summary>
    void onResouceFullCallback(bool ok)
    {
        if (ok)
            onConsumeUsed();
    }

    // The server posts the call-up or the request to the world channel once the item is used.
    void onGlobalChatInviteCallback(bool ok) => onResouceFullCallback(ok);

    void onGlobalChatAskCallback(bool ok) => onResouceFullCallback(ok);

    /// <summary>Uses the selected item by what its code says it is for.</summary>
    public void onConsumeUsed()
    {
        var selected = mSelectedItem;
        // Clearing the selection before acting means a repeated call finds null and only hides the
        // mask. AskFirst puts it back when a question must come first.
        mSelectedItem = null;
        if (selected == null)
        {
            ProcessingMask.Hide();
            return;
        }
        var item = selected.itRef;
        switch (item.ItCf)
        {
            case ConsumableConfig config:
                UseByKind(selected, config);
                break;
            case GiftConfig:
                rootHeroUI.OrNull()?.OnCloseClick();
                uploadMovedItems();
                // No item request is sent on this path, so no reply would take the mask down.
                ProcessingMask.Hide();
                if (ItemWindows.Lottery)
                    UIFortune.ShowLottery(item.item_code);
                break;
            default:
                ProcessingMask.Hide();
                break;
        }
    }

    void UseByKind(UIItemRef selected, ConsumableConfig config)
    {
        var item = selected.itRef;
        string code = item.item_code;
        // A code that begins with 201 gives 201; one shorter than three characters, or whose start
        // is not a number, gives 0 and falls to the default case.
        int kind = code.Length >= 3 && int.TryParse(code.AsSpan(0, 3), out int k) ? k : 0;
        switch (kind)
        {
            case ExpKind when CheckMaxLevel():
                ProcessingMask.Hide();
                PopupTips.Push(L.ITEM_HeroMaxLv);
                break;
            case ExpKind:
                // With no hero shown, the experience goes to HID_Centurion.
                Use(EvtInvUseItem.ToWhat.Hero, (int)(mCurHeroData?.objectID ?? QVObjectID.HID_Centurion), selected);
                break;
            case ResourceKind or ResourceKind2:
                Use(EvtInvUseItem.ToWhat.Rseource, 0, selected);
                break;
            // A chat code that matches none of the three guards falls through to the default case,
            // which only hides the mask. Card codes other than the rename card do the same.
            case ChatKind when code == ItemCodes.Lantern:
                Use(EvtInvUseItem.ToWhat.Lantern, 0, selected);
                break;
            case ChatKind when code == ItemCodes.Marquee:
                AskFirst(selected, FreeNotifTips, L.ITEM_FNotifConfirm);
                break;
            case ChatKind when code is ItemCodes.GuildInvite or ItemCodes.GuildAsk:
                Use(EvtInvUseItem.ToWhat.Chat, 0, selected);
                break;
            case IronKind:
                // Iron goes out as its own request type, which takes the widget itself instead of
                // a guid.
                var uses = new EvtInvUseItems { Answered = ProcessingMask.Until<ItemUseReply>(ItemUseReplies.Show) };
                uses.setTargetAndGuid(EvtInvUseItem.ToWhat.Iron, selected, int.MaxValue);
                WorseAgent.PushMessage(uses);
                break;
            case CardKind when code == ItemCodes.RenameCard:
                AskFirst(selected, ChangeNameTips, L.ITEM_ChangeNameConfirm);
                break;
            case ExchangeKind:
                rootHeroUI.OrNull()?.OnCloseClick();
                uploadMovedItems();
                ShopUI.Init(ShopUI.Catalog.ExchangeItem);
                ProcessingMask.Hide();
                break;
            case SoldierReturnKind:
                // Hidden first because the two refusals below only show a dialog and get no reply.
                ProcessingMask.Hide();
                if (QVCamera.instance.activeSceneManager is not VZBuildSceneManager home)
                    QVGlobal.instance.dialogUI.InitSimple(L.ITEM_NotGoodTime);
                else if ((home.townCenter?.level ?? 0) < config.tclevel)
                    QVGlobal.instance.dialogUI.InitSimple(string.Format(L.IST_LEVELLIMIT, config.tclevel));
                else
                    Use(EvtInvUseItem.ToWhat.SoldierReturn, 0, selected);
                break;
            default:
                ProcessingMask.Hide();
                break;
        }
    }

    static void Use(EvtInvUseItem.ToWhat type, int target, UIItemRef selected)
    {
        // The reply handler is wrapped by the mask and set before the request is pushed.
        var request = new EvtInvUseItem { Answered = ProcessingMask.Until<ItemUseReply>(ItemUseReplies.Show) };
        request.setTargetAndGuid(type, target, selected.itRef.item_guid, selected);
        WorseAgent.PushMessage(request);
    }

    /// <summary>Keeps the item for the answer of a question that comes before its use.</summary>
    void AskFirst(UIItemRef selected, DialogUI.deResult answered, string question)
    {
        // The mask must give way to the question, and the selection that onConsumeUsed cleared is
        // restored for the answer.
        ProcessingMask.Hide();
        mSelectedItem = selected;
        DialogUI.InitComplexR(answered, question);
    }

    public void FreeNotifTips(bool ret)
    {
        if (!ret || mSelectedItem is not { } selected)
            return;
        // The reply goes straight to Show without the mask, which AskFirst has already hidden.
        var request = new EvtInvUseItem { Answered = ItemUseReplies.Show };
        request.setTargetAndGuid(EvtInvUseItem.ToWhat.FreeChat, 0, selected.itRef.item_guid, selected);
        WorseAgent.PushMessage(request);
        mSelectedItem = null;
    }

    public void ChangeNameTips(bool ret)
    {
        // Either answer drops the selection. No use request is sent from here; a yes only opens
        // the name input.
        mSelectedItem = null;
        if (ret)
            InputNameUI.instance?.Display(InputNameUI.Mode.ChangeName);
    }
}
