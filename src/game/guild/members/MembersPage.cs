namespace Vantor.Guild;

/// <summary>What the right part of every member card shows.</summary>
public enum MembersPage
{
    Normal,
    Citywar,
    Forcewar,
}
