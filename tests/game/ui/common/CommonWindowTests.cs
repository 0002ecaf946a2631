/*
 * Drives windows, the message dialog, tips, the busy mask and the cloud cover through a Driver
 * that advances time and feeds in clicks, keys, typing and drags. xUnit creates a new instance for
 * each test, so the constructor raises the interface roots afresh, and Dispose clears the statics
 * and the language that would otherwise reach the next test. Probe writes its hooks and row clicks
 * into Events, so a test can compare their order; LowProbe puts a title bar where notices appear.
 * Results depend on how far time has run, since opening, closing and fading are spread over
 * several steps.
 */
namespace Vantor.Tests.UI;

public sealed class CommonWindowTests : IDisposable
{
    readonly Driver _driver = new();
    readonly DialogUI _dialog;
    readonly PopupTips _tips;

    public CommonWindowTests()
    {
        (_, _dialog, _tips) = UIRoots.AddMessages(new SceneObject("GlobalObject"));
        UIRoots.AddGameRoots(new SceneObject("Scene"));
        _driver.Step();
    }

    public void Dispose()
    {
        _driver.Dispose();
        GameResetUtility.ClearStatics();
        L.SetLanguage(L.DefaultLanguage);
    }

    [Fact]
    public void A_window_runs_its_hooks_in_order_and_reopening_cancels_a_close()
    {
        var window = Probe.Show();
        _driver.Run(0.2);
        window.CloseUI();
        // Two steps are too few for the close to finish, so Open catches the window on its way
        // out. That is why the expected list has two "close" entries but a single "closed", which
        // comes from the click further down.
        _driver.Step(2);
        window.Open();
        _driver.Run(0.2);
        _driver.Click("Probe/Frame/Close");
        _driver.Run(0.2);

        Assert.Equal(["open", "opened", "close", "open", "opened", "close", "closed"], window.Events);
        Assert.False(window.Object.ActiveSelf || WyxUIBase.HasOpenedUI);
    }

    [Fact]
    public void The_hud_draws_over_the_town_and_its_bubbles_windows_over_the_hud_and_tips_over_them_all()
    {
        SceneObject[] roots = [UIRoots.ObjectUI, UIRoots.InGame, UIRoots.Chat, UIRoots.Popups, UIRoots.Messages];
        int[] depths = [.. roots.Select(root => Camera.ForLayer(root.Layer)!.Depth)];
        // Order() yields a sorted sequence, so equality means the depths already rise in the order
        // of roots. Two equal depths would pass this check, which is why the distinct count
        // follows.
        Assert.Equal(depths.Order(), depths);
        Assert.Equal(depths.Length, depths.Distinct().Count());
        // The town's own camera stands behind every one of them.
        Assert.True(depths[0] > -1);

        // Among the messages, a refusal's tip and a reward stand over the dialog and the busy mask.
        int Depth(Component part)
        {
            // Climbs from the part's own object to the nearest one that holds a Panel, because
            // that panel's depth decides the drawing order. The part must have a Panel on itself
            // or on some parent.
            var holder = part.Object;
            while (holder.Get<Panel>() == null)
                holder = holder.Parent!;
            return holder.Get<Panel>()!.Depth;
        }
        // The mask has not been shown in this test, so the search also has to take in inactive
        // objects.
        int mask = Depth(Scenes.Find<ProcessingMask>(includeInactive: true)!);
        Assert.True(mask < Depth(_dialog) && Depth(_dialog) < Depth(_tips), $"{mask} {Depth(_dialog)} {Depth(_tips)}");
    }

    [Fact]
    public void A_window_that_dims_the_screen_rests_the_world_behind_it_but_not_the_interface()
    {
        // At -10 this camera lies behind the interface cameras, whose depths start above -1. It
        // stands for the world that has to rest, while the HUD camera has to keep drawing.
        var world = new SceneObject("World").Add<Camera>(camera => camera.Depth = -10);
        var hud = UIRoots.InGame.Get<Camera>()!;
        _driver.Step();
        var behind = Scenes.Find<BehindWindows>()!;

        var window = Probe.Show();
        _driver.Step(2);
        Assert.Equal((true, false, true), (behind.Still, world.Enabled, hud.Enabled));
        window.CloseUI();
        _driver.Run(0.3);
        Assert.Equal((false, true, true), (behind.Still, world.Enabled, hud.Enabled));
    }

