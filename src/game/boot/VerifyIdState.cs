namespace Quorvane;

// TODO(boot): build the rest of this class.
/// <summary>What the server demands by way of identity checks.</summary>
public readonly record struct VerifyIdState(uint Flags)
{
    public bool OnLogin() => true;

    public bool OnChat() => true;
}
