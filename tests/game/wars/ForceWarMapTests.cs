/*
 * Plays the force war in a whole game session against its own server, mostly by clicks and keys.
 * Helpers open the map, join a force and move the war's clock on, and Until runs the game until a
 * condition holds, as replies, clouds and windows take time. Some tests change the server's store
 * and then enter the map again so that the client reads the change; others change the client's
 * model directly. The layout tests compare rectangles taken from the parts' matrices and
 * colliders, at a narrow and a wide screen.
 */
using System.Globalization;
using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Wars;

/// <summary>The force-war map's own rules: what it shows when data fails, the ring's buttons and the leave lock.</summary>
public sealed class ForceWarMapTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    /// <summary>
    /// Each test gets a fresh session whose village has a town center.
    /// </summary>
    public ForceWarMapTests() => _game.SetUpVillage((BID_TownCenter, 6, 10, 10));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Standings_that_fail_to_load_show_the_empty_part_with_the_cloud_lifted()
    {
        // The failing answer has to be in place before the entrance is clicked, because opening
        // the map is what asks for the standings.
        _game.Server.Faults.Answer("union.getPowers", Reply.Of(new { code = -9 }));
        _game.OpenChooser();
        _game.Click(GameSession.ForceWarEntrance);
        // Both conditions are needed: a cloud that stayed down over the empty part would leave the
        // player unable to reach its return button.
        _game.Until(() => CW2CityManager.Current is { emptyPart.ActiveSelf: true } && !CloudFadeUI.IsActive);
        var map = CW2CityManager.Current!;
        Assert.False(map.flagPart.ActiveSelf);
        _game.Click(map.emptyPart.FindChild("Return")!);
        _game.Until(() => BattleChooseUI.instance!.ShowsModes && !CloudFadeUI.IsActive, what: "the chooser");
    }

    [Fact]
    public void The_force_choice_has_a_way_back_and_the_chat_stands_in_front_of_the_map_only_while_it_shows()
    {
        // A camera of greater depth draws later, so comparing the two depths tells whether the
        // chat or the windows are in front.
        int Chat() => UIRoots.Chat.Get<Camera>()!.Depth;
        int Windows() => UIRoots.Popups.Parent!.Get<Camera>()!.Depth;
        Assert.True(Chat() < Windows());
        var map = _game.EnterForceWarChoice();
        // Mode 0 is the choice of a force; once the player is on the map the mode is 1.
        Assert.Equal(0, map.UIMode);
        Assert.True(Chat() > Windows());
        _game.Click(map.cityWarFrontLevelU.FindChild("TopLeft/Return")!);
        _game.Until(() => BattleChooseUI.instance!.ShowsModes && !CloudFadeUI.IsActive, what: "the chooser");
        Assert.True(Chat() < Windows());
    }

    [Fact]
    public void A_window_opened_over_the_map_covers_the_chat_until_it_closes()
    {
        bool ChatInFront() => UIRoots.Chat.Get<Camera>()!.Depth > UIRoots.Popups.Parent!.Get<Camera>()!.Depth;
        var map = _game.EnterForceWar();
        Assert.True(ChatInFront());
        _game.Click(map.cityWarFrontLevelD.FindChild("Right/Rank")!);
        _game.Until(() => WyxUIBase.IsOpenedUI(CW2RankAndTaskUI.instance), what: "the missions");
        // The depths are read one step after the window counts as open, which gives the chat a
        // frame to fall back.
        _game.Step();
        Assert.False(ChatInFront());
        CW2RankAndTaskUI.instance!.OnCloseClick();
        _game.Until(ChatInFront, what: "the chat back in front of the map");
    }

    [Fact]
    public void No_mission_is_claimable_before_the_seasons_first_battle_has_ended_and_one_is_after_it()
    {
        var map = _game.EnterForceWar();
        Assert.Equal(CityWar2Data.Status.Ready, CityWar2Data.Instance.mWarStatus);
        var missions = OpenMissions(map);
        // The list must hold a mission of the player's own force, or the next check could pass on
        // an empty page.
        Assert.Contains(missions.TaskPage.Tasks, card => card.mData!.curForce == VZPlayerManager.Me.FORCE_ID);
        Assert.DoesNotContain(missions.TaskPage.Tasks, card => card.CanClaim || card.Failed);
        missions.OnCloseClick();

        _game.SkipToBattle();
        // The clock goes five seconds past the battle's end, and the client then has to learn of
        // the pause before the missions are opened again.
        _game.Pass(TimeSpan.FromSeconds(CityWar2Data.Instance.mBattleEndTime - CityWar2Data.Now + 5));
        _game.Until(() => CityWar2Data.Instance.mWarStatus == CityWar2Data.Status.Ready, 30, "the pause");
        // Each card must now be decided: either claimable or failed, not both and not neither, as
        // before the battle.
        Assert.All(OpenMissions(map).TaskPage.Tasks, card => Assert.Equal(card.CanClaim, !card.Failed));
    }

    [Fact]
    public void In_a_city_a_click_beside_a_detail_and_Escape_go_back_one_step_each_and_the_help_keeps_the_map()
    {
        _game.GiveHeroes(5, HID_Centurion, HID_Sylph, HID_Athena);
        _game.OnServer(
            (db, player) =>
            {
                // Each hero gets level 40 and a place of its own in the line-up, numbered from 0.
                foreach ((int index, var hero) in db.Get<Vantor.Server.HeroRoster>(player.Id).Heroes.Index())
                    (hero.Level, hero.PvpPosition) = (40, index);
            }
        );
        // The heroes were changed behind the client's back, so the game starts again to load them.
        _game.Restart();
        _game.Server.Context.TimedActs = true;
        var map = _game.EnterForceWarChoice();
        _game.OnServer(
            (db, player) =>
            {
                var guild = db.All<Vantor.Server.Guild>().First(guild => guild.Force == 1);
                // The player is entered on both sides, in the guild's member list and in his own
                // record, so that the two agree.
                guild.Members.Add(player.Id);
                (player.GuildId, player.GuildJob) = (guild.Id, GuildRules.Member);
                // Joining time zero makes him a member of long standing instead of one who has
                // just come in.
                GuildMember.Of(db, player.Id).GuildJoinedAt = 0;
            }
        );
        _game.JoinForce(0);
        _game.SkipToBattle();
        var (own, enemy) = _game.FrontCity();
        _game.OnServer(
            (db, player) =>
            {
                // The fighter is moved in each season that knows him, which saves picking out the
                // running one.
                foreach (var season in db.All<ForceSeason>())
                    if (season.Find(player.Id) is { } fighter)
                        fighter.Pos = own.CityId;
            }
        );
        // The client still holds the old position, so the map is entered again. That replaces the
        // map and its cities, and the enemy city has to be looked up anew by its id.
        _game.ReenterForceWar();
        map = GameSession.ForceMap;
        enemy = map.mCities!.Single(city => city.CityId == enemy.CityId);
        _game.WalkTo(enemy);
        _game.Operate(enemy, "Attack");
        var panel = _game.AwaitCityPanel();
        // The panel can open before the defenders' cards are there, and the clicks below need the
        // first one.
        _game.Until(() => panel.DefenceCards.Count > 0, 600, "defenders");

        // A defender is of another force, and his detail says enemy; a click beside it closes it.
        _game.Click(panel.DefenceCards[0].Object);
        Assert.Equal((true, L.CW_SelectWarEnemy), (map.m_WaitInfo.Object.ActiveSelf, map.m_WaitInfo.Title));
        // This point is centred across the screen and 40 pixels from its edge, clear of the
        // detail.
        _game.Click(new Vector2(Screen.Width / 2f, 40));
        Assert.False(map.m_PropRoot.ActiveSelf);

        _game.Click(panel.DefenceCards[0].Object);
        // Escape must close the innermost thing first: here the detail goes and the city stays.
        _game.Strike(Key.Escape);
        Assert.False(map.m_PropRoot.ActiveSelf);
        // Then out of the city, as its leave button does once it unlocks, and onto the map.
        _game.Until(() => map.btnLeftBattle.IsUnlocked, 120, "the leave button");
        _game.Strike(Key.Escape);
        // Leaving a city under battle asks for confirmation, so Escape alone does not take the
        // player out.
        _game.AnswerDialog(yes: true);
        _game.Until(() => map.UIMode == 1 && !ProcessingMask.IsActive, what: "the map");

        _game.Run(1);
        _game.Click(map.cityWarFrontLevelD.FindChild("Right/Help")!);
        _game.Until(() => WyxUIBase.IsOpenedUI(Scenes.Find<HelpLog>()), what: "the help");
        _game.Strike(Key.Escape);
        _game.Run(0.5);
        // The same key press must not reach the map behind the help, or one Escape would go back
        // two steps.
        Assert.True(BattleChooseUI.IsOpened && map.Object.ActiveInTree, "the help closed the map");

        _game.Strike(Key.Escape);
        _game.Until(() => BattleChooseUI.instance!.ShowsModes && !CloudFadeUI.IsActive, what: "the chooser");
    }

    private CW2RankAndTaskUI OpenMissions(CW2CityManager map)
    {
        _game.Click(map.cityWarFrontLevelD.FindChild("Right/Rank")!);
        // Waiting for the page's content, not just for the window, makes sure the cards are there
        // to be read.
        _game.Until(() => CW2RankAndTaskUI.instance.OrNull()?.TaskPage.ShowsContent == true, 30, "the missions");
        return CW2RankAndTaskUI.instance!;
    }

    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void The_leave_button_stands_clear_of_the_players_card_on_a_narrow_screen_too(int width)
    {
        Screen.Resize(width, 720);
        var map = _game.OpenForceWar();
        // The collider's box is the area that takes clicks, which can differ from the picture
        // drawn.
        static Extent Face(SceneObject part)
        {
            var box = part.Get<BoxCollider>()!;
            return Extent.Around(box.Center.XY(), box.Size.XY()).Transform(part.Matrix);
        }
        var card = Face(map.m_PlayerInfo.Object);
        var leave = Face(map.btnLeftBattle.Object);
        // The button must fit between the card on its left and the close button on its right, and
        // each gap is checked by the facing edges.
        Assert.True(leave.Min.X > card.Max.X, $"the leave button {leave} runs over the player's card {card}");
        var close = Face(map.cityWarFrontLevelU.FindChild("TopRight/Close")!);
        Assert.True(leave.Max.X < close.Min.X, $"the leave button {leave} runs under the close button {close}");
    }

    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void The_countdown_hides_no_city_around_a_low_home(int width)
    {
        // The second force's home stands low on the map, with Olbia just below it.
        var map = OpenAtHome(width, force: 1);
        var clock = Drawn(map.m_PopupCountdown.Object.FindChild("Bg")!);
        // A city cut by the screen's edge is one to drag into view anyway.
        var screen = Extent.Around(Vector2.Zero, UIScreen.Size);
        // Contains asks for the whole face, so a city partly off the screen is left out.
        var shown = map.mCities!.Where(city => city.Object.ActiveInTree && screen.Contains(Face(city.Object))).ToList();
        // Without this the loop below could pass simply because the city most at risk had been
        // scrolled away.
        Assert.True(shown.Any(city => city.m_Data.Name == "Olbia"), $"Olbia is out of view at {width}");
        foreach (var city in shown)
            Assert.False(Face(city.Object).Overlaps(clock), $"the countdown hides {city.m_Data.Name}");
    }

    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void The_top_row_and_the_players_portrait_come_clear_of_the_top_bar(int width)
    {
        // The first force's home, Roma, stands in the map's top row.
        var map = OpenAtHome(width, force: 0);
        var clock = Drawn(map.m_PopupCountdown.Object.FindChild("Bg")!);
        // The bar is tested as its two solid parts, the player's card and the countdown, so a city
        // may show between them.
        Extent[] bar = [Face(map.m_PlayerInfo.Object), clock];
        var portrait = Drawn(map.sprAvaterRoot.FindChild("Ring")!);
        Assert.All(
            bar,
            part => Assert.False(part.Overlaps(portrait), $"the top bar {part} hides the portrait {portrait}")
        );

        // The map is dragged to its upper edge, centred across, where the top row has the least
        // room to move out from under the bar.
        map.m_CityWarPanel.Progress = new Vector2(0.5f, 0);
        _game.Run(0.5);
        var screen = Extent.Around(Vector2.Zero, UIScreen.Size);
        // The highest city must be in full view even here, as there is nowhere further to drag it.
        var top = map.mCities!.MaxBy(city => city.Object.Position.Y)!;
        Assert.True(screen.Contains(Face(top.Object)), $"{top.m_Data.Name} is out of view at the top");
        foreach (var city in map.mCities!.Where(city => screen.Contains(Face(city.Object))))
            Assert.All(
                bar,
                part => Assert.False(part.Overlaps(Face(city.Object)), $"the top bar hides {city.m_Data.Name}")
            );
    }

    [Fact]
    public void Mates_stand_beside_their_city_clear_of_its_names_and_the_players_portrait()
    {
        var map = _game.OpenForceWar();
        _game.JoinForce(0);
        _game.Until(() => !CloudFadeUI.IsActive, what: "the map");
        int home = CityWar2Data.Instance.mPlayerData!.mCurPosCityID;
        // Six mates fill a city's places, which is the tightest case for the layout. The list is
        // handed straight to the markers, keyed by the city's id as text.
        FWFriend.OnGotForceFriends(
            new JsonObject
            {
                [home.ToString(CultureInfo.InvariantCulture)] = JsonList.From(
                    Enumerable.Range(0, 6).SelectMany(i => new object?[] { $"Mate{i}", 3001.0, 1.0 })
                ),
            },
            map
        );
        _game.Run(0.2);
        var city = map.GetCityData(home)!;
        Extent[] kept =
        [
            Drawn(map.sprAvaterRoot.FindChild("Ring")!),
            .. new[] { "Selectable/Name", "Selectable/Union" }.Select(path =>
            {
                var label = city.Object.FindChild(path)!.Get<UILabelEx>()!;
                // A label's matrix scales by its letters and not by its whole text, so its
                // relative size stands in for the unit square used for pictures.
                return Extent.Around(Vector2.Zero, label.relativeSize).Transform(label.Object.Matrix);
            }),
        ];
        var mates = map
            .AvaterObject.Children.Where(child => child.ActiveSelf && child.Get<FWFriend>() != null)
            .ToList();
        // With fewer markers shown the checks below would prove less, or nothing if there were
        // none.
        Assert.Equal(6, mates.Count);
        foreach (var mate in mates)
            Assert.All(
                kept,
                part => Assert.False(part.Overlaps(Drawn(mate.FindChild("Ring")!)), $"a mate covers {part}")
            );
    }

    /// <summary>The map at 720 pixels high, once the player has joined a force and stands in its home.</summary>
    private CW2CityManager OpenAtHome(int width, int force)
    {
        // The screen is resized before the map opens, so that the map is laid out for this width
        // from the start.
        Screen.Resize(width, 720);
        var map = _game.OpenForceWar();
        _game.JoinForce(force);
        // The countdown is waited for because both callers measure it, and the cloud must be gone
        // as well.
        _game.Until(() => map.m_PopupCountdown.Object.ActiveSelf && !CloudFadeUI.IsActive, what: "the countdown");
        _game.Run(0.5);
        return map;
    }

    /// <summary>
    /// For pictures, whose scale is their size, the unit square in the part's space is the area
    /// drawn.
    /// </summary>
    private static Extent Drawn(SceneObject part) => Extent.Around(Vector2.Zero, Vector2.One).Transform(part.Matrix);

    /// <summary>
    /// For parts that take clicks, the collider's box gives the area, with its own centre and size.
    /// </summary>
    private static Extent Face(SceneObject part)
    {
        var box = part.Get<BoxCollider>()!;
        return Extent.Around(box.Center.XY(), box.Size.XY()).Transform(part.Matrix);
    }

    [Fact]
    public void The_ring_offers_only_what_the_phase_and_place_allow_and_spreads_what_it_shows()
    {
        _game.OpenForceWar();
        _game.JoinForce(0);
        var map = _game.AwaitForceBattle();
        var me = CityWar2Data.Instance.mPlayerData!;
        var home = map.GetCityData(me.mCurPosCityID)!;
        var next = home.m_Connections[0];

        // Selecting a city fills its ring. Single fails if the city has no ring or more than one,
        // and the names come in the order of the ring's children.
        string[] Shown(CW2City city)
        {
            map.SelectCity(city);
            var ring = CW2CityOperationManager.All.Single(r => r.mOwner == city);
            return [.. ring.Object.Children.Where(b => b.ActiveSelf).Select(b => b.Name)];
        }

        // At home: no joining, gliding or walking to where he stands.
        Assert.Empty(Shown(home));
        // Beside home, in his force's land: a walk, and a glide when he has gliders.
        Assert.Equal(["Glider", "Walk"], Shown(next));
        var ring = CW2CityOperationManager.All.Single(r => r.mOwner == next);
        var spread = ring.Object.Children.Where(b => b.ActiveSelf).Select(b => b.LocalPosition).ToArray();
        // Two buttons share the circle evenly: the first stands at angle 0 and the second opposite
        // it at 180 degrees.
        Assert.Equal(new Vector3(ring.m_Radius, 0, 0), spread[0], new Vector3Comparer());
        Assert.Equal(new Vector3(-ring.m_Radius, 0, 0), spread[1], new Vector3Comparer());

        // Between battles nothing is offered.
        CityWar2Data.Instance.mWarStatus = CityWar2Data.Status.Ready;
        Assert.Empty(Shown(next));

        // The lines show where he can go: green from home into his force's land and, from a city of his own, on to
        // any city above the lowest tier; brown between cities that are not his force's.
        var own = CityWar2Data.MyForce;
        bool fromOwn = home.m_Data.mForceID == own;
        Color Line(CW2City a, CW2City b) => map.Lines[new(a.CityId, b.CityId)].Color;
        foreach (var city in home.m_Connections)
        {
            // && binds before ||: a city of his own force is green whatever its tier, and
            // another's only from a city of his own and above tier 0.
            bool green = city.m_Data.mForceID == own || fromOwn && city.m_Data.mTier != 0;
            Assert.Equal(green ? ConnectionRefresher.Green : ConnectionRefresher.Brown, Line(home, city));
        }
        var foreign = map.mCities!.Where(city => city != home && city.m_Data.mForceID != own).ToList();
        // Both ends are foreign and neither is where he stands. Each such line turns up once from
        // either end, so the lookup has to work in both orders.
        var far = foreign.SelectMany(city => city.m_Connections.Where(foreign.Contains), (a, b) => (a, b)).ToList();
        Assert.NotEmpty(far);
        Assert.All(far, line => Assert.Equal(ConnectionRefresher.Brown, Line(line.a, line.b)));

        // Standing among foreign cities of both tiers, in a city of his own and then in one lost to another force.
        var rival = own == FCID_ONE ? FCID_TWO : FCID_ONE;
        // The city needs neighbours of both kinds, the lowest tier and above, so that both colours
        // can come up in one pass.
        var start = map.mCities!.First(city =>
            city.m_Connections.Any(c => c.m_Data.mTier == 0) && city.m_Connections.Any(c => c.m_Data.mTier != 0)
        );
        me.mCurPosCityID = start.CityId;
        // Giving the neighbours to the rival rules out green by ownership, which leaves the tier
        // and the holder of the start to decide.
        Array.ForEach(start.m_Connections, city => city.m_Data.mForceID = rival);
        foreach (var (holder, onward) in new[] { (own, true), (rival, false) })
        {
            start.m_Data.mForceID = holder;
            // The owners were changed in the model alone, so the lines have to be built again
            // before their colours are read.
            map.InitConnections();
            foreach (var city in start.m_Connections)
            {
                var colour = onward && city.m_Data.mTier != 0 ? ConnectionRefresher.Green : ConnectionRefresher.Brown;
                Assert.Equal(colour, Line(start, city));
            }
        }
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Positions on a circle come from rounded sines and cosines, so points less than a
        /// thousandth apart count as the same.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors that count as equal must have equal hashes, and near ones could hash apart, so
        /// one constant serves for them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
