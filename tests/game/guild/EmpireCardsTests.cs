/*
 * Builds single cards and views from their prefabs, without the guild window, and reads their
 * labels after Init. Make creates the component, HandsCard adds a member record that the empire
 * names as its Hand, and Text and Drawn fetch what a child says and where it is drawn. The city
 * war tests feed packed city ids to the member view, both ones it can name and ones it can't. The
 * language is shared state, so the test that changes it puts it back.
 */
namespace Vantor.Tests.Guild;

/// <summary>The rows of the guild window's empire pages and the member views behind their arrows.</summary>
public sealed class EmpireCardsTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Copies the component of a template's prototype under the popup root. A template that is
    /// absent or lacks the component fails here rather than in a later check.
    /// </summary>
    private static T Make<T>(string template)
        where T : Component =>
        WyxUIUtility.CreateInstance(
            Resources.Require<Template>("UI/Prefab/" + template).Prototype.Get<T>()!,
            TutWidgetReference.sInstance!.m_RootPop
        );

    private static string Text(Component card, string path) => card.Object.FindChild(path)!.Get<UILabelEx>()!.Text;

    /// <summary>
    /// Units are rounded down, so 3,599 seconds are 59 minutes and 3,600 one hour, but less than a
    /// minute still counts as 1. From 604,800 seconds on the text is the one for a week.
    /// </summary>
    [Theory]
    [InlineData(59, "IET_LeftTimeMin", 1)]
    [InlineData(3599, "IET_LeftTimeMin", 59)]
    [InlineData(3600, "IET_LeftTimeHour", 1)]
    [InlineData(86400 * 3 + 5, "IET_LeftTimeDay", 3)]
    [InlineData(604800, "IET_LeftTimeWeek", 0)]
    public void TheLastTimeOnlineCountsWholeUnits(int away, string key, int count)
    {
        // A fixed time that still fits an int, whose limit is 2,147,483,647, so the cast below
        // loses nothing.
        long now = 2_000_000_000;
        Assert.Equal(string.Format(L.GetString(key)!, count), EmpireMemberCardUI.LeftTimeText((int)(now - away), now));
    }

    [Fact]
    public void AMemberCardShowsRankPlaceAndArrowAndTheOwnRowItsStyle()
    {
        var (card, hand) = HandsCard(
            "Brutus [ff0000]the Bold",
            VZPlayerManager.cJobElder,
            GuildMemberDetailData.OnlineNow
        );
        (hand.TroopsDonated, hand.League) = (7, 3);
        // The index counts from zero: 1 is shown as place 2 and takes the odd row's colour.
        card.Init(hand, true, 1);
        // The league's numeral keeps a readable size on the small emblem.
        var division = card.Object.FindChild("League/Division")!.Get<UILabelEx>()!;
        Assert.NotEqual("", division.Text);
        // The font size times the fit scale is the size really drawn after the label has shrunk to
        // its space.
        Assert.InRange(division.FontSize * division.FitScale, 14, Theme.Light.Size);
        Assert.Equal(L.IET_JOB_ELDER + L.IET_HandOfTheKingTag, Text(card, "Job"));
        Assert.Equal(" + 国王之手", CN.IET_HandOfTheKingTag);
        Assert.Equal(("2", L.IET_Online), (Text(card, "Index"), Text(card, "LeftTime")));
        Assert.Equal(string.Format(L.IET_TROOPS_DONATE, 7), Text(card, "Subs/Normal/SendArmy"));
        var name = card.Object.FindChild("MainName")!.Get<UILabelEx>()!;
        // The name carries a colour code, and with encoding off it appears as typed instead of
        // colouring the text.
        Assert.Equal(EncodingStyle.None, name.Encoding);
        var arrow = card.Object.FindChild("Menu")!;
        Assert.True(arrow.ActiveSelf);
        // The arrow follows the printed width of the name, so it must start to the right of where
        // the name ends.
        Assert.InRange(arrow.LocalPosition.X, name.Object.LocalPosition.X + name.PrintedSize.X, 1000);
        Assert.Equal(EmpireDetailCardUI.oddBGColor, card.Object.FindChild("Background")!.Get<Image>()!.Color);

        var own = new GuildMemberDetailData { UID = VZPlayerManager.Me.GUID, Job = 9 };
        // The same card is used again, so Init also has to undo the arrow, time and rank of the
        // member before. A job of 9 has no name and leaves the rank empty.
        card.Init(own, false, 2);
        Assert.False(arrow.ActiveSelf);
        Assert.False(card.Object.FindChild("LeftTime")!.ActiveSelf);
        Assert.Equal("", Text(card, "Job"));
        Assert.Equal(EmpireDetailCardUI.myBGColor, card.Object.FindChild("Background")!.Get<Image>()!.Color);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("CN")]
    public void TheHandsRankStandsClearOfHisLastTimeOnline(string language)
    {
        var (card, hand) = HandsCard("Brutus", VZPlayerManager.cJobMember, (int)QVGlobal.ServerTimeStamp - 2 * 86400);
        try
        {
            WyxUIUtility.ChangeLanguage(language);
            // Looks for the lowest experience that gives level 21 or more, so that the level has
            // two digits and takes up its wider space beside the rank.
            hand.Exp = Enumerable.Range(0, 1_000_000).First(exp => QVUtility.PlayerExp2Level(exp) >= 21);
            card.Init(hand, true, 1);
            var (job, away) = (Drawn(card, "Job"), Drawn(card, "LeftTime"));
            Assert.False(job.Overlaps(away), $"{job} over {away}");
            // The level's digits on the portrait's corner keep a clear gap before the rank, or they read as one word.
            Assert.InRange(job.Min.X - Drawn(card, "Level").Max.X, 12, 40);
            // Both stay readable, though each shrinks into its half of the line.
            foreach (string path in new[] { "Job", "LeftTime" })
            {
                var label = card.Object.FindChild(path)!.Get<UILabelEx>()!;
                Assert.InRange(label.FontSize * label.FitScale, 11.5f, Theme.Small.Size);
            }
        }
        finally
        {
            // Restored even when a check fails, or later tests would run in the wrong language.
            WyxUIUtility.ChangeLanguage(L.DefaultLanguage);
        }
    }

    /// <summary>A member card, and the record of the empire's Hand for it to show.</summary>
    private static (EmpireMemberCardUI Card, GuildMemberDetailData Hand) HandsCard(string name, int job, int leftTime)
    {
        // The card knows the Hand by id alone, so this value and the record's UID have to be the
        // same.
        VZPlayerManager.Me.MyEmpire.vars.HandOfTheKing = "h1";
        var hand = new GuildMemberDetailData
        {
            UID = "h1",
            NickName = name,
            Job = job,
            LastLeftTime = leftTime,
        };
        return (Make<EmpireMemberCardUI>("EmpireMemberCardUI"), hand);
    }

    private static Extent Drawn(Component card, string path) =>
        card.Object.FindChild(path)!.Get<UILabelEx>() is { } label
            ? label.LocalBounds.Transform(label.Object.Matrix)
            : Extent.Empty;

    /// <summary>
    /// An id holds the world's index above bit 16 and the city's number below it. With id 0 the
    /// state alone picks the text; 1 &lt;&lt; 16 | 999 asks world 1 for a city it does not have,
    /// and 7 &lt;&lt; 16 | 1 fails at world 7.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "CW_ATTINTV")]
    [InlineData(0, 0, "IRT_NONE")]
    [InlineData(1 << 16 | 999, 2, "IET_ET_E_CHANGE")]
    [InlineData(7 << 16 | 1, 2, "IET_ET_E_CHANGE")]
    public void ACityWarViewWithoutACityItCanNameSaysWhy(int cityId, int state, string key)
    {
        var view = Make<MemberCitywar>("MemberCitywar");
        view.Init(
            new MemberCitywarData { cityId = cityId, state = (MemberCitywarData.MemberCityState)state },
            CityWarPredefinedData.Instance
        );
        Assert.Equal(L.GetString(key), Text(view, "Tier"));
        Assert.False(view.Object.FindChild("MainText")!.ActiveSelf);
    }

    [Fact]
    public void ACityWarViewNamesItsWorldCityAndTierAndFillsItsBar()
    {
        var table = CityWarPredefinedData.Instance;
        var map = table.m_Maps[table.m_AvailableWorlds[1].m_MapId];
        var view = Make<MemberCitywar>("MemberCitywar");
        // City numbers start at 1 while the list starts at 0, so city 3 of the id below is found
        // at index 2.
        int tier = map.m_Cities[2].m_Tier;
        view.Init(new MemberCitywarData { cityId = 1 << 16 | 3, cityDefense = 500 }, table);
        Assert.Equal(
            $"【{CWCityManager.GetWorldName(table.m_AvailableWorlds[1])}】{CWCityData.GetCityName(map.m_Name, 3)}",
            Text(view, "MainText")
        );
        // Text keys begin with CW_, so finding that in the label would mean a name was shown as
        // its key.
        Assert.DoesNotContain("CW_", Text(view, "MainText"));
        Assert.Equal(CWCityData.GetTierName(tier), Text(view, "Tier"));
        // The bar shows the defence as a share of the most that the city's tier allows, compared
        // to three decimals.
        Assert.Equal(
            500f / table.m_CityTierData[tier].m_MaxDefense,
            view.Object.FindChild("HpBar")!.Get<ProgressBar>()!.Value,
            3
        );
    }
}
