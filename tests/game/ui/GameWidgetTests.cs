/*
 * Drives single widgets with simulated presses and stepped time, then checks what they report,
 * draw or measure. Most tests hang their widgets under one camera root, act through the shared
 * Driver and read the widget's state afterwards. Clickable gives a widget a collider under the
 * pointer, while Sprite and AtlasWith supply made-up artwork. Small cases sit as delegates in
 * UnplacedCases, and one theory runs them by name, handing each the test instance so that it can
 * use the same driver and root. Language and statics outlive a test, so Dispose puts them back.
 */
namespace Vantor.Tests.UI;

public sealed class GameWidgetTests : IDisposable
{
    /// <summary>
    /// Half of 1280 by 720: the screen point that meets a node left at the root's origin. Clickable
    /// leaves its node there, so presses in these tests aim here.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    private readonly Driver _driver = new();
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so the driver and this root
    /// start fresh. Field initialisers run in the order written, so the driver exists before the
    /// camera is made.
    /// </summary>
    private readonly SceneObject _root = WidgetCamera.Create(null, "Camera", layer: 5, depth: 0).Object;

    /// <summary>
    /// Runs after a failed assertion too, so a test that switches the language need not switch it
    /// back itself.
    /// </summary>
    public void Dispose()
    {
        _driver.Dispose();
        L.SetLanguage(L.DefaultLanguage);
        GameResetUtility.ClearStatics();
    }

    /// <summary>
    /// Each entry is the usable flag and the repeat count at that moment. Held for 0.5 s the button
    /// has fired just once, with count 0; by 0.98 s it has fired three times, counting 0, 1, 2. A
    /// disabled button still reports the press once, as False, but does not repeat over the same
    /// 0.98 s.
    /// </summary>
    [Theory]
    [InlineData(0.5, false, "True 0")]
    [InlineData(0.98, false, "True 0,True 1,True 2")]
    [InlineData(0.98, true, "False 0")]
    public void AHeldButtonRepeats(double seconds, bool disabled, string expected)
    {
        var button = Clickable<ContinuesButton>();
        var triggers = new List<string>();
        // The count is read inside the handler because it changes as the hold goes on; read after
        // the hold, it would show only the last value.
        button.OnTrigger += usable => triggers.Add($"{usable} {button.TrigCount}");
        button.IsDisabled = disabled;
        _driver.Hold(Middle, seconds);
        Assert.Equal(expected, string.Join(',', triggers));
    }

    /// <summary>
    /// 0.9 s is recorded as short and 1.5 s as long, so the limit lies between them. The drag moves
    /// 30 units on both axes and must leave no entry, which is why the expected list has two items
    /// for three gestures.
    /// </summary>
    [Fact]
    public void ALongPressIsToldFromAShortOneAndADragIsNeither()
    {
        var button = Clickable<UILongPressButton>();
        // The button is given a node and a method name rather than a delegate, so the log has to
        // sit on the same node that is set as its handler.
        var presses = _root.Add<PressLog>();
        (button.m_Handler, button.m_Method) = (_root, nameof(PressLog.Record));
        _driver.Hold(Middle, 0.9);
        _driver.Hold(Middle, 1.5);
        _driver.Drag(Middle, Middle + new Vector2(30));
        Assert.Equal([false, true], presses.Long);
    }

    /// <summary>
    /// Starting from index 1 (b), the first click shows index 2 (c) and the second wraps round to
    /// index 0 (a). The listener is attached before setSelected, so the two-item result also proves
    /// that setting the state from code raises no callback.
    /// </summary>
    [Fact]
    public void ASwitchStepsThroughItsSprites()
    {
        Image[] sprites = [.. "abc".Select(name => _root.AddChild($"{name}").Add<Image>())];
        var shown = new List<string>();
        var toggle = Clickable<UISwitchEx>(item => item.selectedSprites = sprites);
        // Single throws unless exactly one sprite is running, so this also checks that the other
        // two are switched off.
        toggle.onStateChanged = _ => shown.Add(sprites.Single(sprite => sprite.IsRunning).Object.Name);
        toggle.setSelected(1);
        _driver.Click(Middle);
        _driver.Click(Middle);
        Assert.Equal(["c", "a"], shown);
    }

