using System.Reflection;

namespace Vantor.Dev;

/// <summary>Names the group that a benchmark or a set of screenshots belongs to.</summary>
[AttributeUsage(AttributeTargets.Method)]
public abstract class JobAttribute(string group) : Attribute
{
    public string Group => group;
}

/// <summary>Marks <c>static void Measure(Figures figures)</c>.</summary>
public sealed class BenchAttribute(string group) : JobAttribute(group);

/// <summary>Marks <c>static void Take(Studio studio)</c>, which runs once for each language.</summary>
public sealed class ShotsAttribute(string group) : JobAttribute(group)
{
    /// <summary>For pictures without text.</summary>
    public bool AnyLanguage { get; init; }
}

internal static class Jobs
{
    public static List<(TMark Mark, Action<TArgument> Run)> Find<TMark, TArgument>(string? group)
        where TMark : JobAttribute
    {
        var all = (
            from type in typeof(Jobs).Assembly.GetTypes()
            from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            let mark = method.GetCustomAttribute<TMark>()
            where mark != null
            orderby mark.Group
            select (Mark: mark, Run: method.CreateDelegate<Action<TArgument>>())
        ).ToList();
        var chosen = all.FindAll(job => group == null || job.Mark.Group == group);
        string known = string.Join(", ", all.Select(job => job.Mark.Group).Distinct());
        return chosen.Count > 0
            ? chosen
            : throw new StartupException($"There is no group {group}; try one of: {known}.");
    }
}
