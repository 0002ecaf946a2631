/*
 * Answers calls from the rest of the game with fixed results. Methods that return nothing have
 * empty bodies, and queries give a constant or a newly made object. State lives only in public
 * fields, which callers read and write directly. The exceptions are VZSingletonManager, which
 * really creates components, and GameSettingAssets, which holds one shared instance.
 */
namespace Vantor.Core;

// TODO(core): stand-ins that go when the real classes arrive.
public class QVGlobal : Component
{
    /// <summary>
    /// The null! only quiets the compiler: this stays null until something assigns it, and using it
    /// earlier throws.
    /// </summary>
    public static QVGlobal instance = null!;
    /// <summary>
    /// Constant, so time measured against it does not advance.
    /// </summary>
    public static int ServerTimeStamp => 0;
    public DialogUI dialogUI = null!;
    public PopupItems popupItems = null!;

    public int offLineTS;
    public Quorvane.VerifyIdState verifyIdState;

    public static string GetHardID() => "";

    public void MessageNeedReset(string msg) { }

    public void MessageNeedReset(int code, string errCode) { }
}

public class GlobalFrameHost
{
    public enum EventType
    {
        PerFrame,
    }

    /// <summary>
    /// The action is dropped, not stored, so registering here never leads to a call, and
    /// UnregisterEvent has nothing to undo.
    /// </summary>
    public static void RegisterEvent(EventType type, Action action) { }

    public static void UnregisterEvent(EventType type, Action action) { }
}

public class FirmwareHelper
{
    public string Brand = "",
        Model = "",
        Release = "";

    public string GetProvidersName(bool granted) => "";
}

public class FlurryManager
{
    public enum EventType
    {
        DiamondConsume,
    }

    public static void LogEvent(EventType type, params string[] values) { }
}

public static partial class Utility
{
    /// <summary>
    /// Callers always take their online branch.
    /// </summary>
    public static bool DetectNetwork() => true;
}

public class QVGameManager : Component
{
    public static QVGameManager instance = null!;
    public bool IsLoadDataComplete;
    public int single;
    public bool mNeedUpdateTrainLevel;
    /// <summary>
    /// Starts as an empty list, so it can be enumerated at once, unlike the two Training fields
    /// below, which start null.
    /// </summary>
    public List<ArmyDataEx2> mTrainDataList = [];
    public Training armyTrain = null!;
    public Training magicTrain = null!;

    public static void ForceSync() { }

    public void BindAllSendData(bool isQuit) { }

    public void AddToTrainData(QVObjectID id, ArmyDataEx2.DataType type, Guid slot, int num) { }
}

public class VZGameManager : Component
{
    public static VZGameManager instance = null!;
    public BuildUI buildUI = null!;
    public GemPromptBox gemPrompUI = null!;

    public void StartTutorial() { }
}

public class QVCamera : Component
{
    public static QVCamera instance = null!;
    public VZBuildSceneManager mBuildSceneManager = null!;
}

public class VZMusicManager : Component
{
    public static VZMusicManager instance = null!;

    public void SetSEVolume(float v) { }

    public void SetMusicVolume(float v) { }
}

public class ResourceManager : Component
{
    public static ResourceManager instance = null!;

    public void LoadAvaterTexture() { }
}

public class VZSingletonManager : Component
{
    /// <summary>
    /// Each read makes a new SceneObject with its own manager, so components are shared only
    /// between calls made on the same returned manager.
    /// </summary>
    public static VZSingletonManager Instance => new SceneObject().Add<VZSingletonManager>();

    /// <summary>
    /// Asking the same manager twice for one T gives the same component, since it is added only
    /// when absent.
    /// </summary>
    public T Singleton<T>()
        where T : Component, new() => Object.GetOrAdd<T>();
}

public class GameSettingAssets
{
    /// <summary>
    /// Built once by the static initialiser, so it is never null and changes to its fields are seen
    /// by every reader.
    /// </summary>
    public static GameSettingAssets Instance { get; } = new();
    public int EnhanceLevelNum = 2,
        ChallengeSingleRank = 30,
        ChallengeGlobalRank = 30;
    public List<CSOnlineBouns> onlineBounsData = [];

    public class CSOnlineBouns;

    public class ToggleConfig
    {
        public enum TType
        {
            HasHeroRecover,
            KeepErrorPos,
            TrainGemMode,
        }
    }

    public const int STCnoretry = 16;

    public static bool HasToggleS(int bits) => false;

    public static void UpdateServerGameConfigs(object? st, object? sc) { }

    /// <summary>
    /// Every toggle reads as off, whichever type is asked for.
    /// </summary>
    public static bool HasToggle(ToggleConfig.TType type) => false;
}

public static partial class QVUtility
{
    public static long UnixTimeStamp() => 0;

    public static int GetAvaterHouseSpace(QVObjectID id) => 0;

    /// <summary>
    /// A new object on every call: the id does not affect it, and changes made to one result do not
    /// show in the next.
    /// </summary>
    public static BuildingData GetBuildingData(QVObjectID id) => new();
}