    /// <summary>
    /// Cells stand 200 apart. Five cells at three per line make rows of three and two: the last
    /// cell is the second of row two, at x = -200 + 200 = 0 and y = -200. Horizontal centres only
    /// across, so row one stays at y = 0; Horizontal_Vertical centres both ways, so the rows stand
    /// at 100 and -100. Two cells centre on their own count, at -100 and 100, and a limit of 0
    /// leaves all three in one column.
    /// </summary>
    [Theory]
    [InlineData(UICenterGrid.Arrangement.Horizontal, 3, 5, -200, 0, 0, -200)]
    [InlineData(UICenterGrid.Arrangement.Horizontal_Vertical, 3, 5, -200, 100, 0, -100)]
    [InlineData(UICenterGrid.Arrangement.Horizontal, 3, 2, -100, 0, 100, 0)]
    [InlineData(UICenterGrid.Arrangement.Vertical, 0, 3, 0, 200, 0, -200)]
    public void AGridIsCentred(
        UICenterGrid.Arrangement arrangement,
        int perLine,
        int count,
        int x0,
        int y0,
        int x1,
        int y1
    )
    {
        var grid = _root.Add<UICenterGrid>(item => (item.arrangement, item.maxPerLine) = (arrangement, perLine));
        // Neither the floating child nor the inactive one may take a cell. If either were counted,
        // it would push the real cells away from the expected places.
        _root.AddChild("Arrow").Tag = Layout.FloatingTag;
        _root.AddChild("Hidden").SetActive(false);
        // ToArray creates the children now; Select alone is lazy and would leave the grid empty
        // when Reposition runs.
        var cells = Enumerable.Range(0, count).Select(_ => _root.AddChild("Cell")).ToArray();
        grid.Reposition(force: true);
        Assert.Equal((new Vector2(x0, y0), new Vector2(x1, y1)), (cells[0].Position.XY(), cells[^1].Position.XY()));
    }

    /// <summary>
    /// Each entry takes 100 plus 5 of padding on both sides, so the step is 110 and three take 330.
    /// The first starts at -330 + 5 = -325. The last starts at -105, draws to -5, and its padding
    /// ends at 0.
    /// </summary>
    [Fact]
    public void ALeftTableEndsAtItsOrigin()
    {
        _root.Add<UITableLeft>().padding = new(5, 0);
        for (var i = 0; i < 3; i++)
            _root.AddChild("Entry").Add<Picture>(entry => (entry.Size, entry.Pivot) = (new(100), Pivot.TopLeft));
        // The table is laid out during a step, so positions read before this would not be the
        // arranged ones.
        _driver.Step();
        Assert.Equal([-325, -215, -105], _root.Children.Select(entry => entry.Position.X));
    }

    /// <summary>An entry drawn wholly left of its own origin, as an icon and a short figure are, spaces by what it draws.</summary>
    [Fact]
    public void ALeftTableOfEntriesDrawnBesideTheirOriginStillEndsAtIt()
    {
        _root.Add<UITableLeft>().padding = new(5, 0);
        for (var i = 0; i < 3; i++)
        {
            var face = _root.AddChild("Entry").AddChild("Face");
            face.LocalPosition = new(-60, 0, 0);
            face.Add<Picture>(picture => picture.Size = new(40));
        }
        _driver.Step();
        // The face is 40 wide and centred at -60, so it draws from -80 to -40 beside its entry.
        // With padding the step is 50. The last entry at 35 draws from -45 to -5, and 5 of padding
        // brings the end to 0; measuring from the entries' origins would miss this.
        Assert.Equal([-65, -15, 35], _root.Children.Select(entry => entry.Position.X));
    }

    [Fact]
    public void ALabelHiddenDuringASwitchBackCatchesUp()
    {
        var label = _root.AddChild("Label").Add<UILabelEx>(item => (item.m_Localized, item.Text) = (true, "DC_OK"));
        L.SetLanguage("CN");
        label.UpdateLanguage();
        Assert.Equal("确认", label.Text);
        // UpdateLanguage is not called again after this. The label misses the switch to EN while
        // it is inactive, so becoming active must by itself look the key up again.
        label.Object.SetActive(false);
        L.SetLanguage("EN");
        label.Object.SetActive(true);
        Assert.Equal("Ok", label.Text);
    }

