namespace Vantor.Server;

/// <summary>One login. Its id is the client's "u" and its time the client's "t".</summary>
public sealed class Session : Document
{
    public string Uid { get; set; } = "";
    public long LoginTime { get; set; }

    /// <summary>The last "i" applied. A client has one queued request in flight, so only that one can be resent.</summary>
    public int Sequence { get; set; }
    public byte[] LastReply { get; set; } = [];

    /// <summary>The digest of that request, since a resend must be the same request.</summary>
    public string LastRequest { get; set; } = "";
}
