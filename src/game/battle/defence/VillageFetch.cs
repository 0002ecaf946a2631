namespace Vantor.Battle;

/// <summary>A player's role and village from the server: the own one for home, or any as a raider finds it.</summary>
internal static class VillageFetch
{
    /// <summary>Reads the player's role and village into the opponent, as a raid on him would; null when refused.</summary>
    public static void AsRaided(Action<JsonList?> done)
    {
        VZPlayerManager.instance.Opponent.GUID = VZPlayerManager.Me.GUID;
        Fetch(own: false, done);
    }

    /// <summary>Reads the player's role and village into his own state, as at login.</summary>
    public static void Own(Action done) =>
        Fetch(
            own: true,
            map =>
            {
                if (map != null)
                    VZPlayerManager.Me.BuildData = new JsonObject { ["map"] = map };
                done();
            }
        );

    /// <summary>
    /// Both go out at once, which spares a frame between them; the queue answers in order, so the role is read
    /// before the village. A raider who could not read the role sees no village.
    /// </summary>
    private static void Fetch(bool own, Action<JsonList?> done)
    {
        var role = new Role(own);
        _ = new Village(own, map => done(own || role.Read ? map : null));
    }

    private sealed class Role : EvtGetRoleVar
    {
        private readonly bool _own;

        public Role(bool own)
            : base(own ? "$p" : "$o")
        {
            if (!own)
                AddData("uid", VZPlayerManager.instance.Opponent.GUID);
            _own = own;
        }

        public bool Read { get; private set; }

        public override void decode()
        {
            Read = GetInteger("code") == 0;
            if (Read)
                _getData(_own ? VZPlayerManager.Me : VZPlayerManager.instance.Opponent);
        }
    }

    private sealed class Village : EvtGetAllBuildData
    {
        private readonly Action<JsonList?> _read;

        public Village(bool own, Action<JsonList?> read)
        {
            _read = read;
            setData(own, LayoutType.Match);
            WorseAgent.PushMessage(this);
        }

        public override void decode() =>
            _read(GetInteger("code") == 0 ? QVGlobal.ToLocalBuildFormat(getData()).GetList("map") ?? [] : null);
    }
}
