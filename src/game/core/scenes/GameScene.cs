using System.Reflection;

namespace Vantor.Core;

/// <summary>The scene in which every mode is played, while it is being laid out. See <see cref="GameScenePartAttribute"/>.</summary>
public sealed partial class GameScene
{
    private const float IdleLimit = 15 * 60;
    private const float SecondsToScout = 30;
    private const float SecondsToFight = 180;
    private const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Lazy<Action<GameScene>[]> Parts = new(FindParts);

    private GameScene(SceneObject root)
    {
        Root = root;
        Managers = root.AddChild("GameManager");
        Managers.Add<RandomManager>();
        Managers.Add<VZDataManager>();
        Game = Managers.Add<VZGameManager>();
        QVGameManager loop = Loop = Managers.Add<QVGameManager>();
        (loop.m_NoOpInterval, loop.BattleViewTime, loop.BattleTime) = (IdleLimit, SecondsToScout, SecondsToFight);
        Managers.Add<QVLoginManager>();

        World = root.AddChild("World");
        Resources.Require<Template>("World/Land").Create(World);
        Camera = AddCamera(root, World.AddChild("Ground"));
        AddSceneManagers();
        UIRoots.AddGameRoots(root);
        SceneServices.AddTo(Managers, UIRoots.ObjectUI);
    }

    /// <summary>Its children become the scene's top-level objects.</summary>
    public SceneObject Root { get; }

    /// <summary>Carries the components that exist once in the scene.</summary>
    public SceneObject Managers { get; }

    /// <summary>Holds the land and the map of each mode.</summary>
    public SceneObject World { get; }
    public VZGameManager Game { get; }

    /// <summary>The game's loop, whose jobs announce what the windows of the scene may follow.</summary>
    public QVGameManager Loop { get; }
    public QVCamera Camera { get; }

    /// <summary>Adds a screen of the village or the battle, hidden until its mode shows it.</summary>
    public T AddPanel<T>(string name)
        where T : Component, new()
    {
        SceneObject panel = UIRoots.InGame.AddChild(name);
        panel.SetActive(false);
        return panel.Add<T>();
    }

    [Scene(SceneNames.Game)]
    private static void Layout(SceneObject root)
    {
        var scene = new GameScene(root);
        foreach (Action<GameScene> part in Parts.Value)
            part(scene);
    }

    private static Action<GameScene>[] FindParts() =>
        [
            .. from type in typeof(GameScene).Assembly.GetTypes()
            from method in type.GetMethods(OwnStatics)
            let part = method.GetCustomAttribute<GameScenePartAttribute>()
            where part != null
            orderby part.Order, type.FullName
            select method.CreateDelegate<Action<GameScene>>(),
        ];

    // A village scene hides its root when it is left, so home and visits cannot share one with the battles.
    private void AddSceneManagers()
    {
        SceneObject other = Camera.otherRoot = World.AddChild("OtherRoot");
        SceneObject holder = Root.AddChild("SceneManager");
        Camera.buildSceneManager = holder.Add<VZBuildSceneManager>();
        Camera.buildSceneManager.root = World.AddChild("BuildRoot");
        holder.Add<VZFriendSceneManager>().root = World.AddChild("FriendRoot");
        holder.Add<VZBattleSceneManager>().root = other;
        holder.Add<VZReplaySceneManager>().root = other;
        holder.Add<VZPVPSceneManager>().root = other;
    }
}
