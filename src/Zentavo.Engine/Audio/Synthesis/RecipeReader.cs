/*
 * Builds clips from recipe text, leaving their samples to be synthesised on demand. Read strips
 * comments, joins each statement with its continuation lines and hands it to ReadStatement. A line
 * at the left margin defines an instrument, a clip or a phrase; instrument and clip headers also
 * install the delegate that receives the indented lines after them, which add layers or notes.
 * Names must be defined before they are used, so the order of lines and files matters.
 */
namespace Zentavo.Engine;

/// <summary>Reads recipe files into clips. The notation is described in assets/sound/README.md.</summary>
public sealed class RecipeReader
{
    readonly Dictionary<string, Instrument> m_instruments = [];
    readonly Dictionary<string, string[]> m_phrases = [];

    // What the indented lines belong to.
    Action<RecipeLine> m_readDetail = RefuseDetail;

    public Dictionary<string, AudioClip> Clips { get; } = [];

    /// <summary>Instruments stay known to later files; phrases do not.</summary>
    /// <exception cref="FormatException">Names the file, the line and the fault.</exception>
    public void Read(string fileName, string text)
    {
        // Both resets keep a file from using the previous file's phrases or adding to its last
        // instrument or clip.
        m_phrases.Clear();
        m_readDetail = RefuseDetail;
        string[] lines = [.. text.Split('\n').Select(WithoutComment)];
        for (int index = 0; index < lines.Length; index++)
        {
            // Continuations were already joined to the statement above them.
            if (lines[index] == "" || IsContinuation(lines[index]))
                continue;

            try
            {
                ReadStatement(lines[index] + string.Concat(lines.Skip(index + 1).TakeWhile(IsContinuation)));
            }
            catch (FormatException fault)
            {
                // The number is that of the statement's first line, even when the fault is in a
                // continuation.
                throw new FormatException($"{fileName}, line {index + 1}: {fault.Message}.", fault);
            }
        }
    }

    /// <summary>
    /// Trimming the end also removes the carriage return of Windows line ends and turns a blank
    /// line into an empty one.
    /// </summary>
    static string WithoutComment(string line) => line.Split("//")[0].TrimEnd();

    static bool IsContinuation(string line) => line.TrimStart().StartsWith('|');

    static void RefuseDetail(RecipeLine line) => throw new FormatException($"'{line.Keyword}' belongs to nothing");

    void ReadStatement(string text)
    {
        var line = new RecipeLine(text);
        // The text is never empty here, as Read skips such lines. A phrase leaves the delegate
        // alone, so indented lines after it still go to the latest instrument or clip.
        if (char.IsWhiteSpace(text[0]))
            m_readDetail(line);
        else if (line.Keyword == "instrument")
            BeginInstrument(line);
        else if (line.Keyword is "sound" or "loop")
            BeginClip(line);
        else if (line.Keyword == "phrase")
            Define(m_phrases, line.Name, Expand(line.Steps));
        else
            throw new FormatException($"'{line.Keyword}' is not understood");

        // Has to come last, once the methods above have taken the options they know.
        if (line.Untaken.FirstOrDefault() is { } option)
            throw new FormatException($"'{line.Keyword}' has no option '{option}'");
    }

    void BeginInstrument(RecipeLine header)
    {
        var instrument = new Instrument
        {
            Attack = header.Take("attack", 0.003f),
            Release = header.Take("release", 0.05f),
            Bend = header.Take("bend", 0),
            Settle = header.Take("settle", 0.02f),
            Vibrato = header.Take("vibrato", 0),
            Tremolo = header.Take("tremolo", 0),
            Rate = header.Take("rate", 5),
        };
        Define(m_instruments, header.Name, instrument);
        m_readDetail = line => instrument.Layers.AddRange(ReadLayers(line));
    }

    static IEnumerable<Layer> ReadLayers(RecipeLine line)
    {
        // Without a decay the layer keeps its level: the fall per sample becomes exp(0), which is
        // 1.
        var layer = new Layer(line.Take("ratio", 1), line.Take("level", 1), line.Take("decay", float.PositiveInfinity));
        // With ratio, level and mellow all 1, the third harmonic of a string gets ratio 3, level
        // 1/3 and the decay divided by 3^0.8, about 2.4.
        return line.Keyword switch
        {
            "sine" => [layer],
            "noise" => [layer with { Resonance = line.Take("resonance", 1) }],
            "string" => Harmonics(layer, (int)line.Take("harmonics"), line.Take("mellow")),
            _ => throw new FormatException($"'{line.Keyword}' is not a kind of layer"),
        };
    }

    // As on a real string, the higher a harmonic is, the weaker it starts and the sooner it dies.
    static IEnumerable<Layer> Harmonics(Layer root, int count, float mellow) => Enumerable.Range(1, count)
        .Select(n => new Layer(root.Ratio * n, root.Level / MathF.Pow(n, mellow), root.Decay / MathF.Pow(n, 0.8f)));

    void BeginClip(RecipeLine header)
    {
        bool loops = header.Keyword == "loop";
        // A loop has eight steps to the bar. At tempo 120 a step is 30 / 120 = 0.25 seconds, so a
        // bar lasts 2 seconds and four bars last 8.
        float step = loops ? 30 / header.Take("tempo") : header.Take("step", 0.1f);
        float length = loops ? header.Take("bars") * 8 * step : header.Take("length");
        float swing = header.Take("swing", 0);
        var notes = new List<Note>();
        // The recipe holds this very list, which is still empty. The indented lines fill it later,
        // so the samples must not be asked for until the clip has been read.
        var recipe = new Recipe(length, loops, header.Take("loudness", -19), header.Take("room", 0.15f), notes);
        Define(Clips, header.Name, new AudioClip(header.Name, length, () => Synthesiser.Render(recipe)));

        m_readDetail = line =>
        {
            var instrument = m_instruments.GetValueOrDefault(line.Keyword)
                ?? throw new FormatException($"'{line.Keyword}' is not an instrument");
            // If phrase a stands for x y, the steps a*2 z expand to x y x y z. Phrases are
            // expanded when defined, so one lookup is enough, and a word that names no phrase
            // stays as a step.
            var track = new Track(instrument, Expand(line.Steps), line, step, swing);

            // One step too many or too few would shift the rest of a part against the others.
            if (loops && MathF.Abs(track.Duration - length) > 0.001f)
                throw new FormatException("the track is not as long as its loop");
            notes.AddRange(track.Notes());
        };
    }

    /// <summary>Writes out phrases and repeats.</summary>
    string[] Expand(string[] steps) => [.. steps.SelectMany(step => step.Split('*') is [var repeated, var times]
        ? Enumerable.Repeat(Expand([repeated]), (int)RecipeLine.Number(times)).SelectMany(once => once)
        : m_phrases.GetValueOrDefault(step) ?? [step])];

    /// <summary>
    /// The first definition stays in place when a second one is refused. Instruments and clips must
    /// be unique across all files a reader is given, phrases only within one file.
    /// </summary>
    static void Define<T>(Dictionary<string, T> known, string name, T value)
    {
        if (!known.TryAdd(name, value))
            throw new FormatException($"'{name}' is defined twice");
    }
}
