/*
 * Checks the stock, donation, gift and technology pages for a player who has just founded a guild.
 * The constructor founds it and waits until the client knows of it, so each test starts as a
 * member. A test then changes the server's store, the client's player data or the game's settings,
 * opens a page, and reads its cards and labels. Settings, technology data and the language are
 * reached through static members, so the tests that change them put the old values back in a
 * finally block, even when a check fails.
 */
using Vantor.Server;
using static Vantor.Guild.VZGuildManager;

namespace Vantor.Tests.Guild;

public sealed class TreasuryPageTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    public TreasuryPageTests()
    {
        _game.OnServer((_, player) => player.CastleRepaired = true);
        // A result of true says that the request went out, not that the guild exists. The wait
        // below therefore needs both the unlocked manager and HasGuild.
        Assert.True(VZGuildManager.instance.CreateGuild("Lantern", "", 3, -1));
        _game.Until(() => !VZGuildManager.instance.isLocked && Mine.HasGuild);
    }

    public void Dispose() => _game.Dispose();

    private static MeGuildInfoData Mine => VZPlayerManager.Me.MyEmpire;
    /// <summary>
    /// Gives an empty text while there are no tips, so a comparison fails with a readable message
    /// and does not throw.
    /// </summary>
    private static string LastTip => QVGlobal.instance.popupTips.Lines.LastOrDefault() ?? "";

    /// <summary>
    /// Settles after opening but does not wait for any particular value. A test that needs data
    /// from a reply has to wait for it with Until.
    /// </summary>
    private EmpireAndRankUI Open(EmpireAndRankUI.Page page)
    {
        var window = EmpireAndRankUI.instance!;
        window.Init(page);
        _game.Settle();
        return window;
    }

    [Fact]
    public void The_own_page_brings_the_stock_restocked_since_the_login()
    {
        var article = (QVObjectID)8001;
        Assert.Equal(0, VZPlayerManager.Me.GetEmpireShopNum(article));
        // Written straight into the store, which leaves the client at 0 until opening the page
        // fetches the stock. The vault's key is the same number as the client's object id.
        _game.Server.Context.Store.Transact(db => GuildVault.Of(db, Mine.UnionID!).Stock[8001] = 3);
        _game.OpenMyEmpire();
        _game.Until(() => VZPlayerManager.Me.GetEmpireShopNum(article) == 3, what: "the stock");
    }

    [Fact]
    public void The_donation_slider_steps_by_the_minimum_and_settings_without_room_disable_the_button()
    {
        var settings = GameSettingAssets.Instance;
        var (min, max) = (settings.EmpireDonateMin, settings.EmpireDonateMax);
        try
        {
            (settings.EmpireDonateMin, settings.EmpireDonateMax) = (1000, 5000);
            // The cap is raised first, so that it can't cut the amounts of gold set below.
            VZPlayerManager.Me.InitGoldMax(20_000);
            // ChangeResource takes a difference, so the wanted amount less the present one leaves
            // exactly 3500 gold, and 500 food on the next line.
            _game.Home.ChangeResource(Resource.RESOURCE_Gold, 3500 - VZPlayerManager.Me.GetGold(), ChangeReason.Build);
            _game.Home.ChangeResource(Resource.RESOURCE_Food, 500 - VZPlayerManager.Me.GetFood(), ChangeReason.Build);
            var dialog = EmpireShopDonate.instance!;
            dialog.Init();
            Assert.Equal(Resource.RESOURCE_Gold, dialog._type);
            // Below the gold held the amount comes down to a whole number of minimums.
            dialog.m_Slider.Value = 0.45f;
            // The slider runs from 1000 to 5000, so 0.45 asks for 1000 + 0.45 * 4000 = 2800. That
            // comes down to 2000, and the slider moves back to (2000 - 1000) / 4000 = 0.25.
            Assert.Equal((2000, 0.25f), (dialog._val, dialog.m_Slider.Value));
            dialog.m_Slider.Value = 0.8f;
            // Here 0.8 asks for 4200, more than the 3500 held. The amount stops at the gold held
            // without going down to 3000, and the slider shows 2500 / 4000 = 0.625.
            Assert.Equal((3500, 0.625f), (dialog._val, dialog.m_Slider.Value));
            dialog.m_Slider.Value = 1;
            Assert.Equal(3500, dialog._val);
            // Of gold that is not a whole number of hundreds only what earns contribution is offered.
            _game.Home.ChangeResource(Resource.RESOURCE_Gold, 2399 - VZPlayerManager.Me.GetGold(), ChangeReason.Build);
            // Selected again so that the dialog works with the changed amount of gold.
            dialog.SelectGold();
            foreach (float position in new[] { 0.8f, 1 })
            {
                dialog.m_Slider.Value = position;
                // Both positions ask for more than is held, so 2399 is cut to 2300 and the slider
                // goes to 1300 / 4000 = 0.325.
                Assert.Equal((2300, "2300", 0.325f), (dialog._val, dialog.m_ResCount.Text, dialog.m_Slider.Value));
            }
            // The 500 food is below the minimum of 1000, so nothing can be given: no type stays
            // selected, the count is blank and the button is off.
            dialog.SelectFood();
            Assert.Equal(
                (Resource.RESOURCE_None, "", false),
                (dialog._type, dialog.m_ResCount.Text, dialog.m_BtnDonate.Interactable)
            );

            // None of these pairs gives a usable range. A minimum of 0 or less offers no step to
            // count in, and equal bounds leave the slider no length to divide by.
            foreach (var (low, high) in new[] { (0, 5000), (1000, 1000), (-5, 100) })
            {
                (settings.EmpireDonateMin, settings.EmpireDonateMax) = (low, high);
                // Comes after the settings are changed, so the dialog takes up the new bounds
                // before the slider moves.
                dialog.SelectGold();
                dialog.m_Slider.Value = 0.5f;
                Assert.False(dialog.m_BtnDonate.Interactable);
            }
        }
        finally
        {
            (settings.EmpireDonateMin, settings.EmpireDonateMax) = (min, max);
        }
    }

    [Fact]
    public void Gift_cards_sort_by_name_as_text_and_odd_states_read_as_closed()
    {
        _game.Server.Context.Store.Transact(db =>
        {
            var guild = GuildVault.Of(db, Mine.UnionID!);
            guild.MasterGiftDay = long.MaxValue;
            for (int i = 0; i < 11; i++)
                guild.Gifts.Add(
                    new GuildGift
                    {
                        Id = 100 + i,
                        Gem = 5,
                        Count = 3,
                        Expiry = _game.Server.Context.Now + 600 + i,
                    }
                );
            // Ten seconds in the past, while the other gifts have at least 600 seconds left.
            guild.Gifts[1].Expiry = _game.Server.Context.Now - 10;
        });
        Open(EmpireAndRankUI.Page.EmpireShop);
        // Sorted from top to bottom and then from left to right, so the list follows the places on
        // the page and not the order in the tree. Hidden cards are skipped, as they take no place.
        var cards = SceneObject
            .Find("EmpireShop/List/Grid")!
            .Children.Where(card => card.ActiveSelf)
            .OrderByDescending(card => card.LocalPosition.Y)
            .ThenBy(card => card.LocalPosition.X)
            .ToList();
        var order = cards.Take(4).Select(card => card.Name).ToList();
        // As text, 010 comes before 02; sorted as numbers it would follow 09.
        Assert.Equal(["00", "01", "010", "02"], order);
        Assert.Equal("100", cards[11].Name);
        var master = cards[0].Get<EmpireGiftCard>()!;
        Assert.Equal(
            (L.MSG_Master, 3116, 5),
            (master.lblMasterName.Text, master.mData!.sender.head, master.mData.sender.job)
        );
        // Listed as expired, it carries no expiry.
        var expired = cards[1].Get<EmpireGiftCard>()!;
        Assert.Equal(
            (EmpireGiftCard.CurStatus.close, 0L, L.MSG_CloseData),
            (expired.mCurStatus, expired.mData!.endTime, expired.lblLeftTime.Text)
        );

        // Both gifts have a minute left, so time can't be what closes them. This one has a status
        // that is none of the known ones, and the next has nothing left to draw.
        var unknown = new EmpireGiftData { curStatus = 7, endTime = QVGlobal.ServerTimeStamp + 60 };
        var open = new EmpireGiftData { leftNumber = 0, endTime = QVGlobal.ServerTimeStamp + 60 };
        var (a, b) = (cards[2].Get<EmpireGiftCard>()!, cards[3].Get<EmpireGiftCard>()!);
        a.Init(unknown, a.mRoot);
        b.Init(open, b.mRoot);
        // The cards are given a frame to work out their status before it is read.
        _game.Step();
        Assert.Equal((EmpireGiftCard.CurStatus.close, EmpireGiftCard.CurStatus.close), (a.mCurStatus, b.mCurStatus));
        // The finding is written back into the data as well: the status of 7 turns into Expired,
        // and the gift with none left into AllDrawn.
        Assert.Equal((EmpireGiftData.Expired, EmpireGiftData.AllDrawn), (unknown.curStatus, open.curStatus));
    }

    [Fact]
    public void The_own_empires_page_shows_the_total_that_others_donated_since_the_login()
    {
        _game.Server.Context.Store.Transact(db => db.Get<Server.Guild>(Mine.UnionID!).Contribution += 777);
        // Worked out before the page opens, because the reply overwrites empireDonate; read
        // afterwards, the 777 would be counted twice.
        int expected = Mine.empireDonate + 777;
        var shown = Open(EmpireAndRankUI.Page.MyEmpire).Object.FindDescendant("Donate")!.Get<UILabelEx>()!;
        _game.Until(() => shown.Text == $"{expected}", what: "the total from the member list");
        Assert.Equal(expected, Mine.empireDonate);
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("CN")]
    public void A_shop_card_keeps_its_count_clear_of_its_rim_and_its_item(string language) =>
        OnPage(
            language,
            EmpireAndRankUI.Page.EmpireShop,
            window =>
            {
                var cards = window.Object.GetAllInChildren<EmpireShopCard>();
                // Without this, a page with no cards would pass, as the loop below would check
                // nothing.
                Assert.NotEmpty(cards);
                foreach (var card in cards)
                {
                    var rim = Drawn(card.GraySprite[0]);
                    // The rim's bounds drawn in by 10 units on each side; the count has to fit
                    // inside what remains.
                    var face = rim with { Min = rim.Min + new Vector2(10), Max = rim.Max - new Vector2(10) };
                    var count = Drawn(card.lblLeftNum);
                    Assert.True(face.Contains(count), card.lblLeftNum.Text);
                    foreach (
                        var part in card.itemIcon.GetAllInChildren<Widget>().Where(part => part.Object.ActiveInTree)
                    )
                        Assert.False(
                            count.Overlaps(Drawn(part)),
                            card.lblLeftNum.Text
                                + " over "
                                + part.Object.Name
                                + $" {count} {Drawn(part)} {part.GetType().Name}"
                        );
                }
            }
        );

    [Theory]
    [InlineData("EN")]
    [InlineData("CN")]
    public void No_technology_name_runs_under_its_arrow(string language) =>
        OnPage(
            language,
            EmpireAndRankUI.Page.EmpireTeck,
            window =>
            {
                var cards = window.Object.GetAllInChildren<EmpireTeckCardUI>();
                // At least one arrow has to show, or the loop below would have nothing to compare.
                Assert.Contains(cards, card => card.sprArrow.Object.ActiveInTree);
                foreach (var card in cards.Where(card => card.sprArrow.Object.ActiveInTree))
                    Assert.False(
                        Drawn(card.m_LblName).Overlaps(Drawn(card.sprArrow))
                            || Drawn(card.m_LblLevel).Overlaps(Drawn(card.sprArrow)),
                        card.m_LblName.Text
                    );
            }
        );

    /// <summary>Checks a page as it stands two frames after it opens in a language, and goes back to English.</summary>
    private void OnPage(string language, EmpireAndRankUI.Page page, Action<EmpireAndRankUI> check)
    {
        // Set before the page opens, so that its labels are written and laid out in this language.
        L.SetLanguage(language);
        try
        {
            var window = Open(page);
            _game.Step(2);
            check(window);
        }
        finally
        {
            L.SetLanguage("EN");
        }
    }

    /// <summary>
    /// Brings a widget's own bounds into the space shared by the whole page, so that a count and an
    /// icon under different parents can be compared.
    /// </summary>
    private static Extent Drawn(Widget widget) => widget.LocalBounds.Transform(widget.Object.Matrix);

    [Fact]
    public void A_technology_whose_next_level_asks_for_an_empire_past_the_top_is_at_its_top()
    {
        (Mine.Level, Mine.Job) = (EmpireLevelUp.TopLevel, VZPlayerManager.cJobCaesar);
        // From level 9 the next step asks for more than the top empire level, while level 8 on the
        // next line still has a step to go. Only the first card may show the tip.
        VZPlayerManager.Me.SetEmpireSkillLevel(EmpireTeckType.TeckFood, 9);
        VZPlayerManager.Me.SetEmpireSkillLevel(EmpireTeckType.TeckGood, 8);
        var window = Open(EmpireAndRankUI.Page.EmpireTeck);
        var cards = window.Object.GetAllInChildren<EmpireTeckCardUI>();
        var food = cards.Single(card => card.mData.teckType == EmpireTeckType.TeckFood).m_LblNeedLevelTips;
        var good = cards.Single(card => card.mData.teckType == EmpireTeckType.TeckGood).m_LblNeedLevelTips;
        Assert.Equal((true, L.IET_ET_E_LEVELMAX, false), (food.Object.ActiveSelf, food.Text, good.Object.ActiveSelf));
        window.SetSelectTeck(EmpireTeckType.TeckFood);
        // The job set above lets the click get as far as the level; an elder is turned away with
        // IET_NoAuthority, as the next test shows.
        window.OnEmpireTeckUpdateClick();
        Assert.Equal(L.IET_ET_E_LEVELMAX, LastTip);
    }

    [Fact]
    public void Technology_percentages_come_from_the_percent_times_the_level_and_elders_may_not_level()
    {
        var row = EmpireTeckAssets.Instance.GetEmpireTeckData(EmpireTeckType.TeckGood);
        // The row belongs to the shared table, so its percent is kept here and put back at the
        // end.
        float percent = row.updatePrecent;
        try
        {
            row.updatePrecent = 2.5f;
            VZPlayerManager.Me.SetEmpireSkillLevel(EmpireTeckType.TeckGood, 1);
            var window = Open(EmpireAndRankUI.Page.EmpireTeck);
            window.SetSelectTeck(EmpireTeckType.TeckGood);
            var panel = window.mEmpireTeckObjectRoot;
            // Level 1 gives 2.5 * 1 and level 2 gives 2.5 * 2 = 5, written without a decimal part.
            Assert.Equal(("2.5%", "5%"), (panel.curLevelValue.Text, panel.nextLevelValue.Text));
            window.SetSelectTeck(EmpireTeckType.TeckShop);
            // The shop technology shows no percentage, so the label has to be hidden and not keep
            // the last one's value.
            Assert.False(panel.curLevelValue.Object.ActiveSelf);
            Assert.Equal((1000, 500, 2), (row.GetNeedMedal(1), row.GetNeedDonate(1), row.GetNeedLevel(1)));
            // The level enters as its square: 11 * 11 = 121, and 1500 * 121 + 18500 = 200000.
            Assert.Equal(
                1500 * 121 + 18500,
                EmpireTeckAssets.Instance.GetEmpireTeckData(EmpireTeckType.TeckFood).GetNeedMedal(11)
            );

            // Changed while the page is already open, so the click has to look at the job as it is
            // now.
            Mine.Job = VZPlayerManager.cJobElder;
            window.OnEmpireTeckUpdateClick();
            Assert.Equal(L.IET_NoAuthority, LastTip);
            // The refusal has to come without a dialog. One counts as showing when both its root
            // and its Panel are active.
            Assert.False(
                _game.Dialog.Object.ActiveSelf && _game.Dialog.Object.FindChild("Panel") is { ActiveSelf: true }
            );
        }
        finally
        {
            row.updatePrecent = percent;
        }
    }
}
