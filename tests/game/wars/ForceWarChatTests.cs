/*
 * Drives the city panel's chat on a war model filled by hand, without a server's city data. The
 * constructor lays out ten defenders, the player as sole attacker and one fight, then builds the
 * panel from them. Lines come in through the static OnReceiveCityChat or out through OnChat, and
 * the tests read back which numbered bubble shows them. Time for the sending limit is the field
 * _now, which moves only when a test adds to it. The last test feeds mate lists to the map's
 * markers instead.
 */
using Vantor.Playtest;
using Vantor.Wars;

namespace Vantor.Tests.Wars;

/// <summary>The city panel's chat: which bubble a line takes, and what the player may send.</summary>
public sealed class ForceWarChatTests : Village.VillageTest
{
    private readonly CW2BattleSelect _panel;
    private double _now = 1000;

    /// <summary>
    /// The model must be filled before Init, which builds the cards from it. Clear comes first
    /// because the model is a singleton that outlives a test.
    /// </summary>
    public ForceWarChatTests()
    {
        Game.OpenChooser();
        CityWar2Data.Clear();
        var me = CityWar2Data.Instance.mPlayerData = new CW2PlayerData();
        // Ten defenders are more than the eight cards the panel holds, so d8 and d9 are in the
        // city but have no card to speak from.
        foreach (int i in Enumerable.Range(0, 10))
            me.mDefenceCardList.Add(new BattleWaitData { uid = $"d{i}", HP = 10000 });
        me.mAttackCardList.Add(
            new BattleWaitData
            {
                uid = Me.GUID,
                isAttackForce = true,
                HP = 10000,
            }
        );
        me.mFightCardList.Add(new BattleFightData { uid = "a", eUid = "b" });
        (me.mAttackCount, me.mDefenceCount) = (1, 12);
        _panel = WyxUIUtility.CreateUI<CW2BattleSelect>(null, BattleChooseUI.instance!.Object);
        _panel.Init(5);
        // The clock is static, so each new test object replaces it with one reading its own _now.
        CW2BattleSelect.Realtime = () => _now;
    }

    /// <summary>
    /// A slot with no bubble gives null here and counts as not shown, just like a hidden one.
    /// </summary>
    private int[] ShownBubbles() =>
        [.. Enumerable.Range(0, CW2BattleSelect.BubbleCount).Where(i => _panel.Bubble(i)?.Object.ActiveSelf == true)];

    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    public void On_a_narrow_screen_the_shrunk_board_still_reaches_from_the_top_bar_to_the_foot(int width)
    {
        Screen.Resize(width, 720);
        Game.Run(0.3);
        // A unit square carried through the part's matrix gives the drawn area, since the part's
        // scale holds its size.
        static Extent Drawn(SceneObject part) => Extent.Around(Vector2.Zero, Vector2.One).Transform(part.Matrix);
        var board = _panel.Object.FindChild("Board")!;
        var well = Drawn(board.FindChild("Attack/Well")!);
        var strip = Drawn(board.FindChild("Chat/Background")!);
        // Where both stand on a screen wide enough for the board at full size.
        Assert.InRange(well.Max.Y, 180, 188);
        Assert.InRange(strip.Min.Y, -243, -239);
        // The strip's top may touch the well's foot or lie up to 12 below it, but may not overlap
        // it.
        Assert.InRange(strip.Max.Y - well.Min.Y, -12, 0);
    }

    [Fact]
    public void A_busy_bubble_gives_way_to_a_missing_one_and_lines_follow_the_cards_through_a_rebuild()
    {
        // Eight is the number of cards, while x12 comes from mDefenceCount and not from the ten
        // entries in the list.
        Assert.Equal((8, "x12"), (_panel.DefenceCards.Count, _panel.DefenceCount));
        CW2BattleSelect.OnReceiveCityChat("d1", "first");
        Assert.Equal([6], ShownBubbles());
        // Bubble 6 is still busy with the first line, so the second opens bubble 7 instead of
        // queueing.
        CW2BattleSelect.OnReceiveCityChat("d1", "second");
        Assert.Equal([6, 7], ShownBubbles());
        // Either fighter speaks from the fight's slot; a speaker without a card, or beyond the slots, says nothing.
        CW2BattleSelect.OnReceiveCityChat("b", "fight");
        CW2BattleSelect.OnReceiveCityChat("d9", "unseen");
        CW2BattleSelect.OnReceiveCityChat("stranger", "unseen");
        Assert.Equal([6, 7, 8], ShownBubbles());

        // Both of d1's bubbles are taken now, so this line has to wait. After the rebuild bubble 6
        // may show either its old line or the waiting one; what counts is that neither the lines
        // nor the open bubbles are lost.
        CW2BattleSelect.OnReceiveCityChat("d1", "queued");
        _panel.Init(5);
        Assert.Contains(_panel.Bubble(6)!.ShownText, new[] { "first", "queued" });
        Assert.True(ShownBubbles().Length >= 3);
    }

