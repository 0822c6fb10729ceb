/*
 * Checks how QelPicture loads an image from a web address, caches it on disk and limits the loads
 * that run at once. Local LoopbackServers answer the requests and record them, so a test can tell
 * a cached picture from a fetched one. Load runs one picture through its whole life and returns
 * its sprite, or null after a failure. It steps the run until the callback comes, so a callback
 * that never came would fail the test.
 */
using SkiaSharp;

namespace Zentavo.Tests;

public sealed class QelPictureTests : BareRun
{
    /// <summary>
    /// A real 8 by 8 image, so a loaded sprite can be recognised by its size.
    /// </summary>
    static readonly byte[] s_png = SKImage.FromBitmap(new SKBitmap(8, 8)).Encode().ToArray();

    string CacheFolder => Folder.PathOf(QelPicture.CacheFolder);

    [Fact]
    public void OnlyAnAddressThatDiffersBeforeItsQueryIsFetchedAgain()
    {
        using var server = new LoopbackServer(s_png);
        foreach (string path in (string[])["/1/picture?type=Large", "/1/picture?type=Square", "/2/picture"])
            Assert.Equal(new Vector2(8), Load(server.Address + path)!.Size);

        // The second address differs from the first only after the question mark, so it is served
        // from the cache and never reaches the server.
        Assert.Equal(["GET /1/picture?type=Large ", "GET /2/picture "], server.Requests);
    }

    /// <summary>
    /// The file name must consist of hex digits alone, whatever the address holds. The dots,
    /// slashes and escapes in these paths may neither appear in it nor lead to another folder.
    /// </summary>
    [Theory]
    [InlineData("/preferences.db")]
    [InlineData("/..%2Fsettings.json")]
    [InlineData("/a?b=/../../settings.json")]
    [InlineData("/..")]
    public void NoAddressChoosesItsCacheFile(string path)
    {
        using var server = new LoopbackServer(s_png);
        Load(server.Address + path);

        Assert.Matches("^[0-9A-F]+$", Path.GetFileName(Assert.Single(Directory.GetFileSystemEntries(CacheFolder))));
    }

    /// <summary>
    /// A reply can fail by its status or, with status 200, by content that is not an image. In both
    /// cases not even the cache folder is created.
    /// </summary>
    [Theory]
    [InlineData(200, "unsupported file")]
    [InlineData(404, "404")]
    public void AFailureIsLoggedCachesNothingAndStillCallsBack(int status, string logged)
    {
        using var server = new LoopbackServer("no picture"u8.ToArray(), status);

        Assert.Null(Load(server.Address));
        Assert.Contains(logged, Assert.Single(Logged.Lines));
        Assert.False(Directory.Exists(CacheFolder));
    }

    [Fact]
    public void ALoadBeyondTheLimitWaitsUntilAnotherIsCancelled()
    {
        // This server never answers, so its eight loads hold all the places until one is
        // cancelled.
        using var silent = new LoopbackServer(null);
        using var server = new LoopbackServer(s_png);
        QelPicture[] stuck = [.. Enumerable.Range(0, 8).Select(_ => Spawn(new QelPicture(), new Image()))];
        foreach (QelPicture picture in stuck)
            picture.SetPicture(ImageType.UIImage, silent.Address, null);
        bool isLoaded = false;
        Spawn(new QelPicture(), new Image()).SetPicture(ImageType.UIImage, server.Address, () => isLoaded = true);
        // Waiting for more than 50 frames gives the ninth load ample time to start, which makes
        // the empty request list below meaningful.
        LoopbackServer.StepUntil(() => silent.Requests.Count == 8 && Run.Clock.Frame > 50);
        Assert.Empty(server.Requests);

        // Deactivating the object cancels its load, and the freed place goes to the waiting one.
        stuck[0].GameObject.SetActive(false);
        LoopbackServer.StepUntil(() => isLoaded);
    }

    /// <summary>Asks an inactive object, which must start when it is enabled.</summary>
    Sprite? Load(string url)
    {
        var image = new Image();
        QelPicture picture = Spawn(new QelPicture(), image);
        picture.indicator = picture.GameObject.AddChild(new GameObject());
        picture.GameObject.SetActive(false);
        bool hasEnded = false;
        picture.SetPicture(ImageType.UIImage, url, () => hasEnded = true);
        picture.GameObject.SetActive(true);
        LoopbackServer.StepUntil(() => hasEnded);
        // One more frame lets the destruction of the indicator take effect before it is checked.
        Step();
        Assert.False(picture.indicator.Exists);
        return image.Sprite;
    }
}
