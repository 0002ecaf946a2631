namespace Vantor.Items;

/// <summary>How a tip of an item's use reads: as news, as a gain or as a refusal.</summary>
public enum ItemTipTone
{
    Plain,
    Success,
    Failure,
}

/// <summary>
/// An item's use as its request read it: the code, and what the item calls for on screen, which the one table of
/// <see cref="ItemUseReplies"/> shows wherever it was used.
/// </summary>
public sealed class ItemUseReply(int code)
{
    public int Code { get; } = code;

    public bool Ok => Code == 0;

    /// <summary>In the order the use told them.</summary>
    public List<(ItemTipTone Tone, string Text)> Tips { get; } = [];

    /// <summary>Each code won, with how many came.</summary>
    public List<(string Code, int Count)> Loot { get; } = [];

    /// <summary>A lantern's riddle to ask, and how many are left today.</summary>
    public (JsonList Riddle, int Left)? Riddle { get; set; }

    /// <summary>A marquee was paid: its text is to be asked for.</summary>
    public bool AskMarquee { get; set; }

    /// <summary>
    /// The hero that a draught fed, whichever one the window shows by the time the reply comes, and the levels it rose.
    /// </summary>
    public (QVObjectID Hero, int Risen)? Fed { get; set; }

    /// <summary>Gold and food that the use brought, for the village's stores.</summary>
    public List<(Resource Resource, int Amount)> Stores { get; } = [];

    /// <summary>A building whose work the use moved on, and when it now ends.</summary>
    public (int Building, int EndTime)? WorkEnds { get; set; }

    /// <summary>A hero whose recovery the use moved back, and when it now started.</summary>
    public (QVObjectID Hero, int Start)? Recovery { get; set; }

    /// <summary>The hero that a draught feeds, and the experience it brings.</summary>
    public (QVObjectID Hero, int Exp)? Feed { get; set; }

    /// <summary>The bag's cell that the use was made from.</summary>
    public UIItemRef? Used { get; set; }

    /// <summary>The bag's stacks changed beyond the one used.</summary>
    public bool BagChanged { get; set; }

    internal void Tip(ItemTipTone tone, string text) => Tips.Add((tone, text));
}
