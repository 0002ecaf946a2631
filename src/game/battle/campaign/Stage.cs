/*
 * Pairs a town's two challenges; the indexer gives null for any other difficulty, such as
 * SinglePlayData.Closed.
 */
namespace Vantor.Battle;

/// <summary>A town on the campaign map.</summary>
public class Stage
{
    public Challenge Normal = new();
    public Challenge Hard = new();

    public Challenge? this[int difficulty] =>
        difficulty switch
        {
            SinglePlayData.NORMAL => Normal,
            SinglePlayData.HARD => Hard,
            _ => null,
        };
}
