/*
 * Turns game events into a name, parameter names and values, and raises them through one static
 * event. Game code reports through LogEvent, while the component's own start, pause and destroy
 * callbacks mark where a session begins and ends. Both paths meet in Report, which drops the event
 * unless a handler is attached and the settings enable it.
 */
namespace Vantor.Core;

/// <summary>Names usage events and their parameters for an analytics sink. The game attaches none, so nothing is sent.</summary>
[AutoRecycle]
public sealed class FlurryManager : Component
{
    /// <summary>
    /// A member's name is itself the reported event name, through ToString, so renaming one changes
    /// what the sink receives.
    /// </summary>
    public enum EventType
    {
        SingleChallengeChance,
        SingleChallenge,
        Task,
        CompleteBuild,
        CompleteTrain,
        CompleteResearch,
        ExchangeResource,
        DiamondConsume,
        RecoverHero,
        EmpireTaskUnlock,
        EmpireTaskChange,
        EmpireTaskComplete,
        ExchangeResourceShop,
        ShareWeibo,
        CityWarReward,
        Task2,
    }

    /// <summary>The sink: an event's name, its parameters' names, and their values.</summary>
    public static event Action<string, string[]?, string[]>? Reported;

    public static FlurryManager? Instance { get; private set; }

    public static void Init() => Instance = GlobalFrameHost.GetInstance<FlurryManager>(true);

    /// <summary>
    /// Values go in the order that ParametersOf lists for the type; the two arrays are passed on
    /// side by side, without comparing their lengths.
    /// </summary>
    public static void LogEvent(EventType type, params string[] values) =>
        Report(type.ToString(), ParametersOf(type), values);

    public void OnStartSession() => Report("StartSession", null, []);

    public void OnEndSession() => Report("EndSession", null, []);

    protected override void Start() => OnStartSession();

    protected override void OnDestroy() => OnEndSession();

    /// <summary>
    /// Going away closes the session and coming back opens a new one, so a single run can report
    /// several.
    /// </summary>
    protected override void OnPause(bool paused)
    {
        if (paused)
            OnEndSession();
        else
            OnStartSession();
    }

    private static void Report(string name, string[]? parameters, string[] values)
    {
        if (Reported != null && GameSettingAssets.HasFlurry)
            Reported(name, parameters, values);
    }

    /// <summary>
    /// A type without an entry gives null, the same as the session events, which carry no
    /// parameters.
    /// </summary>
    private static string[]? ParametersOf(EventType type) =>
        type switch
        {
            EventType.SingleChallengeChance => ["TH"],
            EventType.SingleChallenge => ["Challenge", "IsWin", "TH"],
            EventType.Task => ["Task"],
            EventType.CompleteBuild => ["Building", "BuildingLevel", "Diamond"],
            EventType.CompleteTrain => ["TH", "Diamond"],
            EventType.CompleteResearch => ["Avatar", "AvatarLevel", "Diamond"],
            EventType.ExchangeResource or EventType.ExchangeResourceShop => ["TH", "Type", "Diamond"],
            EventType.DiamondConsume or EventType.EmpireTaskUnlock => ["Data", "TH"],
            EventType.RecoverHero => ["Hero", "Diamond", "TH"],
            EventType.EmpireTaskChange => ["Data", "TH", "Id"],
            EventType.EmpireTaskComplete => ["index", "TH", "Id"],
            EventType.ShareWeibo => ["Id", "Type", "TH"],
            EventType.CityWarReward => ["Count", "Type", "EmpID"],
            EventType.Task2 => ["Task2"],
            _ => null,
        };

    /// <summary>
    /// Found by name through AutoRecycle in the soft reset. It drops the handlers too, so a sink
    /// must subscribe again afterwards.
    /// </summary>
    private static void Clear() => (Instance, Reported) = (null, null);
}
