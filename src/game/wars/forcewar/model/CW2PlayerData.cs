namespace Vantor.Wars;

public enum CW2PlayerStatus
{
    Map = 0,
    City = 1,
    Fight = 2,
}

/// <summary>The player's own war state: position, walk, HP and the current city's lists.</summary>
public sealed class CW2PlayerData
{
    public CW2PlayerStatus mServerPlayerStatus;
    public int mCurHP = CityWar2Data.MaxHP;
    public int mLastRecoverHP = CityWar2Data.MaxHP;
    public long mLastRecoverTime;
    public long mNextRecoverItemTime;
    public readonly List<int> mPathList = [];

    /// <summary>Real time at which the current hop began.</summary>
    public double mLastWalkTime;
    public long mLastAttackTime;
    public int mCurPosCityID;
    public bool isAvaterMove;
    public bool isAttackForce;
    public int avaterMoveStartCity;
    public int avaterMoveEndCity;
    public int avaterMoveTargetCity;
    public readonly List<BattleWaitData> mDefenceCardList = [];
    public readonly List<BattleWaitData> mAttackCardList = [];
    public readonly List<BattleFightData> mFightCardList = [];
    public int mEnemyHP;
    public int mAttackCount;
    public int mDefenceCount;

    /// <summary>Whether the city's first fight is his own, as a city's answer puts it first.</summary>
    public bool InOwnFight =>
        mFightCardList is [var first, ..] && VZPlayerManager.Me.GUID is var me && (first.uid == me || first.eUid == me);

    public float GetHPPercent() => mCurHP / (float)CityWar2Data.MaxHP;

    public float GetEnemyHPPercent() => mEnemyHP / (float)CityWar2Data.MaxHP;

    /// <summary>Moves the regeneration's starting point to a server report.</summary>
    public void ReportHP(long hp, long time)
    {
        mLastRecoverHP = CW2HP.Clamp(hp);
        mLastRecoverTime = time;
        mCurHP = mLastRecoverHP;
    }

    /// <summary>Applies regeneration up to now; a report time in the future is first moved to now.</summary>
    public void Regenerate(long now, int ratePerSecond)
    {
        if (mLastRecoverTime > now)
            mLastRecoverTime = now;
        mCurHP = CW2HP.Regenerate(mLastRecoverHP, mLastRecoverTime, ratePerSecond, now);
    }

    public void DropWalk()
    {
        mPathList.Clear();
        isAvaterMove = false;
    }
}

/// <summary>Who a city's waiting player or a fight's first side is.</summary>
public abstract class CW2Fighter
{
    public string uid = "";
    public string name = "";
    public int logoID;
    public int exp;
    public QVObjectID forceID = PlayerData.NoForce;
}

/// <summary>A player waiting in the current city.</summary>
public sealed class BattleWaitData : CW2Fighter
{
    /// <summary>Busy flag: 0 free, else in a fight. No reply fills it, so it stays 0.</summary>
    public int status;
    public int HP;
    public bool isAttackForce;
}

/// <summary>A fight running in the current city. The reply carries no HP for fights.</summary>
public sealed class BattleFightData : CW2Fighter
{
    public int Hp;
    public string eUid = "";
    public string eName = "";
    public int eLogoID;
    public int eExp;
    public QVObjectID eForceID = PlayerData.NoForce;
    public int eHp;
}
