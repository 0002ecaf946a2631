/*
 * Checks the welfare rewards by the messages the client pushes, comparing gems and welfare entries
 * before and after. Claim and Entry both go through Send, which pushes a message and settles the
 * game; Claim then hands back what the callback was told, and Entry asks for the entries afresh
 * before it reads one. Conditions that play would take long to meet, such as achievement points or
 * diamonds bought, are set straight on the server through Game.OnServer.
 */
using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Events;

public sealed class WelfareTests : Village.VillageTest
{
    [Fact]
    public void ADaysGiftIsPaidOnceAndItsGoldComesByMail()
    {
        int gems = Me.GetGem();
        Assert.True(Claim(WEL_Login));
        Assert.False(Claim(WEL_Login));
        Assert.Equal(gems + 10, Me.GetGem());
        Game.OnServer(
            (db, player) =>
                Assert.Contains(db.Get<Server.Mailbox>(player.Id).Mails, mail => mail.Resources.ContainsValue(2000))
        );

        // The score moves on to 2 with the new day while the received score stays at the 1 claimed
        // above.
        Game.SyncAndRestart(away: TimeSpan.FromDays(1));
        Assert.Equal((2, 1), (Entry(WEL_Login).mCurScore, Entry(WEL_Login).mReceiveScore));
    }

    [Fact]
    public void ADiamondGiftClaimedAheadOfASpendKeepsTheSpend()
    {
        int gems = Me.GetGem();
        // The latency holds back the claim's answer while three gems are spent, so an answer that
        // overwrote the balance would end at gems + 10 instead of gems + 7.
        WebRequest.Latency = 0.5f;
        var request = new EvtGetWelfareReward();
        request.setData(WEL_Login);
        WorseAgent.PushMessage(request);
        Me.AddGem(-3, reason: 1);
        QVGameManager.instance.UseGemCheck();
        WebRequest.Latency = 0;
        Game.Settle();
        Assert.Equal(gems + 10 - 3, Me.GetGem());
        Holdings.Compare(Game);
    }

    [Fact]
    public void TheFundPaysOnlyThoseWhoQualifiedAndJoinedAndChargesThemOnce()
    {
        WelfareConfigData fund = Entry(WEL_ReputFund).mConfigData;
        Game.OnServer((_, player) => player.AchievePoint = fund.data[0].requireScore);
        int gems = Me.GetGem();
        // The score is reached but no diamonds are bought yet, so neither this join nor the claim
        // may move the gems.
        Join();
        Claim(WEL_ReputFund);
        Assert.Equal(gems, Me.GetGem());

        Game.OnServer<Purchases>(bought => bought.DiamondsBought = fund.joinRequire);
        Join();
        // Joining a second time must cost nothing: the sum below takes the join cost off once.
        Join();
        Claim(WEL_ReputFund);
        Assert.Equal(gems - fund.joinRequireCost + fund.data[0].gem, Me.GetGem());

        void Join()
        {
            var request = new EvtJoinWelfare();
            request.setData(WEL_ReputFund);
            Send(request);
        }
    }

    [Fact]
    public void ThePatronsRewardsStartAgainOnlyWhenAllAreClaimedAndKeepTheRest()
    {
        WelfareRewardData[] rewards = Entry(WEL_Accumulative).mConfigData.data;
        Game.BuyDiamonds(IID_DIAMOND_LV2);
        Assert.Equal(ShopItemDatabase.Data.GetTreasure(IID_DIAMOND_LV2)!.m_In, Entry(WEL_Accumulative).mCurScore);

        // The 7 above the last requirement is the rest that has to outlive the reset.
        Game.OnServer<Purchases>(bought => bought.DiamondsBought = rewards[^1].requireScore + 7);
        foreach (WelfareRewardData _ in rewards)
        {
            // A reset ahead of each claim comes too early and must change nothing; only the one
            // after the last claim, with mJoinRequire at 1, brings the score down to 7.
            Reset();
            Claim(WEL_Accumulative);
        }
        Assert.Equal(1, Entry(WEL_Accumulative).mJoinRequire);
        Reset();
        Assert.True(Entry(WEL_Accumulative) is { mCurScore: 7, mReceiveScore: 0, mJoinRequire: 0 });

        void Reset()
        {
            // Constructing the message is enough to send it, so the object is dropped and only the
            // settling remains.
            _ = new EvtResetWelfare(WEL_Accumulative, _ => { });
            Game.Settle();
        }
    }

    private WelfareData Entry(QVObjectID id)
    {
        var request = new EvtGetWelfares();
        request.setData(isPre: true);
        Send(request);
        return VZPlayerManager.instance.GetWelfareData(id)!;
    }

    private bool Claim(QVObjectID id)
    {
        // Stays null if the callback never runs, and then reading Value below throws instead of
        // passing for a refusal.
        bool? claimed = null;
        var request = new EvtGetWelfareReward();
        request.setData(id, done => claimed = done);
        Send(request);
        return claimed!.Value;
    }

    private void Send(WWWMessage request)
    {
        WorseAgent.PushMessage(request);
        Game.Settle();
    }
}
