namespace Zentavo.Tests;

/// <summary>
/// The game of one test. Disposing of it fails the test if it asked for a sprite, clip, sound or term that does not exist.
/// </summary>
public sealed partial class TestGame(int seed = 1, Settings? settings = null, bool onDisk = false) : HeadlessGame(seed, settings, onDisk)
{
    public static TestGame OnMap(int seed = 1)
    {
        var game = new TestGame(seed);
        game.LaunchOnMap();
        return game;
    }

    public override void Dispose()
    {
        HashSet<string> missing = Runtime.MissingAssets;
        base.Dispose();
        Assert.Empty(missing);
    }
}
