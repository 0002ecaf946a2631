namespace Vantor.Server;

/// <summary>Applies the table of banned words to texts that other players will see.</summary>
public static class BannedWords
{
    /// <summary>The text with each banned word overwritten by asterisks, whatever its case.</summary>
    public static string Mask(GameContent content, string text)
    {
        foreach (var word in content.Rows("BanString", "banString").Select(row => (string)row!))
        {
            if (word.Length > 0)
                text = text.Replace(word, new string('*', word.Length), StringComparison.OrdinalIgnoreCase);
        }
        return text;
    }
}
