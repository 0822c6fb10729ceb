using SkiaSharp;
using Svg.Skia;

namespace Zentavo.Tests;

public class PictureCacheTests
{
    const string Drawing = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="30">
          <defs><linearGradient id="g"><stop offset="0" stop-color="#f80"/><stop offset="1" stop-color="#08f"/></linearGradient></defs>
          <rect x="2" y="2" width="36" height="26" rx="6" fill="url(#g)" stroke="#123" stroke-width="2"/>
        </svg>
        """;

    sealed class Fixture : IDisposable
    {
        readonly ScratchFolder m_folder = new();

        public Fixture() => File.WriteAllText(DrawingPath, Drawing);

        public string DrawingPath => m_folder.PathOf("badge.svg");
        public string Kept => m_folder.PathOf("kept");
        public int Parses { get; private set; }

        public string[] KeptFiles => Directory.Exists(Kept) ? [.. Directory.GetFiles(Kept).Select(Path.GetFileName).Order()!] : [];

        /// <summary>As a fresh start reads it, with a cache of its own.</summary>
        public SKPicture? Read(string name = "badge") => new PictureCache(Kept).Read(name, DrawingPath, () =>
        {
            Parses++;
            return new SKSvg().Load(DrawingPath);
        });

        public void Dispose() => m_folder.Dispose();
    }

    [Fact]
    public void AKeptPictureIsReadInPlaceOfTheDrawingAndDrawsTheSame()
    {
        using var fixture = new Fixture();
        using SKPicture parsed = fixture.Read()!;
        using SKPicture kept = fixture.Read()!;

        Assert.Equal(1, fixture.Parses);
        Assert.Equal(PixelsOf(parsed), PixelsOf(kept));
        Assert.Single(fixture.KeptFiles);
    }

    [Fact]
    public void AChangedDrawingIsParsedAgainAndReplacesItsOwnPictureOnly()
    {
        using var fixture = new Fixture();
        fixture.Read()?.Dispose();
        fixture.Read("badge-small")?.Dispose();
        File.WriteAllText(fixture.DrawingPath, Drawing.Replace("#f80", "#0c4"));

        using SKPicture changed = fixture.Read()!;

        Assert.Equal(3, fixture.Parses);
        using SKPicture fresh = new SKSvg().Load(fixture.DrawingPath)!;
        Assert.Equal(PixelsOf(fresh), PixelsOf(changed));
        Assert.Equal(2, fixture.KeptFiles.Length);
        Assert.Contains(fixture.KeptFiles, file => file.StartsWith("badge-small-", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(NotAFile.Pipe)]
    [InlineData(NotAFile.EndlessDevice)]
    [InlineData(NotAFile.Huge)]
    public void WhatIsNoPictureFileInTheCacheIsParsedAgainAndNothingWaitsForIt(string kind)
    {
        using var fixture = new Fixture();
        fixture.Read()?.Dispose();
        string kept = Path.Combine(fixture.Kept, fixture.KeptFiles.Single());
        File.Delete(kept);
        NotAFile.Make(kept, kind);

        using SKPicture? again = NotAFile.Ends(() => fixture.Read());

        Assert.NotNull(again);
        Assert.Equal(2, fixture.Parses);
    }

    [Fact]
    public void APictureCutShortIsParsedAgainAndWrittenWhole()
    {
        using var fixture = new Fixture();
        using SKPicture parsed = fixture.Read()!;
        string kept = Path.Combine(fixture.Kept, fixture.KeptFiles.Single());
        byte[] whole = File.ReadAllBytes(kept);
        File.WriteAllBytes(kept, whole[..(whole.Length / 2)]);

        using SKPicture again = fixture.Read()!;

        Assert.Equal(2, fixture.Parses);
        Assert.Equal(PixelsOf(parsed), PixelsOf(again));
        Assert.Equal(whole, File.ReadAllBytes(kept));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenLeavesThePictureUnkept()
    {
        using var fixture = new Fixture();
        File.WriteAllText(fixture.Kept, "a file where the folder should be");

        using SKPicture? picture = fixture.Read();

        Assert.NotNull(picture);
        using SKPicture? second = fixture.Read();
        Assert.Equal(2, fixture.Parses);
    }

    static byte[] PixelsOf(SKPicture picture)
    {
        using var surface = SKSurface.Create(new SKImageInfo(80, 60));
        surface.Canvas.Scale(2);
        surface.Canvas.DrawPicture(picture);
        using SKImage image = surface.Snapshot();
        using SKPixmap pixels = image.PeekPixels();
        return pixels.GetPixelSpan<byte>().ToArray();
    }
}
