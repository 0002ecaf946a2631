/*
 * Shows, fills and empties the garrisons of a war's castles. Each call first gets the current war
 * from EmpireWarView, and the two that change troops go on only in the preparation and for a
 * member with a castle in the war. Sending works out what fits and what it costs, then takes the
 * payment, and only then adds the troops. All three calls answer through GarrisonReply, which
 * reads the castle as the call left it.
 */
namespace Vantor.Server;

// The castles' garrisons in the preparation. A member pays for the troops he sends to a mate, at his own levels, from
// the food of his last sync; the troops come from no army. He may take troops out of his own castle, without a refund.
public static class EmpireGarrisons
{
    /// <summary>
    /// PartlySent and NothingSent go out as the code of a normal reply, while the codes below them
    /// are thrown as refusals.
    /// </summary>
    private const int PartlySent = -1;
    private const int NothingSent = -2;
    private const int NotPreparing = -3;
    private const int NotAMatesCastle = -4;
    private const int NotInTheWar = -5;
    private const int CannotPay = -6;
    /// <summary>
    /// Shares its value with PartlySent, but belongs to warGetGarrison, so the client must read a
    /// code by the call it made.
    /// </summary>
    private const int NoSuchCastle = -1;

    [Api("union.warGetGarrison")]
    private static JsonObject WarGetGarrison(Call call)
    {
        var view = EmpireWarState.EmpireWarView(call);
        var castle = view.Match?.Castle(call.Args.Int("id")) ?? throw new Refusal(NoSuchCastle);
        return GarrisonReply(call, castle, new() { ["castle_vol"] = castle.Room });
    }

    [Api("union.warPutGarrison")]
    private static JsonObject WarPutGarrison(Call call)
    {
        var (view, me) = (EmpireWarState.EmpireWarView(call), call.Player);
        if (view.Match is not { } match || match.CastleOf(me.Id) is not { } own)
            throw new Refusal(NotInTheWar);
        if (view.Phase != EmpireRules.Preparation)
            throw new Refusal(NotPreparing);
        var castle = match.Castle(call.Args.Int("id"));
        // The member's own castle is refused too: he can empty it but not fill it himself.
        if (castle is null || castle == own || match.SideOf(castle) != match.SideOf(own))
            throw new Refusal(NotAMatesCastle);

        int barracks = new Village(call.Db, me.Id)
            .OfKind(Kinds.Barracks)
            .Select(record => (int)record["level"]!)
            .DefaultIfEmpty(0)
            .Max();
        // Counted down by hand in the loop, because the castle itself gains nothing until the
        // payment is made.
        int free = EmpireWarState.RoomLeft(call, castle);
        var (food, crystals, wanted, sent) = (0, 0, 0, 0);
        List<EmpireTroop> fitted = [];
        foreach (var (key, value) in call.Args.Json["send"] as JsonObject ?? throw new MalformedRequest("send"))
        {
            // Each key is a troop type and each value a count. Earlier entries take the room
            // first.
            Args.Require(int.TryParse(key, out int id), "send");
            int count = Args.ToInt(value, "send", min: 1, max: 1000);
            var kind = EmpireTroops.Find(call.Content, id) ?? throw new MalformedRequest("send");
            // One kind above the member's barracks refuses the whole request, before anything is
            // paid or added.
            if (kind.BarracksLevel > barracks)
                throw new Refusal(NotAMatesCastle);
            // A type with no entry in the member's levels reads as 0 and is raised to level 1.
            int level = Math.Clamp(me.TroopLevels.ElementAtOrDefault(id - Kinds.FirstTroopId), 1, kind.TopLevel);
            // With 10 places free and a housing of 4, a count of 5 fits 2 and leaves 2 places.
            // Only those 2 are charged, but all 5 count as wanted.
            int fits = Math.Min(count, free / kind.Housing);
            (wanted, sent, free) = (wanted + count, sent + fits, free - fits * kind.Housing);
            if (fits == 0)
                continue;
            fitted.Add(new(id, level, fits));
            if (kind.Resource == EmpireTroops.FoodResource)
                food += kind.Cost(level) * fits;
            else if (kind.Resource == Kinds.CrystalResource)
                crystals += kind.Cost(level) * fits;
        }
        // An empty list would otherwise end with sent equal to wanted, both 0, and be answered as
        // a success.
        Args.Require(wanted > 0, "send");
        // Both balances are checked before either is touched, so a refusal takes nothing; it
        // carries the balances that the member still has.
        if (food > me.Food || crystals > me.EventScore)
            throw new Refusal(CannotPay, new() { ["oil"] = me.Food, ["event_score"] = me.EventScore });
        (me.Food, me.EventScore) = (me.Food - food, me.EventScore - crystals);
        foreach (var troop in fitted)
            EmpireTroops.Add(castle, troop.Type, troop.Level, troop.Num);
        // Of 5 wanted, 5 sent is Ok, 2 sent is PartlySent and 0 sent is NothingSent.
        int code =
            sent == wanted ? Codes.Ok
            : sent > 0 ? PartlySent
            : NothingSent;
        return GarrisonReply(
            call,
            castle,
            new()
            {
                ["code"] = code,
                ["oil"] = me.Food,
                ["event_score"] = me.EventScore,
            }
        );
    }

    [Api("union.warDelGarrison")]
    private static JsonObject WarDelGarrison(Call call)
    {
        var view = EmpireWarState.EmpireWarView(call);
        // The castle is found by the caller's account, not by an argument, so nobody can take
        // troops from a mate.
        if (view.Match?.CastleOf(call.Player.Id) is not { } castle)
            throw new Refusal(NotInTheWar);
        if (view.Phase != EmpireRules.Preparation)
            throw new Refusal(NotPreparing);
        foreach (var taken in call.Args.Tables("del"))
        {
            Args.Require(int.TryParse(taken.Text("type", maxLength: 8), out int id), "del");
            int level = taken.Int("level", min: 0);
            int count = taken.Int("num", min: 1);
            // Type and level must both match, since the same type may stand here at several
            // levels. A stack that is not there is passed over.
            int at = castle.Garrison.FindIndex(troop => troop.Type == id && troop.Level == level);
            if (at < 0)
                continue;
            // Taking 8 from a stack of 5 removes the stack; one that reaches 0 goes too, so no
            // empty stack stays in the list.
            int left = castle.Garrison[at].Num - count;
            if (left > 0)
                castle.Garrison[at] = castle.Garrison[at] with { Num = left };
            else
                castle.Garrison.RemoveAt(at);
        }
        return GarrisonReply(call, castle, []);
    }

    /// <summary>
    /// Adds the troops and the room left to the caller's reply, so it must run after the castle has
    /// been changed.
    /// </summary>
    private static JsonObject GarrisonReply(Call call, EmpireCastle castle, JsonObject reply)
    {
        reply["garrison"] = castle.GarrisonReply();
        reply["castle_r"] = EmpireWarState.RoomLeft(call, castle);
        return reply;
    }
}
