namespace Zentavo.Services;

public enum DependencyStatus { Available, Unavailable }

public enum FetchStatus { Pending, Success, Failure }

public enum FetchFailure { None, Throttled, Error }

/// <summary>How the last fetch that finished, in this run or an earlier one, ended.</summary>
public sealed record FetchInfo(
    FetchStatus Status, FetchFailure Failure = FetchFailure.None, DateTime FetchTime = default, DateTime ThrottledUntil = default);

/// <summary>The service that holds the values the publisher can change. What is fetched is not read until it is activated.</summary>
public interface IRemoteConfig
{
    FetchInfo? Info { get; }

    /// <summary>Whether the device has what the cloud services need.</summary>
    Task<DependencyStatus> CheckDependenciesAsync();

    /// <summary>Each default is an integer, a bool or a text, and fixes its key's type.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    Task FetchAsync();

    Task ActivateAsync();

    long GetLong(string key);

    bool GetBool(string key);

    string GetString(string key);
}
