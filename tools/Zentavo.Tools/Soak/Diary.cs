namespace Zentavo.Tools;

/// <summary>The latest things done in a session, for the report of a fault.</summary>
sealed class Diary
{
    const int Capacity = 16;

    readonly Queue<(double Time, string Deed)> m_entries = new();

    public void Note(string deed)
    {
        if (m_entries.Count == Capacity)
            m_entries.Dequeue();
        m_entries.Enqueue((Runtime.Current.Clock.SinceStart, deed));
    }

    public override string ToString() => string.Join('\n', m_entries.Select(entry => $"{entry.Time,9:0.00}  {entry.Deed}"));
}
