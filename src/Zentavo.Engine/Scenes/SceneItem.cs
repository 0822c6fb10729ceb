using System.Diagnostics.CodeAnalysis;

namespace Zentavo.Engine;

/// <summary>An object or a component: something that can be destroyed, and whose tweens end with it.</summary>
public abstract class SceneItem
{
    List<Tween>? m_tweens;

    /// <summary>False once destroyed.</summary>
    public bool Exists { get; private protected set; } = true;

    public bool IsTweening => m_tweens is { Count: > 0 };

    /// <summary>Ends the tweens and delayed calls whose target this is: where they stand, or at their end with their callbacks.</summary>
    public void KillTweens(bool complete = false)
    {
        if (m_tweens is not { Count: > 0 })
            return;
        foreach (Tween tween in m_tweens.ToArray())
            tween.Kill(complete);
    }

    internal void Remember(Tween tween) => (m_tweens ??= []).Add(tween);

    internal void Forget(Tween tween) => m_tweens?.Remove(tween);
}

public static class SceneItemExtensions
{
    /// <summary>Neither null nor destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneItem? item) => item is { Exists: true };

    /// <summary>The item, or null once it has been destroyed.</summary>
    public static T? OrNull<T>(this T? item) where T : SceneItem => item is { Exists: true } ? item : null;
}
