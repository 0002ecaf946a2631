namespace Vantor.Data;

/// <summary>The pirate's rage, with one speed factor to a troop level.</summary>
public class PirateRageData : IExtraStateData
{
    private const int PirateRageObjectID = 1502;

    public float duration;
    public float[] speedScales = [];

    /// <summary>Keys the extra state, so that a second rage refreshes the first.</summary>
    public override int GetHashCode() => PirateRageObjectID;

    public IExtraState Create() => new PirateSoldier.RageState();
}
