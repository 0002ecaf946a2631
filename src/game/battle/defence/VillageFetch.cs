namespace Vantor.Battle;

/// <summary>A player's role and village from the server: the own one for home, or any as a raider finds it.</summary>
internal static class VillageFetch
{
    /// <summary>Reads the player's role and village into the opponent, as a raid on him would; null when refused.</summary>
    public static void AsRaided(Action<JsonList?> done)
    {
        VZPlayerManager.instance.Opponent.GUID = VZPlayerManager.Me.GUID;
        _ = new Role(
            own: false,
            read: ok =>
            {
                if (ok)
                    Read(own: false, done);
                else
                    done(null);
            }
        );
    }

    /// <summary>Reads the player's role and village into his own state, as at login.</summary>
    public static void Own(Action done) =>
        _ = new Role(
            own: true,
            read: _ =>
                Read(
                    own: true,
                    map =>
                    {
                        if (map != null)
                            VZPlayerManager.Me.BuildData = new JsonObject { ["map"] = map };
                        done();
                    }
                )
        );

    private static void Read(bool own, Action<JsonList?> done) => _ = new Village(own, done);

    private sealed class Role : EvtGetRoleVar
    {
        private readonly bool _own;
        private readonly Action<bool> _read;

        public Role(bool own, Action<bool> read)
            : base(own ? "$p" : "$o")
        {
            if (!own)
                AddData("uid", VZPlayerManager.instance.Opponent.GUID);
            (_own, _read) = (own, read);
        }

        public override void decode()
        {
            bool ok = GetInteger("code") == 0;
            if (ok)
                _getData(_own ? VZPlayerManager.Me : VZPlayerManager.instance.Opponent);
            _read(ok);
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
