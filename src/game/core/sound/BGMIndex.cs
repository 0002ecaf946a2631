namespace Vantor.Core;

/// <summary>The music tracks, named as their assets are.</summary>
public enum BGMIndex
{
    BGM_BUILD,
    BGM_WAR,
    BGM_MONOPOLY,
}
