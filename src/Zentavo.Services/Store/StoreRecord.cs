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
    /// A record that cannot be read is moved aside, as it may be all that proves a purchase, and a new one is begun. A folder
    /// where the record belongs is neither read nor moved, and nothing is recorded.
    /// </summary>
    public static StoreRecord<T> Load(string name, T blank)
    {
        string path = ServiceFiles.PathOf(name);
        if (Directory.Exists(path))
            return new(name, blank, mayWrite: false, setAside: null, $"{path} is a folder.");
        if (ServiceFiles.TryLoad(name, out T? loaded))
            return new(name, loaded ?? blank, mayWrite: true, setAside: null, fault: null);
        string? movedTo = ServiceFiles.SetAside(name);
        return new(name, blank, mayWrite: movedTo is not null, movedTo ?? path, fault: null);
    }

    /// <summary>The value changes only once the file holds it.</summary>
    public bool Save(T changed)
    {
        if (!mayWrite || !ServiceFiles.Save(name, changed))
        {
            Fault ??= $"{ServiceFiles.PathOf(name)} cannot be written.";
            return false;
        }

        Value = changed;
        Fault = null;
        return true;
    }
}
