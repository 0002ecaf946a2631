/*
 * Checks the city panel's small widgets one at a time under a bare camera, with no panel or city
 * around them. Bubbles are given lines through Show and then time through Driver.Run, and are
 * judged by the text shown, the queue and the total time left. Cards are given one record through
 * Init and judged by their colours and flags.
 */
using Vantor.Wars;

namespace Vantor.Tests.Wars;

/// <summary>The city panel's widgets on their own: speech bubbles and the waiting and fight cards.</summary>
public sealed class ForceWarCityTests : PlayerFixture
{
    private readonly SceneObject _root = WidgetCamera.Create(null, "Camera", layer: 5, depth: 0).Object;

    /// <summary>
    /// The bubble stands at (100, 50), and the arrow test's speaker positions are to be read
    /// against that point.
    /// </summary>
    private FWChatBubble Bubble()
    {
        var bubble = WyxUIUtility.CreateUI<FWChatBubble>(null, _root);
        bubble.Object.LocalPosition = new(100, 50, 0);
        return bubble;
    }

    [Fact]
    public void Lines_queue_behind_the_one_shown_and_each_stays_ten_seconds()
    {
        var bubble = Bubble();
        foreach (string line in new[] { "one", "two", "three" })
            bubble.Show(line, Vector2.Zero, "u");
        Assert.Equal(("one", true), (bubble.ShownText, bubble.HasQueue));
        // The total counts the line shown and those waiting: three lines of ten seconds make 30,
        // less what may already have run off.
        Assert.InRange(bubble.TotalDuration, 29.9f, 30);

        // The extra 0.2 carries over to the later runs of ten seconds, so each check falls just
        // after a change and not on it.
        Driver.Run(10.2);
        Assert.Equal("two", bubble.ShownText);
        Driver.Run(10);
        Assert.Equal(("three", false), (bubble.ShownText, bubble.HasQueue));
        Driver.Run(10);
        Assert.False(bubble.Object.ActiveSelf);
        Assert.Equal(0, bubble.TotalDuration);
    }

    [Fact]
    public void A_line_near_its_end_gives_way_to_what_waits_or_to_the_new_line()
    {
        var bubble = Bubble();
        bubble.Show("old", Vector2.Zero, "u");
        // With two of its ten seconds left and nothing waiting, the old line is dropped at once
        // for the new one. The total is then 10, not 12.
        Driver.Run(8);
        bubble.Show("fresh", Vector2.Zero, "u");
        Assert.Equal(("fresh", false), (bubble.ShownText, bubble.HasQueue));
        Assert.InRange(bubble.TotalDuration, 9.9f, 10);

        // At three seconds a line is too young to give way, so this one queues. At eight seconds
        // the next arrival ends it: the queued line is shown and the newest takes its place in the
        // queue.
        Driver.Run(3);
        bubble.Show("queued", Vector2.Zero, "u");
        Driver.Run(5);
        bubble.Show("newest", Vector2.Zero, "u");
        Assert.Equal("queued", bubble.ShownText);
        var waiting = new List<FWChatBubble.Content>();
        bubble.CopyContent(waiting);
        Assert.Equal(["newest"], waiting.Select(line => line.text));

        // Hiding the bubble drops its line and its queue, so nothing old comes up when it is shown
        // again.
        bubble.Object.SetActive(false);
        Assert.Equal((0f, false), (bubble.TotalDuration, bubble.HasQueue));
    }

    [Theory]
    [InlineData(100, -200, -90)]
    [InlineData(400, 50, 0)]
    [InlineData(-300, 50, 180)]
    public void The_arrow_leaves_the_edge_that_faces_the_speaker(float x, float y, float degrees)
    {
        var bubble = Bubble();
        bubble.Show("Hello there", new(x, y), "u");
        float angle = bubble.ArrowAngle;
        // The difference is wrapped into -180 to 180 before it is compared, so that 270 passes for
        // -90: 360 wraps to 0.
        Assert.InRange(((angle - degrees) % 360 + 540) % 360 - 180, -0.5f, 0.5f);
        Vector3 arrow = bubble.ArrowPosition;
        // The arrow sits on the speaker's side of the bubble's centre, x = 100. A speaker straight
        // above or below has no side, hence the exception.
        Assert.True(MathF.Sign(arrow.X) == MathF.Sign(x - 100) || MathF.Abs(x - 100) < 1);
        if (degrees == -90)
            Assert.True(arrow.Y < 0 && MathF.Abs(arrow.X) < 1);
    }

    /// <summary>
    /// HP is out of 10000, and each limit belongs to the lower band: 7000 already has the second
    /// colour and 3000 the third.
    /// </summary>
    [Theory]
    [InlineData(7000, 2)]
    [InlineData(7001, 1)]
    [InlineData(3000, 3)]
    [InlineData(3001, 2)]
    public void A_waiting_card_colours_its_bar_by_the_hp_left(int hp, int colour)
    {
        var card = WyxUIUtility.CreateUI<CW2WaitCard>(null, _root);
        card.Init(
            new BattleWaitData
            {
                uid = "x",
                HP = hp,
                forceID = PlayerData.NoForce,
            },
            5
        );
        Assert.Equal(hp / 10000f, card.HpFill, 4);
        Assert.Equal(
            colour switch
            {
                1 => card.HpColor1,
                2 => card.HpColor2,
                _ => card.HpColor3,
            },
            card.HpColor
        );
        Assert.Equal(card.forceNpcColor, card.Background);
    }

    [Fact]
    public void A_fight_is_the_players_own_on_either_side()
    {
        Me.GUID = "me";
        var card = WyxUIUtility.CreateUI<CW2FightCard>(null, _root);
        // The player is put in eUid here, so a check of uid alone would fail.
        card.Init(new BattleFightData { uid = "bot", eUid = "me" }, 5);
        Assert.True(card.IsMine);
        Assert.True(card.Holds("bot") && card.Holds("me") && !card.Holds("other"));
        // Using the card again for a fight between others must clear the mark left by the first
        // Init.
        card.Init(new BattleFightData { uid = "a", eUid = "b" }, 5);
        Assert.False(card.IsMine);
    }
}
