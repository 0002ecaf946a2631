/*
 * Plays bag requests against a local server through the client's own message classes and compares
 * the client's bag with what the server kept. The constructor connects and makes a first load that
 * must answer 0, so every test begins with a filled client bag. Tests write their starting state
 * straight into the server's store, reload so that the client sees it, send requests and let them
 * settle. Ask and Load hide that last step: both queue something, settle, and hand back what the
 * reply left behind.
 */
using Quorvane;
using Vantor.Server;

namespace Vantor.Tests.Items;

public class BagRequestTests : PlayerFixture
{
    private readonly LocalServer _server;

    public BagRequestTests()
    {
        _server = Connect();
        Assert.Equal(0, Load(Me.GUID));
    }

    private static VZItemDataManager Items => VZItemDataManager.Instance;

    [Fact]
    public void Moves_locks_and_merged_stacks_are_the_same_after_a_reload()
    {
        _server.Context.Store.Transact(db =>
            db.Get<Bag>(Me.GUID)
                .Items.Add(
                    new()
                    {
                        Code = ItemCodes.Bugle,
                        Stack = 4,
                        Position = 9,
                    }
                )
        );
        // The bugles went into the store behind the client's back, so the client must load again
        // before it can move or arrange them.
        Load(Me.GUID);
        var moved = Items.GetItemByCode(ItemCodes.SpeedUps[0])!;
        (moved.position, moved.OpType) = (5, Item.CType.Moved);
        var request = new EvtInvMoveItems();
        request.setMovedItems(Items.MovedItems);
        WorseAgent.PushMessage(request);
        // The place comes from the server's reply to the lock, so the item carries it only after
        // Settle has run the callback.
        _ = new EvtlockItem(moved.item_guid, (_, place) => moved.place = place);
        _ = new EvtArrangeItems(null);
        Settle();

        // The four bugles added here join the account's own three as 7 in cell 0. The locked
        // speed-ups keep cell 5 through the arranging, with place 8.
        Assert.Equal([(0, 0, 7), (8, 5, 3)], Contents());
        Load(Me.GUID);
        Assert.Equal([(0, 0, 7), (8, 5, 3)], Contents());

        static IEnumerable<(int, int, int)> Contents() =>
            Items
                .SelfData.items.Where(item =>
                    item.item_code is ItemCodes.Bugle || item.item_code == ItemCodes.SpeedUps[0]
                )
                .Select(item => (item.place, item.position, item.stack));
    }

    [Fact]
    public void Refusals_leave_the_bag_and_the_diamonds_as_they_were()
    {
        int stacks = Items.SelfData.items.Count;
        _server.Context.Store.Transact(db => db.Get<Player>(Me.GUID).Gem = 15);
        List<int?> bought = [];
        Items.buyBagCapacity(bought.Add);
        // Both purchases are queued before either reply is handled. The first takes 10 of the 15
        // diamonds and gives 45 cells; the 5 left don't pay for a second, so its callback gets
        // null.
        Items.buyBagCapacity(bought.Add);
        Settle();
        Assert.Equal([45, null], bought);
        Assert.Equal(ItemRefusals.NotAllowed, Load("somebody else"));

        Assert.Equal((5, 45, stacks), (Me.GetGem(), Items.SelfData.capacity, Items.SelfData.items.Count));
    }

    [Fact]
    public void The_forge_and_the_wardrobe_understand_the_requests_and_are_understood()
    {
        string[] codes = [ItemCodes.Iron, .. Enumerable.Repeat(ItemCodes.TutorialWeapon, 3)];
        _server.Context.Store.Transact(db =>
        {
            // The equip request at the end names Athena, so she must be on the roster first.
            db.GetOrAdd<HeroRoster>(Me.GUID).Heroes.Add(new() { Id = (int)QVObjectID.HID_Athena });
            db.Get<Bag>(Me.GUID).Items =
            [
                .. codes.Select(
                    (code, cell) =>
                        new OwnedItem
                        {
                            Code = code,
                            Position = cell,
                            Stack = cell == 0 ? 500 : 1,
                            // The forge takes no equipment younger than its least level as fuel.
                            Level = cell == 2 ? 5 : 0,
                        }
                ),
            ];
        });
        Load(Me.GUID);
        var (sword, fuel, scrap) = (Items.SelfData.items[1], Items.SelfData.items[2], Items.SelfData.items[3]);

        var integrate = Ask<EvtInvCompoundItem>(request => request.setEnhanceGuid(sword.item_guid, [fuel], 30));
        Assert.Equal((0, 5), (integrate.IsError, integrate.CompoundItem!.level));
        // The fuel's stack falls to 0 and the iron from 500 to 500 - 30 = 470.
        Assert.Equal([0, 470], integrate.UsedItems.Select(item => item.stack));

        var melt = Ask<EvtInvDecomposedItems>(request => request.setDecomposedItems([scrap]));
        Assert.Equal([(ItemCodes.Iron, 8)], melt.Codes.Select(gain => (gain.item_code, gain.num)));
        // The same scrap is sent again: it is gone from the server's bag, so the request must
        // fail.
        Assert.True(Ask<EvtInvDecomposedItems>(request => request.setDecomposedItems([scrap])).IsError);

        var cell = Items.createTemporaryUIItemRef(sword, new SceneObject(), 1);
        var enhance = Ask<EvtInvEnhanceItem>(request => request.setEnhanceGuid([cell]));
        Items.updateItemEnhanceInfo(enhance.EnhanceItems.Single());
        Assert.True(((Equipment)sword).rif > _server.Context.Now);

        sword.SetBasePlace(Item.InTheHero);
        Ask<EvtInvMoveEquipItem>(request => request.setTargetAndItems(QVObjectID.HID_Athena, [sword]));
        Load(Me.GUID);
        Item worn = Assert.Single(Items.getEquipmentCategories(Item.InAllHeros));
        Assert.Equal((5, (int)EConfig.Parts.weapon), (worn.level, worn.position));
    }

    /// <summary>
    /// The request object also carries its reply, so callers read the results from what is
    /// returned, which is filled only once Settle has run.
    /// </summary>
    private T Ask<T>(Action<T> fill)
        where T : WWWMessage, new()
    {
        var request = new T();
        fill(request);
        WorseAgent.PushMessage(request);
        Settle();
        return request;
    }

    /// <summary>
    /// Returns the code the load answered with, or null if the callback did not run before things
    /// settled.
    /// </summary>
    private int? Load(string uid)
    {
        int? result = null;
        Items.getItemsFromServerByUID(uid, code => result = code);
        Settle();
        return result;
    }
}