    /// <summary>
    /// The long caption is shrunk to the 200 limit. The short one follows on the same label, so the
    /// earlier shrinking has to be undone, yet the text must stop at size 24 instead of growing to
    /// fill the area.
    /// </summary>
    [Fact]
    public void ALabelScalesIntoItsAreaButNotBeyondItsDefaultSize()
    {
        var label = _root.AddChild("Label").Add<UILabelEx>();
        (label.m_CheckLimitArea, label.m_LimitArea, label.m_DefaultSize) = (true, new(200, 0), 24);
        label.Text = "A caption that is far too long for its button";
        Assert.Equal(200, label.PrintedSize.X, 0.01);
        label.Text = "Ok";
        // Dividing by the current FontSize gives the width per unit of size, and times 24 that is
        // the width at the default size, whatever size the label was left with.
        Assert.Equal(label.Measure("Ok") / label.FontSize * 24, label.PrintedSize.X, 0.01);
    }

    /// <summary>
    /// The picture lives in a separate node named after the label with "-emoji" added, standing
    /// beside it under the same parent. Moving the label to another parent must therefore take the
    /// companion along, which is checked after one step.
    /// </summary>
    [Fact]
    public void AnEmojiCompanionFollowsItsLabelAndTheSetting()
    {
        var label = _root.AddChild("Chat").Add<UIEmojiLabel>(item => (item.Text, item.FontSize) = ("👍🏽", 32));
        Assert.Equal(UIEmojiBase.CellSize, label.PrintedSize.X);
        label.Object.SetParent(_root.AddChild("Card"));
        label.Object.LocalPosition = new(50, 0, 0);
        _driver.Step();
        Assert.Equal(label.Object.Position, _root.FindChild("Card/Chat-emoji")?.Position);

        // No step follows the change of setting, so the companion must go, and later return, at
        // once.
        VZSaveDataManager.Data[ConfigData.Flag.DisableEmoji] = true;
        Assert.Null(_root.FindDescendant("Chat-emoji"));
        // The emoji is two code points, each a surrogate pair, so its four UTF-16 units are
        // measured as four question marks.
        Assert.Equal(label.Measure("????"), label.PrintedSize.X);
        VZSaveDataManager.Data[ConfigData.Flag.DisableEmoji] = false;
        Assert.NotNull(_root.FindDescendant("Chat-emoji"));
        Assert.Equal(UIEmojiBase.CellSize, label.PrintedSize.X);
    }

    // Flags, skin tones and joined families are drawn whole, and a lone skin tone is a swatch of its own.
    [Theory]
    [InlineData("🇫🇷")]
    [InlineData("👍🏽")]
    [InlineData("👨\u200D👩\u200D👧")]
    [InlineData("🏽")]
    [InlineData("❤\uFE0F\u200D🔥")]
    public void AnEmojiSequenceIsOnePictureOfItsOwn(string sequence)
    {
        var atlas = Resources.Load<EmojiAtlas>(EmojiAtlas.ResourcePath)!;
        var sprite = atlas.Find(sequence);
        Assert.Equal(sequence, sprite?.Name);
        // ConvertToUtf32 joins a surrogate pair into one code point, so the head is the first
        // whole character and not half of one.
        var head = char.ConvertFromUtf32(char.ConvertToUtf32(sequence, 0));
        // A sequence must not fall back to the picture of its first character, such as a plain
        // thumb for a toned one. The lone skin tone is its own head, so it is let through.
        Assert.True(head == sequence || atlas.Find(head) != sprite);
        var label = _root.AddChild("Chat").Add<UIEmojiLabel>(item => (item.Text, item.FontSize) = (sequence, 32));
        Assert.Equal(UIEmojiBase.CellSize, label.PrintedSize.X);
    }

    // A lone tone is no part of the space before it, and a selector that finds no picture leaves its letter as text.
    [Theory]
    [InlineData("a 🏽", "a ", 1)]
    [InlineData("x\uFE0F", "x", 0)]
    public void WhatNoPictureJoinsKeepsItsPlace(string text, string plain, int pictures)
    {
        // The width is that of the plain text plus one cell per picture: "a " and one cell for the
        // first row, just "x" for the second, where the selector must add nothing.
        var label = _root.AddChild("Chat").Add<UIEmojiLabel>(item => (item.Text, item.FontSize) = (text, 32));
        Assert.Equal(label.Measure(plain) + pictures * UIEmojiBase.CellSize, label.PrintedSize.X, 0.01);
    }

