namespace Vantor.Screens;

// Experience from the bag: the client adds it and levels the hero up; the next village sync carries the record.
public sealed partial class HeroUI
{
    const int HeroLevelAchievement = 16;

    public void AddExp(QVObjectID hero, List<BenefitConfig> effects)
    {
        var me = VZPlayerManager.Me;
        if (me.heroDict.GetValueOrDefault(hero) is not { } h)
            return;
        if (mShrine?.mHeroStateDict.GetValueOrDefault(hero) is not { } s)
            return;
        float sum = effects.Where(effect => effect.att == EConfig.Attrs.exp).Sum(effect => effect.val);
        if (sum <= 0)
            return;
        var village = mShrine.mPlayedHeroDict.GetValueOrDefault(hero);
        // The player may have turned to another hero while the draught was on its way.
        bool shown = hero == mCurObjectID;
        var anim = shown && mHeroTrans.Alive() ? mHeroTrans.GetInChildren<AnimControl>() : null;
        var row = mPreData.GetData(hero);
        int top = row?.heroMaxLevel ?? h.level;

        h.exp += (int)sum;
        int need = QVUtility.CalcHeroExp(h.level);
        // A level of 0 needs nothing, which would never end the loop.
        while (need > 0 && h.exp >= need)
        {
            h.level = Math.Min(h.level + 1, top);
            if (row != null)
                LevelUpHealth(s, row.GetUpgradeData(h.starValue), h.level);
            village?.UpdateLevel();
            if (anim != null)
            {
                anim.ActionChange(AnimationType.LevelUp, true);
                StartRoutine(ResetToIdle());
            }
            if (shown)
                infoUI.Init(hero, mHeroTrans, this);
            h.exp -= need;
            need = QVUtility.CalcHeroExp(h.level);
            AchievementPreData.UpdateAchievementMax(HeroLevelAchievement, h.level);
        }
        h.IsDirty = true;
        if (shown)
            InitExp(hero);
    }

    /// <summary>The hero keeps its share of health across a level-up.</summary>
    public static void LevelUpHealth(HeroState state, HeroUpgradePredefinedData row, int level)
    {
        int old = state.totalHp;
        state.totalHp = row.GetHP(level);
        float kept = old > 0 ? (float)state.curHp / old * state.totalHp : state.totalHp;
        state.curHp = (int)MathF.Round(kept, MidpointRounding.ToEven);
        float recover = row.GetRecover(level);
        state.recoverPercent = recover > 0 ? 1 / recover : state.recoverPercent;
    }
}
