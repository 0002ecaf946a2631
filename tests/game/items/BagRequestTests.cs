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
        Load(Me.GUID);
        var moved = Items.GetItemByCode(ItemCodes.SpeedUps[0])!;
        (moved.position, moved.OpType) = (5, Item.CType.Moved);
        var request = new EvtInvMoveItems();
        request.setMovedItems(Items.MovedItems);
        WorseAgent.PushMessage(request);
        _ = new EvtlockItem(moved.item_guid, place => moved.place = place);
        _ = new EvtArrangeItems(null);
        Settle();

        Assert.Equal([(0, 0, 7), (8, 5, 3)], Contents());
        Load(Me.GUID);
        Assert.Equal([(0, 0, 7), (8, 5, 3)], Contents());

        static IEnumerable<(int, int, int)> Contents() =>
            Items.SelfData.items.Select(item => (item.place, item.position, item.stack));
    }

    [Fact]
    public void Refusals_leave_the_bag_and_the_diamonds_as_they_were()
    {
        _server.Context.Store.Transact(db => db.Get<Player>(Me.GUID).Gem = 15);
        Items.buyBagCapacity();
        Items.buyBagCapacity();
        Settle();
        Assert.Equal(ItemRefusals.NotAllowed, Load("somebody else"));

        Assert.Equal((5, 45, 2), (Me.GetGem(), Items.SelfData.capacity, Items.SelfData.items.Count));
    }

    private int? Load(string uid)
    {
        int? result = null;
        Items.getItemsFromServerByUID(uid, code => result = code);
        Settle();
        return result;
    }
}
