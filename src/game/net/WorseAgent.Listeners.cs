/*
 * Keeps the components that listen for answered requests, each with its list of callbacks, and
 * calls them from MessageReceive, which WWWMessage.OnResponse runs after decode. The dictionary's
 * order is the call order, so the top listener is held at index 0. Clear empties both fields.
 */
namespace Vantor.Net;

public static partial class WorseAgent
{
    /// <summary>Sees every answered request. The result is ignored.</summary>
    public delegate bool CbMessage(WWWObject request);

    private static readonly OrderedDictionary<Component, List<CbMessage>> mDictListeners = [];
    private static Component? mTopListener;

    /// <summary>The one top listener is called before the others, which follow in the order they came.</summary>
    public static void AddListener(Component listener, CbMessage callback, bool top = false)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ArgumentNullException.ThrowIfNull(callback);
        var holdsTop = mTopListener == listener;
        // Throws when another component holds the top place, or when the holder is added again
        // without top; the holder may add further callbacks with top set.
        if (top ? mTopListener is not null && !holdsTop : holdsTop)
            throw new ArgumentException("There is one top listener, and it is no ordinary one.", nameof(listener));

        if (!mDictListeners.TryGetValue(listener, out var callbacks))
            mDictListeners.Add(listener, callbacks = []);
        if (!callbacks.Contains(callback))
            callbacks.Add(callback);
        if (top)
        {
            mTopListener = listener;
            // Insert throws on a key that is already present, so the entry is taken out first and
            // goes back in front with the same list.
            mDictListeners.Remove(listener);
            mDictListeners.Insert(0, listener, callbacks);
        }
    }

    public static bool RemoveListener(Component listener)
    {
        if (mTopListener == listener)
            mTopListener = null;
        return mDictListeners.Remove(listener);
    }

    public static bool RemoveListener(Component listener, CbMessage callback)
    {
        if (!mDictListeners.TryGetValue(listener, out var callbacks) || !callbacks.Remove(callback))
            return false;
        if (callbacks.Count == 0)
            RemoveListener(listener);
        return true;
    }

    public static void MessageReceive(WWWObject request)
    {
        // Over copies, because a callback may open or close a window that listens.
        foreach (var (listener, callbacks) in mDictListeners.ToArray())
        {
            foreach (var callback in callbacks.ToArray())
            {
                // The copies still hold what an earlier callback removed. Removing a whole
                // listener leaves its list filled, so the key is checked as well as the callback.
                if (mDictListeners.ContainsKey(listener) && callbacks.Contains(callback))
                    callback(request);
            }
        }
    }
}
