namespace Vantor.Core;

// The experience curves. They are worked in 32-bit floats, as the server's are.
public static partial class QVUtility
{
    /// <summary>From this level on, every level takes <see cref="_EM"/>.</summary>
    private const int _LM = 166;
    private const int _EM = 30000;

    /// <summary>Entry k is the total at which level k + 1 begins.</summary>
    private static readonly int[] _t_exps = BuildLevelStarts();

    public static int CalcExp(int level) => 10 * CalcSkillExp(level);

    public static int CalcSkillExp(int level) => (int)MathF.Ceiling((3 * Pow(level, 1.8f) + 2 * level + 18) / 10);

    public static int CalcHeroExp(int level) =>
        (int)MathF.Ceiling((level <= 30 ? 1.4f * Pow(level, 2.1f) : 2 * Pow(level, 2.2f)) + 3 * level);

    public static int PlayerExp2Level(int exp) => PlayerExp2Level(exp, out _);

    /// <summary>The level of an experience total, and how far through that level it is.</summary>
    public static int PlayerExp2Level(int exp, out float ratio)
    {
        int beyond = exp < _t_exps[^1] ? -1 : exp - _t_exps[^1];
        if (beyond >= 0)
        {
            ratio = (float)(beyond % _EM) / _EM;
            return _LM + beyond / _EM;
        }
        int found = Array.BinarySearch(_t_exps, exp);
        int level = Math.Max(1, found >= 0 ? found + 1 : ~found);
        ratio = (float)(exp - _t_exps[level - 1]) / (_t_exps[level] - _t_exps[level - 1]);
        return level;
    }

    public static int ConvertExp2Level(int exp) => PlayerExp2Level(exp);

    public static string ConvertExp2LevelStr(int exp) => PlayerExp2Level(exp).ToString();

    public static int SkillExp2Level(int exp, out float ratio)
    {
        int level = 1;
        while (exp >= CalcSkillExp(level))
            exp -= CalcSkillExp(level++);
        ratio = (float)exp / CalcSkillExp(level);
        return level;
    }

    public static int BuildingUpgradeExp(int level, int cost) => (int)MathF.Floor(cost * 1.3f / 8000) + 10 * level;

    private static float Pow(int level, float power) => (float)Math.Pow(level, power);

    private static int[] BuildLevelStarts()
    {
        var starts = new int[_LM];
        for (int level = 1; level < _LM; level++)
            starts[level] = starts[level - 1] + CalcExp(level);
        return starts;
    }
}
