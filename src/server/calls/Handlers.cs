/*
 * Scans the assembly once by reflection and turns each marked static method into a typed delegate.
 * Find pairs every mark with its method, Hooks keeps just the delegates, and the public tables are
 * filled from these when the class is first used. Dispatcher looks up its handlers in Apis by api
 * name.
 */
using System.Reflection;

namespace Vantor.Server;

/// <summary>Finds the marked methods of this assembly, so that there is no list of them to keep.</summary>
internal static class Handlers
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Must stay above the tables below: static fields are initialised in textual order, and Find
    /// would meet a null here otherwise. Sorting by full name keeps hooks of different types in a
    /// stable order.
    /// </summary>
    private static readonly MethodInfo[] Methods =
    [
        .. typeof(Handlers)
            .Assembly.GetTypes()
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .SelectMany(type => type.GetMethods(AnyStatic)),
    ];

    /// <summary>
    /// Two marks with the same name make ToDictionary throw, which fails the whole class rather
    /// than letting one handler hide the other.
    /// </summary>
    public static readonly Dictionary<string, (ApiAttribute Mark, Func<Call, JsonObject> Run)> Apis = Find<
        ApiAttribute,
        Func<Call, JsonObject>
    >()
        .ToDictionary(found => found.Mark.Name);

    public static readonly (EndpointAttribute Mark, Func<RawRequest, RawReply> Run)[] Endpoints =
    [
        .. Find<EndpointAttribute, Func<RawRequest, RawReply>>(),
    ];

    public static readonly Action<ServerContext, JsonObject>[] OnStart = Hooks<
        OnStartAttribute,
        Action<ServerContext, JsonObject>
    >();

    public static readonly Action<Call, Player>[] OnNewPlayer = Hooks<OnNewPlayerAttribute, Action<Call, Player>>();

    public static readonly Action<Call, Player>[] OnLogin = Hooks<OnLoginAttribute, Action<Call, Player>>();

    public static readonly Action<Call, Player, JsonObject>[] OnRole = Hooks<
        OnRoleAttribute,
        Action<Call, Player, JsonObject>
    >();

    public static readonly Action<Call, Args, JsonObject>[] OnSync = Hooks<
        OnSyncAttribute,
        Action<Call, Args, JsonObject>
    >();

    private static TRun[] Hooks<TMark, TRun>()
        where TMark : Attribute
        where TRun : Delegate => [.. Find<TMark, TRun>().Select(found => found.Run)];

    /// <summary>
    /// A method with several marks yields one entry for each. CreateDelegate throws if the
    /// signature does not fit TRun.
    /// </summary>
    private static IEnumerable<(TMark Mark, TRun Run)> Find<TMark, TRun>()
        where TMark : Attribute
        where TRun : Delegate =>
        Methods.SelectMany(method =>
            method.GetCustomAttributes<TMark>().Select(mark => (mark, method.CreateDelegate<TRun>()))
        );
}
