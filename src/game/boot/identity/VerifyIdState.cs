namespace Quorvane;

/// <summary>What the server demands by way of identity checks, as the bits of its "idv".</summary>
public readonly record struct VerifyIdState(uint Flags)
{
    public VerifyIdOption NameAndId => OptionAt(0);
    public VerifyIdOption Adult => OptionAt(2);
    public VerifyIdOption Phone => OptionAt(4);
    public bool AllowLogin => IsClear(6);
    public bool AllowChat => IsClear(7);
    public bool AllowPhoneAsId => IsClear(8);

    public static bool Require(VerifyIdOption option) => option is VerifyIdOption.Optional or VerifyIdOption.Required;

    /// <summary>Opens the check that is due before a login, and says whether logging in is allowed.</summary>
    public bool OnLogin()
    {
        if (Require(NameAndId))
            VerifyIdUI.Show(AllowPhoneAsId ? EvtVerifyId.Mode.PhoneAsId : EvtVerifyId.Mode.NameAndId, NameAndId);
        return AllowLogin;
    }

    /// <summary>Opens the check that is due before a message is sent, and says whether chatting is allowed.</summary>
    public bool OnChat()
    {
        if (Require(Phone))
            VerifyIdUI.Show(EvtVerifyId.Mode.Phone, Phone);
        return AllowChat;
    }

    private VerifyIdOption OptionAt(int bit) => (VerifyIdOption)(Flags >> bit & 3);

    private bool IsClear(int bit) => (Flags >> bit & 1) == 0;
}
