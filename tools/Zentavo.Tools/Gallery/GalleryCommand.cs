/*
 * Runs the gallery command, which checks its options, visits the chosen exhibits in parallel and
 * saves one PNG for each. Visit gives every exhibit a game of its own and hands the renderer to a
 * callback, so that Run decides what becomes of the picture. Assets that the games failed to find
 * are gathered across the threads, and they decide the exit code.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Text.RegularExpressions;

namespace Zentavo.Tools;

/// <summary>Takes a picture of everything that the game can show.</summary>
public static partial class GalleryCommand
{
    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "Where the pictures go.", HelpName = "DIR", Required = true };
        var locale = new Option<string>("--locale")
        {
            Description = "The desktop's locale, such as ko_KR.",
            DefaultValueFactory = _ => "en_US",
        };
        var size = new Option<string>("--size")
        {
            Description = "The window's size in pixels.",
            HelpName = "WxH",
            DefaultValueFactory = _ => "720x1280",
        };
        var only = new Option<string>("--only") { Description = "Only the pictures whose name contains this.", HelpName = "TEXT" };
        var command = new Command("gallery", "Save a PNG of every screen, popup and special effect.") { folder, locale, size, only };
        // ReadSize runs while the arguments are evaluated, so a malformed size is refused before
        // Run checks the locale or makes the folder.
        command.SetAction(given => Run(
            given.GetRequiredValue(folder),
            given.GetRequiredValue(locale),
            ReadSize(given.GetRequiredValue(size)),
            given.GetValue(only) ?? ""));
        return command;
    }

    /// <summary>Brings a fresh game to the exhibit and has its picture taken.</summary>
    /// <returns>What the game asked for on the way and did not find.</returns>
    public static string[] Visit(Exhibit exhibit, string locale, Vector2 windowSize, Action<Renderer> takePicture)
    {
        // The slices rely on the form that LocalePattern checks in Run: ko_KR gives ko and KR.
        // Other callers of Visit have to pass that form themselves.
        using var game = new HeadlessGame();
        (game.Device.Language, game.Device.Country) = (locale[..2], locale[3..]);
        Stage stage = game.Runtime.Stage;
        // Set before the exhibit is reached, so that the game launches and lays itself out at this
        // size.
        stage.PixelSize = windowSize;
        // Reaching an exhibit can leave the stage wider than it is tall. A tall window then keeps
        // its height and takes its width from the stage: 1600 by 900 in a 720x1280 window becomes
        // 2276 by 1280.
        exhibit.Reach(game);
        // As the real window does for the editor.
        if (stage.Size.X > stage.Size.Y && windowSize.X < windowSize.Y)
            stage.PixelSize = Vector2.Round(stage.Size * windowSize.Y / stage.Size.Y);
        // The picture and the list of missing assets are both taken before the using declaration
        // disposes of the game.
        takePicture(game.Runtime.Renderer);
        return [.. game.Runtime.MissingAssets];
    }

    static int Run(DirectoryInfo folder, string locale, Vector2 windowSize, string only)
    {
        if (!LocalePattern().IsMatch(locale))
            throw new BadInputException($"\"{locale}\" is not a locale such as ko_KR.");
        Prepare(folder);
        // Case is ignored and any part of the name will do: GOLD-PIG picks both popup-gold-pig and
        // popup-gold-pig-tutorial.
        Exhibit[] exhibits = [.. Exhibits.All.Where(exhibit => exhibit.Name.Contains(only, StringComparison.OrdinalIgnoreCase))];
        var missing = new ConcurrentBag<string>();
        Parallel.ForEach(exhibits, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, exhibit =>
        {
            string path = Path.Combine(folder.FullName, $"{exhibit.Name}.png");
            foreach (string asset in Visit(exhibit, locale, windowSize, screen => screen.SavePng(path)))
                missing.Add($"{exhibit.Name}: missing {asset}");
            // Progress goes to the error stream, in the order the visits finish, which keeps
            // standard output for the report.
            Console.Error.WriteLine(exhibit.Name);
        });
        // The bag keeps no dependable order and the visits finish in any, so sorting makes reports
        // comparable between runs.
        foreach (string line in missing.Order())
            Console.WriteLine(line);
        Console.WriteLine($"{exhibits.Length} pictures in {folder.FullName}; {missing.Count} assets missing.");
        // A missing asset fails the command even though the pictures have been saved.
        return missing.IsEmpty ? CommandLine.Success : CommandLine.CheckFailed;
    }

    static void Prepare(DirectoryInfo folder)
    {
        try
        {
            folder.Create();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new BadInputException($"{folder.FullName} cannot be made: {fault.Message}");
        }
    }

    static Vector2 ReadSize(string text) => SizePattern().Match(text) is { Success: true, Groups: var sides }
        ? new Vector2(int.Parse(sides[1].Value), int.Parse(sides[2].Value))
        : throw new BadInputException($"\"{text}\" is not a size such as 720x1280.");

    [GeneratedRegex("^[a-z]{2}_[A-Z]{2}$")]
    private static partial Regex LocalePattern();

    /// <summary>
    /// Each side has three or four digits and no leading zero, so it lies between 100 and 9999 and
    /// int.Parse cannot overflow.
    /// </summary>
    [GeneratedRegex("^([1-9][0-9]{2,3})x([1-9][0-9]{2,3})$")]
    private static partial Regex SizePattern();
}
