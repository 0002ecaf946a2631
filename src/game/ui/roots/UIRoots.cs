namespace Vantor.UI;

/// <summary>The trees that the interface hangs in, one camera each. Their names are listed in docs/ui-paths.md.</summary>
[AutoRecycle(nameof(Forget))]
public static class UIRoots
{
    // Panel depths among the messages. The mask lies under the dialog, which must stay answerable during a request.
    internal const int MaskDepth = 900;
    internal const int DialogDepth = 1000;
    internal const int TipsDepth = 1100;

    enum CameraDepth
    {
        ObjectUI = 10,
        InGame = 20,
        Chat = 30,
        Popups = 40,
        ChatInFront = 45,
        Curtain = 50,
        Messages = 60,
    }

    /// <summary>For what follows things in the world.</summary>
    public static SceneObject ObjectUI { get; private set; } = null!;

    /// <summary>For the village and battle screens.</summary>
    public static SceneObject InGame { get; private set; } = null!;
    public static SceneObject Chat { get; private set; } = null!;
    public static SceneObject Popups { get; private set; } = null!;

    /// <summary>Above everything, and kept across scenes.</summary>
    public static SceneObject Messages { get; private set; } = null!;

    /// <summary>Adds the dialog, the tips and the busy mask to the persistent global object.</summary>
    public static (SceneObject Root, DialogUI Dialog, PopupTips Tips) AddMessages(SceneObject globalObject)
    {
        Messages = AddCamera(globalObject.AddChild("GlobalMessage"), "Camera", UILayers.Messages, CameraDepth.Messages)
            .AddChild("AnchorCenter");
        WyxUIUtility.CreateUI<ProcessingMask>(null, Messages);
        var dialog = WyxUIUtility.CreateUI<DialogUI>(null, Messages);
        var tips = WyxUIUtility
            .CreateObject(nameof(PopupTips), Messages)
            .GetInChildren<PopupTips>(includeInactive: true)!;
        return (Messages, dialog, tips);
    }

    /// <summary>Adds "UI" with every root of the game scene, and the cloud curtain.</summary>
    public static SceneObject AddGameRoots(SceneObject scene)
    {
        var ui = scene.AddChild("UI");
        ObjectUI = AddCamera(ui.AddChild("ObjectUI"), "Camera", UILayers.ObjectUI, CameraDepth.ObjectUI)
            .AddChild("ObjectUI");
        InGame = AddCamera(ui.AddChild("InGameUI"), "Camera", UILayers.InGame, CameraDepth.InGame);
        Chat = AddCamera(ui, "Chat", UILayers.Chat, CameraDepth.Chat);
        Popups = AddCamera(ui.AddChild("PopUI"), "Camera", UILayers.Popups, CameraDepth.Popups)
            .AddChild("AnchorCenter");
        BehindWindows.AddTo(ObjectUI, Popups.Parent!.Get<Camera>()!);
        ui.Add<TutWidgetReference>(reference => reference.m_RootPop = Popups);
        WyxUIUtility.CreateUI<CloudFadeUI>(
            null,
            AddCamera(ui.AddChild("Curtain"), "Camera", UILayers.Curtain, CameraDepth.Curtain)
        );
        return ui;
    }

    /// <summary>Draws the chat in front of the windows, or in its own place between the screens and the windows.</summary>
    public static void SetChatInFront(bool front)
    {
        if (Chat.Alive() && Chat.Get<Camera>() is { } camera)
            camera.Depth = (int)(front ? CameraDepth.ChatInFront : CameraDepth.Chat);
    }

    static SceneObject AddCamera(SceneObject parent, string name, int layer, CameraDepth depth) =>
        WidgetCamera.Create(parent, name, layer, (int)depth).Object;

    private static void Forget()
    {
        ObjectUI = null!;
        InGame = null!;
        Chat = null!;
        Popups = null!;
        Messages = null!;
    }
}
