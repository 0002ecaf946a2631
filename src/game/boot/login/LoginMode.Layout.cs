/*
 * Builds the login scene: background, loading group, server selection and age rating button. Start
 * hides the loading group, and StartLogin later swaps it for the server selection.
 */
namespace Vantor.Boot;

public sealed partial class LoginMode
{
    // The bar, the tip with its caption and the feedback button, which show together.
    private SceneObject _loading = null!;
    private ProgressBar barLogin = null!;
    private Label loadingTip = null!;

    [Scene(SceneNames.Login)]
    private static void Layout(SceneObject scene)
    {
        // VerifyIdUI.Show looks up "LoginMain/Camera" by path, so these two names must change
        // together with it.
        var root = scene.AddChild("LoginMain");
        var login = root.Add<LoginMode>();
        var camera = WidgetCamera.Create(root, "Camera", UILayers.InGame, 0).Object;
        TitleScreen.AddBackground(camera);

        login._loading = camera.AddGroup("Loading");
        TitleScreen.AddLogo(login._loading);
        var plate = login._loading.AddCard("Tip", (0, -205, 720, 84), "panel-dark");
        plate.AddIcon("Caption", "info", (-320, 0, 44, 44));
        login.loadingTip = plate.AddParagraph("Text", "", (28, 0, 620, 64), Theme.Light, Pivot.Center);
        login.barLogin = login._loading.AddBar("Bar", (0, -275, 620, 30), Tint.Yellow);
        login
            ._loading.AddAnchor("TopRight", Pivot.TopRight)
            .AddRoundButton("Feedback", "mail", (-44, -44, 60, 60), login.OnClickFeedback, Tint.Blue);

        login.selectServerUI = SelectServerUI.AddTo(camera);
        // This button hangs on the camera rather than in the loading group, so it stays through
        // both stages.
        camera
            .AddAnchor("TopLeft", Pivot.TopLeft)
            .AddRoundButton("AgeRating", "question", (36, -36, 48, 48), OnStartCapda, Tint.Teal);
    }
}
