/*
 * Keeps one global object whose components serve as singletons, creating it on first use and again
 * if it has been destroyed.
 */
namespace Vantor.Core;

/// <summary>Carries the components that exist once and belong to no scene.</summary>
[AutoRecycle(nameof(Forget))]
public sealed class VZSingletonManager : Component
{
    public const string SingletonName = "__SingletonManager";

    private static VZSingletonManager? _instance;

    public static bool IsCreated => _instance.Alive();
    public static VZSingletonManager Instance => _instance = _instance.OrNull() ?? Create();

    public static void Init() => _ = Instance;

    public T? CachedSingleton<T>()
        where T : Component => Get<T>();

    public T Singleton<T>()
        where T : Component, new() => Object.GetOrAdd<T>();

    private static VZSingletonManager Create()
    {
        var holder = new SceneObject(SingletonName);
        // Marked global to outlive scene loads; the soft reset destroys it, then Forget drops the
        // reference a frame later.
        GameResetUtility.MarkAsGlobal(holder);
        return holder.Add<VZSingletonManager>();
    }

    private static void Forget() => _instance = null;
}
