/*
 * Keeps one row set for each arena skill and picks it by skill type.
 */
namespace Vantor.Data;

/// <summary>The table "AvaterSkills": the skills cast from items in the arena.</summary>
public class AvaterSkillPredefinedData : GameTable
{
    public MetroPredefinedData metro = null!;
    public KillPredefinedData kill = null!;
    public CurePredefinedData cure = null!;
    public ResistPredefinedData resist = null!;
    public IcePredefinedData ice = null!;
    public RecallPredefinedData recallDragon = null!;
    public RecallPredefinedData recallShadow = null!;

    /// <summary>
    /// Returns the common base, so a caller must cast to reach the typed rows. The two recall
    /// skills share a class and can be told apart only by skill type. A type without a case gives
    /// null.
    /// </summary>
    public AvaterSkillBasePredefinedData? GetData(EConfig.SkillType skillType) =>
        skillType switch
        {
            EConfig.SkillType.Metro => metro,
            EConfig.SkillType.Kill => kill,
            EConfig.SkillType.Cure => cure,
            EConfig.SkillType.Resist => resist,
            EConfig.SkillType.Ice => ice,
            EConfig.SkillType.RecallDragon => recallDragon,
            EConfig.SkillType.RecallShadow => recallShadow,
            _ => null,
        };
}
