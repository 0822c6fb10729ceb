using System.Globalization;
using Zentavo.Services;

namespace Zentavo.Tools;

/// <summary>The levels of a folder that came from the stage editor. A list beside them keeps the generator and the tuner away.</summary>
public sealed class EditedLevels(string folder)
{
    public const string FileName = "EditedLevels.txt";

    const string Heading = "; Written by \"levels download\". Delete a number to give that level back to \"levels generate\".";

    readonly SortedSet<int> m_levels = [.. ReadList(Path.Combine(folder, FileName))];

    public static EditedLevels Shipped => new(LevelFiles.ShippedFolder);

    public bool Contains(int level) => m_levels.Contains(level);

    public List<int> Without(List<int> levels) => levels.FindAll(level => !Contains(level));

    public void Add(int level, string text)
    {
        LevelFiles.Write(folder, LevelCatalogue.FileOf(level), text);
        m_levels.Add(level);
        LevelFiles.Write(folder, FileName, $"{Heading}\n{string.Join('\n', m_levels)}\n");
    }

    /// <summary>The stage information for levels with these icons, of which the edited ones have their own.</summary>
    public string StageInfo(IEnumerable<(int Level, string GoalId)> icons) =>
        LevelCatalogue.StageInfo(icons.Select(icon => Contains(icon.Level) ? (icon.Level, FirstGoal(icon.Level)) : icon));

    static IEnumerable<int> ReadList(string path) =>
        from line in File.Exists(path) ? File.ReadAllLines(path) : []
        where line.Trim() is not ("" or [';', ..])
        select int.TryParse(line, CultureInfo.InvariantCulture, out int level)
            ? level
            : throw new BadInputException($"\"{line}\" in {FileName} is not a level's number.");

    string FirstGoal(int level) =>
        LevelProtocol.FirstGoal(LevelProtocol.ParseObject(LevelFiles.Read(folder, LevelCatalogue.FileOf(level))))
        ?? throw new BadInputException($"Level {level} is listed in {FileName}, but is missing or has no goal.");
}
