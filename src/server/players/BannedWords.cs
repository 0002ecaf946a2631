namespace Vantor.Server;

/// <summary>Cleans the texts that other players will see: names, guild names and slogans, chat lines and notices.</summary>
public static class BannedWords
{
    /// <summary>
    /// The text without control characters (which could break another player's screen or log) and without the marks
    /// that turn the direction of what follows (which could make a line read as something else), cut to its length, with
    /// each banned word overwritten by asterisks, whatever its case.
    /// </summary>
    public static string Clean(GameContent content, string text, int maxLength = int.MaxValue)
    {
        text = string.Concat(text.Where(letter => !char.IsControl(letter) && !TurnsDirection(letter)));
        text = text[..Math.Min(text.Length, maxLength)];
        foreach (var word in content.Rows("BanString", "banString").Select(row => (string)row!))
        {
            if (word.Length > 0)
                text = text.Replace(word, new string('*', word.Length), StringComparison.OrdinalIgnoreCase);
        }
        return text;
    }

    /// <summary>The embeddings, overrides, isolates and direction marks.</summary>
    private static bool TurnsDirection(char letter) =>
        letter is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069' or '\u200E' or '\u200F' or '\u061C';
}
