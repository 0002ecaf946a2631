namespace Quorvane;

/// <summary>The effects that cover the whole map.</summary>
public enum MapEffect
{
    Water,
    Rain,
    Snow,
    Count,
}
