/*
 * Feeds chosen replies to two reward requests and checks what the client makes of them. Each test
 * plants its reply with Faults.Answer before the request is sent, starts the request directly or
 * through the lantern window, and calls Settle to bring the answer in. The outcome is then read
 * from the player's record, the popup tips and the item manager. Each test has its own session,
 * which Dispose ends.
 */
using WireTable = System.Text.Json.Nodes.JsonObject;

namespace Vantor.Tests.Items;

/// <summary>
/// The online reward and the lantern riddle against canned replies: each code, its repair, and the lantern window's
/// tip. The online reward's tip is the bonus window's, in the bonus tests.
/// </summary>
public sealed class RewardRequestTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    private static MePlayerData Me => VZPlayerManager.Me;
    /// <summary>
    /// The lines are joined so that a tip is found wherever it stands among the others.
    /// </summary>
    private static string Tips => string.Join('\n', QVGlobal.instance.popupTips.Lines);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The record starts with total 2, time stamp 1 and step 2. Code -4 takes the total 5 and the
    /// time stamp 9 from the reply, -3 takes the step 6, -2 removes the record, shown here as -1,
    /// and -1 changes nothing. The success row is checked only for its answer, so its last two
    /// figures are not used.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 2)]
    [InlineData(-4, 5, 2)]
    [InlineData(-3, 2, 6)]
    [InlineData(-2, -1, -1)]
    [InlineData(-1, 2, 2)]
    public void AnOnlineRewardRefusalMendsTheRecord(int code, int total, int step)
    {
        Me.OnlineData = new MePlayerData.OnlineRewardData
        {
            TotalTime = 2,
            TimeStamp = 1,
            RewardStep = 2,
        };
        // The same fields are sent with each code, so a row shows which of them that code makes
        // the client read.
        _game.Server.Faults.Answer(
            "api.rewardOnline",
            new WireTable
            {
                ["code"] = code,
                ["gem"] = 40,
                ["total"] = 5,
                ["online"] = 9,
                ["stage"] = 6,
            }
        );
        (bool, int)? answer = null;
        // The reply names 40 gems for refusals too, yet the callback must pass them on for code 0
        // only. Starting from null, the answer also proves that the callback ran.
        _ = new EvtRewardOnline((answered, gem) => answer = (answered == code, gem));
        _game.Settle();

        Assert.Equal((true, code == 0 ? 40 : 0), answer);
        if (code == 0)
            return;
        Assert.Equal((total, step), (Me.OnlineData?.TotalTime ?? -1, Me.OnlineData?.RewardStep ?? -1));
        if (code == -4)
            Assert.Equal(9, Me.OnlineData!.TimeStamp);
    }

    /// <summary>
    /// The rows carry the names of the texts, because attribute arguments must be constants;
    /// GetString looks the text up when the test runs.
    /// </summary>
    [Theory]
    [InlineData(-3, nameof(L.ITEM_Lantern_AnswerWrong))]
    [InlineData(-2, nameof(L.ITEM_BagFullHint))]
    [InlineData(-7, nameof(L.ITEM_Lantern_AnswerFail))]
    public void AWrongOrRefusedAnswerTipsAndClosesTheLantern(int code, string tip)
    {
        _game.Server.Faults.Answer("item.answer", new WireTable { ["code"] = code });
        var window = OpenRiddle(3, "Which?", "a", "b");
        // Which button is clicked does not decide the outcome, since the planted code does.
        _game.Click(window.objBtn[1].Object);
        _game.Settle();
        Assert.False(WyxUIBase.IsOpenedUI(window));
        Assert.False(ProcessingMask.IsActive);
        Assert.Contains(L.GetString(tip)!, Tips);
    }

    [Fact]
    public void ARightAnswerStoresItsPrizesAndTellsTheScore()
    {
        // The prize exists only in the reply, so finding its guid in the bag afterwards proves
        // that the client stored it.
        var prize = new WireTable
        {
            ["item_guid"] = "prize",
            ["item_code"] = "2010001",
            ["stack"] = 2,
        };
        _game.Server.Faults.Answer(
            "item.answer",
            new WireTable
            {
                ["code"] = 0,
                ["items"] = new System.Text.Json.Nodes.JsonArray(prize),
                ["score"] = 5,
            }
        );
        var window = OpenRiddle(3, "Which?", "");
        // This riddle is answered in writing: the input is clicked before typing, and a separate
        // button sends the text.
        _game.Click(window.txtInput.Object);
        _game.Type("moon");
        _game.Click(window.fillPart.FindChild("Submit")!);
        _game.Settle();
        Assert.Equal(2, VZItemDataManager.Instance.getItemByGuid("prize")!.stack);
        Assert.Contains(string.Format(L.ITEM_Lantern_AnswerOKScore, 5), Tips);
    }

    private LanternUI OpenRiddle(int id, params string[] words)
    {
        // Show takes one mixed list with the id first and the words after it. The short run lets
        // the window open, so that callers can use its controls at once.
        LanternUI.Show([id, .. words], 1);
        _game.Run(0.5);
        return LanternUI.instance!;
    }
}
