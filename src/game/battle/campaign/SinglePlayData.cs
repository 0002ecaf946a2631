namespace Vantor.Battle;

/// <summary>The campaign: its stages from the game data, and the player's stars and energy from the server.</summary>
[AutoRecycle]
public class SinglePlayData : GameTable
{
    public const int NORMAL = 0;
    public const int HARD = 1;
    public const int HIGHEST = HARD;

    /// <summary>In place of a difficulty: not even the normal one is open.</summary>
    public const int Closed = -1;

    private static SinglePlayData? _instance;

    public Stage[] Stages = [];
    public OtherMap[] OtherMaps = [];
    public int CurrentEnergy;
    public int MaxEnergy;
    public uint LastRecoverTime;
    public int RecoverInterval;
    public int NormalStar;
    public int HardStar;
    public int TotalStar;

    /// <summary>The diamonds that one purchase of energy costs.</summary>
    public int EnergyCost;

    public static SinglePlayData Instance => GameDataLoader.Cached(ref _instance, nameof(SinglePlayData));

    public static Challenge? GetChallenge(int idx, int dif) => Instance?.Stages.ElementAtOrDefault(idx)?[dif];

    public static void LoadOtherMap(string id)
    {
        OtherMap map =
            Instance?.OtherMaps.FirstOrDefault(other => other.id == id) ?? throw new InvalidDataException("LOM");
        VZDataManager.instance?.LoadSingleMap(-1, -1, map.data);
    }

    /// <summary>The hardest difficulty of a stage that may be played, and what stands in the way of the next.</summary>
    public static (int Difficulty, string? Hindrance) OpenState(Stage[] stages, int idx, int townLevel)
    {
        if (stages.ElementAtOrDefault(idx) is not { } stage)
            return (Closed, null);
        Stage? before = stages.ElementAtOrDefault(idx - 1);
        if (townLevel < stage.Normal.TownCenter)
            return (Closed, Needs(stage.Normal));
        if (before?.Normal.Star == 0)
            return (Closed, L.IBT_FINISHLAST);
        if (before?.Hard.Star == 0)
            return (NORMAL, L.IBT_FINISHLAST);
        if (stage.Normal.Star != Challenge.MostStars)
            return (NORMAL, L.IBT_N3);
        return townLevel < stage.Hard.TownCenter ? (NORMAL, Needs(stage.Hard)) : (HARD, null);

        static string Needs(Challenge challenge) =>
            string.Format(L.GetString(nameof(L.IBT_UNLOCKTIP))!, challenge.TownCenter);
    }

    /// <summary>Takes a difficulty's stars from a text with a digit for each played stage, and returns their sum.</summary>
    public int ReadStars(string? digits, int dif)
    {
        int sum = 0;
        foreach ((Stage stage, char digit) in Stages.Zip(digits ?? ""))
            if (digit is >= '0' and <= '3')
                sum += stage[dif]!.Star = digit - '0';
        return sum;
    }

    /// <summary>Keeps a result if it is the best so far.</summary>
    public void Record(int idx, int dif, int stars)
    {
        Challenge challenge = Stages[idx][dif]!;
        if (stars <= challenge.Star)
            return;
        (dif == HARD ? ref HardStar : ref NormalStar) += stars - challenge.Star;
        challenge.Star = stars;
    }

    /// <summary>Adds the energy that has come back, and returns the seconds until the next point.</summary>
    public long Recover(long now)
    {
        long elapsed = now - LastRecoverTime;
        if (elapsed > RecoverInterval)
        {
            (long points, elapsed) = RecoverInterval == 0 ? (0, 0) : Math.DivRem(elapsed, RecoverInterval);
            CurrentEnergy = (int)Math.Clamp(CurrentEnergy + points, 0, MaxEnergy);
            LastRecoverTime = (uint)now;
        }
        return RecoverInterval - elapsed;
    }

    private static void Clear() => _instance = null;
}

/// <summary>A map that belongs to no stage.</summary>
public class OtherMap
{
    public string id = "";
    public byte[] data = [];
}
