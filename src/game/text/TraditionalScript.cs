namespace Vantor.Text;

/// <summary>Turns simplified Chinese into traditional, one character at a time.</summary>
public static class TraditionalScript
{
    static readonly Dictionary<char, char> Pairs = ReadPairs();

    public static string Convert(string simplified) =>
        string.Create(
            simplified.Length,
            simplified,
            static (result, source) =>
            {
                for (int i = 0; i < source.Length; i++)
                    result[i] = Pairs.GetValueOrDefault(source[i], source[i]);
            }
        );

    static Dictionary<char, char> ReadPairs()
    {
        using var reader = new StreamReader(typeof(L).Assembly.GetManifestResourceStream("traditional.txt")!);
        return reader
            .ReadToEnd()
            .Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .ToDictionary(pair => pair[0], pair => pair[1]);
    }
}
