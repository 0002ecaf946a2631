/*
 * Decides when the glider and walk buttons of the operation ring show and what a tap on them
 * starts. The ring calls Init at each opening, which stores the city and sets the visibility from
 * the war status and the avatar's state; OnClick then works on that stored city. Both taps close
 * the ring by deselecting the city, and a dialog's answer comes later, so its callback uses a
 * copied city id.
 */
namespace Vantor.Wars;

/// <summary>Glides from the home city to a city near enough, with a glider from the bag.</summary>
public sealed class CW2CityOperationButtonGlider : CW2CityOperationButton
{
    private static int Gliders => VZItemDataManager.Instance.GetItemCount(CityWar2PredefinedData.GLIDE_ITEM);

    public override void Init(CW2City city)
    {
        base.Init(city);
        bool shown =
            InWar
            && !Data.CheckIsHome(city.CityId)
            && Map is { mLocalAvaterStatus: CW2CityManager.LocalAvaterStatus.Idle } map
            && map.CheckGlideDistance(city.CityId);
        ShowIf(shown, tip: true);
        if (!shown)
            return;
        int count = Gliders;
        m_Tip.Text = Utility.ToCountString(count);
        // Visible and enabled differ here: with 0 gliders the button still shows but is disabled,
        // and a tap then only pushes the red tip.
        if (count > 0)
            Enable();
        else
            Disable();
    }

    public override void OnClick()
    {
        if (mCity is not { } city)
            return;
        if (mEnabled)
        {
            int target = city.CityId;
            DialogUI.InitComplexR(
                yes =>
                {
                    if (yes)
                        _ = new EvtCityWar2Glide(target, CW2Replies.Show);
                },
                string.Format(L.CW_GlideConfirm, city.m_Data.Name)
            );
        }
        else
            PopupTips.PushRed(L.CW_NoGliderItem);
        // Has to follow the mEnabled test: deselecting closes the ring, and closing disables its
        // buttons.
        Map?.SelectCity(null);
    }
}

/// <summary>Walks to the city, or turns a walk under way towards it.</summary>
public sealed class CW2CityOperationButtonWalk : CW2CityOperationButton
{
    public override void Init(CW2City city)
    {
        base.Init(city);
        var map = Map;
        bool moving = map?.mLocalAvaterStatus == CW2CityManager.LocalAvaterStatus.Move;
        // An idle avatar gets no walk button on a city marked IsMine; one under way does, so that
        // a walk can turn back to it.
        ShowIf(
            InWar
                && map != null
                && map.TestAvaterMove(city.CityId)
                && map.mLocalAvaterStatus
                    is CW2CityManager.LocalAvaterStatus.Idle
                        or CW2CityManager.LocalAvaterStatus.Move
                && map.mLockStatus == CW2CityManager.LockStatus.Normal
                && (!city.m_Data.IsMine || moving)
        );
    }

    public override void OnClick()
    {
        if (mCity is not { } city || Map is not { } map)
            return;
        int target = city.CityId;
        Done();
        var me = Data.mPlayerData;
        // Only leaving home with less than MaxHP asks first; otherwise the walk starts at once.
        if (Data.CheckIsMyHome() && me != null && me.mCurHP < CityWar2Data.MaxHP)
            DialogUI.InitComplexR(
                yes =>
                {
                    if (yes && map.Alive())
                        map.AvaterMove(target);
                },
                L.CW_LowHPTips
            );
        else
            map.AvaterMove(target);
    }
}
