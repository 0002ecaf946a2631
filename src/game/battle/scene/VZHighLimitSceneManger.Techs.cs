/*
 * Keeps the attack and defence levels of both guilds and turns them into troop bonuses. Enter
 * reads the attacker's levels, LateOnCreate the defender's, and Exit clears both. OnArmyCreated
 * applies them once, as a troop is made, so a troop made while its side's field is null gets no
 * bonus. For storage the levels leave either as two packed bytes or as fields of a Record.
 */
using System.Diagnostics.CodeAnalysis;
using Quorvane.Replay;

namespace Vantor.Battle;

// The guild technologies that each side brings into the battle.
public abstract partial class VZHighLimitSceneManger
{
    /// <summary>None for a side without a guild.</summary>
    protected UnionTech? _UTAttacker;
    protected UnionTech? _UTDefender;

    public static UnionTech? _FindUnionBattleTech(PlayerData player)
    {
        if (!player.UnionInfo.HasGuild)
            return null;
        EmpireTeckServerData[] techs = player.UnionInfo.TeckData ?? [];
        return new UnionTech(Level(EmpireTeckType.TeckAttack), Level(EmpireTeckType.TeckDefence));

        // When a technology is listed twice, the last entry wins.
        int Level(EmpireTeckType type) => techs.LastOrDefault(tech => tech.teckType == type).teckLevel;
    }

    /// <summary>Writes the running battle's two bytes, the attacker's first.</summary>
    public static void SerializeUnionTechs(byte[] data, int offset)
    {
        // With no such battle active, the two bytes keep what the caller had in them. Otherwise
        // data must reach at least to offset + 1.
        if (Active is not VZHighLimitSceneManger battle)
            return;
        data[offset] = UnionTech.Serialize(battle._UTAttacker);
        data[offset + 1] = UnionTech.Serialize(battle._UTDefender);
    }

    public static void SerializeUnionTechs(Record rec)
    {
        // The implicit operator converts each side and keeps null as null, so a Record can tell no
        // guild from levels of 0, which the packed byte cannot.
        if (Active is VZHighLimitSceneManger battle)
            (rec.UTAttacker, rec.UTDefender) = (battle._UTAttacker, battle._UTDefender);
    }

    public int GetUnionTech(bool isAttacker, bool isAttackTech) =>
        (isAttacker ? _UTAttacker : _UTDefender) is not { } techs ? 0
        : isAttackTech ? techs.Attack
        : techs.Defence;

    /// <summary>Gives a troop the bonus of its side. Heroes get none.</summary>
    public virtual void OnArmyCreated(Army army)
    {
        // The friend flag marks the attacker's side here, whoever is playing.
        if (army is not Hero && (army.friend ? _UTAttacker : _UTDefender) is { } techs)
            army.TechBouns(techs.Attack, techs.Defence);
    }

    protected virtual void _InitUTAttacker() => _UTAttacker = _FindUnionBattleTech(mPlayerData);

    protected virtual void _InitUTDefender() => _UTDefender = _FindUnionBattleTech(mOpponentData);

    /// <summary>The levels of a guild's two battle technologies.</summary>
    public sealed record UnionTech(int Attack, int Defence)
    {
        /// <summary>
        /// Attack takes the low four bits and Defence the high four: 3 and 2 give 3 | 32 = 35. Both
        /// must stay within 0 to 15, since an Attack of 16 would spill into Defence's bits.
        /// </summary>
        public static byte Serialize(UnionTech? ut) => ut is null ? (byte)0 : (byte)(ut.Attack | (ut.Defence << 4));

        [return: NotNullIfNotNull(nameof(ut))]
        public static implicit operator Record.UnionTech?(UnionTech? ut) =>
            ut is null ? null : new() { Attack = ut.Attack, Defence = ut.Defence };

        [return: NotNullIfNotNull(nameof(ut))]
        public static implicit operator UnionTech?(Record.UnionTech? ut) =>
            ut is null ? null : new(ut.Attack, ut.Defence);
    }
}
