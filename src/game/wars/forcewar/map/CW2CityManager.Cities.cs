namespace Vantor.Wars;

// Joining, polling, attacking and leaving the city the player stands in.
public sealed partial class CW2CityManager
{
    public void JoinCity(int cityID)
    {
        if (_joining)
            return;
        _joining = true;
        _ = new EvtCityWar2JoinCity(
            cityID,
            ProcessingMask.Until<CW2Reply>(reply =>
            {
                _joining = false;
                CW2Replies.Show(reply);
                if (!reply.Ok || !this.Alive())
                    return;
                mLocalAvaterStatus = LocalAvaterStatus.Choice;
                GetCityStatus(cityID, first: true);
                EnterCityChat(cityID);
            })
        );
    }

    private bool _joining;

    /// <summary>Asks for the city's lists; a first entry also starts the leave lock.</summary>
    public void GetCityStatus(int cityID, bool first)
    {
        mLastUpdateChoiceTime = Time.Now;
        _ = new EvtCityWar2GetCity(
            cityID,
            ProcessingMask.Until<CW2Reply>(reply => OnCityAnswered(reply, cityID, first))
        );
    }

    private void OnCityAnswered(CW2Reply reply, int cityID, bool first)
    {
        CW2Replies.Show(reply);
        if (!this.Alive())
            return;
        if (reply.Ok && Me is { } polled)
            OnCityPolled(polled.InOwnFight);
        if (!reply.Ok)
        {
            // A first entry came in under the cloud, which must not stay up.
            if (first)
                CloudFadeUI.instance.FadeOut();
            return;
        }
        // A poll keeps the detail he has open, which setting the city view up anew would close under his click.
        if (first || UIMode != 2)
            SetUIMode(2);
        else
            _city.Shown(2);
        _city.Fill(cityID);
        CloudFadeUI.instance.FadeOut();
        if (!first || Me is not { } me)
            return;
        var opposing = me.isAttackForce ? me.mDefenceCardList : me.mAttackCardList;
        mLeftBattleTime = opposing.Count > 0 ? Table.m_BattleLeftTime : 0;
        btnLeftBattle.SetEnable(false);
        if (Time.Now - mLastUpdateStatusTime >= 1)
            UpdateWarStatusCountdown();
    }

    /// <summary>A city poll answered: his status in it follows whether he is in a fight there.</summary>
    public void OnCityPolled(bool inOwnFight)
    {
        mLocalAvaterStatus =
            !inOwnFight ? LocalAvaterStatus.Choice
            : mLocalAvaterStatus == LocalAvaterStatus.FightWaiting ? LocalAvaterStatus.FightWaiting
            : LocalAvaterStatus.BeAttack;
        mLastUpdateChoiceTime = Time.Now;
    }

    /// <summary>Map view, the avatar idle at that city.</summary>
    public void ResponeOnCity(int cityID)
    {
        SetUIMode(1);
        if (Me is { } me)
        {
            me.mCurPosCityID = cityID;
            me.DropWalk();
        }
        mLocalAvaterStatus = LocalAvaterStatus.Idle;
        FocusCity(cityID);
        SetAvaterPos(cityID);
        LeaveCityChat();
    }

    public void BeginAttack(int cityID, string defenderUid)
    {
        if (Me is not { } me)
            return;
        // Whole numbers: exactly 30 % may attack.
        if (me.mCurHP * 10 < CityWar2Data.MaxHP * 3)
        {
            PopupTips.Push(string.Format(L.CW_JoinCityError04, 30));
            return;
        }
        _ = new EvtCityWar2BeginAttack(
            cityID,
            defenderUid,
            ProcessingMask.Until<CW2Reply>(reply =>
            {
                CW2Replies.Show(reply);
                if (!reply.Ok)
                    return;
                if (this.Alive())
                    mLocalAvaterStatus = LocalAvaterStatus.Fight;
                QVGameManager.instance.OnWarBattleClick();
            })
        );
    }

    /// <summary>The leave button asks first; a locked one does nothing.</summary>
    public void OnLeftClick()
    {
        if (!btnLeftBattle.IsUnlocked || Me is not { } me)
            return;
        int city = me.mCurPosCityID;
        DialogUI.InitComplexR(
            yes =>
            {
                if (yes)
                    LeftCity(city);
            },
            L.CW_LeftTips
        );
    }

    public void LeftCity(int cityID) =>
        _ = new EvtCityWar2LeftCity(
            cityID,
            ProcessingMask.Until<CW2Reply>(reply =>
            {
                CW2Replies.Show(reply);
                if (!reply.Ok || !this.Alive())
                    return;
                mLocalAvaterStatus = LocalAvaterStatus.Idle;
                SetUIMode(1);
                UpdateCityAppearance(cityID, recolour: true);
                SetAvaterPos(cityID);
                LeaveCityChat();
            })
        );

    public void UpdateCurrentCityNow() => mLastUpdateChoiceTime = 0;

    /// <summary>After a refill the player's own card shows full HP.</summary>
    public void UpdateChoiceCityMyHp()
    {
        if (UIMode == 2)
            m_BattleSelectPanel.UpdateMyHP(CityWar2Data.MaxHP);
    }
}
