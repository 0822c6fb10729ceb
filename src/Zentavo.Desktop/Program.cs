/*
 * Reads the command line, plays the game on the chosen data folder, and turns a refused start into
 * a message and exit code 1.
 */
using System.CommandLine;
using Zentavo.Desktop;

var dataFolder = new Option<DirectoryInfo>("--data-dir")
{
    Description = "The folder that holds saved progress and settings",
    HelpName = "DIR",
    DefaultValueFactory = _ => new DirectoryInfo(DesktopGame.DefaultDataFolder),
};
var command = new RootCommand($"{DesktopGame.Title}, a tile-matching puzzle game.") { dataFolder };
command.SetAction(arguments => DesktopGame.Play(arguments.GetRequiredValue(dataFolder).FullName));

try
{
    // With the library's own handler on, a StartupException would never reach the catch below.
    return command.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (StartupException refusal)
{
    Console.Error.WriteLine(refusal.Message);
    RefusalBox.Show(refusal.Message);
    return 1;
}
