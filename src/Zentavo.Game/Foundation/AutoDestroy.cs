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
