namespace Vantor.Engine;

/// <summary>Registers <c>static void Build(SceneObject scene)</c>; the children it adds become top-level objects.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>A scene on its way. A routine may yield it to wait until it shows.</summary>
public sealed class SceneLoad(string name, bool additive) : Wait
{
    /// <summary>Where the progress of a held load stops.</summary>
    public const float HeldProgress = 0.9f;

    public string Name => name;
    public bool Additive => additive;

    /// <summary>While false the scene is kept back.</summary>
    public bool AllowActivation { get; set; } = true;
    public float Progress { get; internal set; }
    public override bool IsDone => Progress >= 1;
}

/// <summary>The named scenes and the top of the tree. Loads take effect when the next frame begins.</summary>
public static class Scenes
{
    internal static readonly List<SceneObject> RootList = [];
    private static readonly Dictionary<string, Action<SceneObject>> Layouts = [];
    private static readonly List<SceneLoad> Pending = [];

    /// <summary>Raised after a scene's objects have woken.</summary>
    public static event Action<string>? Loaded;

    /// <summary>The scene last loaded in place of the others.</summary>
    public static string Current { get; private set; } = "";
    public static ListView<SceneObject> Roots => new(RootList);

    public static void Register(string name, Action<SceneObject> layout) => Layouts[name] = layout;

    /// <summary>Replaces every object that is not persistent, and gives up any load that is still held.</summary>
    public static SceneLoad Load(string name) => Enqueue(new SceneLoad(name, additive: false));

    public static SceneLoad LoadAdditive(string name) => Enqueue(new SceneLoad(name, additive: true));

    /// <summary>Starts a load that waits for <see cref="SceneLoad.AllowActivation"/>.</summary>
    public static SceneLoad LoadHeld(string name) => Enqueue(new SceneLoad(name, false) { AllowActivation = false });

    /// <summary>The first such component in the open scenes. It searches, so keep the result.</summary>
    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in RootList)
            if (includeInactive || root.ActiveInTree)
                root.GetAllInChildren(includeInactive, found);
        return found;
    }

    internal static void Advance()
    {
        for (int i = 0; i < Pending.Count; i++)
        {
            var load = Pending[i];
            load.Progress = SceneLoad.HeldProgress;
            if (!load.AllowActivation)
                continue;
            Pending.RemoveAt(i);
            Open(load);
            return;
        }
    }

    internal static void Reset()
    {
        Close(keepPersistent: false);
        Pending.Clear();
        Loaded = null;
        Current = "";
    }

    private static SceneLoad Enqueue(SceneLoad load)
    {
        if (!Layouts.ContainsKey(load.Name))
            throw new ArgumentException($"There is no scene named {load.Name}.");
        if (!load.Additive)
            Pending.RemoveAll(other => !other.Additive);
        Pending.Add(load);
        return load;
    }

    private static void Open(SceneLoad load)
    {
        if (!load.Additive)
        {
            Close(keepPersistent: true);
            Current = load.Name;
        }
        load.Progress = 1;
        try
        {
            var holder = SceneObject.Dormant(load.Name);
            Layouts[load.Name](holder);
            holder.ReleaseChildren();
            Loaded?.Invoke(load.Name);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    private static void Close(bool keepPersistent)
    {
        // Farewell callbacks may create new top-level objects, hence the second round.
        for (int round = 0; round < 2; round++)
        {
            foreach (var root in RootList.ToArray())
                if (!(keepPersistent && root.Persistent))
                    root.Destroy();
            SceneObject.BuryDestroyed();
        }
    }
}
