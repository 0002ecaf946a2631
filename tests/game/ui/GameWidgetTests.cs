namespace Vantor.Tests.UI;

public sealed class GameWidgetTests : IDisposable
{
    private static readonly Vector2 Middle = new(640, 360);

    private readonly Driver _driver = new();
    private readonly SceneObject _root = WidgetCamera.Create(null, "Camera", layer: 5, depth: 0).Object;

    public void Dispose()
    {
        _driver.Dispose();
        L.SetLanguage(L.DefaultLanguage);
        GameResetUtility.ClearStatics();
    }

    [Theory]
    [InlineData(0.5, false, "True 0")]
    [InlineData(0.98, false, "True 0,True 1,True 2")]
    [InlineData(0.98, true, "False 0")]
    public void AHeldButtonRepeats(double seconds, bool disabled, string expected)
    {
        var button = Clickable<ContinuesButton>();
        var triggers = new List<string>();
        button.OnTrigger += usable => triggers.Add($"{usable} {button.TrigCount}");
        button.IsDisabled = disabled;
        _driver.Hold(Middle, seconds);
        Assert.Equal(expected, string.Join(',', triggers));
    }

    [Fact]
    public void ALongPressIsToldFromAShortOneAndADragIsNeither()
    {
        var button = Clickable<UILongPressButton>();
        var presses = _root.Add<PressLog>();
        (button.m_Handler, button.m_Method) = (_root, nameof(PressLog.Record));
        _driver.Hold(Middle, 0.9);
        _driver.Hold(Middle, 1.5);
        _driver.Drag(Middle, Middle + new Vector2(30));
        Assert.Equal([false, true], presses.Long);
    }

    [Fact]
    public void ASwitchStepsThroughItsSprites()
    {
        Image[] sprites = [.. "abc".Select(name => _root.AddChild($"{name}").Add<Image>())];
        var shown = new List<string>();
        var toggle = Clickable<UISwitchEx>(item => item.selectedSprites = sprites);
        toggle.onStateChanged = _ => shown.Add(sprites.Single(sprite => sprite.IsRunning).Object.Name);
        toggle.setSelected(1);
        _driver.Click(Middle);
        _driver.Click(Middle);
        Assert.Equal(["c", "a"], shown);
    }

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
        _root.AddChild("Arrow").Tag = Layout.FloatingTag;
        _root.AddChild("Hidden").SetActive(false);
        var cells = Enumerable.Range(0, count).Select(_ => _root.AddChild("Cell")).ToArray();
        grid.Reposition(force: true);
        Assert.Equal((new Vector2(x0, y0), new Vector2(x1, y1)), (cells[0].Position.XY(), cells[^1].Position.XY()));
    }

    [Fact]
    public void ALeftTableEndsAtItsOrigin()
    {
        _root.Add<UITableLeft>().padding = new(5, 0);
        for (var i = 0; i < 3; i++)
            _root.AddChild("Entry").Add<Picture>(entry => (entry.Size, entry.Pivot) = (new(100), Pivot.TopLeft));
        _driver.Step();
        Assert.Equal([-325, -215, -105], _root.Children.Select(entry => entry.Position.X));
    }

    [Fact]
    public void ALabelHiddenDuringASwitchBackCatchesUp()
    {
        var label = _root.AddChild("Label").Add<UILabelEx>(item => (item.m_Localized, item.Text) = (true, "DC_OK"));
        L.SetLanguage("CN");
        label.UpdateLanguage();
        Assert.Equal("确认", label.Text);
        label.Object.SetActive(false);
        L.SetLanguage("EN");
        label.Object.SetActive(true);
        Assert.Equal("Ok", label.Text);
    }

    [Fact]
    public void ALabelScalesIntoItsAreaButNotBeyondItsDefaultSize()
    {
        var label = _root.AddChild("Label").Add<UILabelEx>();
        (label.m_CheckLimitArea, label.m_LimitArea, label.m_DefaultSize) = (true, new(200, 0), 24);
        label.Text = "A caption that is far too long for its button";
        Assert.Equal(200, label.PrintedSize.X, 0.01);
        label.Text = "Ok";
        Assert.Equal(label.Measure("Ok") / label.FontSize * 24, label.PrintedSize.X, 0.01);
    }

    [Fact]
    public void AnEmojiCompanionFollowsItsLabelAndTheSetting()
    {
        var label = _root.AddChild("Chat").Add<UIEmojiLabel>(item => (item.Text, item.FontSize) = ("👍🏽", 32));
        Assert.Equal(UIEmojiBase.CellSize, label.PrintedSize.X);
        label.Object.SetParent(_root.AddChild("Card"));
        label.Object.LocalPosition = new(50, 0, 0);
        _driver.Step();
        Assert.Equal(label.Object.Position, _root.FindChild("Card/Chat-emoji")?.Position);

        VZSaveDataManager.Data[ConfigData.Flag.DisableEmoji] = true;
        Assert.Null(_root.FindDescendant("Chat-emoji"));
        Assert.Equal(label.Measure("????"), label.PrintedSize.X);
        VZSaveDataManager.Data[ConfigData.Flag.DisableEmoji] = false;
        Assert.NotNull(_root.FindDescendant("Chat-emoji"));
        Assert.Equal(UIEmojiBase.CellSize, label.PrintedSize.X);
    }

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
        banner.Play(12);
        Assert.Equal(("12", 1f, 1f), (banner.m_LevelText.Text, banner.m_LevelText.Alpha, banner.m_LevelIconBig.Alpha));
    }

    [Fact]
    public void TheSpinningLevelUpBadgeNeverShowsItsWordsMirrored()
    {
        var banner = WyxUIUtility.CreateUI<LevelupAnimation>(null, _root);
        banner.Play(3);
        var narrowest = 1f;
        for (var frame = 0; frame < 60; frame++)
        {
            _driver.Step();
            narrowest = MathF.Min(narrowest, banner.m_IconRoot.LocalScale.X);
        }
        Assert.InRange(narrowest, 0, 0.5f);
    }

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

    private T Clickable<T>(Action<T>? setUp = null)
        where T : Component, new()
    {
        var item = _root.AddChild("Button");
        item.Add<BoxCollider>().Size = new(200, 200, 0);
        return item.Add(setUp);
    }

    private sealed class PressLog : Component
    {
        public readonly List<bool> Long = [];

        public void Record(LongPressData press) => Long.Add(press.IsLongPress);
    }
}
