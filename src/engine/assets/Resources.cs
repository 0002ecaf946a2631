using System.Reflection;

namespace Vantor.Engine;

/// <summary>Marks a static method without arguments that registers resources. It runs once in a process.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResourceSourceAttribute : Attribute;

/// <summary>Templates, sprites, sounds and data assets by path, made on first use and kept while the game runs.</summary>
public static class Resources
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<string, Func<object?>> Makers = [];
    private static readonly Dictionary<string, object> Loaded = [];
    private static readonly HashSet<Assembly> Scanned = [];

    public static IEnumerable<string> AllPaths => Makers.Keys;

    public static void Register(string path, Func<object?> make)
    {
        Makers[path] = make;
        Loaded.Remove(path);
    }

    /// <summary>Registers a template, named after the last part of its path.</summary>
    public static void RegisterTemplate(string path, Action<SceneObject> layout) =>
        Register(path, () => new Template(path[(path.LastIndexOf('/') + 1)..], layout));

    public static bool Exists(string path) => Makers.ContainsKey(path);

    /// <summary>
    /// Null when nothing of that type is there. A template also loads as its prototype object or a component of that.
    /// </summary>
    public static T? Load<T>(string path)
        where T : class
    {
        if (!Loaded.TryGetValue(path, out object? value))
        {
            if (!Makers.TryGetValue(path, out var make) || (value = make()) == null)
                return null;
            Loaded[path] = value;
        }
        return value as T
            ?? (value is Template template ? template.Prototype as T ?? template.Prototype.Get<T>() : null);
    }

    /// <summary>Loads something that play can go on without; its absence is logged once.</summary>
    public static T? LoadOrWarn<T>(string path)
        where T : class
    {
        var value = Load<T>(path);
        if (value == null)
            Log.WarningOnce($"There is no {typeof(T).Name} at {path}.");
        return value;
    }

    /// <summary>Loads something whose absence is a fault of the build.</summary>
    public static T Require<T>(string path)
        where T : class =>
        Load<T>(path) ?? throw new InvalidOperationException($"There is no {typeof(T).Name} at {path}.");

    public static void Unload(string path) => Loaded.Remove(path);

    public static void UnloadAll() => Loaded.Clear();

    /// <summary>Finds the marked templates, scenes and resource sources of the game's assemblies.</summary>
    public static void Discover()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            if (IsOurs(assembly.GetName()))
                Scan(assembly);
    }

    private static bool IsOurs(AssemblyName name) => name.Name?.StartsWith("Vantor.", StringComparison.Ordinal) == true;

    private static void Scan(Assembly assembly)
    {
        if (!Scanned.Add(assembly))
            return;
        var references = assembly.GetReferencedAssemblies().Where(IsOurs).ToArray();
        if (!references.Any(name => name.Name == typeof(Resources).Assembly.GetName().Name))
            return;
        foreach (var name in references)
            Scan(Assembly.Load(name));

        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(Statics)))
        {
            if (method.ReturnType != typeof(void))
                continue;
            foreach (var mark in method.GetCustomAttributes(inherit: false))
            {
                if (mark is TemplateAttribute template)
                    RegisterTemplate(template.Path, method.CreateDelegate<Action<SceneObject>>());
                else if (mark is SceneAttribute scene)
                    Scenes.Register(scene.Name, method.CreateDelegate<Action<SceneObject>>());
                else if (mark is ResourceSourceAttribute)
                    method.CreateDelegate<Action>()();
            }
        }
    }
}
