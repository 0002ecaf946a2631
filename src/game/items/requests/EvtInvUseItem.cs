/*
 * Sends one use of one item and turns the answer into an ItemUseReply. A setter must run before
 * the request is sent, because it fills SendData and keeps the guid, cell and custom data that the
 * reply handling needs. When the reply arrives, decode goes to OnUsed for success or OnRefused
 * otherwise. Answered is called last in both cases, once the local state has been updated.
 */
namespace Vantor.Items;

/// <summary>Uses one item of the bag, once.</summary>
public sealed partial class EvtInvUseItem() : ItemUseRequest("item.useItem")
{
    private string mItemGuid = "";
    private UIItemRef? mSelectItem;
    private ICustomData? mCustomData;

    /// <summary>What an item is used on, by the server's numbers.</summary>
    public enum ToWhat
    {
        /// <summary>
        /// The values count up from None at 0 to SoldierReturn at 14. Inserting or reordering a
        /// name shifts the numbers after it and breaks the match with the server.
        /// </summary>
        None,
        Hero,
        Building,
        Gift,
        Rseource,
        Chat,
        Iron,
        FreeChat,
        ChangeName,
        HeroRecover,
        Soldier,
        WarRecover,
        Skill,
        Lantern,
        SoldierReturn,
    }

    /// <summary>Acts once a bugle or a rename card has been paid.</summary>
    public interface ICustomData
    {
        /// <summary>
        /// Receives the whole reply, and only after a successful use.
        /// </summary>
        void OnItemUsed(JsonObject reply);
    }

    public void setTargetAndGuid(ToWhat type, int targetId, string item_guid, UIItemRef? selectItem)
    {
        SetType(type);
        SetTarget(targetId);
        // The guid is kept here too, so that OnUsed can find the item in the bag when no cell was
        // given.
        SendData["item_guid"] = mItemGuid = item_guid;
        mSelectItem = selectItem;
    }

    public void setTargetAndGuid(ToWhat type, string item_guid, UIItemRef? selectItem = null) =>
        setTargetAndGuid(type, 0, item_guid, selectItem);

    public void setWithCustomData(ToWhat type, string item_guid, ICustomData customData)
    {
        // No cell is passed, so the item is looked up by its guid when the reply comes.
        setTargetAndGuid(type, item_guid);
        mCustomData = customData;
    }

    public override void decode()
    {
        var reply = new ItemUseReply(ReplyCode);
        if (reply.Ok)
            OnUsed(reply);
        else
            OnRefused(reply);
        Answered?.Invoke(reply);
    }

    private void OnRefused(ItemUseReply reply)
    {
        int code = reply.Code;
        // This code has no text in the switch below. The tip shows the difference to the server's
        // clock: with "t" at 1000 and a clock of 940 it says 60.
        if ((code, mType) is (-5, ToWhat.WarRecover))
        {
            long next = RecvData.GetLong("t");
            reply.Tip(ItemTipTone.Plain, string.Format(L.MSG_RecoverHPTips5, next - QVGlobal.ServerTimeStamp));
            ForceWarBattle.OnWarHealCooling(next);
        }
        // The arms are tried from the top, so -1, -2 and -3 give the same text for every target,
        // buildings included, while -4 and -6 depend on the target. TakeChatBan also changes the
        // player's state when its arm is chosen.
        Refuse(
            reply,
            (code, mType) switch
            {
                (-1, _) => L.ITEM_BoxGetItemIDNotExit,
                (-2, _) or (-4, ToWhat.Gift) => L.ITEM_BoxGetItemConfigNotExit,
                (-3, _) => L.ITEM_BoxGetItemCalssError,
                (-6, ToWhat.Hero) => L.ITEM_BoxGetItemHeroMax,
                (-4, ToWhat.Hero or ToWhat.HeroRecover) => L.ITEM_BoxGetItemNoHero,
                (_, ToWhat.Building) => BuildingRefusal(code),
                (-6, ToWhat.Gift or ToWhat.Iron) => L.ITEM_BoxGetBagFull,
                (-4, ToWhat.FreeChat) => TakeChatBan(),
                (-4, ToWhat.WarRecover) => L.ITEM_BoxGetItemWRUnderAttack,
                (_, ToWhat.Lantern) => L.IET_LanternOpenFail,
                _ => null,
            }
        );
    }

    /// <summary>Notes the ban, and gives the text that explains it.</summary>
    private string TakeChatBan()
    {
        const int Forever = -1;
        // A reply without "remain" means a ban with no end, stored as -1. Otherwise the limit is a
        // point in time: a clock of 1000 and 600 remaining gives 1600.
        bool ends = RecvData.Has("remain");
        int remain = RecvData.GetInt("remain");
        VZPlayerManager.Me.IndicteeLimit = ends ? (int)QVGlobal.ServerTimeStamp + remain : Forever;
        VZChatManager.instance?.SBUpdateGlobalSendButton();
        return L.CT_ChatFail + (ends ? string.Format(L.CT_IndictWait, QVUtility.ConvertToString(remain)) : "");
    }
}
