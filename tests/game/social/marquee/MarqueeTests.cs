/*
 * Drives the scrolling news line through its static entry points and reads back its current
 * message, its queue and its label. A text added to an idle line runs at once and later ones wait
 * in the queue, so a test that checks the queue first adds a text to occupy the line. Game.Step,
 * Run and Until move the time on, and positions, colours and visibility are read after them. The
 * first class runs in a started village where the line exists; the second starts a bare Driver,
 * where added texts are dropped.
 */
namespace Vantor.Tests.Social;

/// <summary>The news line's queue, its scrolling and the colours of paid notices.</summary>
public sealed class MarqueeTests : Village.VillageTest
{
    private static UIAssistedText Marquee => UIAssistedText.sInstance!;
    private static float X => Marquee.txtMsg.Object.LocalPosition.X;

    [Fact]
    public void TheLineIsPartOfTheScreenAndTheBubblesOfTheWorldDrawBeneathIt()
    {
        UIAssistedText.addGmText("over the world", 1);
        Game.Run(0.5);
        Assert.True(Marquee.Object.ActiveInTree);
        Assert.True(DrawnBy(Marquee.Object).Depth > DrawnBy(UIRoots.ObjectUI).Depth);
        // Behind the screen's bars and buttons, which it passes under.
        Assert.Same(DrawnBy(VZGameManager.instance.buildUI.Object), DrawnBy(Marquee.Object));
        Assert.Equal(0, Marquee.Object.SiblingIndex);

        // The outermost panel above an object says which camera draws it.
        static Camera DrawnBy(SceneObject item)
        {
            // The item's own layer is the fallback. The walk goes on to the root without stopping,
            // so an outer panel overwrites the layer found on an inner one.
            int layer = item.Layer;
            for (var at = item; at != null; at = at.Parent)
                if (at.Get<Panel>() != null)
                    layer = at.Layer;
            return Camera.ForLayer(layer)!;
        }
    }

    [Fact]
    public void OperatorTextsGoBeforeFeatsAndFeatsShowFewerTimesTheLongerTheQueue()
    {
        // The first text runs at once, out of the queue.
        UIAssistedText.addGmText("running", 1);
        UIAssistedText.addGmText("g1", 1);
        UIAssistedText.addGmText("g2", 1);
        for (int i = 0; i < 5; i++)
            Marquee.addDynamicText(UIAssistedText.MsgType.Player, $"p{i}", 1);
        // Added after the five feats but expected right behind g2: operator texts keep their own
        // order and pass the feats already waiting.
        UIAssistedText.addGmText("g3", 1);
        Assert.Equal("running", Marquee.Current!.message);
        Assert.Equal(["g1", "g2", "g3", "p0", "p1"], Marquee.Queue.Take(5).Select(message => message.message));

        // Eight wait now: a feat is shown twice; after 13, once; with fewer than 7, three times.
        var showings = new List<int>();
        // The three operator texts and five feats already make 8, so the first pass adds no
        // filler. Its feat makes 9, and the second pass fills up to 13. Both counts are taken
        // before the measured feat joins.
        foreach (int waiting in (int[])[8, 13])
        {
            while (Marquee.Queue.Count < waiting)
                Marquee.addDynamicText(UIAssistedText.MsgType.Player, "filler", 1);
            UIAssistedText.addPlayerText("feat");
            // A feat goes to the end of the queue, so the last entry is the one just added.
            showings.Add(Marquee.Queue[^1].times);
        }
        Assert.Equal([2, 1], showings);
    }

    [Fact]
    public void ATextShownThreeTimesTakesTurnsWithTheOthersAndTheLineHidesWhenAllHaveRun()
    {
        UIAssistedText.addGmText("again", 3);
        UIAssistedText.addPlayerText("once");
        // With the queue this short the feat would get three showings, so it is cut to one before
        // its turn comes.
        Marquee.Queue[^1].times = 1;
        // Each text starts at the right edge: the line jumping back there is the next showing.
        var shown = new List<string> { Marquee.Current!.message };
        float last = X;
        // The condition also samples the line: X falls while a text scrolls, so a rise marks a new
        // showing. The first showing has no such jump and is put in the list beforehand. The wait
        // ends when the line's object switches itself off.
        Game.Until(
            () =>
            {
                if (X > last && Marquee.Current is { } current)
                    shown.Add(current.message);
                last = X;
                return !Marquee.Object.ActiveSelf;
            },
            seconds: 90
        );
        Assert.Equal(["again", "again", "once", "again"], shown);
    }

