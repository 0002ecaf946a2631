using System.Text.RegularExpressions;
using JiebaNet.Segmenter;

namespace Vantor.Dev;

/// <summary>
/// Writes content/text/words.txt: the words of more than one ideograph that a segmenter finds in the game's
/// simplified texts and in what the server sends (the news, the mail), which lines then keep whole. Run it after adding texts: a word that the list lacks may break between its
/// ideographs.
/// </summary>
internal static partial class WordsCommand
{
    [GeneratedRegex(@"[\u3400-\u9FFF]{2,}")]
    private static partial Regex Ideographs();

    public static int Run()
    {
        ConfigManager.ConfigFileBaseDir = Path.Combine(AppContext.BaseDirectory, "jieba");
        var segmenter = new JiebaSegmenter();
        var words = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Paths.Content, "*.json", SearchOption.AllDirectories))
        foreach (Match run in Ideographs().Matches(File.ReadAllText(file)))
        foreach (var word in segmenter.Cut(run.Value))
            if (word.Length > 1)
                words.Add(word);
        var path = Path.Combine(Paths.Content, "text", "words.txt");
        File.WriteAllLines(path, words);
        Console.WriteLine($"{words.Count} words in {path}");
        return 0;
    }
}
