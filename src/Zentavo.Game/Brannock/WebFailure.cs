namespace Zentavo.Game;

/// <summary>The kinds of reason why a request got no reply text.</summary>
public enum WebFailureKind
{
    Offline,

    /// <summary>No connection could be made, or it broke.</summary>
    Unreachable,
    TimedOut,

    /// <summary>The reply was longer than the transport reads.</summary>
    TooLarge,

    /// <summary>The server sent the request on to another address, which is never followed.</summary>
    Redirected,

    /// <summary>The server answered with an error status.</summary>
    Refused,

    /// <summary>The reply's bytes are no UTF-8 text.</summary>
    NotText,
}

/// <summary>Why a request got no reply text.</summary>
/// <param name="Host">The host that was asked, with its port when it is not the scheme's own.</param>
/// <param name="Detail">
/// The host that a redirect names, the status of a refusal, or the transport's own words; empty when there is nothing more.
/// </param>
public sealed record WebFailure(WebFailureKind Kind, string Host, string Detail = "")
{
    /// <summary>In English, for the debug log.</summary>
    public override string ToString() => Kind switch
    {
        WebFailureKind.Offline => "The device is offline.",
        WebFailureKind.TimedOut => $"{Host} did not answer in time.",
        WebFailureKind.TooLarge => $"{Host} sent a reply longer than {QelWWW.LongestReply} bytes.",
        WebFailureKind.Redirected => $"{Host} sent the request on to {Detail}, which is not followed.",
        WebFailureKind.Refused => $"{Host} refused the request with status {Detail}.",
        WebFailureKind.NotText => $"{Host} sent a reply that is not UTF-8 text.",
        _ => $"{Host} could not be reached: {Detail}",
    };

    /// <summary>The host and port of an address, as a person would name it.</summary>
    public static string HostOf(Uri address) => address.IsDefaultPort ? address.Host : $"{address.Host}:{address.Port}";
}
