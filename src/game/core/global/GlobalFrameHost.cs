namespace Vantor.Core;

/// <summary>Gives code that belongs to no scene a place to run every frame, and keeps the UI clear of screen cut-outs.</summary>
[AutoRecycle(nameof(Forget))]
public sealed class GlobalFrameHost : Component
{
    private const string HostName = "__GlobalFrameHost";
    private const float InsetCheckInterval = 1;

    public enum EventType
    {
        PerFrame,
        LateFrame,
    }

    private static GlobalFrameHost? sInstance;

    private Action? UpdateEvent;
    private Action? LateUpdateEvent;
    private double _nextInsetCheck;

    public static GlobalFrameHost Instance => sInstance = sInstance.OrNull() ?? GetInstance<GlobalFrameHost>(true)!;

    /// <summary>A component of the host object; with <paramref name="add"/>, whatever is missing is made.</summary>
    public static T? GetInstance<T>(bool add)
        where T : Component, new()
    {
        SceneObject? host = SceneObject.Find("/" + HostName);
        return add ? (host ?? new SceneObject(HostName) { Persistent = true }).GetOrAdd<T>() : host?.Get<T>();
    }

    /// <summary>An action registered twice still runs once.</summary>
    public static void RegisterEvent(EventType type, Action dg)
    {
        if (Enum.IsDefined(type) && Instance.Event(type)?.GetInvocationList().Contains(dg) != true)
            Instance.Event(type) += dg;
    }

    public static void UnregisterEvent(EventType type, Action dg)
    {
        if (Enum.IsDefined(type) && sInstance.Alive())
            sInstance.Event(type) -= dg;
    }

    /// <summary>Drops every action and every component that lives here.</summary>
    public static void ClearAll() => SceneObject.Find("/" + HostName)?.Destroy();

    public void OnOrientationChanged()
    {
        _nextInsetCheck = Time.Real + InsetCheckInterval;
        int[] insets = Utility.GetSafeInsets();
        var sides = VZSaveDataManager.Data[ConfigData.Flag.NotchMode] ? (0, 0) : (insets[0], insets[2]);
        if (sides == UIScreen.Insets)
            return;
        UIScreen.Insets = sides;
        VZChatManager.instance?.SetTweenPosition();
    }

    protected override void Update()
    {
        Log.Guard(UpdateEvent);
        if (Time.Real >= _nextInsetCheck)
            OnOrientationChanged();
    }

    protected override void LateUpdate() => Log.Guard(LateUpdateEvent);

    private ref Action? Event(EventType type) => ref type == EventType.PerFrame ? ref UpdateEvent : ref LateUpdateEvent;

    private static void Forget() => sInstance = null;
}
