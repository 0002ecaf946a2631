/*
 * Turns the server's task table into one Sptask object and keeps it where the battle can reach it.
 * Init calls Create, which picks a class through OfKind, lets it read its own fields from the same
 * table, and returns it to become Task. A table without a task yields the shared empty object,
 * whose hooks do nothing. Reset puts that object back.
 */
using Quorvane.Sptasks;

namespace Quorvane;

/// <summary>Holds the special task of the running battle, and knows which kind serves each of the server's task ids.</summary>
[AutoRecycle(nameof(Reset))]
public static class SptaskManager
{
    /// <summary>
    /// One shared instance, because HasTask recognises the lack of a task by this very object and
    /// not by its type.
    /// </summary>
    private static readonly Sptask _empty = new();

    /// <summary>Never null, so that the battle can call its hooks without asking.</summary>
    public static Sptask Task { get; set; } = _empty;

    /// <summary>
    /// Compares references, so a second plain Sptask would pass for a task. An unknown id gives
    /// true as well, since SptaskUnknown is an object of its own.
    /// </summary>
    public static bool HasTask => Task != _empty;

    public static void Reset() => Task = _empty;

    /// <summary>
    /// Task changes only once Create has returned, so the hooks never reach a task that has not
    /// read its table.
    /// </summary>
    public static void Init(JsonObject data) => Task = Create(data);

    /// <summary>Builds the task that a table describes, without making it the current one.</summary>
    public static Sptask Create(JsonObject data)
    {
        if (!data.Has("sptask"))
            return _empty;
        // The constructor fixes what the id alone decides, such as the sort of attacker; goal,
        // earlier count and kinds come from the table in Init. Init must precede AddUpdateHandler,
        // which draws the description at once.
        Sptask task = OfKind(data.GetInt("sptask"));
        task.Init(data);
        return task;
    }

    /// <summary>
    /// An id below TMID_Begin is itself the kind of object to destroy. The flags settle which table
    /// field names what: 1030 takes the hero from "spinit" and the attacker from "spex", while 1029
    /// names no hero and takes the attacker from "spinit". Ids without an arm, such as 1051 or a
    /// negative one, become SptaskUnknown.
    /// </summary>
    private static Sptask OfKind(int id) =>
        id switch
        {
            >= 0 and < (int)QVObjectID.TMID_Begin => new Destructor((QVObjectID)id),
            1000 => new HeroKill(oneHero: false, Attacker.Anyone),
            1001 => new HeroKill(oneHero: true, Attacker.Anyone),
            1002 => new HeroKill(oneHero: false, Attacker.Hero),
            1003 => new HeroKill(oneHero: true, Attacker.Hero),
            1004 => new Demolition(oneBuilding: true, Attacker.Anyone),
            1005 => new Demolition(oneBuilding: true, Attacker.Hero),
            1006 => new TrapSpringing(oneTrap: false, Attacker.Anyone),
            1007 => new TrapSpringing(oneTrap: true, Attacker.Anyone),
            1008 => new TrapSpringing(oneTrap: false, Attacker.Hero),
            1009 => new TrapSpringing(oneTrap: true, Attacker.Hero),
            1010 => new TrapSpringing(oneTrap: true, Attacker.OneArmy),
            1011 => new HeroKill(oneHero: false, Attacker.OneArmy),
            1012 => new HeroKill(oneHero: true, Attacker.OneArmy),
            1013 => new Demolition(oneBuilding: false, Attacker.Magic),
            1014 => new Demolition(oneBuilding: true, Attacker.Magic),
            1015 => new ScoutTrap(),
            1016 => new Demolition(oneBuilding: false, Attacker.OneArmy),
            1017 => new Demolition(oneBuilding: true, Attacker.OneArmy),
            1018 => new Demolition(oneBuilding: true, Attacker.Reinforcement),
            1019 => new BuildingDestroyedBySpecificHeroSkill(),
            1020 => new SpecificBuildingDestroyedBySpecificHeroSkill(),
            1021 or 1022 => new PutSpecificArmyWin(),
            1023 or 1024 => new ReinforceSpecificArmyWin(),
            1025 or 1026 => new CastSpecificMagicWin(),
            1027 => new HeroHunter(oneHero: false, Attacker.Hero),
            1028 => new HeroHunter(oneHero: true, Attacker.Hero),
            1029 or 1033 => new HeroHunter(oneHero: false, Attacker.OneArmy),
            1030 or 1034 => new HeroHunter(oneHero: true, Attacker.OneArmy),
            1031 => new HeroHunter(oneHero: false, Attacker.Army),
            1032 => new HeroHunter(oneHero: true, Attacker.Army),
            1035 => new HeroHunter(oneHero: false, Attacker.Reinforcement),
            1036 => new HeroHunter(oneHero: true, Attacker.Reinforcement),
            1037 => new RecoverAnyUnit(),
            1038 => new RecoverHero(),
            1039 or 1041 => new RecoverSpecificArmy(),
            1040 => new RecoverArmy(),
            1042 => new CastMagic(),
            1043 => new CastSpecificMagic(),
            1044 => new HeroCastSpecifiedSkill(),
            1045 => new Victims(),
            1046 => new SpecificVictims(),
            1047 => new VictimHeros(),
            1048 => new SpecificVictimHeros(),
            1049 => new PutSpecificArmy(),
            1050 => new ReinforceSpecificArmy(),
            1052 or 1053 => new PutSpecificArmyAlive(),
            1054 => new ReinforceSpecificArmyAlive(),
            1075 => new CriticalDamageByHero(),
            1076 => new CriticalDamageBySpecificHero(),
            1077 => new HeroGetDamage(),
            1078 => new SpecificHeroGetDamage(),
            1079 => new DodgeByHero(),
            1080 => new DodgeBySpecificArmy(),
            5100 => new Flash(),
            5101 => new Accurate(),
            5102 => new TacticsMaster(),
            5103 => new Impavidity(),
            _ => new SptaskUnknown(id),
        };
}
