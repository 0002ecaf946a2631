/*
 * Exercises the fixed ring behind each chat tab without a chat window. Positions are logical
 * indexes that keep growing: _btm is the oldest entry, _top is one past the newest, and an index
 * modulo kMaxMessageInQueue gives the slot, so 35 lines leave _btm at 5, _top at 35 and index 34
 * in slot 4. Tests push lines made by Line, hang cards on slots with GiveCard where a card's fate
 * matters, and compare the surviving ids through Ids. The remaining tests cover card menus and the
 * emoji board's ordering, which do not use the ring.
 */
using Vantor.Social;
using static Vantor.Social.VZChatManager;

namespace Vantor.Tests.Social;

/// <summary>The rings of 30 messages: pushing, bulk loads, deletions that close up, muting and the friend check.</summary>
public sealed class ChatRingTests : PlayerFixture
{
    private readonly TypeObject _ring = new();
    /// <summary>
    /// Numbers the lines of a test in the order they are made, so that ids run m1, m2 and so on and
    /// tell the order of arrival.
    /// </summary>
    private int _sent;

    /// <summary>
    /// Lines sent by "me" thereby count as the player's own in unread counts, the friend check and
    /// menus.
    /// </summary>
    public ChatRingTests() => Me.GUID = "me";

    /// <summary>A card that only stands for itself.</summary>
    private sealed class Card : MsgBase
    {
        public override void Init(GeneralMessage gm, MsgType mt) => (_msg, MenuButtons) = (gm, 0);

        /// <summary>
        /// Starts from the menu a card would have before its kind is considered, nothing for an own
        /// line, and lets ApplyMenu add to it.
        /// </summary>
        public void Show(GeneralMessage gm)
        {
            (_msg, MenuButtons) = (gm, gm.c0_player_id == "me" ? 0 : PopupMenu.Buttons.Visit);
            ApplyMenu(gm);
        }
    }

    private GlobalChatMessage Line(string sender = "other", int age = 60) =>
        new()
        {
            c0_player_id = sender,
            d_message_id = $"m{++_sent}",
            b_sendTime = (int)QVUtility.UnixTimeStamp() - age,
            chatMessage = $"line {_sent}",
            e_op_type = 3,
        };

    private List<string?> Ids() => [.. _ring.Live().Select(entry => entry.gm?.d_message_id)];

    /// <summary>
    /// Takes a logical index, not a slot: 34 puts the card in slot 4.
    /// </summary>
    private Card GiveCard(int logical)
    {
        var card = new SceneObject("Card").Add<Card>();
        _ring._messages[logical % kMaxMessageInQueue].mb = card;
        return card;
    }

    [Fact]
    public void The31stLineTakesTheOldestSlotAndDestroysItsCard()
    {
        for (var i = 0; i < 30; i++)
            _ring.AddMessage(Line(), MsgType.GlobalText);
        var oldest = GiveCard(0);
        _ring.AddMessage(Line(), MsgType.GlobalText);
        // Thirty lines fill indexes 0 to 29. The next takes index 30, which is slot 0 again, so
        // _btm moves up to 1.
        Assert.Equal((1, 31, 30), (_ring._btm, _ring._top, _ring.Count));
        Assert.Equal("m31", _ring._messages[0].gm!.d_message_id);
        Assert.True(oldest.Object.IsDestroyed);
        // The overwritten line still counts as unread, hence 31 and not 30.
        Assert.Equal(31, _ring.UnreadCount);
    }

    [Fact]
    public void ABulkLoadKeepsTheThirtyNewestOldestFirstAndCountsOnlyOthersSinceTheReadTime()
    {
        _ring.Clear(false, true);
        // Ages fall from 4000 to 3560 seconds, so m1 is the oldest and m45 the newest; each fifth
        // line is the player's own.
        var lines = Enumerable.Range(0, 45).Select(i => Line(i % 5 == 0 ? "me" : "other", age: 4000 - i * 10)).ToList();
        lines.Add(Line(age: TypeObject.TwoDays + 10));
        // Handed over in reverse order, so the right result depends on the sort and not on the
        // order given.
        _ring.AddMessages(lines.AsEnumerable().Reverse(), MsgType.GlobalText);
        _ring.SortMessages();
        // The line past two days is dropped and m16 to m45 remain. Six of these are the player's
        // own (positions 15, 20, 25, 30, 35 and 40), which leaves 24 to count as unread.
        Assert.Equal([.. lines.Skip(15).Take(30).Select(line => line.d_message_id)], Ids());
        Assert.Equal(29, _ring._cp);
        // No read time is saved yet: every line of another player counts.
        Assert.Equal(24, _ring.UnreadCount);

        // A line older than two days by the device clock is kept when it comes live.
        _ring.AddMessage(Line(age: TypeObject.TwoDays + 10), MsgType.GlobalText);
        Assert.Equal(30, _ring.Count);
        // Live lines are appended without sorting, so this one comes last although its time is the
        // oldest.
        Assert.Equal($"m{_sent}", Ids()[^1]);
    }

