/*
 * Lays out the first scene and switches its one notice between checking, failure and a set of
 * choices. Layout builds the splash, text, bar and three hidden buttons once; after that each mode
 * goes through Show, which resets the notice before the caller adds its extras. The order matters:
 * SetModeCheckingVersion starts its dots, and Download turns the bar on, only after Show has
 * stopped or hidden them.
 */
using System.Collections;

namespace Vantor.Boot;

public sealed partial class QVInit
{
    /// <summary>
    /// SetModeUpgrade needs the most: Continue, Market, and either Upgrade or Website. Show would
    /// drop a fourth.
    /// </summary>
    private const int MaxChoices = 3;
    private const float ChoicePitch = 230;

    private readonly ThemeButton[] _btns = new ThemeButton[MaxChoices];
    private Splash _splash = null!;
    private SceneObject _notice = null!;
    private Label _label = null!;
    private ProgressBar _progress = null!;
    private Routine? _dots;

    [Scene(SceneNames.Init)]
    private static void Layout(SceneObject scene)
    {
        var root = scene.AddChild("QVInit");
        var init = root.Add<QVInit>();
        var camera = WidgetCamera.Create(root, "Camera", UILayers.InGame, 0).Object;
        TitleScreen.AddCurtain(camera);
        TitleScreen.AddLogo(camera, y: 110, scale: 1);

        init._splash = Splash.AddTo(camera, init.OnSplash);
        init._notice = camera.AddGroup("Notice", 0, -130);
        init._label = init._notice.AddParagraph(
            "label",
            "",
            (0, 30, 760, 170),
            Theme.Light with
            {
                Size = 24,
            },
            Pivot.Center
        );
        init._progress = init._notice.AddBar("progress", (0, -100, 500, 26), Tint.Yellow);
        init._progress.Object.SetActive(false);
        for (int i = 0; i < MaxChoices; i++)
        {
            init._btns[i] = init._notice.AddButton($"button{i}", " ", (0, -100, 200, 60), null);
            init._btns[i].Object.SetActive(false);
        }
    }

    private void SetModeCheckingVersion()
    {
        Show("", []);
        _dots = StartRoutine(UpdateModeCheckingVersion());
    }

    private IEnumerator UpdateModeCheckingVersion()
    {
        // Counts 0, 1, 2, 0, so the text ends in one, two, three, then one dot again, until Show
        // stops the routine.
        for (int k = 0; ; k = (k + 1) % 3)
        {
            _label.Text = L.VC_MSG_CHECK_VERSION + new string('.', k + 1);
            yield return Wait.Seconds(1);
        }
    }

    /// <param name="offline">The network is down: the tile game, which needs none, is offered beside the retry.</param>
    private void SetModeError(string text, bool offline)
    {
        // X is forced to 0 because an earlier slide may still be under way, and its current X
        // would leave the notice off centre.
        var place = _notice.LocalPosition with { X = 0 };
        _notice.LocalPosition = place with { X = -24 };
        TweenPosition.Begin(_notice, 0.35f, place, Ease.Back);
        List<Choice> choices = [new("Retry", L.VC_RETRY, Tint.Green, OnRetry)];
        if (offline)
            choices.Add(new("Offline", L.VC_OFFLINE, Tint.Blue, () => Scenes.Load(SceneNames.Offline)));
        Show(text, choices);
    }

    private void Show(string text, List<Choice> choices)
    {
        _dots?.Stop();
        _label.Text = text;
        _progress.Object.SetActive(false);
        foreach (var (i, button) in _btns.Index())
        {
            button.Object.SetActive(i < choices.Count);
            if (i >= choices.Count)
                continue;
            // Named by what it does, since the same button serves each notice in turn.
            (button.Object.Name, button.Caption.Text, button.Tint, button.Clicked) = choices[i];
            // Centres the row about 0: one choice stands at 0, two at -115 and 115, three at -230,
            // 0 and 230.
            button.Object.LocalPosition = button.Object.LocalPosition with
            {
                X = ChoicePitch * (i - (choices.Count - 1) / 2f),
            };
        }
    }

    /// <summary>
    /// Show deconstructs this by position, so the order of its members matters.
    /// </summary>
    private sealed record Choice(string Name, string Text, Tint Tint, Action Chosen);
}
