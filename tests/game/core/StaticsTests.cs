/*
 * Searches the game's assembly by reflection for classes that keep mutable static state and fails
 * with a list of those that are neither marked [AutoRecycle] nor named in Allowed. IsMutable
 * decides which fields count, with IsGrowable judging the read-only ones. A second test holds that
 * rule to the known cases in Fixture, so a change to the rule has to be matched there.
 */
using System.Collections;
using System.Collections.Frozen;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Tests.Core;

/// <summary>A game's statics must not outlive it, or the next game in the process (a soft reset, the next test) starts
/// with the last one's state.</summary>
public sealed class StaticsTests
{
    /// <summary>
    /// NonPublic brings in private fields and the backing fields of static properties; DeclaredOnly
    /// leaves each field to the class that declares it.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Each holds statics that are the same in every game, or is the reset's own machinery.
    private static readonly Dictionary<Type, string> Allowed = new()
    {
        [typeof(L)] = "the texts of the chosen language, loaded again whenever a language is set",
        [typeof(BuildingOperate.Type)] = "each operation's bit, set by the HUD from its own fixed layout",
        [typeof(GameResetUtility)] = "the reset itself; it clears what it holds",
        [typeof(StaticRecycler)] = "the clear actions found by reflection, the same in every game",
        [typeof(Singleton)] = "the clear actions of the singletons, which it runs on a reset",
        [typeof(Singleton<>)] = "cleared by Singleton.Clear",
        [typeof(LocalData<>)] = "the one asset of each local table, whose own class clears what it holds",
        [typeof(ItemPopup<>)] = "the open popup, which forgets itself when it is destroyed",
        [typeof(ListPool<>)] = "idle empty lists, as good for one game as for the next",
        [typeof(ThemeAtlas)] =
            "the baked chrome, the same in every game and kept so that a reset does not bake it again",
        [typeof(QVBuilding)] = "a version that only rises, so that no cache takes an old count for the current one",
        [typeof(ServerConfig)] =
            "the start-up configuration, which outlives a soft reset and is dropped when a game stops",
        [typeof(PlatformSpecificPredefinedData)] = "read with the start-up configuration",
        [typeof(SDKProxy)] = "the platform's bridge, which the host sets",
    };

    [Fact]
    public void EveryClassWithMutableStaticsIsRecycledOnAReset()
    {
        List<string> unmarked = [];
        foreach (Type type in typeof(VZGameManager).Assembly.GetTypes())
        {
            // Compiler-made classes are passed over because they hold things such as cached
            // lambdas. GetTypes returns generic classes in their open form, which is why Allowed
            // lists typeof(ListPool<>) and not a closed one.
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || Allowed.ContainsKey(type))
                continue;
            // Inheritance is not followed, so a marked base class does not excuse the statics of a
            // class derived from it.
            if (type.IsDefined(typeof(AutoRecycleAttribute), false))
                continue;
            string[] fields = [.. type.GetFields(Declared).Where(IsMutable).Select(f => f.Name)];
            if (fields.Length > 0)
                unmarked.Add($"{type.FullName}: {string.Join(", ", fields)}");
        }
        // Sorted, so that the list reads the same from run to run.
        Assert.True(unmarked.Count == 0, "Mark these [AutoRecycle]:\n" + string.Join("\n", unmarked.Order()));
    }

    [Fact]
    public void TheCheckTellsStateFromTables()
    {
        // The expected values follow the order of the names. Backing fields are spelled out
        // because nameof cannot reach them.
        Assert.Equal(
            [true, true, true, false, false, false, false],
            new[]
            {
                nameof(Fixture.Assigned),
                nameof(Fixture.Grown),
                "<Property>k__BackingField",
                nameof(Fixture.Constant),
                nameof(Fixture.Table),
                nameof(Fixture.Frozen),
                "<Fixed>k__BackingField",
            }.Select(name => IsMutable(typeof(Fixture).GetField(name, Declared)!))
        );
    }

    // A static that can be assigned, or a read-only one holding a collection that is made to grow. An array or a
    // frozen collection in a read-only field is taken for a table.
    private static bool IsMutable(FieldInfo field) =>
        !field.IsLiteral && (!field.IsInitOnly || IsGrowable(field.FieldType));

    /// <summary>
    /// Goes by the declared type of the field, not by the object in it. Arrays are ruled out first
    /// because they too implement ICollection. The generic test is needed for types such as
    /// HashSet&lt;T&gt;, which implement only ICollection&lt;T&gt;.
    /// </summary>
    private static bool IsGrowable(Type type) =>
        !type.IsArray
        && type.Namespace is not ("System.Collections.Frozen" or "System.Collections.Immutable")
        && !type.Name.StartsWith("ReadOnly", StringComparison.Ordinal)
        && (
            type.IsAssignableTo(typeof(ICollection))
            || type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>))
        );

    /// <summary>
    /// One member for each way through IsMutable; the values themselves are not looked at.
    /// </summary>
    private static class Fixture
    {
        public static int Assigned = 1;
        public static readonly List<int> Grown = [];
        public static int Property { get; set; }
        /// <summary>
        /// Reflection reports a constant as a static field that is not init-only, so only the
        /// IsLiteral test keeps it out.
        /// </summary>
        public const int Constant = 1;
        public static readonly int[] Table = [1];
        /// <summary>
        /// A frozen dictionary also implements ICollection, so its namespace is what marks it as a
        /// table.
        /// </summary>
        public static readonly FrozenDictionary<int, int> Frozen = FrozenDictionary<int, int>.Empty;
        /// <summary>
        /// Without a setter the backing field is read-only, and an int cannot grow.
        /// </summary>
        public static int Fixed { get; } = 2;
    }
}
