namespace Vantor.Tests.Tasks;

/// <summary>Where the first guides point: the arrow hides no text, and the shade lies over every screen.</summary>
public sealed class GuideArrowTests : IDisposable
{
    private readonly Realm _realm = new();

    public void Dispose() => _realm.Dispose();

    private static Extent Bounds(Widget widget) => widget.LocalBounds.Transform(widget.Object.Matrix);

    [Theory]
    [InlineData(1280, "EN")]
    [InlineData(960, "CN")]
    [InlineData(1680, "CN")]
    public void The_arrow_covers_no_text_and_the_shade_covers_the_screens_at_every_step_of_the_first_guides(
        int width,
        string language
    )
    {
        // Each game starts at 1280x720, so the size is set once it is there.
        using var game = _realm.Enter();
        Screen.Resize(width, 720);
        game.TakesTour = true;
        game.OnServer((_, player) => player.Tutorial = 0);
        game.Restart();
        WyxUIUtility.ChangeLanguage(language);
        game.Settle();
        var box = TaskBriefBoxUI.Existing!;
        Assert.Equal((language, width), (L.Language, Screen.Width));
        game.Click(box.Object.FindChild("Dialog/Go")!);

        HashSet<string> seen = [];
        TaskClickButton? last = null;
        while (seen.Count < 20)
        {
            game.Until(
                () =>
                    !TaskGuide.GuideRunning || TaskGuide.Target?.Get<TaskClickButton>() is { } marker && marker != last,
                what: "the arrow to move on"
            );
            if (!TaskGuide.GuideRunning)
            {
                if (WyxUIBase.IsOpenedUI(VZGameManager.instance.gemPrompUI))
                    game.AnswerPrompt(true);
                game.Until(() => WyxUIBase.IsOpenedUI(TaskBriefBoxUI.Existing), what: "the task box");
                if (box.mData!.Id > 2)
                    break;
                game.Settle();
                game.Click(box.m_TaskCommon.m_RootBtnClaim);
                game.Settle();
                game.Click(box.Object.FindChild("Dialog/Go")!);
                continue;
            }
            var target = TaskGuide.Target!;
            game.Run(0.6);
            seen.Add(target.Name);
            CheckStep(target);
            last = target.Get<TaskClickButton>();
            game.Click(target);
        }
        // The shop's button, its tab, both cards, the placement's tick and the finish.
        Assert.Superset(new HashSet<string> { "Confirm", "2-FinishNow" }, seen);
    }

    /// <summary>The village's buttons that guides point at stand close together: the arrow stands on none but its own.</summary>
    [Theory]
    [InlineData(1280, "EN")]
    [InlineData(960, "CN")]
    [InlineData(1680, "EN")]
    public void The_arrow_at_each_village_button_stands_on_no_other(int width, string language)
    {
        using var game = _realm.Enter();
        Screen.Resize(width, 720);
        WyxUIUtility.ChangeLanguage(language);
        game.GiveHeroes(1, QVObjectID.HID_Centurion);
        game.Run(0.5);
        foreach (
            string path in (string[])
                [
                    GuidePaths.Log,
                    GuidePaths.Rank,
                    GuidePaths.Bag,
                    GuidePaths.BattleMode,
                    GuidePaths.BuildButton,
                    GuidePaths.Tournament,
                    GuidePaths.Fortune,
                ]
        )
        {
            TaskGuide.Run(TaskGuide.ClickButton(path));
            game.Until(() => TaskGuide.Target != null, what: path);
            game.Run(0.6);
            CheckStep(TaskGuide.Target!);
            TaskGuide.Cancel();
        }
    }

    private static void CheckStep(SceneObject target)
    {
        var arrow =
            SceneObject.Find("/UI/PopUI/Camera/AnchorCenter/TaskGuide/Arrow/Sprite")?.Get<Image>()
            ?? target.GetInParents<Panel>()!.Root.Object.FindChild("TaskGuide/Arrow/Sprite")!.Get<Image>()!;
        var drawn = Bounds(arrow);
        Assert.True(
            Extent.Around(Vector2.Zero, UIScreen.Size).Contains(drawn),
            $"the arrow at {target.Name} leaves the screen"
        );

        // The shade darkens no text that the target draws, such as the price over a button.
        var quads = new[] { "MaskL", "MaskR", "MaskT", "MaskB" }.ToDictionary(
            side => side,
            side => Bounds(arrow.Object.Parent!.Parent!.FindChild(side)!.Get<Image>()!)
        );
        foreach (var quad in quads.Values)
        {
            foreach (var label in target.GetAllInChildren<Label>())
                if (label.Text.Length > 0 && Bounds(label) is { Size: { X: > 1, Y: > 1 } } text)
                    Assert.False(
                        quad.Overlaps(new(text.Min + Vector2.One / 2, text.Max - Vector2.One / 2)),
                        $"the shade at {target.Name} covers \"{label.Text}\""
                    );
        }

        // The hole around a card leaves its neighbours in the shade, so the player sees which one is meant.
        var hole = Extent.Between(
            new(quads["MaskL"].Max.X, quads["MaskB"].Max.Y),
            new(quads["MaskR"].Min.X, quads["MaskT"].Min.Y)
        );
        foreach (var sibling in target.Parent!.Children)
            if (
                sibling != target
                && sibling.ActiveInTree
                && sibling.Get<Button>() != null
                && sibling.Get<BoxCollider>() is { } box
            )
            {
                var face = Extent.Around(box.Center.XY(), box.Size.XY()).Transform(sibling.Matrix);
                var spill = hole.Intersect(face);
                // A badge on the target's corner may reach a hair past its neighbour's edge.
                Assert.True(
                    spill.IsEmpty || spill.Size.X <= 2 || spill.Size.Y <= 2,
                    $"the hole at {target.Name} spills onto {sibling.Name} by {spill.Size}"
                );
            }

        var root = target.GetInParents<Panel>()!.Root.Object;
        // The screens over the world show above a thing in it; a window hides what lies under it.
        SceneObject[] trees = root == UIRoots.ObjectUI.Parent ? [root, UIRoots.InGame] : [root];
        foreach (var tree in trees)
        foreach (var label in tree.GetAllInChildren<Label>())
            if (
                label.Text.Length > 0
                && label.LocalBounds.Size is { X: > 0, Y: > 0 }
                && !label.Object.IsAtOrBelow(target)
            )
                Assert.False(Bounds(label).Overlaps(drawn), $"the arrow at {target.Name} covers \"{label.Text}\"");

        // On the village's screen it stands on no other button, which it would seem to point at.
        if (root == UIRoots.InGame)
            foreach (var button in root.GetAllInChildren<Button>())
                if (
                    !button.Object.IsAtOrBelow(target)
                    && !target.IsAtOrBelow(button.Object)
                    && button.Object.WidgetBounds() is { Size: { X: > 0, Y: > 0 } } shown
                )
                    Assert.False(
                        shown.Transform(button.Object.Matrix).Overlaps(drawn),
                        $"the arrow at {target.Name} stands on {button.Object.Name}"
                    );

        // Whatever the target's own camera, the shade is drawn after every screen of the village.
        var shade = WidgetCamera.Showing(arrow.Object)!.Depth;
        foreach (var screen in new[] { UIRoots.InGame, UIRoots.Chat })
            Assert.True(shade > screen.Get<Camera>()!.Depth, $"a screen draws over the shade at {target.Name}");
    }
}
