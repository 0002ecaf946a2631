namespace Vantor.Data;

/// <summary>The word lists from which a new player's name is proposed.</summary>
public sealed class RndNickname : Asset
{
    public const string RES_NAME = "RndNickname";

    public string[] preName = [];
    public string[] afterNameMale = [];
    public string[] afterNameFemale = [];

    public static RndNickname Instance => Resources.Require<RndNickname>(RES_NAME);

    public static void UnLoad() => Resources.Unload(RES_NAME);

    public string GetRndName(bool isMale) => Draw(preName) + Draw(isMale ? afterNameMale : afterNameFemale);

    public void savePreName(string[] lines) => preName = Words(lines);

    public void saveAfterNameMale(string[] lines) => afterNameMale = Words(lines);

    public void saveAfterNamFemale(string[] lines) => afterNameFemale = Words(lines);

    private static string[] Words(string[] lines) => Array.ConvertAll(lines, line => line.TrimEnd('\r'));

    // A list's last entry is a terminator: it is drawn only when it is the only one.
    private static string Draw(string[] words) => words[Dice.Range(0, words.Length - 1)];

    [ResourceSource]
    private static void Register() =>
        Resources.Register(
            RES_NAME,
            () => JsonFill.Read<RndNickname>(File.ReadAllText(Path.Combine(Paths.Content, "nicknames.json")))
        );
}
