/*
 * Packs a class into the top four bits of a uid and takes it out again, translates troop and spell
 * ids to and from the server's numbers, and derives text keys and sprite names from ids. Much of
 * it is arithmetic on QVObjectID, so the order of that enum's members is part of the rules here.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Core;

// Unit ids, and the kinds as the server numbers them.
public static partial class QVUtility
{
    private const int UIDClassShift = 28;
    private const int LargestPlainUID = 150000;
    /// <summary>
    /// Keeps 18 bits, up to 262143, which leaves room for the largest plain id.
    /// </summary>
    private const int PlainUIDMask = 0x3FFFF;
    private const int FirstServerSpell = 128;
    /// <summary>
    /// Lines the first spell up with 128: TMID_Begin becomes 128 and the id three after it 131.
    /// </summary>
    private const int SpellOffset = (int)TMID_Begin - FirstServerSpell;

    /// <summary>
    /// The plain id must fit in PlainUIDMask to survive the way back. Class value 1 with id 5 gives
    /// 268435461, which GetUIDClass splits into 1 and 5 again.
    /// </summary>
    public static int CreateClassifiedUID(UIDClass uidClass, int uid) => uid | ((int)uidClass << UIDClassShift);

    /// <summary>Splits a uid: returns its class and leaves the plain id.</summary>
    public static UIDClass GetUIDClass(ref int uid)
    {
        // Class values from 8 up make the uid negative; the unsigned comparison sees those as
        // large, so they are still split.
        if ((uint)uid <= LargestPlainUID)
            return UIDClass.None;
        // The unsigned shift keeps the sign bit from spreading into the class.
        var uidClass = (UIDClass)(uid >>> UIDClassShift);
        uid &= PlainUIDMask;
        return uidClass;
    }

    /// <summary>The server's number for a troop or a spell.</summary>
    public static int TID_C2S(QVObjectID id) => id < TMID_Begin ? id - AID_Farmer : (int)id - SpellOffset;

    /// <summary>
    /// Undoes TID_C2S as long as troops lie less than 128 above AID_Farmer; from 128 on, a number
    /// is read as a spell.
    /// </summary>
    public static QVObjectID TID_S2C(int number) =>
        number < FirstServerSpell ? AID_Farmer + number : (QVObjectID)(number + SpellOffset);

    public static QVObjectID ConvertServerForce(int force) => FCID_BASE + force;

    /// <summary>The code by which the diamond prompt knows a resource.</summary>
    public static int EXR(Resource resource) =>
        resource switch
        {
            Resource.RESOURCE_Gold => 1,
            Resource.RESOURCE_Food => 2,
            Resource.RESOURCE_Diamond => 3,
            _ => 4,
        };

    /// <summary>
    /// The troop arm pairs favourites and ids by their distance from the footman, so both enums
    /// must list those troops in the same order.
    /// </summary>
    public static bool IsFavoriteType(FavoriteTarget favorite, QVObjectID id) =>
        favorite switch
        {
            FavoriteTarget.FTT_Resource => id is >= BID_GoldMine and <= BID_Barn,
            FavoriteTarget.FTT_Defense => id is (>= BID_ArcherTower and <= BID_BallistaTower) or BID_AntiAirTower,
            FavoriteTarget.FTT_Wall => id == BID_Wall,
            >= FavoriteTarget.FTT_Footman and <= FavoriteTarget.FTT_Titan => id
                == AID_Footman + (favorite - FavoriteTarget.FTT_Footman),
            _ => false,
        };

    public static bool IsLetterDecoration(QVObjectID id) => id is >= DID_LegendBuild01 and <= DID_LegendBuild07;

    /// <summary>
    /// The enum member's own name is part of the text key, so renaming a member loses its text and
    /// gives "".
    /// </summary>
    public static string GetForceName(QVObjectID force) => L.GetString($"CW_{force}") ?? "";

    public static string GetForceDesp(QVObjectID force) => L.GetString($"CW_{force}_Desp") ?? "";

    public static string GetForceIcon(QVObjectID force) => force.ToString();

    /// <summary>
    /// HID_Athena gives "Athena", or "AthenaF" for the large icon.
    /// </summary>
    public static string GetHeroIconName(QVObjectID hero, bool large = false) =>
        hero.ToString().Replace("HID_", "") + (large ? "F" : "");
}
