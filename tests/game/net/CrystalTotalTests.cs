using Vantor.Events;
using Vantor.Social;
using Vantor.Wars;
using WorseData;

namespace Vantor.Tests.Net;

/// <summary>
/// A reply's crystal total was counted before the server heard of the training that followed its request, so every
/// reader that takes one adds that training back, as the sync does.
/// </summary>
public sealed class CrystalTotalTests
{
    private const int Answered = 500;
    private const int TrainedMeanwhile = -50;

    [Fact]
    public void Every_reply_that_sets_the_crystals_counts_the_training_that_followed_its_request()
    {
        using var game = GameSession.Start();
        (string Reply, Action<WWWMessage> Read)[] readers =
        [
            ("""{"money": 10, "value": 500}""", request => Purse.SetTotal(Resource.RESOUECE_Red, Answered, request)),
            ("""{"event_score": 500}""", Garrison.ReadTotals),
            ("""{"event_score": 500}""", request => ActivityReward.TakeRewards(request.RecvData, request)),
            (
                """{"reason": {"tr": {"event_score": 500}}}""",
                request => BattleReports.ApplySync(request.RecvData, request)
            ),
        ];
        foreach ((string reply, Action<WWWMessage> read) in readers)
        {
            EmpireTaskExtraData.TrainingSent();
            var request = new WWWMessage();
            request.NoteQueued();
            EmpireTaskExtraData.ChangeByTraining(TrainedMeanwhile);
            request.State = RequestState.InFlight;
            request.OnResponse(Json.Decode(reply));
            read(request);
            Assert.Equal(Answered + TrainedMeanwhile, EmpireTaskExtraData.EventScore);
        }
    }
}
