/*
 * Names fixed item codes as seven-digit strings, the same form as ItemConfig.item_code, so leading
 * zeros are part of a code and would be lost if it went through a number.
 */
namespace Vantor.Items;

/// <summary>The item codes that the game's rules name. The content check makes sure that each has a row.</summary>
public static class ItemCodes
{
    public const string RandomItem = "0000001";
    public const string Crystal = "0000002";
    public const string StarCoin = "0000003";
    public const string TutorialWeapon = "1030011";
    public const string GuildInvite = "2040001";
    public const string GuildAsk = "2040002";
    public const string Bugle = "2040003";
    public const string Marquee = "2040004";
    public const string Lantern = "2040005";
    public const string RedDie = "2040006";
    public const string BlackDie = "2040007";
    public const string RenameCard = "2060001";
    public const string Glider = "2060002";
    public const string WarRecovery = "2080010";
    public const string Iron = "3010001";

    /// <summary>
    /// C# has no array constants, hence static readonly; that fixes only the reference, so writing
    /// to an element would change the list for every user of it.
    /// </summary>
    public static readonly string[] IronBags = ["2050001", "2050002", "2050003"];
    public static readonly string[] SpeedUps = ["2070001", "2070002", "2070003", "2070004", "2070005"];
    public static readonly string[] HeroRecoveries = ["2080003", "2080004", "2080005"];
}
