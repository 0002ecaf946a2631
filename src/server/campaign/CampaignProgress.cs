namespace Vantor.Server;

/// <summary>A player's campaign stars and energy. Its id is the player's.</summary>
public sealed class CampaignProgress : Document
{
    private const char Unplayed = '-';

    /// <summary>How far the energy is below its ceiling; a purchase can take it above.</summary>
    public int EnergySpent { get; set; }
    public long RecoveredAt { get; set; }

    /// <summary>By difficulty, a digit for each stage that has been played.</summary>
    public string[] Stars { get; set; } = ["", ""];

    public void Recover(long now, int interval)
    {
        var points = (int)Math.Clamp((now - RecoveredAt) / interval, 0, Math.Max(0, EnergySpent));
        EnergySpent -= points;
        RecoveredAt = EnergySpent > 0 ? RecoveredAt + points * interval : now;
    }

    public bool IsPlayed(int stage, int difficulty) =>
        Stars[difficulty].ElementAtOrDefault(stage) is var digit && digit is not ('\0' or Unplayed);

    public int StarsOf(int stage, int difficulty) => Math.Max(0, Stars[difficulty].ElementAtOrDefault(stage) - '0');

    /// <summary>The stars of every stage at the normal difficulty, as its achievement counts them.</summary>
    public int NormalStars() => Stars[0].Sum(digit => digit is Unplayed ? 0 : digit - '0');

    /// <summary>The order of the stages only. The town-centre level is the client's to report, and so to check.</summary>
    public bool IsOpen(int stage, int difficulty) =>
        (stage == 0 || StarsOf(stage - 1, difficulty) > 0)
        && (difficulty == 0 || StarsOf(stage, 0) == Stakes.MostStars);

    public void Record(int stage, int difficulty, int stars)
    {
        var digits = Stars[difficulty].PadRight(stage + 1, Unplayed).ToCharArray();
        digits[stage] = (char)('0' + Math.Max(stars, StarsOf(stage, difficulty)));
        Stars[difficulty] = new(digits);
    }
}
