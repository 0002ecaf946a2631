using System.Collections;
using static Vantor.Guild.VZGuildManager;
using static Vantor.Tasks.PredefTasks;

namespace Vantor.Tests.Tasks;

/// <summary>Each custom kind's guide, followed by the arrow alone from the village to where it ends.</summary>
public sealed class CustomGuideTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Code, the state a player would be in, how many controls the arrow points at, whether the walk completes the task
    /// (a match is won after the guide), and whether a fresh list sees it done from the state.
    /// </summary>
    public static TheoryData<string, string, int, bool, bool> Kinds =>
        new()
        {
            { "EE", "hero", 4, true, true },
            { "EM", "hero", 3, true, true },
            { "VI", "", 3, true, true },
            { "J", "town", 3, true, true },
            { "SH", "member", 3, true, false },
            { "RN", "member", 1, true, false },
            { "BN", "", 2, false, false },
            { "VL", "", 1, true, false },
            { "VB", "", 1, true, false },
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_guide_of_each_custom_kind_leads_to_its_end(
        string code,
        string state,
        int pointed,
        bool completes,
        bool stateShows
    )
    {
        Prepare(state);
        // The welcome mail that every new player finds.
        int data =
            code == "VI"
                ? GameDataLoader.Load<PredefTasks>(TableName)!.DataC.Single(task => task.m_Guide == "VI").m_1
                : 0;
        var table = new PredefTasks
        {
            m_DataSp =
            [
                new Task_C
                {
                    m_Id = 1,
                    m_PreviousIds = [],
                    m_Guide = code,
                    m_1 = data,
                    m_RewardData = [100],
                },
            ],
            m_Max = 1,
        };
        Assert.True(RuntimeTask.Load(table, "", []));
        var task = RuntimeTask.HeadTask!;
        Assert.False(task.IsComplete);

        TaskGuide.Run(task.Guide);
        int clicked = _game.FollowArrow();
        _game.Settle();
        Assert.Equal((pointed, completes), (clicked, task.IsRealComplete));
        Assert.True(RuntimeTask.Load(table, "", []));
        Assert.Equal(stateShows, RuntimeTask.HeadTask!.IsRealComplete);
    }

    private void Prepare(string state)
    {
        if (state == "hero")
            _game.GiveHeroes(1, QVObjectID.HID_Centurion);
        if (state is "town" or "member")
        {
            _game.OnServer((_, player) => player.CastleRepaired = true);
            _game.GrantTown(3);
        }
        if (state == "member")
        {
            var manager = VZGuildManager.instance;
            _game.AwaitGuild(manager.GetCanJoinGuildList, "the join list");
            var open = VZPlayerManager.instance.guildJoin.First(guild => guild.RequirementId == -1);
            Assert.True(_game.AwaitGuild(done => manager.JoinGuild(open.UnionID!, done), "the join"));
        }
        if (state == "member")
            _game.Restart();
    }
}
