namespace Zentavo.Tools;

/// <summary>A drawing on the design grid: a board shape, or an obstacle pattern with a strength for each cell.</summary>
public sealed record Sketch(string Name, IReadOnlyList<(Cell At, int Strength)> Marks)
{
    public IEnumerable<Cell> Cells => Marks.Select(mark => mark.At);
    public string Outline => OutlineOf([.. Cells]);

    /// <summary>Reads a design file in which drawings stand side by side under their names.</summary>
    public static List<Sketch> ReadSheet(string file) =>
    [
        .. from band in DesignFiles.Lines(file).Select(DesignFiles.Words).Chunk(1 + DesignGrid.Size)
           from column in Enumerable.Range(0, band[0].Length)
           select FromRows(band[0][column], [.. band.Skip(1).Select(row => row[column])]),
    ];

    public static Sketch FromRows(string name, IReadOnlyList<string> rows) =>
        new(name, [.. Symbols(rows).Select(drawn => (drawn.At, char.IsDigit(drawn.Symbol) ? drawn.Symbol - '0' : 1))]);

    /// <summary>Everything but the dots of some rows (top row first), centred on the grid, in level-text order.</summary>
    public static IEnumerable<(Cell At, char Symbol)> Symbols(IReadOnlyList<string> rows)
    {
        var corner = new Cell((DesignGrid.Size - rows[0].Length) / 2, (DesignGrid.Size - rows.Count + 1) / 2);
        return from y in Enumerable.Range(0, rows.Count)
               from x in Enumerable.Range(0, rows[0].Length)
               let symbol = rows[rows.Count - 1 - y][x]
               where symbol != '.'
               select (corner + new Cell(x, y), symbol);
    }

    /// <summary>The cells as rows of # and dots, top row first, without margins.</summary>
    public static List<string> RowsOf(HashSet<Cell> cells)
    {
        int left = cells.Min(at => at.X), right = cells.Max(at => at.X);
        int bottom = cells.Min(at => at.Y), top = cells.Max(at => at.Y);
        return [.. Enumerable.Range(bottom, top - bottom + 1).Reverse().Select(Row)];

        string Row(int y) =>
            string.Concat(Enumerable.Range(left, right - left + 1).Select(x => cells.Contains(new(x, y)) ? '#' : '.'));
    }

    public static string OutlineOf(HashSet<Cell> cells) => string.Join('/', RowsOf(cells));
}

/// <summary>The text files of the Designs folder, which are built into the tool.</summary>
static class DesignFiles
{
    /// <summary>The lines of a file, without blank ones and comments.</summary>
    public static List<string> Lines(string file)
    {
        using var reader = new StreamReader(typeof(DesignFiles).Assembly.GetManifestResourceStream($"Designs/{file}")!);
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.TrimEntries).Where(line => line is not ("" or [';', ..]))];
    }

    public static string[] Words(string line) => line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
}