    [Fact]
    public void TheLineStandsAsideWhileANewBuildingIsPlacedAndStaysOutOfRaids()
    {
        UIAssistedText.addGmText("news", 5);
        Game.Step();
        Assert.True(Marquee.bg.ActiveInTree && Marquee.txtMsg.Object.ActiveInTree);
        Game.Buy(ShopUI.Catalog.Resource, QVObjectID.BID_Farm);
        // Strip and text must both be hidden; the negated "or" fails if even one of them still
        // shows.
        Assert.False(Marquee.bg.ActiveInTree || Marquee.txtMsg.Object.ActiveInTree);
        Game.Click("BuildOrNot(Clone)/Cancel");
        Game.Step(2);
        Assert.True(Marquee.bg.ActiveInTree && Marquee.txtMsg.Object.ActiveInTree);
        // Standing aside hides the text without dropping it, so the same message is still current
        // afterwards.
        Assert.Equal("news", Marquee.Current!.message);

        // Nor does it cross the stakes at the top of a raid.
        Game.GiveArmy((QVObjectID.AID_Footman, 5));
        Game.StartRaid();
        // A message is still current, which shows that the raid hides the line and that it has not
        // simply run out of texts.
        Assert.NotNull(Marquee.Current);
        Assert.False(Marquee.bg.ActiveInTree || Marquee.txtMsg.Object.ActiveInTree);
    }

    [Fact]
    public void TheLineStandsAsideForASelectedBuildingAndTheGuidesShade()
    {
        UIAssistedText.addGmText("news", 5);
        Game.Select(QVObjectID.BID_TownCenter);
        Game.Step(2);
        Assert.False(Marquee.bg.ActiveInTree);
        Game.Strike(Key.Escape);
        // The line must be back before the guide starts, or the hidden strip found below could
        // still be due to the selection.
        Game.Until(() => Marquee.bg.ActiveInTree, seconds: 1);

        TaskGuide.Run(TaskGuide.ClickButton("BuildUI/PanelAdv/AnchorButtomRight/Build"));
        Game.Until(() => TaskGuide.Shading, seconds: 1);
        Game.Step(2);
        Assert.False(Marquee.bg.ActiveInTree || Marquee.txtMsg.Object.ActiveInTree);
        TaskGuide.Cancel();
        Game.Step(2);
        Assert.True(Marquee.bg.ActiveInTree && Marquee.txtMsg.Object.ActiveInTree);
    }

    [Fact]
    public void APaidNoticeLosesItsOwnColoursAndItsLettersMoveOnOneColourASecond()
    {
        UIAssistedText.addFreeText(() => "[FF0000]Hi[-] all");
        Assert.Equal("Hi all", Marquee.Current!.message);
        Game.Step();
        var colours = GameSettingAssets.Instance.colorMessage.Select(ColorTags.Open).ToArray();
        // Letter by letter the text takes the palette's entries in order, and the space uses none
        // up: H, i, a, l, l get entries 0 to 4. The sender's own tags are already gone from the
        // message.
        Assert.Equal($"{colours[0]}H{colours[1]}i {colours[2]}a{colours[3]}l{colours[4]}l", Marquee.txtMsg.Text);
        // A little over one second, so that the shift has surely happened: H moves from entry 0 to
        // entry 1, and i from 1 to 2.
        Game.Run(1.05);
        Assert.StartsWith($"{colours[1]}H{colours[2]}i ", Marquee.txtMsg.Text);
    }

    [Fact]
    public void FeatsNameTheItemInItsQualitysColourAndUnknownItemsOrKindsGiveNoLine()
    {
        var sandals = ItemAssets.Instance.getItemConfig("1000013");
        // The colour opened here stays open over the quality's name and the item's name, which is
        // why the expected texts add "[-]" after the latter.
        string item = $"{sandals.QualityColorString}{sandals.QualityName}";
        Assert.Equal(
            string.Format(L.MSG_Scroll_Enhance, "Anna", item, sandals.Name + "[-]", 5),
            ScrollTexts.Feat("Anna", "1000013", 5, ScrollTexts.Enhance)
        );
        // The two arrays pair up by position. The empty lines belong to a kind of 11, to an item
        // code without a config, and to a gift whose second code is 4999999. A drop's wording has
        // no level, so 0 is passed.
        Assert.Equal(
            [
                string.Format(L.MSG_Scroll_DropItem, "Anna", item, sandals.Name + "[-]"),
                "",
                "",
                "",
                string.Format(L.ITEM_FNotifMessage, "Lions", "Anna", "hi"),
            ],
            [
                ScrollTexts.Feat("Anna", "1000013", 0, ScrollTexts.DropItem),
                ScrollTexts.Feat("Anna", "1000013", 5, 11),
                ScrollTexts.Feat("Anna", "1999999", 5, ScrollTexts.Enhance),
                ScrollTexts.Gift("Anna", "1000013", "4999999", ScrollTexts.PrayerGift),
                ScrollTexts.Paid("Anna", "Lions", "hi"),
            ]
        );
    }

