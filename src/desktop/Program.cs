using System.CommandLine;
using Vantor.Desktop;

var dataDir = new Option<string?>("--data-dir")
{
    Description = "Keep all settings, caches and saves in this folder",
    Recursive = true,
};
var config = new Option<string?>("--config")
{
    Description = "Play on the servers that this file names, not on the embedded one",
};
var port = new Option<ushort>("--port") { Description = "The loopback port; any free one by default" };

var serve = new Command("serve", "Run the server alone and write gsvc, the configuration for its clients") { port };
serve.SetAction(given => Launcher.Serve(given.GetValue(dataDir), given.GetValue(port)));

var play = new RootCommand(Window.Title) { dataDir, config, serve };
play.SetAction(given => Launcher.Play(given.GetValue(dataDir), given.GetValue(config)));
return CommandLine.Run(play, args);
