using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

/// <summary>Claims open only in order, pay from the table once, and a count is claimed only as far as the server saw it.</summary>
public sealed class TaskTests : IDisposable
{
    private const string Set = "mission.setMission";

    private readonly TestServer _test = new();
    private readonly ApiClient _client;

    public TaskTests()
    {
        // 1 build a farm; 2 train three footmen, after 1; 3 a custom task after 1 and 2; 4 closed; 5 custom with an item;
        // 6 make two spells; 7 exchange the crystal pack of the red tab once; 8 read the welcome mail; 9 win a battle;
        // 10 join a guild; 11 feed a hero; 12 compound a piece; 13 say a line in the guild's room; 14 ask it for troops;
        // 15 put a hero on a defence post; 16 hold a recall token; 17 one that a recall token rewards.
        _test.Server.Context.Content.Override(
            "PredefTasks",
            JsonNode.Parse(
                """
                {
                  "m_Data2": [
                    { "m_Id": 1, "m_PreviousIds": [], "m_Type": 0, "m_RewardData": [50, -2147483638], "m_1": 3, "m_2": 1 },
                    { "m_Id": 2, "m_PreviousIds": [1], "m_Type": 3, "m_RewardData": [5, 0, 7, 0], "m_1": 202, "m_2": 3 },
                    { "m_Id": 6, "m_PreviousIds": [], "m_Type": 3, "m_RewardData": [0, 0, 3, 0], "m_1": 801, "m_2": 2 },
                    { "m_Id": 7, "m_PreviousIds": [], "m_Type": 5, "m_RewardData": [0, 0, 4, 0], "m_1": 6062, "m_2": 1 }
                  ],
                  "m_DataSp": [
                    { "m_Id": 3, "m_PreviousIds": [1, 2], "m_Type": 6, "m_RewardData": [], "m_Guide": "VL" },
                    { "m_Id": 4, "m_PreviousIds": [], "m_Priority": 2, "m_Type": 6, "m_RewardData": [], "m_Guide": "VL" },
                    { "m_Id": 5, "m_PreviousIds": [], "m_Type": 6, "m_RewardData": [], "m_Items": [{ "m_Code": "2010002", "m_Count": 2 }], "m_Guide": "EE" },
                    { "m_Id": 8, "m_PreviousIds": [], "m_Type": 6, "m_RewardData": [-2147483638], "m_1": 1005, "m_Guide": "VI" },
                    { "m_Id": 9, "m_PreviousIds": [], "m_Type": 6, "m_RewardData": [-2147483638], "m_Guide": "BN" },
                    { "m_Id": 10, "m_PreviousIds": [], "m_Type": 6, "m_RewardData": [-2147483638], "m_Guide": "J" },
                    { "m_Id": 11, "m_PreviousIds": [], "m_Type": 6, "m_RewardData": [-2147483638], "m_Guide": "EM" },
                    { "m_Id": 12, "m_PreviousIds": [], "m_Type": 6, "m_RewardData": [-2147483628], "m_Guide": "C" },
                    { "m_Id": 13, "m_PreviousIds": [], "m_Type": 6, "m_RewardData": [-2147483643], "m_Guide": "SH" },
                    { "m_Id": 14, "m_PreviousIds": [], "m_Type": 6, "m_RewardData": [-2147483643], "m_Guide": "RN" },
                    { "m_Id": 15, "m_PreviousIds": [], "m_Type": 6, "m_RewardData": [-2147483638], "m_1": 1, "m_Guide": "HD" },
                    { "m_Id": 16, "m_PreviousIds": [], "m_Type": 6, "m_RewardData": [-2147483638], "m_Guide": "PS" },
                    { "m_Id": 17, "m_PreviousIds": [], "m_Type": 6, "m_RewardData": [], "m_Items": [{ "m_Code": "5010013", "m_Count": 1 }], "m_Guide": "VL" }
                  ],
                  "m_Max": 17
                }
                """
            )!
        );
        _client = _test.Login();
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_task_is_claimed_once_in_order_and_pays_what_the_table_says()
    {
        var before = _test.Read(_client);
        // The start village has a farm; the train task waits for task 1, and its count for the reports.
        Assert.Equal(-2, Claim(2));
        var paid = _client.Call(
            Set,
            new
            {
                id = 1,
                compelete_lv = 1,
                value = 0,
            }
        );
        Assert.Equal(0, (int)paid["code"]!);
        Assert.Equal((before.Gold + 50, before.Gem + 10), ((int)paid["gold"]!, (int)paid["gem"]!));
        Assert.Equal(-1, Claim(1));

        Assert.Equal(-4, Claim(2));
        Train("[[1, 2,2], [5, 2,2]]");
        Assert.Equal(0, Report(2, 2));
        // A count never falls back, and one above the goal is no fair report.
        Assert.Equal(0, Report(2, 1));
        Assert.NotEqual(0, Report(2, 4));
        var state = _client.Call("mission.getMissionData", new { });
        Assert.Equal("1", (string)state["finish"]!);
        Assert.Equal(2, (int)state["data"]![0]!["value"]!);
        Train("[[1, 2,1], [3, 2,1]]");
        Assert.Equal(0, Report(2, 3));
        Assert.Equal(0, Claim(2));
        // Four entries stand by position: gold, food, diamonds, score.
        Assert.Equal(before.Gem + 17, _test.Read(_client).Gem);
        Assert.Equal("11", (string)_client.Call("mission.getMissionData", new { })["finish"]!);
        Assert.Equal(0, Claim(3));
    }

    [Theory]
    [InlineData(2, "[[1, 2,3], [5, 2,3]]")] // footmen, counted to the storage
    [InlineData(6, "[[2, 129,2], [4, 129,1], [6, 129,1]]")] // spells, one of them by way of the buffer
    [InlineData(7, null)] // the pack, bought in the shop
    public void Progress_counts_only_as_far_as_the_server_saw_it(int id, string? training)
    {
        _test.Edit(_client, player => player.EventScore = 10_000);
        Assert.Equal(0, Claim(1));
        // A full report with nothing done is cut to nothing, and the claim waits.
        Assert.Equal(
            0,
            Report(
                id,
                id == 7 ? 1
                    : id == 6 ? 2
                    : 3
            )
        );
        Assert.All(
            _client.Call("mission.getMissionData", new { })["data"]!.AsArray(),
            e => Assert.Equal(0, (int)e!["value"]!)
        );
        Assert.Equal(-4, Claim(id));

        if (training != null)
            Train(training);
        else
            Assert.Equal(0, (int)_client.Call("shop.buyItem", new { shop_code = 9012, num = 1 })["code"]!);
        var gem = _test.Read(_client).Gem;
        Assert.Equal(0, Claim(id));
        Assert.True(_test.Read(_client).Gem > gem);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(5)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    public void A_guide_task_that_the_server_can_see_waits_for_its_deed(int id)
    {
        using var link = id is 13 or 14 ? JoinGuildRoom() : null;
        Assert.Equal(-4, Claim(id));
        if (id == 8)
            _client.Call("message.readMessages", new { ids = new[] { "1005" } });
        else if (id == 9)
            _test.Edit<Deeds>(_client, deeds => deeds.Tally.Battles++);
        else if (id == 5)
            Wear();
        else if (id == 11)
            _test.Edit<Deeds>(_client, deeds => deeds.Tally.HeroFed++);
        else if (id == 12)
            _test.Edit<Deeds>(_client, deeds => deeds.Tally.Compounded++);
        else if (id == 13)
            Say(link!, 251, new ChatObject("CSChat", [("KeyMessage", "Ave!")]), heard: 255);
        else if (id == 14)
            Say(
                link!,
                250,
                new ChatObject("CSRequestArmy2", [("KeyCurSpace", (short)0), ("KeyMaxSpace", (short)10)]),
                heard: 253
            );
        else if (id == 15)
        {
            // Posted and called back before the claim: the task was done when he stood there.
            _test.Edit<HeroRoster>(_client, roster => roster.Heroes.Add(new Hero { Id = Kinds.FirstHero, Hp = 1100 }));
            SyncHeroAt(7);
            SyncHeroAt(-1);
        }
        else if (id == 16)
        {
            // Brought by a reward and gone again before the claim.
            Assert.Equal(0, Claim(17));
            _test.EditBag(_client, bag => bag.Items.RemoveAll(item => item.Code == "5010013"));
        }
        else
            _test.Edit(_client, player => player.GuildId = "guild");
        Assert.Equal(0, Claim(id));
    }

    /// <summary>What was done and not yet claimed reads back at login, from the deed or from the client's word.</summary>
    [Fact]
    public void A_guide_task_done_and_not_claimed_reads_back_as_done()
    {
        int[] Done() =>
            [
                .. _client.Call("mission.getMissionData", new { })["data"]!
                    .AsArray()
                    .Select(entry => (int)entry!["id"]!)
                    .Order(),
            ];
        Assert.Empty(Done());
        // A battle is a deed that the server holds; the league's page only the client saw.
        _test.Edit<Deeds>(_client, deeds => deeds.Tally.Battles++);
        Assert.Equal(0, Report(17, 1));
        Assert.Equal([9, 17], Done());
        // A claim ends it (and its recall token holds the token task's deed); a report of nothing marks nothing.
        Assert.Equal(0, Claim(17));
        Assert.Equal(0, Report(17, 1));
        Assert.Equal(0, Report(5, 0));
        Assert.Equal([9, 16], Done());
    }

    [Fact]
    public void Units_trained_before_a_task_opens_do_not_count_for_it()
    {
        Train("[[1, 2,3], [5, 2,3]]");
        Assert.Equal(0, Claim(1));
        Assert.Equal(-4, Claim(2));
        Train("[[1, 2,3], [5, 2,3]]");
        Assert.Equal(0, Claim(2));
    }

    [Fact]
    public void Gold_and_food_are_paid_only_as_far_as_the_stores_hold()
    {
        int room = _test.Server.Context.Store.Transact(db =>
        {
            var player = db.Get<Player>(_client.Uid);
            var (gold, _) = new TownRules(_test.Server.Context.Content, player.TownLevel).Capacity(
                new Village(db, player.Id).Records()
            );
            player.Gold = gold - 20;
            return gold;
        });
        Assert.Equal(0, Claim(1));
        Assert.Equal(room, _test.Read(_client).Gold);
    }

    [Theory]
    [InlineData(1, 0, -5)] // a build task counts nothing
    [InlineData(4, 1, -3)] // a closed task is never claimed
    [InlineData(3, 1, -2)] // nor one whose predecessors are not all claimed
    public void What_a_fair_client_never_sends_is_refused(int id, int level, int code) =>
        Assert.Equal(
            code,
            (int)
                _client.Call(
                    Set,
                    new
                    {
                        id,
                        compelete_lv = level,
                        value = 0,
                    }
                )["code"]!
        );

    [Fact]
    public void An_item_reward_waits_for_room_in_the_bag()
    {
        _test.Server.Context.Store.Transact(db =>
        {
            var bag = db.Get<Bag>(_client.Uid);
            bag.Capacity = bag.Items.Count(item => item.InBag());
        });
        Wear();
        Assert.Equal(-6, Claim(5));
        Assert.Equal("", _test.Read<TaskRecord>(_client).RewardedTasks);
    }

    private void Wear() => _test.Wear(_client, "2010002", heroId: 1, part: 1);

    private ChatLink JoinGuildRoom()
    {
        _test.Edit(_client, player => player.CastleRepaired = true);
        var open = _client.Call("union.getRandomUnions", new { number = 20 })["unions"]!.AsArray();
        var guild = (string)open.First(row => (int)row!["restriction"]! == -1)!["union_id"]!;
        Assert.True((bool)_client.Call("union.unionOp", new { cmd = "add", union_id = guild })["ret"]!);
        return new ChatLink(_test.Server.Context.Service<ChatService>().Port, _client.Uid);
    }

    /// <summary>Sends on the chat link and waits for the room to bring it back, as the client does before it claims.</summary>
    private static void Say(ChatLink link, byte operation, ChatObject payload, byte heard)
    {
        link.Send(
            new ChatWire(ChatWire.Operation, operation).With(ChatWire.PayloadKey, payload.ToBase64()).With(0, 1L)
        );
        link.Next(heard);
    }

    private void SyncHeroAt(int position) =>
        Assert.Equal(
            0,
            (int)
                _client.Call(
                    "api.cmdsCall",
                    JsonNode.Parse(
                        $$"""{"hero_list": [{"hero_id": 601, "level": 1, "slot_index": 0, "slot_attack_index": 0, "hp": 1100, "exp": 0, "recover_start_time": 0, "position": {{position}}, "pvp_pos": 0, "pvp_id": 0}]}"""
                    )
                )["code"]!
        );

    private void Train(string changes) =>
        Assert.Equal(0, (int)_client.Call("api.cmdsCall", new { tr = JsonNode.Parse(changes) })["code"]!);

    private int Claim(int id) =>
        (int)
            _client.Call(
                Set,
                new
                {
                    id,
                    compelete_lv = 1,
                    value = 0,
                }
            )["code"]!;

    private int Report(int id, int value) =>
        (int)
            _client.Call(
                Set,
                new
                {
                    id,
                    compelete_lv = 0,
                    value,
                }
            )["code"]!;
}
