namespace Zentavo.Services;

/// <summary>A file in which the store keeps what proves a purchase.</summary>
/// <param name="mayWrite">False while a damaged record that could not be moved lies where a new one would go.</param>
sealed class StoreRecord<T>(string name, T value, bool mayWrite, string? setAside, string? fault) where T : class
{
    public T Value { get; private set; } = value;

    /// <summary>Where a damaged record is kept: where it was moved, or its own place when it could not be.</summary>
    public string? SetAside => setAside;

    /// <summary>Why the record cannot be written; null while it can.</summary>
    public string? Fault { get; private set; } = fault;

    /// <summary>
    /// A record that cannot be read is moved aside, as it may be all that proves a purchase, and a new one is begun. What
    /// is no record at all (a folder, a pipe, a device, or a file far larger than any record) is neither read nor moved,
    /// and nothing is recorded.
    /// </summary>
    public static StoreRecord<T> Load(string name, T blank)
    {
        string path = ServiceFiles.PathOf(name);
        if (ServiceFiles.Refusal(name) is { } refusal)
            return new(name, blank, mayWrite: false, setAside: null, refusal);
        if (ServiceFiles.TryLoad(name, out T? loaded))
            return new(name, loaded ?? blank, mayWrite: true, setAside: null, fault: null);
        string? movedTo = ServiceFiles.SetAside(name);
        return new(name, blank, mayWrite: movedTo is not null, movedTo ?? path, fault: null);
    }

    /// <summary>
    /// Records a purchase. The value changes only once the file holds it; one that cannot be written is a purchase that
    /// is not made, which the player is told.
    /// </summary>
    public bool Save(T changed)
    {
        if (Write(changed))
            return true;
        Fault ??= $"{ServiceFiles.PathOf(name)} cannot be written.";
        return false;
    }

    /// <summary>
    /// Writes a change that proves no purchase, such as a sale that has been consumed. One that cannot be written leaves
    /// the record as it was, to be written again later, and no purchase is lost by it, so the player is not told.
    /// </summary>
    public bool Tidy(T changed) => Write(changed);

    bool Write(T changed)
    {
        if (!mayWrite || !ServiceFiles.Save(name, changed))
            return false;
        Value = changed;
        Fault = null;
        return true;
    }
}
