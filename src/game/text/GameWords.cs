namespace Vantor.Text;

/// <summary>The words of the game's Chinese texts, in both scripts, which lines keep whole.</summary>
internal static class GameWords
{
    [ResourceSource]
    private static void Register() =>
        WordList.Shared = new WordList(() =>
        {
            using var reader = new StreamReader(typeof(L).Assembly.GetManifestResourceStream("words.txt")!);
            var simplified = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            return simplified.Concat(simplified.Select(TraditionalScript.Convert));
        });
}
