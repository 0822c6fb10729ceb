using System.Reflection;

namespace Zentavo.Game;

/// <summary>
/// What a remote value may be. The publisher's service checks only a value's type, and a value out of its range would
/// go on into the player's stored coins, boosters or gold pig.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public abstract class RemoteRule : Attribute
{
    /// <summary>Every whole number is a count, a number of seconds, a level or an id, so none is negative by default.</summary>
    static readonly RemoteRule s_count = new RemoteRangeAttribute(0, int.MaxValue);

    /// <param name="value">As the service gives it: a 64-bit integer, a bool or a text.</param>
    public abstract bool Allows(object value);

    /// <summary>Says what <see cref="Allows"/> wants, after the value: "which is not ...".</summary>
    public abstract string Describe();

    /// <summary>The property's own rule, else that of its type; null for a type that takes every value.</summary>
    public static RemoteRule? Of(PropertyInfo key) =>
        key.GetCustomAttribute<RemoteRule>() ?? (key.PropertyType == typeof(int) ? s_count : null);
}

public sealed class RemoteRangeAttribute(int min, int max) : RemoteRule
{
    public override bool Allows(object value) => value is long number && number >= min && number <= max;

    public override string Describe() => $"which is not from {min} to {max}";
}

/// <summary>An address for a page that the player may be sent to: a web page, never a file or a program.</summary>
public sealed class RemoteWebAddressAttribute : RemoteRule
{
    public override bool Allows(object value) =>
        value is string text && Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https";

    public override string Describe() => "which is not an http or https address";
}
