namespace Zentavo.Game;

/// <summary>Removes its object after a random time.</summary>
public sealed class AutoDestroy : Component
{
    public float minTime;
    public float maxTime = 1;

    /// <summary>The lifetime that was drawn.</summary>
    public float destroyTime;

    public void DestroySelf() => GameObject.DestroyImmediate();

    protected override void Start()
    {
        destroyTime = Rng.Show.Range(minTime, maxTime);
        StartRoutine(Expire());
    }

    IEnumerable<WaitFor> Expire()
    {
        yield return WaitFor.Seconds(destroyTime);
        DestroySelf();
    }
}

/// <summary>Removes its object once its particles, and those under it, have died.</summary>
public sealed class AutoDestroyParticle : Component
{
    const float CheckSeconds = 0.5f;

    protected override void OnEnable() => StartRoutine(CheckIfAlive());

    IEnumerable<WaitFor> CheckIfAlive()
    {
        do
            yield return WaitFor.Seconds(CheckSeconds);
        while (GameObject.FindAll<ParticleSystem>().Any(particles => particles.IsPlaying));

        GameObject.Destroy();
    }
}
