namespace Vantor.Events;

// The race's three calls. None of them resets the game on a code it does not know.
public sealed partial class Monopoly
{
    /// <summary>Where the racers stand. Calls back with none when the reply names no racers.</summary>
    public sealed class GetState : CommonWWWEvent
    {
        private readonly Action<List<UnitData>?> _callback;

        public GetState(Action<List<UnitData>?> callback)
            : base("event.getRaceState")
        {
            _callback = callback;
        }

        public override void response(int code)
        {
            _callback(RecvData.GetList("units") is { } units ? ReadUnits(units) : null);
        }

        /// <summary>Entries that are not tables, or name no kind, are left out.</summary>
        public static List<UnitData> ReadUnits(JsonList units) =>
            [
                .. units
                    .OfType<JsonObject>()
                    .Where(unit => unit.Has("id"))
                    .Select(unit => new UnitData((QVObjectID)unit.GetInt("id"), unit.GetInt("pos"))),
            ];
    }

    /// <summary>Spends a die of the colour on a racer; the server throws it. A refusal's code goes to the failure.</summary>
    public sealed class RollDice : CommonWWWEvent
    {
        public const int NoDie = -1;
        private readonly QVObjectID _id;
        private readonly bool _red;
        private readonly Action<QVObjectID, bool, int, int> _rolled;
        private readonly Action<int> _failed;

        public RollDice(QVObjectID id, bool red, Action<QVObjectID, bool, int, int> rolled, Action<int> failed)
            : base("event.rollDice")
        {
            (_id, _red, _rolled, _failed) = (id, red, rolled, failed);
            AddData("id", (int)id);
            AddData("upVote", red);
        }

        public override void response(int code)
        {
            if (code == 0)
            {
                var bag = VZItemDataManager.Instance;
                bag.deserializeItems(RecvData.GetList("items")).ForEach(bag.removeItemWithCheck);
                _rolled(_id, _red, RecvData.GetInt("dice"), RecvData.GetInt("vote"));
                return;
            }
            _failed(code);
        }
    }
}