    /// <summary>
    /// Both effects share one counter, so 2 means one callback from each. The run goes on for a
    /// full second, and a callback repeated within it would raise the count.
    /// </summary>
    [Fact]
    public void CardsFadeAndSlideAndCallBackOnce()
    {
        var arrivals = 0;
        var card = _root.AddChild("Card").Add<Picture>();
        card.Object.Add<CardFadeEffect>().Play(0, 4, _ => arrivals++);
        card.Object.Add<CardFlyEffect>().Play(new(0, 180, 0), 400, _ => arrivals++);
        _driver.Run(1);
        Assert.Equal((2, 0f, 180f), (arrivals, card.Alpha, card.Object.Position.Y));
    }

    [Fact]
    public void TheLevelUpBannerShowsAgainAfterItHasFaded()
    {
        var banner = WyxUIUtility.CreateUI<LevelupAnimation>(null, _root);
        banner.Play(11);
        _driver.Until(() => !banner.IsRunning, seconds: 5);
        // Nothing is stepped after this, so Play itself has to bring back both alphas, which the
        // first showing faded out, as well as set the new number.
        banner.Play(12);
        Assert.Equal(("12", 1f, 1f), (banner.m_LevelText.Text, banner.m_LevelText.Alpha, banner.m_LevelIconBig.Alpha));
    }

    [Theory]
    [InlineData(74, 10)]
    [InlineData(-74, 10)]
    [InlineData(40, 0)]
    public void ABadgeInATabsCornerLeavesItsCaptionClearInEitherLanguage(float x, float y)
    {
        var strip = _root.AddTabs("Tabs", (0, 0, 400, 44), null, ("World", nameof(L.IET_TAB_JOINEMPIRE)), ("B", "B"));
        var tab = strip.Tabs[0];
        var badge = tab.Object.AddBadge("Tip", x, y);
        badge.Count = 9;
        // The same strip is kept through both languages, so the caption has to be fitted anew
        // after a switch and not only when it is built.
        foreach (var language in (string[])[L.DefaultLanguage, "zh"])
        {
            L.SetLanguage(language);
            _driver.Step();
            // Badge and caption each measure in their own local space. Their matrices bring both
            // extents into one common space, without which the overlap test would mean nothing.
            Extent face = badge.Object.FindChild("Background")!.WidgetBounds().Transform(badge.Object.Matrix);
            Extent text = tab.Caption.LocalBounds.Transform(tab.Caption.Object.Matrix);
            Assert.False(text.Overlaps(face), $"{language}: {text} under {face}");
        }
    }

    [Fact]
    public void TheSpinningLevelUpBadgeNeverShowsItsWordsMirrored()
    {
        var banner = WyxUIUtility.CreateUI<LevelupAnimation>(null, _root);
        banner.Play(3);
        // Starting at 1 makes a badge that never turns fail the upper bound of 0.5. A scale below
        // 0 would draw the words mirrored and fails the lower bound.
        var narrowest = 1f;
        for (var frame = 0; frame < 60; frame++)
        {
            _driver.Step();
            narrowest = MathF.Min(narrowest, banner.m_IconRoot.LocalScale.X);
        }
        Assert.InRange(narrowest, 0, 0.5f);
    }

    /// <summary>
    /// The bar hides itself on the first step, before it has had a value. SetValue(50) shows it
    /// with the cover at half width. The two runs end at 1.9 s and 2.1 s, one on each side of the
    /// two-second limit.
    /// </summary>
    [Fact]
    public void AHitPointBarShowsForTwoSecondsAfterItsLastValue()
    {
        var bar = new SceneObject("Bar").Add<HpBar>();
        bar.HP_Cover = bar.Object.AddChild("Cover").Add<SpriteRenderer>();
        _driver.Step();
        Assert.False(bar.IsRunning);
        bar.SetValue(50);
        _driver.Run(1.9);
        Assert.Equal((true, 0.5f), (bar.IsRunning, bar.HP_Cover.Object.LocalScale.X));
        _driver.Run(0.2);
        Assert.False(bar.IsRunning);
    }

