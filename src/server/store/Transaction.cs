namespace Vantor.Server;

/// <summary>The documents that one request touches. Change them in place; those that differ at the end are saved.</summary>
public sealed class Transaction
{
    private readonly Store _store;
    private readonly Dictionary<(string Kind, string Id), (Document? Now, string? Stored)> _loaded = [];

    internal Transaction(Store store) => _store = store;

    public T? Find<T>(string id)
        where T : Document
    {
        var key = (typeof(T).Name, id);
        if (!_loaded.TryGetValue(key, out var entry))
        {
            var json = _store.Read(key.Name, id);
            _loaded[key] = entry = (
                json is null ? null : _store.TakeWhole(key, json) ?? _store.Parse<T>(key, json),
                json
            );
        }
        return (T?)entry.Now;
    }

    /// <summary>
    /// The document as this transaction has it, or as last committed, to read and not to change: it is not saved, so a
    /// list over many members costs no writing out of each of them at the end of the call.
    /// </summary>
    public T? Peek<T>(string id)
        where T : Document
    {
        var key = (typeof(T).Name, id);
        if (_loaded.TryGetValue(key, out var entry))
            return (T?)entry.Now;
        return _store.Read(key.Name, id) is { } json
            ? (T?)_store.PeekWhole(key, json) ?? JsonSerializer.Deserialize<T>(json)
            : null;
    }

    /// <summary>The document as this transaction has it, if it has read it; null without reading it.</summary>
    public T? Loaded<T>(string id)
        where T : Document => _loaded.TryGetValue((typeof(T).Name, id), out var entry) ? (T?)entry.Now : null;

    public T Get<T>(string id)
        where T : Document => Find<T>(id) ?? throw new MalformedRequest(typeof(T).Name + " id");

    public T GetOrAdd<T>(string id)
        where T : Document, new() => Find<T>(id) ?? Add(new T { Id = id });

    /// <summary>Stores the document, in place of any other of its kind and id.</summary>
    public T Add<T>(T document)
        where T : Document
    {
        Replace(document.Id, document);
        return document;
    }

    public void Remove<T>(string id)
        where T : Document => Replace<T>(id, null);

    /// <summary>Every document of a kind whose id starts so. It reads them all, which suits some hundred players.</summary>
    public List<T> All<T>(string idPrefix = "")
        where T : Document
    {
        var kind = typeof(T).Name;
        var unsaved = _loaded.Keys.Where(key =>
            key.Kind == kind && key.Id.StartsWith(idPrefix, StringComparison.Ordinal)
        );
        var ids = _store.Ids(kind, idPrefix).Union(unsaved.Select(key => key.Id)).ToList();
        return [.. Readable<T>(ids)];
    }

    /// <summary>
    /// The documents of these ids that there are and that can be read. A damaged one is passed over (the log names it),
    /// so that it fails only the calls that need it, not every list that it stands in.
    /// </summary>
    public IEnumerable<T> Readable<T>(IEnumerable<string> ids)
        where T : Document
    {
        foreach (var id in ids)
        {
            T? document;
            try
            {
                document = Find<T>(id);
            }
            catch (StoreFault fault) when (fault.Reason == StoreFault.Damaged)
            {
                continue;
            }
            if (document is not null)
                yield return document;
        }
    }

    private readonly List<Action> _afterCommit = [];

    /// <summary>Runs once the work has committed; a refused or failed call runs none of these.</summary>
    public void AfterCommit(Action action) => _afterCommit.Add(action);

    internal void Discard()
    {
        _loaded.Clear();
        _afterCommit.Clear();
    }

    internal List<Action> Committed() => _afterCommit;

    private readonly List<((string Kind, string Id) Key, string Json, Document Document)> _saved = [];

    /// <summary>Each document as the last flush found it, beside the JSON that the store now holds for it.</summary>
    internal List<((string Kind, string Id) Key, string Json, Document Document)> Saved() => _saved;

    /// <summary>Writes what has changed, and returns the documents that it wrote.</summary>
    internal List<Document> Flush()
    {
        List<Document> written = [];
        _saved.Clear();
        foreach (var ((kind, id), (document, stored)) in _loaded)
        {
            var json = document is null ? null : JsonSerializer.Serialize(document, document.GetType());
            if (document is not null)
                _saved.Add(((kind, id), json == stored ? stored! : json!, document));
            if (json == stored)
                continue;
            if (json is null)
                _store.Delete(kind, id);
            else
                _store.Write(kind, id, json);
            if (document is not null)
                written.Add(document);
        }
        return written;
    }

    private void Replace<T>(string id, T? document)
        where T : Document
    {
        Find<T>(id);
        var key = (typeof(T).Name, id);
        _loaded[key] = (document, _loaded[key].Stored);
    }
}