    [Fact]
    public void ADeletionInAWrappedRingMovesTheLaterEntriesDownWithTheirCards()
    {
        for (var i = 0; i < 35; i++)
            _ring.AddMessage(Line(), MsgType.GlobalText);
        var cards = Enumerable.Range(5, 30).ToDictionary(i => i, GiveCard);
        // Placed above the deleted index 10, so it has to move down by one with the entries and
        // end at 29.
        _ring._cp = 30;
        var doomed = _ring._messages[10 % kMaxMessageInQueue].gm!.d_message_id;

        _ring.RemoveMessageByMessageId(doomed);

        Assert.Equal((5, 34), (_ring._btm, _ring._top));
        Assert.Equal(29, _ring.Count);
        Assert.DoesNotContain(doomed, Ids());
        Assert.True(cards[10].Object.IsDestroyed);
        Assert.All(cards.Where(pair => pair.Key != 10), pair => Assert.False(pair.Value.Object.IsDestroyed));
        Assert.Same(cards[11], _ring._messages[10].mb);
        // The entry of index 34 moves to 33, which is slot 3: the shift has to carry on across the
        // wrap.
        Assert.Same(cards[34], _ring._messages[33 % kMaxMessageInQueue].mb);
        Assert.Equal(29, _ring._cp);
    }

    [Fact]
    public void MutingAPlayerClosesTheGapsInOrder()
    {
        foreach (var sender in (string[])["a", "b", "a", "c", "a", "d"])
            _ring.AddMessage(Line(sender), MsgType.GlobalText);
        _ring.RemoveMessagesByPlayerId("a");
        Assert.Equal(["m2", "m4", "m6"], Ids());
        Assert.Equal(3, _ring._top);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFriendCheckKeepsOwnWhispersAndFriendsInOrderEvenAfterTheRingWrapped(bool withFriends)
    {
        // Forty lines leave indexes 10 to 39, ten from each sender, so 20 should survive with
        // friends and 10 without.
        for (var i = 0; i < 40; i++)
            _ring.AddMessage(
                Line(
                    i % 3 == 0 ? "me"
                    : i % 3 == 1 ? "friend"
                    : "stranger"
                ),
                MsgType.PrivateText
            );
        // Made into a list before the call below, since a lazy query would read the ring after it
        // was changed.
        var expected = _ring
            .Live()
            .Where(entry => entry.gm!.c0_player_id == "me" || withFriends && entry.gm.c0_player_id == "friend")
            .Select(entry => entry.gm!.d_message_id)
            .ToList();
        // Null stands for having no friends to go by; the player's own whispers stay even then.
        _ring.KeepFriends(withFriends ? ["friend"] : null);
        Assert.Equal(expected, Ids());
        Assert.Equal(0, _ring._btm);
    }

    public static TheoryData<GeneralMessage, PopupMenu.Buttons> MenuRows =>
        new()
        {
            {
                new GlobalChatMessage { c0_player_id = "other" },
                PopupMenu.Buttons.Visit
            },
            {
                new GlobalChatMessage { c0_player_id = "other", f_union_id = "g" },
                PopupMenu.Buttons.Visit | PopupMenu.Buttons.View
            },
            {
                new PrivateChatMessage { c0_player_id = "other" },
                PopupMenu.Buttons.Visit | PopupMenu.Buttons.Private | PopupMenu.Buttons.SendGift
            },
            {
                new PrivateChatMessage { c0_player_id = "me" },
                PopupMenu.Buttons.None
            },
        };

    [Theory]
    [MemberData(nameof(MenuRows))]
    public void ACardOffersTheMenuOfItsKind(GeneralMessage message, PopupMenu.Buttons expected)
    {
        var card = new SceneObject("Card").Add<Card>();
        card.Show(message);
        Assert.Equal(expected, card.MenuButtons);
    }

    /// <summary>
    /// The first name is one UTF-16 unit and gains U+FE0F; the second is a surrogate pair and stays
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData("\u2764", "\u2764\uFE0F")]
    [InlineData("\U0001F600", "\U0001F600")]
    public void ASymbolOfOneUnitGetsThePresentationSelector(string name, string inserted) =>
        Assert.Equal(inserted, EmojiBoard.Picked(name));

    [Fact]
    public void TheBoardListsFacesAndLaterBlocksFirstThenTheRestByCodeUnits()
    {
        // The last three follow by code unit: 263A, 2764, then D83D, the first half of U+1F40D.
        string[] names = ["\u2764", "\U0001F40D", "\U0001F600", "\U0001F910", "\u263A"];
        Assert.Equal(
            ["\U0001F600", "\U0001F910", "\u263A", "\u2764", "\U0001F40D"],
            names.OrderBy(name => name, Comparer<string>.Create(EmojiBoard._Comparer))
        );
    }
}