    /// <summary>
    /// The sprite is 200 by 100 and keeps its 2:1 shape. A box of 50 shrinks it to 50 by 25. A box
    /// of 400 leaves it at 200 by 100 unless enlarging is asked for, which gives 400 by 200.
    /// </summary>
    [Theory]
    [InlineData(50, false, 50)]
    [InlineData(400, false, 200)]
    [InlineData(400, true, 400)]
    public void ASpriteIsFittedIntoABoxAndGrowsOnlyWhenAsked(float box, bool enlarge, float width)
    {
        var image = _root.AddChild("Icon").Add<Image>(icon => icon.Atlas = new Atlas());
        image.Atlas.Add("wide", new Sprite { Bounds = new(0, 0, 200, 100) });
        image.SetSpriteNameInRect("wide", box, enlarge);
        Assert.Equal(new Vector2(width, width / 2), image.Size);
    }

    /// <summary>
    /// Only the names go to xUnit, so each case is listed under readable text. This must stay a
    /// computed property: static initialisers run in the order written, and an initialised one up
    /// here would meet a dictionary that is still null.
    /// </summary>
    public static TheoryData<string> Unplaced => [.. UnplacedCases.Keys];

    // The widgets that stand on no screen of their own, each seen doing its one job.
    private static readonly Dictionary<string, Action<GameWidgetTests>> UnplacedCases = new()
    {
        ["a lit button clamps its brightness"] = test =>
        {
            var face = test._root.AddChild("Face").Add<Picture>();
            // 1.7 lies above the range and must arrive at the face as 1 on a press; the later -0.2
            // lies below it and must arrive as 0 on hover.
            var button = test.Clickable<UIButtonEx>(item => (item.m_Target, item.m_Brightness) = (face, 1.7f));
            test._driver.Press(Middle);
            test._driver.Step();
            Assert.Equal(1, face.brightness);
            test._driver.Release();
            test._driver.Step();
            button.m_Brightness = -0.2f;
            button.OnHover(true);
            Assert.Equal(0, face.brightness);
        },
        ["a greyed several-target button is deaf until enabled"] = test =>
        {
            Picture[] faces = [test._root.AddChild("A").Add<Picture>(), test._root.AddChild("B").Add<Picture>()];
            var clicks = 0;
            var button = test.Clickable<UIButtonEx3>(item => item.m_Targets = faces);
            // The click goes to a separate Button on the same node, so disabling the widget must
            // silence its neighbour as well as grey both faces.
            button.Object.Add<Button>().Clicked = () => clicks++;
            button.IsDisabled = true;
            test._driver.Click(Middle);
            Assert.Equal((0, 1f, 1f), (clicks, faces[0].grayScale, faces[1].grayScale));
            button.IsDisabled = false;
            test._driver.Click(Middle);
            Assert.Equal((1, 0f), (clicks, faces[1].grayScale));
        },
        ["a gradient runs from the left edge to the right"] = test =>
        {
            var gradient = test.Sprite<GradientProbe>();
            // The first colour is left at its default, which the check below expects to be white.
            gradient.color2 = Color.Black;
            var corners = gradient.Corners();
            Assert.All(
                corners,
                corner => Assert.Equal(corner.Position.X > 0.5f ? Color.Black : Color.White, corner.Color)
            );
        },
        ["a vertical gradient runs from the top edge to the bottom"] = test =>
        {
            var gradient = test.Sprite<GradientProbe>();
            (gradient.Color, gradient.color2, gradient.gradientType) = (
                new(1, 0, 0, 1),
                new(0, 0, 1, 1),
                UISpriteGradient.GradientType.Vertical
            );
            // Red to blue lets the blue channel alone tell the ends apart: 1 at the lower corners,
            // 0 at the upper ones.
            var corners = gradient.Corners();
            Assert.All(corners, corner => Assert.Equal(corner.Position.Y < -0.5f ? 1 : 0, corner.Color.B));
        },
        ["a sprite mesh takes the sprite's shape at the size asked"] = test =>
        {
            var sign = test._root.AddChild("Sign").Add<UISpriteMesh>(mesh => mesh.m_Atlas = test.AtlasWith(64, 32));
            // An unknown name must leave the node without a renderer. The known one is 64 by 32,
            // so at size 1 it is scaled to 1 by 0.5.
            sign.SetSpriteName("missing", 1);
            Assert.Null(sign.Get<MeshRenderer>());
            sign.SetSpriteName("sprite", 1);
            Assert.Equal(new Vector3(1, 0.5f, 1), sign.Object.LocalScale);
        },
        ["a gradient mesh gives its lower corners the second colour"] = test =>
        {
            var sign = test
                ._root.AddChild("Sign")
                .Add<UISpriteGradientMesh>(mesh =>
                    (mesh.m_Atlas, mesh.m_Color2, mesh.m_GradientType) = (
                        test.AtlasWith(64, 64),
                        Color.Black,
                        UISpriteGradient.GradientType.Vertical
                    )
                );
            sign.SetSpriteName("sprite", 1);
            var mesh = sign.Get<MeshRenderer>()!.Mesh!;
            // The expected colours are built from the mesh's own corner positions, so the check
            // holds in whatever order the corners are stored.
            Assert.Equal([.. mesh.Positions.Select(corner => corner.Y < 0 ? Color.Black : Color.White)], mesh.Colors);
        },
        ["a bar with a second fill shows both shares"] = test =>
        {
            var bar = test._root.AddSliderBarPlus("Bar", (0, 0, 200, 30));
            bar.Init(0.25f, 0.75f);
            // Moves the first fill from 0.25 to 0.5 and must leave the second at the 0.75 given to
            // Init.
            bar.SetSliderValue(0.5f);
            Assert.Equal((0.5f, 0.75f), (bar.progressBar.FillAmount, bar.progressBarInc.FillAmount));
        },
        ["a world sprite fades over its tween"] = test =>
        {
            var item = new SceneObject("Sprite");
            item.Add<SpriteRenderer>();
            var fade = item.Add<TweenAlpha2d>(tween => (tween.from, tween.to, tween.Duration) = (1, 0, 1));
            // Half way through a one-second fade the value is near 0.5, and the band allows for
            // uneven frames. The second run ends at 1.1 s, past the end, where it must be exactly
            // 0.
            test._driver.Run(0.5);
            Assert.InRange(fade.alpha, 0.4f, 0.6f);
            test._driver.Run(0.6);
            Assert.Equal(0, fade.alpha);
        },
        ["a spinning node turns a quarter in a second at 90"] = test =>
        {
            var spinner = test._root.AddChild("Spinner").Add<UISRotate>(item => item.m_Speed = 90);
            test._driver.Run(1);
            // Turning the X axis by the node's rotation shows where it points. A quarter turn
            // anticlockwise gives Y = 1, while a clockwise one would give -1, so the direction is
            // checked too.
            var pointing = Vector3.Transform(Vector3.UnitX, spinner.Object.LocalRotation);
            Assert.Equal(1, pointing.Y, 0.05);
        },
        ["a circling node keeps its radius, however it is signed"] = test =>
        {
            var circle = test._root.AddChild("Circle").Add<MoveCircle>(item => (item.r, item.speed) = (-20, 10));
            // Read before any step, so the node must be on its circle as soon as the component is
            // added. The radius is -20, yet the distance from the centre is 20.
            var start = circle.Object.LocalPosition;
            test._driver.Run(0.2);
            var now = circle.Object.LocalPosition;
            Assert.Equal((20f, 20f), (MathF.Round(start.Length()), MathF.Round(now.Length())));
            Assert.NotEqual(MathF.Round(start.X), MathF.Round(now.X));
        },
        ["a title slides two seconds after it is shown"] = test =>
        {
            var title = test._root.AddChild("Title");
            var slide = title.Add<TweenPosition>(tween =>
                (tween.From, tween.To, tween.Duration) = (new(-300, 0, 0), Vector3.Zero, 0.5f)
            );
            title.Add<SinglePlayTitleAnim>(item => (item.anim, item.orgPos) = (slide, new(-300, 0, 0)));
            // At 1.9 s the title must still wait, so the tween may not start by itself when added.
            // By 2.9 s the two-second wait and the 0.5 s slide are both over.
            test._driver.Run(1.9);
            Assert.Equal(-300, title.LocalPosition.X);
            test._driver.Run(1);
            Assert.Equal(0, title.LocalPosition.X);
        },
        ["a name label writes the level after the name"] = test =>
        {
            var label = test._root.AddChild("Name").Add<UILabelEx>();
            // Supplies the label's text whenever UpdateLanguage runs, so each change below needs
            // that call to show. A level of -1 drops the bracketed part, and a null name gives
            // empty text.
            var name = label.Object.Add<UpdateObjectNameLabel>(item => (item.name, item.level) = ("BN_TOWNCENTER", 7));
            L.SetLanguage("CN");
            label.UpdateLanguage();
            Assert.Equal($"{L.BN_TOWNCENTER} ({L.IBI_LEVEL} 7)", label.Text);
            (name.name, name.level) = ("BN_TOWNCENTER", -1);
            label.UpdateLanguage();
            Assert.Equal(L.BN_TOWNCENTER, label.Text);
            name.name = null;
            label.UpdateLanguage();
            Assert.Equal("", label.Text);
        },
        ["a help control explains itself in the dialog"] = test =>
        {
            UseConfig();
            // Kept from starting, which would go on to the login.
            var global = new SceneObject("Global").Add<QVGlobal>(item => item.Enabled = false);
            global.dialogUI = UIRoots.AddMessages(global.Object).Dialog;
            // The tip holds the name of a text, not the text itself; the dialog must show what L
            // gives for that name.
            var tip = test.Clickable<Tip>(item => item.m_TipId = "IBT_SaveTips");
            test._driver.Click(Middle);
            Assert.Equal((L.DC_TITLE, L.IBT_SaveTips), (global.dialogUI.m_Title.Text, global.dialogUI.m_Message.Text));
        },
        ["the version label shows the configured version"] = test =>
        {
            // Must come before the label's first step, as the label takes its text from the
            // configuration set here.
            UseConfig();
            var label = test._root.AddChild("Version").Add<UILabelEx>();
            label.Object.Add<VersionLabel>();
            test._driver.Step();
            Assert.Equal("1.4.2", label.Text);
        },
    };

