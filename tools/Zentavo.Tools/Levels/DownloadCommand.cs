/*
 * Copies stages saved in the editor into a levels folder, fetching them with the game's own
 * download code. Create turns the options into a call of Connect, which checks the source and
 * makes a headless game, and then of Run, which steps that game until the stages lie as files and
 * writes those that differ through EditedLevels. Connect has to fill the game's data folder before
 * Run launches the game. Stages that cannot be used are gathered as faults and reported at the
 * end, without stopping the run.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Zentavo.Services;

namespace Zentavo.Tools;

/// <summary><c>levels download</c>: makes shipped levels of the stages that were saved in the editor.</summary>
public static class DownloadCommand
{
    public static Command Create()
    {
        var range = new LevelRangeOptions();
        var data = new Option<string>("--data")
        {
            Description = "The data folder of the game in which the stages were saved. It is only read.",
        };
        var server = new Option<string>("--server") { Description = "The address of a level server, in place of --data." };
        var folder = new Option<string>("--out") { Description = "Where Maps and StageInfo.json go, if not into the game's assets." };
        var command = new Command("download", "Fetch stages from the level server and write those that differ as levels.")
        {
            data, server, range.From, range.To, folder,
        };
        command.SetAction(parsed =>
        {
            List<int> levels = range.Levels(parsed);
            using HeadlessGame game = Connect(parsed.GetValue(data), parsed.GetValue(server));
            return Run(game, levels, parsed.GetValue(folder) ?? LevelFiles.ShippedFolder);
        });
        return command;
    }

    /// <summary>A game of its own, which talks to the server or to a copy of the data folder's stand-in.</summary>
    public static HeadlessGame Connect(string? dataFolder, string? server)
    {
        // Equal null tests mean that both options or neither were given, so exactly one source
        // gets past this line.
        if ((dataFolder is null) == (server is null))
            throw new BadInputException("Give either --data or --server.");
        // A relative address fails to parse, and an ftp one fails on its scheme. This check and
        // the next come before the game is made, so a refusal leaves nothing to dispose of.
        if (server is not null && !(Uri.TryCreate(server, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https"))
            throw new BadInputException($"\"{server}\" is not an http or https address.");
        if (dataFolder is not null && !Path.Exists(LocalLevelServer.DatabaseIn(dataFolder)))
            throw new BadInputException($"No stage has been saved in \"{dataFolder}\".");

        var game = new HeadlessGame(settings: Settings.Shipped.With("Define.LogServer", server ?? ""));
        if (dataFolder is null)
            return game;
        try
        {
            CopyDatabase(LocalLevelServer.DatabaseIn(dataFolder), LocalLevelServer.DatabaseIn(game.DataFolder));
            return game;
        }
        catch
        {
            // The game's folder is temporary, and nobody else would remove it.
            game.Dispose();
            throw;
        }
    }

    static void CopyDatabase(string source, string target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        CopyFile(source, target);
        // The journal keeps its suffix beside the copied database, so that the two still belong
        // together.
        if (Path.Exists(source + LocalLevelServer.JournalSuffix))
            CopyFile(source + LocalLevelServer.JournalSuffix, target + LocalLevelServer.JournalSuffix);
    }

    /// <summary>The data folder is anyone's, so what lies there may be a pipe, a device or a file without end.</summary>
    static void CopyFile(string source, string target)
    {
        try
        {
            RegularFile.Copy(source, target, LocalLevelServer.LargestDatabase);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BadInputException($"{source} cannot be copied: {e.Message}");
        }
    }

    static int Run(HeadlessGame game, List<int> levels, string folder)
    {
        Console.Error.WriteLine("Fetching stages...");
        // Takes the first and last entries as the bounds, so the list must be in rising order and
        // not empty.
        Fetch(game, levels[0], levels[^1]);
        // Stops at the first gap: if 5, 6 and 8 arrived out of 5 to 8, only 5 and 6 are taken, and
        // 7 is named below as not delivered.
        List<int> fetched = [.. levels.TakeWhile(level => File.Exists(ObjectManager.DownloadPath(level)))];
        var edited = new EditedLevels(folder);
        int written = 0;
        List<string> faults = [];
        foreach (int level in fetched)
        {
            string text = File.ReadAllText(ObjectManager.DownloadPath(level));
            if (!LevelText.TryParse(text, out _, out string? problem) || LevelProtocol.ParseObject(text) is not { } stage)
            {
                faults.Add($"Stage {level} cannot be played and was left out: {problem}");
            }
            else if (LevelProtocol.FirstGoal(stage) is null)
            {
                faults.Add($"Stage {level} has no goal on its first map piece and was left out.");
            }
            else if (!JsonNode.DeepEquals(stage, Read(folder, LevelCatalogue.FileOf(level))))
            {
                // The comparison was of JSON values, so a change of spacing alone does not get
                // here. Adding also puts the level on the edited list, which makes "levels
                // generate" pass over it from then on.
                edited.Add(level, text);
                written++;
                Console.WriteLine($"Level {level} changed.");
            }
        }

        if (written > 0)
            WriteIcons(folder, edited);
        if (fetched.Count < levels.Count)
            faults.Add($"The server did not deliver stage {levels[fetched.Count]}, so the download stopped there.{Why()}");
        if (LevelServer.StandInFault is { } damage)
            faults.Add(damage);
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"Fetched {fetched.Count} stages and wrote {written} to {folder}; {faults.Count} faults.");
        // Stages already written stay in the folder even when a fault makes the command fail.
        return faults.Count == 0 ? CommandLine.Success : CommandLine.CheckFailed;
    }

    static string Why() => LevelServer.LastFailure is { } cause ? $" {cause}" : "";

    /// <summary>Runs the game's own download, which keeps the busy indicator up until it has ended.</summary>
    static void Fetch(HeadlessGame game, int first, int last)
    {
        game.LaunchOnMap();
        game.Shell.LoadData(first, last);
        while (Indicator.Instance!.IsActive())
        {
            // A real server answers in its own time, so the loop pauses between steps instead of
            // spinning.
            if (!LevelServer.IsStandIn)
                Thread.Sleep(1);
            game.Step();
        }
    }

    static void WriteIcons(string folder, EditedLevels edited)
    {
        // Starts from the folder's own list, or from the game's resource if there is none, so that
        // levels outside this download keep their icons. Records are in level order: index 0 is
        // level 1.
        string? before = Read(folder, LevelCatalogue.StageInfoFile)?.ToJsonString() ?? TextResources.Load("StageInfo");
        IEnumerable<(int, string)> icons =
            StageInfo.Read(before, LevelCatalogue.Count).Select((record, index) => (index + 1, record.m_obsId));
        LevelFiles.Write(folder, LevelCatalogue.StageInfoFile, edited.StageInfo(icons));
    }

    static JsonObject? Read(string folder, string file) => LevelProtocol.ParseObject(LevelFiles.Read(folder, file));
}
