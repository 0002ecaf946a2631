/*
 * Sends the technology and a level, and on code 0 writes the reply's two totals into the empire
 * and the guild's details before the callback hears of it.
 */
namespace Vantor.Guild;

/// <summary>Raises an empire technology by one level with the empire's medals and contribution.</summary>
public sealed class EvtUnionSkillLevelUp : CommonWWWEvent
{
    private readonly Action<bool, EmpireTeckType> _callback;
    private readonly EmpireTeckType _type;

    public EvtUnionSkillLevelUp(EmpireTeckType type, int level, Action<bool, EmpireTeckType> callback)
        : base("union.skillLevelUp")
    {
        (_type, _callback) = (type, callback);
        AddData("id", (int)type);
        AddData("level", level);
    }

    public override void response(int code)
    {
        bool ok = code == 0;
        if (ok)
        {
            // Totals, not differences: they replace the old values. The technology's level is not
            // touched here.
            VZPlayerManager.Me.MyEmpire.empireDonate = GetInteger("contributes");
            VZPlayerManager.instance.guildDetail.ForceMedalNum = GetInteger("score");
        }
        _callback(ok, _type);
    }
}