    /// <summary>The bubbles a slot may take were drawn for either side; each stands on its speaker's side.</summary>
    [Theory]
    [InlineData("me", 9, -1)]
    [InlineData("d1", 6, 1)]
    public void A_line_stands_on_the_side_of_its_speakers_column(string speaker, int bubble, int side)
    {
        CW2BattleSelect.OnReceiveCityChat(speaker == "me" ? Me.GUID : speaker, "over here");
        var shown = _panel.Bubble(bubble)!;
        Assert.Equal("over here", shown.ShownText);
        Assert.Equal(side, MathF.Sign(shown.Object.LocalPosition.X));
        // Its arrow points outwards, at the column, not across the fights.
        Assert.Equal(side, MathF.Sign(MathF.Cos(shown.ArrowAngle * MathF.PI / 180)));
    }

    [Fact]
    public void Lines_are_sent_no_faster_than_every_ten_seconds_never_empty_and_never_while_penalised()
    {
        var input = _panel.Object.FindChild("Board/Chat/Input")!.Get<TextInput>()!;
        void Say(string text)
        {
            input.Text = text;
            _panel.OnChat();
        }

        Say("   ");
        Assert.Empty(ShownBubbles());
        // The colour markup is kept as typed, and the player's own line goes to bubble 9, on the
        // attackers' side.
        Say("[ff0000]hello");
        Assert.Equal("[ff0000]hello", _panel.Bubble(9)!.ShownText);
        Assert.Equal("", input.Text);

        // Of the ten seconds 0.8 are left, which the message rounds up to 1. A refused text stays
        // in the input, while a sent one empties it.
        _now += 9.2;
        Say("again");
        Assert.Contains(string.Format(L.PMT_MESSAGE_BUSY, 1), Tips);
        Assert.Equal("again", input.Text);

        // Now 10.2 seconds have passed since the line that was sent, so the penalty alone stops
        // this one.
        _now += 1;
        Me.IndicteeLimit = -1;
        Say("banned");
        Assert.Equal("banned", input.Text);
        Me.IndicteeLimit = 0;
        // This goes through at the same moment, which shows that the two refused tries did not
        // start the ten seconds again.
        Say("free");
        Assert.Equal("", input.Text);
    }

    [Fact]
    public void Mates_stand_six_to_a_city_from_whole_triples_and_markers_left_over_hide()
    {
        var map = BattleChooseUI.TryGetForceWarRoot(create: true)!;
        // A mate is three values in a row, and extra adds loose values at the end that do not make
        // up a whole triple.
        static JsonList Mates(int count, int extra) =>
            [
                .. Enumerable.Range(0, count).SelectMany(i => new object?[] { $"m{i}", 3001.0, 1.0 }),
                .. Enumerable.Repeat<object?>("x", extra),
            ];
        int Shown() => map.AvaterObject.Children.Count(child => child.ActiveSelf && child.Get<FWFriend>() != null);

        FWFriend.OnGotForceFriends(
            new JsonObject
            {
                ["code"] = 0.0,
                ["5"] = Mates(7, 0),
                ["9"] = Mates(2, 2),
            },
            map
        );
        // City 5 shows six of its seven mates and city 9 its two, the two loose values being
        // dropped: 6 + 2 = 8. The one left out is the seventh, m6.
        Assert.Equal(8, Shown());
        var names = map.AvaterObject.Children.Select(child => child.Get<FWFriend>()?.UserName).OfType<string>();
        Assert.DoesNotContain("m6", names);

        // A new reply replaces the old one as a whole: city 5 is missing from it, so its markers
        // hide, and city 9 keeps one.
        FWFriend.OnGotForceFriends(new JsonObject { ["9"] = Mates(1, 1) }, map);
        Assert.Equal(1, Shown());
    }
}
