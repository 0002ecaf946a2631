namespace Vantor.Core;

/// <summary>Where a battle lets troops be put down.</summary>
public enum PutAreaMode
{
    Normal,
    Landing,
}
