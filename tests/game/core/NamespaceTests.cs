/*
 * Compares the namespaces declared under src with the table in the architecture page, in both
 * directions. SourceNamespaces yields an entry for each declaration, PageRows turns the table into
 * pairs of namespace and folder, and the test settles each entry by its area's default or by a row
 * that covers its folder. Entries that fit neither are listed as wrong, and rows that no entry
 * used fail as well, so moving files can require a change to the page.
 */
using System.Text.RegularExpressions;

namespace Vantor.Tests.Core;

/// <summary>The architecture page's namespace table is the rule: a file outside its area's namespace is in a folder
/// that the table gives its namespace, and every row still holds such a file.</summary>
public sealed partial class NamespaceTests
{
    [Fact]
    public void EveryNamespaceIsWhereThePageSays()
    {
        var rows = PageRows(File.ReadAllText(Path.Combine(SourceTree.Root, "docs/architecture.md")));
        List<string> wrong = [];
        HashSet<(string Namespace, string Folder)> used = [];
        foreach (var (file, folder, ns) in SourceNamespaces())
        {
            string[] project = folder.Split('/');
            if (project[0] != "game")
            {
                // Outside the game project the namespace depends on the top folder alone, whatever
                // the subfolder, and case is ignored.
                if (!ns.Equals("Vantor." + project[0], StringComparison.OrdinalIgnoreCase))
                    wrong.Add($"{file}: {ns}");
                continue;
            }
            string inGame = string.Join('/', project[1..]);
            // A file in its area's own namespace needs no row and does not mark one as used.
            if (ns.Equals("Vantor." + project[1], StringComparison.OrdinalIgnoreCase))
                continue;
            // With no match, FirstOrDefault gives a default tuple whose Folder is null, so the
            // pattern on Folder tells a found row from none.
            if (
                rows.FirstOrDefault(row => row.Namespace == ns && Covers(row.Folder, inGame)) is
                { Folder: not null } row
            )
                used.Add(row);
            else
                wrong.Add($"{file}: {ns}");
        }
        Assert.True(
            wrong.Count == 0,
            "Namespaces that the page does not give their folders:\n" + string.Join("\n", wrong)
        );
        Assert.Empty(rows.Except(used).Select(row => $"{row.Namespace} in {row.Folder}"));
    }

    /// <summary>
    /// The added slash keeps "core" from covering a folder such as "corex", while "core/net" is
    /// still covered.
    /// </summary>
    private static bool Covers(string listed, string folder) =>
        folder == listed || folder.StartsWith(listed + "/", StringComparison.Ordinal);

    // Each row but the general one: a namespace in backticks, or "none ..." for the global one, and its folders.
    private static HashSet<(string Namespace, string Folder)> PageRows(string page)
    {
        string table = page[page.IndexOf("| namespace | folders |", StringComparison.Ordinal)..];
        HashSet<(string Namespace, string Folder)> rows = [];
        // Skips the heading and the separator row; the table ends at the first line that does not
        // start with a bar.
        foreach (string line in table.Split('\n').Skip(2).TakeWhile(line => line.StartsWith('|')))
        {
            // Each line starts with a bar, so cell 0 is empty and the namespace is in cell 1.
            string[] cells = line.Split('|');
            string ns = cells[1].Trim().Trim('`');
            if (ns.Contains('<'))
                continue;
            // A row with several folders becomes several pairs, each of which must be used. "none"
            // becomes the empty string that SourceNamespaces yields for a file without a
            // declaration.
            foreach (Match folder in Quoted().Matches(cells[2]))
                rows.Add((ns.StartsWith("none", StringComparison.Ordinal) ? "" : ns, folder.Groups[1].Value));
        }
        return rows;
    }

    private static IEnumerable<(string File, string Folder, string Namespace)> SourceNamespaces()
    {
        string src = Path.Combine(SourceTree.Root, "src");
        foreach (string file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(src, file).Replace('\\', '/');
            // Build output and global usings are left out, as they follow no folder rule.
            if (relative.Contains("/obj/") || relative.Contains("/bin/") || relative.EndsWith("GlobalUsings.cs"))
                continue;
            string text = File.ReadAllText(file);
            string[] names = [.. Declared().Matches(text).Select(match => match.Groups[1].Value)];
            // The entry point's top-level statements have no namespace.
            if (names.Length == 0 && relative == "desktop/Program.cs")
                continue;
            string folder = Path.GetDirectoryName(relative)!.Replace('\\', '/');
            // A file with several declarations is checked once for each.
            foreach (string ns in names.Length == 0 ? [""] : names)
                yield return (relative, folder, ns);
        }
    }

    /// <summary>
    /// Multiline lets the anchor match at each line start, so an indented declaration is not seen.
    /// </summary>
    [GeneratedRegex(@"^namespace ([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Declared();

    [GeneratedRegex(@"`([\w/]+)`")]
    private static partial Regex Quoted();
}