    [Fact]
    public void AMarqueeItemLetsOneNoticeRunAndANoticeWithoutOneIsDropped()
    {
        Game.GiveItems((ItemCodes.Marquee, 1));
        // The link must be up before the notice is sent; otherwise its absence would prove only
        // that nothing went out.
        Game.Until(() => VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal, what: "the chat link");
        // The item lies in the bag but has not been used, and a notice sent this way must bring no
        // line.
        VZSocketMessageCenter.instance!.SendFNotifMessage("for free");
        Game.Run(2);
        Assert.Null(Marquee.Current);

        var item = VZItemDataManager.Instance.GetItemByCode(ItemCodes.Marquee)!;
        // Using the item opens a dialog, and the text confirmed there becomes the notice. The item
        // is named by its guid, so it has to be looked up in the bag first.
        var use = new EvtInvUseItem { Answered = ItemUseReplies.Show };
        use.setTargetAndGuid(EvtInvUseItem.ToWhat.FreeChat, 0, item.item_guid, null);
        WorseAgent.PushMessage(use);
        Game.Until(() => WyxUIBase.IsOpenedUI(Game.Dialog), what: "the notice's input");
        Game.Type("DialogUI/Input", "Hail, Vantor!");
        Game.AnswerDialog(true);
        string shown = string.Format(L.ITEM_FNotifMessageSimple, Me.GetNickName(), "Hail, Vantor!");
        Game.Until(() => Marquee.Current?.message == shown, what: "the paid notice");
        Assert.Equal(0, VZItemDataManager.Instance.GetItemCount(ItemCodes.Marquee));
    }

    [Fact]
    public void AFeatOnTheLinkIsWordedAgainWhenTheLanguageChangesAndTheOperatorsTextKeepsItsWords()
    {
        VZSocketMessageCenter.MakeScrollMessage(
            new SCScrollMessageGameEvent
            {
                nickName = "Anna",
                itemCode = "1000013",
                itemLevel = 5,
                type = ScrollTexts.Enhance,
            }
        );
        UIAssistedText.addGmText("A notice", 1);
        string english = Marquee.txtMsg.Text;
        Assert.Equal(ScrollTexts.Feat("Anna", "1000013", 5, ScrollTexts.Enhance), english);

        WyxUIUtility.ChangeLanguage("CN");
        Game.Step();
        Assert.Equal(ScrollTexts.Feat("Anna", "1000013", 5, ScrollTexts.Enhance), Marquee.txtMsg.Text);
        // Feat words its text in the current language, so the same call gives the expected value
        // before and after the change. This check makes sure that the two wordings really differ,
        // without which the one above would prove nothing.
        Assert.NotEqual(english, Marquee.txtMsg.Text);
        Assert.Equal("A notice", Marquee.Queue[0].message);
    }

    [Fact]
    public void TheLineRunsFromTheRightEdgeToTheLeftAtTheTemplatesSpeed()
    {
        UIAssistedText.addGmText("A notice", 1);
        float start = Marquee.txtMsg.Object.LocalPosition.X;
        // Positions count from the middle of the screen, so the right edge lies at half its width.
        Assert.Equal(UIScreen.Width / 2, start, 1);
        Game.Run(1);
        // One second moves the text 120 units to the left.
        Assert.Equal(start - 120, Marquee.txtMsg.Object.LocalPosition.X, 3);
        Assert.Equal("Marquee", Marquee.Object.Name);
        Assert.Same(UIRoots.InGame, Marquee.Object.Parent);
    }

    [Fact]
    public void TheStripAndItsTextStartRightOfTheClosedChatsTabAndItsBadge()
    {
        UIAssistedText.addGmText("A notice", 1);
        Game.Step();
        // Brings a widget's bounds through its object's matrix into one shared space, where
        // widgets under different parents can be compared.
        static Extent Drawn(Widget widget) => widget.LocalBounds.Transform(widget.Object.Matrix);
        // Inactive children count as well, so the strip has to stay clear of the badge even while
        // it is hidden.
        Extent tab = VZChatManager
            .instance!.m_Toggle.GetAllInChildren<Widget>(includeInactive: true)
            .Select(Drawn)
            .Aggregate(Extent.Empty, (all, part) => all.Join(part));
        Extent strip = Drawn(Marquee.bg.Get<Image>()!);
        // The panel's clip area is measured, not the label, because the label moves and only the
        // clip bounds where letters can appear.
        Extent text = Marquee.Get<Panel>()!.ClipExtent.Transform(Marquee.Object.Matrix);
        // If the two did not share some height, the comparison of their sides below would say
        // nothing about an overlap.
        Assert.True(strip.Max.Y > tab.Min.Y && strip.Min.Y < tab.Max.Y, "the strip crosses the tab's height");
        Assert.True(strip.Min.X >= tab.Max.X && text.Min.X >= tab.Max.X, $"{strip.Min.X}, {text.Min.X} < {tab.Max.X}");
    }
}

/// <summary>
/// No village is started here, so sInstance stays null, and both entry points must cope with that
/// without throwing.
/// </summary>
public sealed class MarqueeOutsideTheGameTests : IDisposable
{
    private readonly Driver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void WithoutTheGameScreenNothingIsQueuedOrShown()
    {
        UIAssistedText.addGmText("nobody reads this", 3);
        UIAssistedText.addFreeText(() => "nor this");
        Assert.Null(UIAssistedText.sInstance);
    }
}