    [Fact]
    public void Opening_closes_only_its_own_layer_and_escape_only_the_front_window()
    {
        var first = Probe.Show();
        _dialog.InitComplex(null, "?");
        var second = Probe.Show();
        var third = Probe.Show(closeOther: false);
        bool[] Open() => [.. new WyxUIBase[] { first, second, third, _dialog }.Select(WyxUIBase.IsOpenedUI)];
        Assert.Equal([false, true, true, true], Open());

        // Before this, second had closed first, since both are probes in one layer, while the
        // dialog in its own layer stayed; third left second open because it passed closeOther:
        // false. Escape now takes the dialog, although third was opened after it, and the next
        // press takes third.
        _driver.Strike(Key.Escape);
        _driver.Run(0.2);
        Assert.Equal([false, true, true, false], Open());
        _driver.Strike(Key.Escape);
        Assert.Equal([false, true, false, false], Open());
    }

    [Fact]
    public void Labels_follow_the_language_even_when_they_were_hidden()
    {
        var hidden = Probe.Show();
        // Closed at once, this window is already hidden when the language changes, so its title
        // must be brought up to date by the time it is open again.
        hidden.Close(immediately: true);
        var shown = Probe.Show();
        WyxUIUtility.ChangeLanguage("CN");
        // Passing false keeps shown open beside it, so both titles can be compared.
        hidden.Open(false);

        Assert.All([shown, hidden], window => Assert.Equal("消息", window.Get<WindowFrame>()!.Title.Text));
    }

    [Fact]
    public void A_list_scrolls_by_dragging_without_clicking_its_rows()
    {
        var window = Probe.Show();
        _driver.Run(0.2);
        // The drag begins and ends on a row, yet neither "row 3" nor "row 0" may turn up in Events
        // at the end.
        _driver.Drag("Grid/3", "Grid/0");
        _driver.Run(2);
        Assert.True(window.List.Scroll.Progress.Y > 0);

        // Jumps to the far end of the list, where row 19, the last of the 20 rows, can be clicked.
        window.List.Scroll.Progress = Vector2.One;
        _driver.Click("Grid/19");
        Assert.Equal(["open", "opened", "row 19"], window.Events);
    }

    [Fact]
    public void A_dialog_answers_once_and_its_handler_may_ask_again()
    {
        var answers = new List<bool>();
        _dialog.InitComplex(
            ok =>
            {
                answers.Add(ok);
                // Asks again from inside the handler, while the first question is still being
                // answered. Finishing the first answer must not close or blank the second
                // question.
                _dialog.InitComplex(answers.Add, "Sure?");
            },
            "Go?"
        );
        _driver.Click("DialogUI/OK");
        _driver.Run(0.3);
        Assert.Equal("Sure?", _dialog.m_Message.Text);
        _driver.Click("DialogUI/Cancel");
        // Both questions are answered by now, so a direct call must not reach a handler; a third
        // entry in answers would show that it did.
        _dialog.OnOKClick();

        Assert.Equal([true, false], answers);
    }

    [Fact]
    public void A_covered_box_returns_when_the_one_in_front_is_answered_and_its_caller_hears_back()
    {
        var heard = new List<string>();
        // The three boxes pile up: the notice covers the question, which covers the retry box.
        // Each answer uncovers the one beneath, so the callbacks are heard in the reverse order of
        // asking.
        _dialog.InitSimple(_ => heard.Add("retried"), "Lost the link", ok: "Retry");
        _dialog.InitComplex(ok => heard.Add($"spend {ok}"), "Spend 5?");
        _dialog.InitSimple("Plain notice");

        _driver.Click("DialogUI/OK");
        _driver.Run(0.3);
        // The cancel button is compared along with the text, because a box that returns must bring
        // back its own buttons as well as its message.
        Assert.Equal(("Spend 5?", true), (_dialog.m_Message.Text, _dialog.m_CancelButton.ActiveSelf));
        _driver.Click("DialogUI/Cancel");
        _driver.Run(0.3);
        Assert.Equal(("Lost the link", "Retry"), (_dialog.m_Message.Text, _dialog.m_OK.Text));
        _driver.Click("DialogUI/OK");
        _driver.Run(0.3);

        Assert.Equal(["spend False", "retried"], heard);
        Assert.False(WyxUIBase.IsOpenedUI(_dialog));
    }

    [Fact]
    public void Refused_input_keeps_the_dialog_and_its_text()
    {
        // The handler accepts exactly four characters. "Ma" is refused and stays in the field,
        // "rcus" is added to it, and maxChar cuts the result to "Marc", which is accepted.
        _dialog.InitInput(text => text.Length == 4, "Name", maxChar: 4);
        _driver.Run(0.2);
        _driver.Type("Ma");
        _driver.Strike(Key.Enter);
        Assert.True(WyxUIBase.IsOpenedUI(_dialog));

        _driver.Type("DialogUI/Input", "rcus");
        _driver.Click("DialogUI/OK");
        Assert.Equal((false, "Marc"), (WyxUIBase.IsOpenedUI(_dialog), _dialog.InputText));
    }

