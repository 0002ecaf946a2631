namespace Vantor.Server;

/// <summary>Marks <c>static JsonObject Handler(Call call)</c> as the answer to one api name.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ApiAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>The call may come before login; it has no <see cref="Call.Player"/>.</summary>
    public bool Anonymous { get; init; }

    /// <summary>The code for a malformed request, where the client would overlook the usual one.</summary>
    public int MalformedCode { get; init; } = Codes.Malformed;
}

/// <summary>Marks <c>static RawReply Handler(RawRequest request)</c>. A path ending in "/" takes all below it.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class EndpointAttribute(string method, string path) : Attribute
{
    public bool Matches(string requestMethod, string requestPath) =>
        requestMethod == method
        && (path.EndsWith('/') ? requestPath.StartsWith(path, StringComparison.Ordinal) : requestPath == path);
}

/// <summary>Marks <c>static void Hook(ServerContext server, JsonObject gsvc)</c>, run before "gsvc" is written.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnStartAttribute : Attribute;

/// <summary>Marks <c>static void Hook(Call call, Player player)</c>, run when an account is made.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnNewPlayerAttribute : Attribute;

/// <summary>Marks <c>static void Hook(Call call, Player player, JsonObject role)</c>, which adds to a role reply.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnRoleAttribute : Attribute;

/// <summary>Marks <c>static void Hook(Call call, Args changes, JsonObject reply)</c>, run after a village sync.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnSyncAttribute : Attribute;

/// <summary>Marks <c>static void Hook(Call call, Player player)</c>, run when a player logs in.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnLoginAttribute : Attribute;
