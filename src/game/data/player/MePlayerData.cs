namespace Vantor.Data;

/// <summary>The signed-in player: the common state plus what only the own account has.</summary>
public partial class MePlayerData() : PlayerData(new MeGuildInfoData())
{
    /// <summary>The account id of the platform login. It survives a reset and keys the per-account settings.</summary>
    public string DT_ID = "";
    public string SNS_ID = "";

    /// <summary>The social network's proof that the player signed in as <see cref="SNS_ID"/>.</summary>
    public string SNS_TOKEN = "";

    public int mLeagueLeftFreeTimes;
    public int mLeagueLeftBuyTimes;
    public int mTournamentScore;
    public int mTournamentWrate;
    public int mTournamentCVC;
    public int mTournamentAdd;
    public OnlineRewardData? OnlineData;
    public int mCurMatchMapNo;
    public int mCurCityWarMapNo;
    public int friendTryOption;
    public bool NeedUpdateTryOption;
    public int autoEnhanceOption;
    public bool NeedAutoEnhanceOption;

    public void SetNickName(string name)
    {
        NickName = name;
        if (VZGameManager.instance.Alive())
            VZGameManager.instance.buildUI.ShowName(name);
    }

    public void SetLeagueMatchCount(JsonObject table)
    {
        mLeagueLeftFreeTimes = table.GetInt("lgfree");
        mLeagueLeftBuyTimes = table.GetInt("lgcharge");
    }

    public GameSettingAssets.CSOnlineBouns? GetOnlineRewardConfig() =>
        OnlineData is null
            ? null
            : GameSettingAssets.Instance.onlineBounsData.ElementAtOrDefault(OnlineData.RewardStep);

    public bool IsUsingMap(int id) => id == mCurMatchMapNo || id == mCurCityWarMapNo;

    public int GetTryOption() => friendTryOption;

    public void InitTryOption(int option) => friendTryOption = option;

    public void SetTryOption(int option)
    {
        friendTryOption = option;
        NeedUpdateTryOption = true;
    }

    public int GetAutoEnhanceOption() => autoEnhanceOption;

    public void SetAutoEnhance(int option)
    {
        autoEnhanceOption = option;
        NeedAutoEnhanceOption = true;
    }

    /// <summary>Progress towards the next reward for time spent online.</summary>
    public class OnlineRewardData
    {
        /// <summary>Seconds online before <see cref="TimeStamp"/>.</summary>
        public long TotalTime;
        public long TimeStamp;
        public int RewardStep;

        public OnlineRewardData() { }

        /// <summary>From the reply's array [step, total, stamp].</summary>
        public OnlineRewardData(JsonList values)
        {
            RewardStep = values.GetInt(0);
            TotalTime = values.GetLong(1);
            TimeStamp = values.GetLong(2);
        }

        public long GetOnlineTime() => QVGlobal.ServerTimeStamp + TotalTime - TimeStamp;
    }
}
