using System.Diagnostics.CodeAnalysis;

namespace Vantor.Engine;

/// <summary>Something that can be destroyed while others still refer to it.</summary>
public interface IMortal
{
    bool IsDestroyed { get; }
}

/// <summary>The one way to ask whether a scene object or component is still there.</summary>
public static class Mortal
{
    public static bool Alive([NotNullWhen(true)] this IMortal? thing) => thing is { IsDestroyed: false };

    // The rules ask this of map objects many times a step. Through the interface each call meets many kinds of
    // component and goes the slow way to its method; through the class it is a plain call, and mostly inlined.
    public static bool Alive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    public static bool Alive([NotNullWhen(true)] this SceneObject? thing) => thing is { IsDestroyed: false };

    /// <summary>Null for a destroyed thing, so that <c>?.</c> and <c>??</c> treat it as absent.</summary>
    public static T? OrNull<T>(this T? thing)
        where T : class, IMortal => thing.Alive() ? thing : null;
}
