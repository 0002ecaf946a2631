/*
 * Declares the command line and passes the parsed values to Launcher: the root command plays, and
 * serve runs the server alone. The result of CommandLine.Run becomes the exit code.
 */
using System.CommandLine;
using Vantor.Desktop;

var dataDir = new Option<string?>("--data-dir")
{
    Description = "Keep all settings, caches and saves in this folder",
    Recursive = true,
};
// Not recursive, unlike the data folder and the clock, so serve does not accept it.
var config = new Option<string?>("--config")
{
    Description = "Play on the servers that this file names, not on the embedded one",
};
// The type limits it to 0 to 65535, and leaving it out gives 0.
var port = new Option<ushort>("--port") { Description = "The loopback port; any free one by default" };
var ahead = new Option<double>("--hours-ahead")
{
    Description = "Run the embedded server's clock this many hours ahead of the wall clock (never move it back)",
    Recursive = true,
};

var serve = new Command("serve", "Run the server alone and write gsvc, the configuration for its clients") { port };
serve.SetAction(given => Launcher.Serve(given.GetValue(dataDir), given.GetValue(port), given.GetValue(ahead)));

var play = new RootCommand(Window.Title) { dataDir, config, ahead, serve };
play.SetAction(given => Launcher.Play(given.GetValue(dataDir), given.GetValue(config), given.GetValue(ahead)));
return CommandLine.Run(play, args);
