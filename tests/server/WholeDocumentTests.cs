/*
 * Checks that the store can keep a document in memory between calls without leaking unsaved
 * changes, sharing it with outside holders or disturbing seeded ids. Each test gets its own
 * database in a temporary folder, holding player "p" with 5 gold. Call goes through TransactAsync
 * as game calls do, while direct use of Transact stands for code that takes a document out of the
 * store. The last test walks the document types by reflection and compares id draws with
 * FirstSeededId.
 */
using System.Reflection;
using System.Text.Json;

namespace Vantor.Server.Tests;

/// <summary>A document kept whole between game calls is never shared, and never carries what a call did not save.</summary>
public sealed class WholeDocumentTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vantor-store").FullName;
    private readonly Store _store;

    public WholeDocumentTests()
    {
        _store = new Store(Path.Combine(_folder, "server.db"), _ => { });
        // The assignment is an expression, so the lambda returns 5 and T is int.
        Call(db => db.GetOrAdd<Player>("p").Gold = 5);
    }

    public void Dispose()
    {
        // The store goes first, since its database file lies in the folder about to be deleted.
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    public static TheoryData<string> Endings => ["refused", "failed"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_call_that_saves_nothing_leaves_the_next_one_the_stored_document(string ending)
    {
        // Call blocks on Result, which wraps the handler's exception in an AggregateException. The
        // filter accepts it for "failed" alone, so a refused call that throws still fails the
        // test.
        try
        {
            Call(db =>
            {
                // The change is made before the call is refused or breaks, so a kept copy that was
                // edited in place would show 99 below.
                db.Get<Player>("p").Gold = 99;
                if (ending == "refused")
                    db.Discard();
                else
                    throw new InvalidOperationException("The handler broke.");
                return 0;
            });
        }
        catch (AggregateException) when (ending == "failed") { }

        Assert.Equal(5, Call(db => db.Get<Player>("p").Gold));
    }

    [Fact]
    public void A_peek_sees_what_the_call_itself_has_changed_and_what_the_last_call_saved()
    {
        // The first peek sees the stored 5, the second the call's own unsaved 6, and a peek at the
        // missing "q" gives null.
        Assert.Equal(
            (5, 6, true),
            Call(db =>
            {
                int before = db.Peek<Player>("p")!.Gold;
                db.Get<Player>("p").Gold = 6;
                return (before, db.Peek<Player>("p")!.Gold, db.Peek<Player>("q") is null);
            })
        );
        Assert.Equal(6, Call(db => db.Peek<Player>("p")!.Gold));
        // Peeking at "q" must not have created it.
        Assert.Null(_store.Transact(db => db.Find<Player>("q")));
    }

    [Fact]
    public void A_document_handed_out_of_the_store_is_not_changed_by_later_calls()
    {
        // Transact hands out a document that must stay apart from the kept one: later calls set 7
        // and add 1, yet held keeps its 5 while the store reads 8.
        var held = _store.Transact(db => db.Get<Player>("p"));
        Call(db => db.Get<Player>("p").Gold = 7);
        Call(db => db.Get<Player>("p").Gold += 1);

        Assert.Equal(5, held.Gold);
        Assert.Equal(8, _store.Transact(db => db.Get<Player>("p").Gold));
    }

    [Fact]
    public void A_bag_is_kept_whole_and_reading_it_draws_no_id()
    {
        Call(db =>
        {
            db.GetOrAdd<Bag>("p").Items.Add(new OwnedItem { Code = "sword" });
            return 0;
        });

        // Two separate calls get the very same instance, which shows that the bag was kept and not
        // built again from storage.
        Assert.Same(Call(db => db.Get<Bag>("p")), Call(db => db.Get<Bag>("p")));
        // An id drawn on reading would differ from one call to the next.
        var guid = Call(db => db.Get<Bag>("p").Items[0].Guid);
        Assert.Equal(guid, Call(db => db.Get<Bag>("p").Items[0].Guid));
    }

    /// <summary>
    /// Whether a seeded run repeats must not hang on how often a call reads a document, nor on what was kept whole, so
    /// making any part of a document, as reading it does, draws no seeded id.
    /// </summary>
    [Fact]
    public void Making_any_part_of_a_document_draws_no_seeded_id()
    {
        var drawing = new List<string>();
        foreach (var type in PartsOfDocuments())
        {
            // Seeds the ids, builds the type from empty JSON, then draws one id. If building drew
            // any, this draw is no longer the first of the sequence and differs from
            // FirstSeededId.
            string? next = null;
            Ids.AsNewProcess(() =>
            {
                Ids.Seed(7, 0);
                JsonSerializer.Deserialize("{}", type);
                next = Ids.Hex(8);
            });
            if (next != FirstSeededId)
                drawing.Add(type.Name);
        }
        Assert.Empty(drawing);
    }

    /// <summary>
    /// Must use the same seed and length as the test's loop, or every type would be reported.
    /// </summary>
    private static readonly string FirstSeededId = SeededId();

    private static string SeededId()
    {
        string? first = null;
        Ids.AsNewProcess(() =>
        {
            Ids.Seed(7, 0);
            first = Ids.Hex(8);
        });
        return first!;
    }

    /// <summary>Every document kind of the server and every type of ours that their properties hold.</summary>
    private static IEnumerable<Type> PartsOfDocuments()
    {
        // Types can refer to each other in circles; the set ends the walk by expanding each type
        // once.
        var seen = new HashSet<Type>();
        var waiting = new Queue<Type>(
            typeof(Document).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Document)) && !type.IsAbstract)
        );
        while (waiting.TryDequeue(out var type))
        {
            if (!seen.Add(type))
                continue;
            if (type.Assembly == typeof(Document).Assembly && !type.IsEnum && !type.IsAbstract && !type.IsInterface)
                yield return type;
            // Looks inside arrays and generics: a List<OwnedItem> is not returned itself, but
            // queues OwnedItem.
            var held = type.IsArray ? [type.GetElementType()!] : type.GetGenericArguments();
            foreach (var inner in held)
                waiting.Enqueue(inner);
            // Properties are followed on the server's own types only, which keeps the walk out of
            // the framework's.
            if (type.Assembly == typeof(Document).Assembly)
                foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
                    waiting.Enqueue(property.PropertyType);
        }
    }

    // As a game call runs: its documents may be kept whole after it.
    private T Call<T>(Func<Transaction, T> work) => _store.TransactAsync(work).Result;
}