    [Fact]
    public void The_reset_dialog_cannot_be_overwritten_or_escaped()
    {
        QVGlobal.isInResetMode = true;
        _dialog.InitReset(null, "Reset", "Title");
        // Neither a later notice nor a later input box may replace the reset text while the mode
        // is on, and Escape must leave the dialog open.
        _dialog.InitSimple("late");
        _dialog.InitInput(_ => true);
        _driver.Strike(Key.Escape);
        // Cleared before the assertions, so that a failing one cannot leave the global flag set.
        QVGlobal.isInResetMode = false;

        Assert.True(WyxUIBase.IsOpenedUI(_dialog) && _dialog.m_Message.IsRunning);
        Assert.Equal("Reset", _dialog.m_Message.Text);
    }

    [Fact]
    public void Tips_drop_the_oldest_refuse_repeats_and_survive_a_fade_under_way()
    {
        // With room for two lines, the first "b" joins "a" and the second "b" is refused as a
        // repeat. The grey one counts as a different line because its colour is part of the text,
        // and it pushes out "a".
        _tips.m_MaxTipCount = 2;
        _tips.PushTip("a");
        _tips.PushTipAlone("b");
        _tips.PushTipAlone("b");
        _tips.PushTipAlone("b", Color.Grey, 1);
        Assert.Equal(["b", "[808080]b"], _tips.Lines);

        // Past the shortest stay, the lines are fading.
        _driver.Run(3.7);
        // A line that is fading may be shown again.
        _tips.PushTipAlone("b", Color.Grey, 1);
        // The new line pushes out the plain "b", the oldest. The grey text now stands twice, since
        // the fading copy no longer counts as a repeat.
        Assert.Equal(["[808080]b", "[808080]b"], _tips.Lines);
        _tips.PushTipDefault("c");
        _driver.Run(1);
        Assert.Equal(["[808080]b", "[FF0000]c"], _tips.Lines);
        // The shortest stay and the fade.
        _driver.Run(4);
        Assert.Empty(_tips.Lines);
    }

    /// <summary>A notice stays long enough to be read: never under three seconds, and longer for more to read.</summary>
    [Theory]
    [InlineData("Ok", 3.5f)]
    [InlineData("Requires 1000 honor to give gifts to others.", 4.6f)]
    [InlineData("荣誉达到1000才能赠送礼物给他人。", 5.8f)]
    public void A_notice_stays_until_it_can_be_read(string text, float seconds)
    {
        Assert.Equal(seconds, PopupTips.ReadingSeconds([text]), 0.1f);
        _tips.PushTip(text, Color.Red);
        // Tests the stay from both sides: the line is still there 0.2 seconds before its reading
        // time ends and gone 0.8 seconds after, which leaves room for the fade.
        _driver.Run(seconds - 0.2);
        Assert.NotEmpty(_tips.Lines);
        _driver.Run(1);
        Assert.Empty(_tips.Lines);
    }

    [Fact]
    public void A_notice_keeps_off_the_title_bar_of_a_window_under_it_and_goes_back_once_it_closes()
    {
        var window = WyxUIUtility.CreateUI<LowProbe>();
        window.Open();
        _tips.PushTip("Successful", Color.Green);
        _driver.Run(0.3);
        var notice = _tips.Object.Parent!.FindChild("Backdrop")!.Get<Image>()!;
        // Worked out anew on each call, because the notice moves between checks.
        Extent Drawn() => notice.LocalBounds.Transform(notice.Object.Matrix);
        var bar = WindowFrame.TitleBars().Single();
        // Guards the test itself: if the notice were far from the bar anyway, the overlap check
        // below would pass without proving anything.
        Assert.True(Math.Abs(Drawn().Center.Y - bar.Center.Y) < 120, "the notice is not near the bar to begin with");
        Assert.False(Drawn().Overlaps(bar), $"{Drawn()} over {bar}");

        window.Close(true);
        _driver.Step(2);
        // 160 is the height at which the notice rests when no title bar is in its way.
        Assert.Equal(160, _tips.Object.LocalPosition.Y);
    }

