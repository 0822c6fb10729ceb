namespace Zentavo.Tests;

public sealed class GalleryTests
{
    [Theory]
    [InlineData("en_US")]
    [InlineData("ko_KR")]
    public void Nothing_on_any_screen_asks_for_a_sprite_clip_sound_term_or_glyph_that_does_not_exist(string locale) =>
        Assert.Empty(Exhibits.All.AsParallel().WithDegreeOfParallelism(2).SelectMany(exhibit =>
            GalleryCommand.Visit(exhibit, locale, new Vector2(90, 160), screen => screen.Capture().Dispose()).Select(asset => $"{exhibit.Name}: {asset}")).ToList());
}