    /// <summary>
    /// Replaces the static configuration that the whole process shares. The version given here is
    /// the one that the version label case expects.
    /// </summary>
    private static void UseConfig() =>
        ServerConfig.Instance = ServerConfig.FromJson(
            (JsonObject)Json.Decode("""{"mainDomain":"127.0.0.1:1","version":"1.4.2"}""")!
        );

    /// <summary>
    /// The dictionary is static, but each row passes its own new test instance, so cases share no
    /// driver or scene.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unplaced))]
    public void AWidgetThatNoScreenPlacesDoesItsJob(string widget) => UnplacedCases[widget](this);

    private T Sprite<T>()
        where T : Image, new() =>
        _root
            .AddChild("Sprite")
            .Add<T>(image => (image.Atlas, image.SpriteName, image.Size) = (AtlasWith(64, 64), "sprite", new(64)));

    /// <summary>
    /// The one sprite covers the whole texture and is named "sprite"; callers have to ask for that
    /// name, and any other counts as missing.
    /// </summary>
    private Atlas AtlasWith(int width, int height)
    {
        var atlas = new Atlas();
        atlas.Add("sprite", new Sprite { Bounds = new(0, 0, width, height), Texture = new Texture(width, height) });
        return atlas;
    }

    /// <summary>
    /// Derives from the gradient so that it can call OnFill directly on an empty Geometry and read
    /// the corners without drawing a frame.
    /// </summary>
    private sealed class GradientProbe : UISpriteGradient
    {
        public Corner[] Corners()
        {
            var geometry = new Geometry();
            OnFill(geometry);
            // Assert.All passes on an empty list, so without this check a gradient that filled
            // nothing would pass its tests.
            Assert.NotEqual(0, geometry.Count);
            return geometry.Corners.ToArray();
        }
    }

    /// <summary>
    /// The collider is 200 by 200 around the root's origin, so a press at Middle lands on it. Two
    /// of these in one test would lie on top of each other.
    /// </summary>
    private T Clickable<T>(Action<T>? setUp = null)
        where T : Component, new()
    {
        var item = _root.AddChild("Button");
        item.Add<BoxCollider>().Size = new(200, 200, 0);
        return item.Add(setUp);
    }

    /// <summary>
    /// Keeps one entry per call, so a test sees how many presses arrived as well as which kind.
    /// </summary>
    private sealed class PressLog : Component
    {
        public readonly List<bool> Long = [];

        public void Record(LongPressData press) => Long.Add(press.IsLongPress);
    }
}
