/*
 * Visits each exhibit in two locales, capturing every screen so that it is really drawn, and
 * expects the visits to return no asset at all.
 */
namespace Zentavo.Tests;

public sealed class GalleryTests
{
    [Theory]
    [InlineData("en_US")]
    [InlineData("ko_KR")]
    public void NothingOnAnyScreenAsksForASpriteClipSoundTermOrGlyphThatDoesNotExist(string locale) =>
        Assert.Empty(Exhibits.All.AsParallel().WithDegreeOfParallelism(2).SelectMany(exhibit =>
            GalleryCommand.Visit(exhibit, locale, new Vector2(90, 160), screen => screen.Capture().Dispose())
                .Select(asset => $"{exhibit.Name}: {asset}")).ToList());
}
