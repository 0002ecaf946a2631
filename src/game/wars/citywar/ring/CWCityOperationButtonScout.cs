namespace Vantor.Wars;

/// <summary>Visits the village of the player or bot who holds a city.</summary>
public sealed class CWCityOperationButtonScout : CWCityOperationButton
{
    public override void Init(CWCity city)
    {
        if (ShowIf(city, !city.m_Data.mIsNPC && !city.m_Data.IsMine))
            Enable();
    }

    // Behind the cloud: a holder's village, or the map again.
    private static void Visit(string uid)
    {
        if (uid.Length > 0)
            VZGameManager.instance.BuildToFriend(uid, (int)VisitKind.CityWar);
        else
            CloudFadeUI.instance.FadeOut();
    }

    public override void OnClick()
    {
        var data = mCity.m_Data;
        if (!mEnabled || data.mIsNPC || data.IsMine)
            return;
        Disable();
        int key = data.mCityId;
        CloudFadeUI.FadeIn(() =>
        {
            if (!BattleChooseUI.isNull)
                BattleChooseUI.instance?.OnCloseClick();
            _ = new EvtCityWarVisitOwner(key, Visit);
        });
    }
}
