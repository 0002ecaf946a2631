/*
 * Holds one news item as plain public fields, with no logic or ordering of its own.
 */
namespace Vantor.Data;

/// <summary>A news item.</summary>
public class Announcement
{
    public enum Kind
    {
        Normal,
        Shop,
    }

    public string? ID;
    public Kind Type;
    public string? Title;
    public string? Message;
    public int TimeStamp;
    public int Expiry;
    public int DisplayWeight;
}
