/*
 * Links the shrine to the main page without touching slots or cards directly. Requests from them
 * go to the shrine, and GoToMain registers the two completion callbacks through which its changes
 * reach _main. Without a shrine the checks answer false and the requests do nothing to it.
 */
namespace Vantor.Items;

// What the slots and cards ask of the shrine, and what the window shows when it answers.
public sealed partial class HeroUI
{
    public void GoToMain()
    {
        if (mShrine != null)
            (mShrine.hireComplete, mShrine.fireComplete) = (HireComplete, FireComplete);
        mPreData = QVUtility.GetHeroPreData();
        mCurObjectID = QVObjectID.None;
        ShowPage(Page.Main);
        _frame.Title.SetText(nameof(L.HM_TITLE));
        // Called even when the shrine is null or has no level, so that case is left to the page.
        _main.Build(mShrine, mPreData);
        // Without a levelled shrine the default hero stays as it was.
        if (mShrine is { level: > 0 })
            mDefaultObjectID = QVObjectID.HID_Centurion;
    }

    public bool CheckHeroAlreadyFight(QVObjectID id) => mShrine?.CheckHeroAlreadyFight(id) ?? false;

    public bool CheckHeroAlreadyDefence(QVObjectID id) => mShrine?.CheckHeroAlreadyDefence(id) ?? false;

    public bool CheckOverMaxFightHero() => RowFull(mShrine?.mSlotAttackHero);

    public bool CheckOverMaxDefenceHero() => RowFull(mShrine?.mSlotDefenceHero);

    /// <summary>
    /// Only entries other than None count, so a row of three with one None holds two. The attack
    /// count limits both rows.
    /// </summary>
    bool RowFull(List<QVObjectID>? row) =>
        mShrine != null && row!.Count(id => id != QVObjectID.None) >= mShrine.GetHeroAttackCount();

    public bool HireAttack(QVObjectID id)
    {
        mDefaultObjectID = id;
        return mShrine?.HireAttack(id) ?? false;
    }

    public void HireDefence(QVObjectID id)
    {
        mDefaultObjectID = id;
        mShrine?.Defence(id);
        OnCloseClick();
    }

    public void FireAttack(QVObjectID id)
    {
        mShrine?.FireAttack(id);
        // The cards are redrawn only after the shrine has handled the dismissal.
        _main.RefreshCards();
    }

    public void FireDefence(QVObjectID id)
    {
        mShrine?.FireDefence(id);
        _main.RefreshCards();
    }

    public void CancelDefence(QVObjectID id) => mShrine?.CancelDefence(id);

    public void HireComplete(QVObjectID id)
    {
        // A callback may come while the window is hidden; it is then dropped, and the next
        // GoToMain builds the page from the shrine's current rows.
        if (Object.ActiveInTree && mShrine != null)
            _main.ShowHired(mShrine, id);
    }

    public void FireComplete(QVObjectID id)
    {
        if (IsOpenedUI(this) && mShrine != null)
            _main.ShowFired(mShrine, id);
    }

    /// <summary>The hero's record is made by the reply; the window shows the list with it.</summary>
    public void UnlockAndRefresh(QVObjectID id)
    {
        ClearHeroTrans();
        GoToMain();
    }
}