    [Fact]
    public void A_notice_that_steps_over_a_title_bar_stays_under_the_bars_along_the_top()
    {
        // The storage and trophy bars, as a narrow screen brings them in over the notice's span.
        var top = UIRoots.InGame.AddAnchor("Top", Pivot.Top);
        var hud = top.AddImage("Bars", "pill", (0, -40, UIScreen.Width - 20, 60));
        // Registers the bars as something to keep clear of. Moving up past the window's title bar
        // must not push the notice into them, so both overlaps are checked.
        ScreenBars.AddTop(top);
        var window = WyxUIUtility.CreateUI<LowProbe>();
        window.Open();
        _tips.PushTip("Successful", Color.Green);
        _driver.Run(0.3);
        var notice = _tips.Object.Parent!.FindChild("Backdrop")!.Get<Image>()!;
        Extent drawn = notice.LocalBounds.Transform(notice.Object.Matrix);
        Assert.False(drawn.Overlaps(hud.LocalBounds.Transform(hud.Object.Matrix)), $"{drawn} over the bars");
        Assert.False(drawn.Overlaps(WindowFrame.TitleBars().Single()), $"{drawn} over the title bar");
    }

    [Fact]
    public void The_mask_blocks_at_once_and_shows_itself_after_a_full_second()
    {
        var window = Probe.Show();
        ProcessingMask.Show("early");
        _driver.Run(0.8);
        // Hidden after 0.8 seconds, short of the full second. The wait must start over with the
        // next Show, or the label would appear during the 0.5 seconds below.
        ProcessingMask.Hide();
        ProcessingMask.Show("first");
        ProcessingMask.Show("second");
        // The mask has no label yet but must already swallow this click, so the window stays open.
        _driver.Click("Probe/Frame/Close");
        _driver.Run(0.5);
        Assert.True(WyxUIBase.IsOpenedUI(window));
        Assert.Null(SceneObject.Find("ProcessingMask/Label"));

        // Brings the wait to 1.1 seconds. The label reads "first", so a Show while the mask is
        // already up does not replace the text.
        _driver.Run(0.6);
        Assert.Equal("first", SceneObject.Find("ProcessingMask/Label")!.Get<Label>()!.Text);
    }

    [Fact]
    public void Clouds_call_back_once_covered_and_block_input_until_they_part()
    {
        var window = Probe.Show();
        CloudFadeUI.FadeIn(() => window.Events.Add("covered"));
        _driver.Run(1);
        // Neither the click nor Escape may reach the window under the clouds; a "close" in Events
        // would show that one did.
        _driver.Click("Probe/Frame/Close");
        _driver.Strike(Key.Escape);
        Assert.Equal(["open", "opened", "covered"], window.Events);

        CloudFadeUI.instance.FadeOut();
        // This click has to get through, so the block ends when the clouds begin to part, not when
        // they are gone.
        _driver.Click("Probe/Frame/Close");
        _driver.Run(1);
        Assert.False(CloudFadeUI.IsActive || WyxUIBase.IsOpenedUI(window));
    }

    sealed class Probe : WyxUIBase
    {
        /// <summary>
        /// Hooks, row clicks and callbacks handed in by a test share this one list, which therefore
        /// gives their order relative to each other.
        /// </summary>
        public readonly List<string> Events = [];
        public ScrollList List = null!;

        public static Probe Show(bool closeOther = true)
        {
            // Each call creates a separate window with its own Events, so a test can hold several
            // at once.
            var window = WyxUIUtility.CreateUI<Probe>();
            window.Open(closeOther);
            return window;
        }

        protected override void OnOpen() => Events.Add("open");

        protected override void OnOpenComplete() => Events.Add("opened");

        protected override void OnClose() => Events.Add("close");

        protected override void OnCloseComplete() => Events.Add("closed");

        [Template("UI/Prefab/Probe")]
        static void Layout(SceneObject root)
        {
            var window = root.Add<Probe>();
            // The title is given as the name of a text, not as the text itself, so it can be
            // looked up again when the language changes.
            var body = window.AddFrame(nameof(L.DC_TITLE)).Body;
            var list = window.List = root.AddList("List", body, new(body.Width, 80));
            // Each card is named after its row number, which is the last part of click paths such
            // as "Grid/19".
            list.Fill(
                Enumerable.Range(0, 20),
                row => list.Content.AddCard($"{row}", list.Cell, clicked: () => window.Events.Add($"row {row}"))
            );
        }
    }

    /// <summary>A window low enough that its title bar stands where notices appear.</summary>
    sealed class LowProbe : WyxUIBase
    {
        [Template("UI/Prefab/LowProbe")]
        static void Layout(SceneObject root)
        {
            root.Add<LowProbe>();
            root.Get<LowProbe>()!.AddFrame(nameof(L.DC_TITLE), 560, 400);
        }
    }
}
