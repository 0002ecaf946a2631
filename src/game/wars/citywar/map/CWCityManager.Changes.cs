/*
 * Applies city changes reported from outside to the loaded data and redraws the map where it shows
 * them. OnCityChange finds the city by its key and acts by access type: 1 is a repair, 2 a new
 * holder, 3 the start of an attack and 4 its end. The data changes even when the city's world is
 * not on screen; redrawing is then left out. Hosted gives callers the map that last woke, or null
 * once it is gone.
 */
using System.Globalization;

namespace Vantor.Wars;

// Changes that other holders make, as the chat link reports them.
[AutoRecycle(nameof(ForgetHosted))]
public sealed partial class CWCityManager
{
    private static CWCityManager? s_Hosted;

    /// <summary>The map a chooser holds, while it stands.</summary>
    public static CWCityManager? Hosted => s_Hosted.Alive() ? s_Hosted : null;

    private static void ForgetHosted() => s_Hosted = null;

    protected override void Wake() => s_Hosted = this;

    public void OnCityChange(CityInfo info)
    {
        // Exists is asked first because GetCityData goes through Instance, which would create the
        // singleton.
        if (mCities is null || !CityWarData.Exists)
            return;
        if (!int.TryParse(info.city_id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int key))
            return;
        bool shown = CityWarData.GetCityData(key, out var city);
        if (city is null)
            return;
        switch (info.access_type)
        {
            case 1:
                // Kept from before the write, so that the gain can be shown: 400 to 450 reports
                // 50, and a value that did not rise reports nothing.
                int before = city.mDefense;
                city.mDefense = info.city_life;
                city.mBuildCount++;
                city.mLastBuildTime = info.add_blood_time;
                if (shown && Nodes[city.mPredefinedData.m_Id - 1] is { } repaired)
                {
                    Redraw(repaired);
                    if (city.mDefense > before)
                        OnBuild(repaired, city.mDefense - before);
                }
                break;
            case 2:
                ChangeHolder(city, info);
                RedrawAll(shown, resetLines: true);
                break;
            case 3:
                city.mAttacker ??= new CWCityData.CWPlayer();
                city.mAttacker.mName = info.attack_name;
                city.mAttackStartTime = info.attack_time;
                if (shown)
                    Redraw(Nodes[city.mPredefinedData.m_Id - 1]);
                break;
            case 4:
                // The name is emptied on the object too, for whoever still holds a reference to
                // it.
                city.mAttacker?.mName = "";
                city.mAttacker = null;
                // An attack's end changes the holder just when hold_flag is 1; defence and shield
                // are taken over either way.
                if (info.hold_flag == 1)
                    ChangeHolder(city, info);
                city.mDefense = info.city_life;
                city.mProtectedEndTime = info.shield_end_time;
                // Here -1 stands for no new build time, so the old one stays.
                if (info.add_blood_time != -1)
                    city.mLastBuildTime = info.add_blood_time;
                RedrawAll(shown, resetLines: info.hold_flag == 1);
                break;
        }
    }

    private static void ChangeHolder(CWCityData city, CityInfo info)
    {
        city.mOwner.mName = info.hold_name;
        city.mOwner.mTownCenterLevel = Math.Max(1, info.hold_town_level);
        city.mIsNPC = info.is_npc == 1;
        if (info.union_info is { } guild)
        {
            city.mEmpire ??= new CWCityData.CWEmpire();
            (city.mEmpire.mId, city.mEmpire.mName, city.mEmpire.mBanner) = (
                guild.union_id,
                guild.union_name,
                guild.union_flag
            );
        }
        else
            city.mEmpire = null;
        // Taxes count from this moment, since CWPlayerData starts a city's steps at its
        // occupation.
        city.mOccupyStartTime = QVGlobal.ServerTimeStamp;
        // A city that the player lost to someone else is no longer his.
        if (
            CityWarData.Instance.mPlayerData is { } player
            && player.mOccupiedCityId == city.mCityId
            && (city.mIsNPC || info.hold_name != VZPlayerManager.Me.GetNickName())
        )
            (player.mOccupiedCity, player.mOccupiedCityId) = (null, -1);
    }

    private void RedrawAll(bool shown, bool resetLines)
    {
        if (!shown)
            return;
        // Lines are reset before the cities are redrawn, as the green marches are painted city by
        // city and a later reset would take them off.
        if (resetLines)
            InitConnections();
        foreach (var node in Nodes)
            Redraw(node);
    }
}
