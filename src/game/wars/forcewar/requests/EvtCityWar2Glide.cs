/*
 * Sends the target city and, once granted, uses up the glider the server names and sets up a walk
 * of one hop in the player data. The item, the player data and the target are all checked before
 * anything is changed, so a refusal leaves both bag and walk as they were.
 */
namespace Vantor.Wars;

/// <summary>A glide from the home city: one straight hop, ended by union.reach like any walk.</summary>
public sealed class EvtCityWar2Glide : CW2Request
{
    private readonly int _target;

    public EvtCityWar2Glide(int target, Action<CW2Reply>? answered)
        : base("union.glide", answered)
    {
        _target = target;
        AddData("id", target);
    }

    protected override CW2Reply Answer(int code)
    {
        switch (code)
        {
            case -2:
                return RefusedRed(L.CW_MoveCityError04);
            case -1:
                return RefusedRed(L.CW_NoGliderItem);
            case not 0:
                return Refused(null);
        }
        var bag = VZItemDataManager.Instance;
        var me = Data.mPlayerData;
        // The server picks the item by its guid. If the bag lacks it, the two disagree, and the
        // player gets a message instead of a walk.
        if (bag.getItemByGuid(RecvData.GetString("guid")) is not { } glider)
        {
            QVGlobal.instance.MessageNeedReset(L.WM_ITEMIDLOST);
            return Refused(null);
        }
        if (me is null || !Data.IsKnownCity(_target))
            return Refused(L.CW_LeftCityError01, CW2Next.Leave);
        bag.usedItem(glider);
        // AddRange only appends, so the old walk is dropped first; a glide from 3 to 7 adds 3, 7.
        me.DropWalk();
        me.mPathList.AddRange([me.mCurPosCityID, _target]);
        me.isAvaterMove = true;
        me.mLastWalkTime = Time.Real;
        me.avaterMoveStartCity = me.mCurPosCityID;
        me.avaterMoveEndCity = me.avaterMoveTargetCity = _target;
        return CW2Reply.Granted;
    }
}
