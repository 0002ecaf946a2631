namespace Vantor.Data;

/// <summary>The pirate's rage, with one speed factor to a troop level.</summary>
// TODO(units): implement IExtraStateData, with Create() making the pirate's rage state.
public class PirateRageData
{
    private const int PirateRageObjectID = 1502;

    public float duration;
    public float[] speedScales = [];

    /// <summary>Keys the extra state, so that a second rage refreshes the first.</summary>
    public override int GetHashCode() => PirateRageObjectID;
}
