/*
 * Runs components phase by phase, keeping one list for each repeating phase. Join adds a component
 * to the lists it needs and notes each place in its Slots; Leave uses those places to blank the
 * entries without a search. Run begins the newcomers, walks one list, then compacts it once gaps
 * exceed a quarter of its length.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>
/// The first three values index Lists and give the bits in PhasesByType, and their names are looked
/// up as method names, so order and spelling both matter.
/// </summary>
internal enum Phase
{
    FixedUpdate,
    Update,
    LateUpdate,
    Wake,
    Enable,
    Start,
    Disable,
    Destroy,
    ParentChanged,
    Pause,
    Resume,
    Quit,
}

/// <summary>A component's index plus one in each repeating phase's list; 0 when it is not listed.</summary>
[InlineArray(Schedule.RepeatingPhases)]
internal struct PhaseSlots
{
    private int _first;
}

/// <summary>Who runs in each phase of a frame, in the order they joined. Only overriders are listed.</summary>
internal static class Schedule
{
    public const int RepeatingPhases = 3;

    private static readonly List<Component?>[] Lists =
    [
        [],
        [],
        [],
    ];
    private static readonly int[] Gaps = new int[RepeatingPhases];
    private static readonly List<Component> Unstarted = [];
    private static readonly Dictionary<Type, int> PhasesByType = [];

    public static void AwaitStart(Component component) => Unstarted.Add(component);

    public static void Join(Component component)
    {
        int phases = PhasesOf(component.GetType());
        for (int phase = 0; phase < RepeatingPhases; phase++)
        {
            if ((phases & (1 << phase)) == 0)
                continue;
            Lists[phase].Add(component);
            component.Slots[phase] = Lists[phase].Count;
        }
    }

    public static void Leave(Component component)
    {
        for (int phase = 0; phase < RepeatingPhases; phase++)
        {
            if (component.Slots[phase] > 0)
            {
                // Blanking rather than removing keeps the other components' slots valid, even
                // while Run is walking this list.
                Lists[phase][component.Slots[phase] - 1] = null;
                Gaps[phase]++;
            }
            component.Slots[phase] = 0;
        }
    }

    public static void StartNewcomers()
    {
        // Count is read again on each turn, so a component added during a Begin is begun in this
        // same pass.
        for (int i = 0; i < Unstarted.Count; i++)
            Unstarted[i].Begin();
        Unstarted.Clear();
    }

    public static void Run(Phase phase)
    {
        StartNewcomers();
        var list = Lists[(int)phase];
        // With the count taken beforehand, components that join during the pass wait for the next
        // one.
        for (int i = 0, count = list.Count; i < count; i++)
            list[i]?.Run(phase);
        // Effects come and go every frame; closing each gap at once would move most of the list every frame.
        if (Gaps[(int)phase] * 4 > list.Count)
            Close(phase, list);
    }

    /// <summary>
    /// Compacts in place and keeps the joining order: [A, null, B] becomes [A, B], and B's slot
    /// drops from 3 to 2.
    /// </summary>
    private static void Close(Phase phase, List<Component?> list)
    {
        Gaps[(int)phase] = 0;
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } component)
                continue;
            if (kept != i)
            {
                list[kept] = component;
                component.Slots[(int)phase] = kept + 1;
            }
            kept++;
        }
        list.RemoveRange(kept, list.Count - kept);
    }

    private static int PhasesOf(Type type)
    {
        if (PhasesByType.TryGetValue(type, out int phases))
            return phases;
        for (int phase = 0; phase < RepeatingPhases; phase++)
        {
            // The lookup finds the most derived version, so Component as declaring type means
            // there is no override.
            var method = type.GetMethod(((Phase)phase).ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (method?.DeclaringType != typeof(Component))
                phases |= 1 << phase;
        }
        return PhasesByType[type] = phases;
    }
}
