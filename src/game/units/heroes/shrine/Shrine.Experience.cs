namespace Vantor.Units;

// Experience from the bag: the client adds it and levels the hero up; the next village sync carries the record.
public partial class Shrine
{
    const int HeroLevelAchievement = 16;

    /// <summary>Adds experience to a hero and levels it up as far as it reaches; returns the levels it rose.</summary>
    public int AddExp(QVObjectID hero, int exp)
    {
        if (exp <= 0 || RecordOf(hero) is not { } record)
            return 0;
        var row = QVUtility.GetHeroPreData().GetData(hero);
        int top = row?.heroMaxLevel ?? record.level;
        var state = mHeroStateDict.GetValueOrDefault(hero);
        int risen = 0;
        record.exp += exp;
        int need = QVUtility.CalcHeroExp(record.level);
        // A level of 0 needs nothing, which would never end the loop.
        while (need > 0 && record.exp >= need)
        {
            record.level = Math.Min(record.level + 1, top);
            if (row != null && state != null)
                LevelUpHealth(state, row.GetUpgradeData(record.starValue), record.level);
            mPlayedHeroDict.GetValueOrDefault(hero).OrNull()?.UpdateLevel();
            record.exp -= need;
            need = QVUtility.CalcHeroExp(record.level);
            AchievementPreData.UpdateAchievementMax(HeroLevelAchievement, record.level);
            risen++;
        }
        record.IsDirty = true;
        return risen;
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
