namespace Zentavo.Tests;

/// <summary>The real program, on a virtual screen.</summary>
public sealed class RealWindowTests : IDisposable
{
    readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    [Fact]
    public void TheWindowFitsTheScreenRestsWhileMinimisedAndKeepsASecondCopyOut()
    {
        var game = desktop.StartGame();
        Assert.Equal((540, 960), (game.Area.Width, game.Area.Height));
        AssertRefused(desktop.StartProgram(), "already running");

        game.Minimise();
        game.Until("a second in which it uses under 1% of a core", () =>
        {
            var before = game.Process.ProcessorTime;
            Thread.Sleep(1000);
            return game.Process.ProcessorTime - before < TimeSpan.FromMilliseconds(10);
        });

        game.Restore();
        Assert.Equal(0, game.Close());
    }

    [Fact]
    public void WithoutOpenGlOrSoundAndWithADamagedStoreItStartsAndSaysSo()
    {
        WriteData(PreferenceStore.FileName, "This is no database, though it is long enough to have been the start of one.");
        var game = desktop.StartGame(("SDL_OPENGL_LIBRARY", "absent.so"), ("SDL_AUDIO_DRIVER", "absent"));

        Assert.Equal(0, game.Close());
        Assert.All(["no OpenGL", "no sound device", "set aside"], report => Assert.Contains(report, game.Log));
    }

    [Theory]
    [InlineData("{}", "no display")]
    [InlineData("{ oops", "settings.json: not valid JSON")]
    [InlineData("""{ "BrannockSettings": { "XorKey": "" } }""", "must not be empty")]
    public void WhatStopsTheStartIsToldInOneLine(string settings, string reason)
    {
        WriteData(Settings.FileName, settings);
        AssertRefused(desktop.StartProgram(("DISPLAY", null)), reason);
    }

    static void AssertRefused(ChildProcess program, string reason)
    {
        Assert.Equal(1, program.WaitForExit());
        Assert.Contains(reason, Assert.Single(program.Errors.Concat(program.Output)));
    }

    void WriteData(string name, string content)
    {
        Directory.CreateDirectory(desktop.DataFolder);
        File.WriteAllText(Path.Combine(desktop.DataFolder, name), content);
    }
}
