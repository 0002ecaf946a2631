/*
 * Declares the commands of the developer tools, ties each to the class that does the work, and
 * hands the arguments to the parser. An action runs only when its command is chosen, so values are
 * read inside the actions.
 */
using System.CommandLine;
using Vantor.Dev;

// Shared by bench and shots; when it is left out the value is null, which means all groups.
var group = new Argument<string?>("group") { Description = "Only this group", Arity = ArgumentArity.ZeroOrOne };
var json = new Option<bool>("--json") { Description = "Print one flat JSON object" };
var bench = new Command("bench", "Run the benchmarks") { group, json };
bench.SetAction(given => BenchCommand.Run(given.GetValue(group), given.GetValue(json)));

var folder = new Argument<string>("dir") { Description = "Where the pictures go" };
var size = new Option<string>("--size") { Description = "The screen in pixels", DefaultValueFactory = _ => "1280x720" };
var language = new Option<string?>("--lang") { Description = "Only this language" }.AcceptOnlyFromAmong([
    .. Studio.Languages.Select(known => known.Name),
]);
var shots = new Command("shots", "Save a picture of every scene and window") { folder, group, size, language };
shots.SetAction(given =>
{
    // Takes exactly two parts of 0 to 65535 each, so "1280", "1280x720x2" and "70000x720" are
    // refused.
    if (
        given.GetValue(size)!.Split('x') is not [var w, var h]
        || !ushort.TryParse(w, out var width)
        || !ushort.TryParse(h, out var height)
    )
        throw new StartupException("The size must look like 1280x720.");
    // Without --lang the pictures are taken in each known language.
    string[] languages = given.GetValue(language) is { } only
        ? [only]
        : [.. Studio.Languages.Select(known => known.Name)];
    return ShotsCommand.Run(given.GetValue(folder)!, given.GetValue(group), width, height, languages);
});

var words = new Command("words", "Write the list of the words that lines keep whole");
words.SetAction(_ => WordsCommand.Run());

var root = new RootCommand("Tools for working on Banners Of Vantor") { bench, shots, words };
foreach (Command command in ReplayBench.Commands())
    root.Add(command);
return CommandLine.Run(root, args);
