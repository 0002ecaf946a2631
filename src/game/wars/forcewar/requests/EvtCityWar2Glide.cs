namespace Vantor.Wars;

/// <summary>A glide from the home city: one straight hop, ended by union.reach like any walk.</summary>
public sealed class EvtCityWar2Glide : CW2Request
{
    private readonly int _target;

    public EvtCityWar2Glide(int target)
        : base("union.glide")
    {
        _target = target;
        AddData("id", target);
    }

    protected override void Answer(int code)
    {
        switch (code)
        {
            case -2:
                RedTip(L.CW_MoveCityError04);
                return;
            case -1:
                RedTip(L.CW_NoGliderItem);
                return;
            case not 0:
                return;
        }
        var bag = VZItemDataManager.Instance;
        var me = Data.mPlayerData;
        if (bag.getItemByGuid(RecvData.GetString("guid")) is not { } glider)
        {
            QVGlobal.instance.MessageNeedReset(L.WM_ITEMIDLOST);
            return;
        }
        if (me is null || !Data.IsKnownCity(_target))
        {
            Tip(L.CW_LeftCityError01);
            BackToChooser();
            return;
        }
        bag.usedItem(glider);
        me.DropWalk();
        me.mPathList.AddRange([me.mCurPosCityID, _target]);
        me.isAvaterMove = true;
        me.mLastWalkTime = Time.Real;
        me.avaterMoveStartCity = me.mCurPosCityID;
        me.avaterMoveEndCity = me.avaterMoveTargetCity = _target;
    }
}
