/*
 * Starts the real program as a process on a virtual screen and drives it as a player would, with
 * clicks, key presses and window commands. Results are judged from outside: by the colours of
 * single pixels, the exit code and output, the processor time and the SQLite store that the game
 * keeps. The program runs at its own pace, so the tests poll with game.Until instead of expecting
 * a result at once. Files that a test plants in the data folder must be there before the program
 * starts.
 */
using Microsoft.Data.Sqlite;
using SkiaSharp;

namespace Zentavo.Tests;

/// <summary>The real program, on a virtual screen.</summary>
public sealed class RealWindowTests : IDisposable
{
    /// <summary>
    /// Points in the coordinate system that Click and ColorAt share; they are used unchanged after
    /// the window is resized. Some colour checks add an offset, so that they read a button's
    /// surface beside its label.
    /// </summary>
    static readonly Vector2 s_stayButton = new(0, -115);
    static readonly Vector2 s_quitButton = new(135, -232);
    static readonly Vector2 s_playButton = new(0, -475);
    static readonly Vector2 s_tutorialButton = new(0, -305);
    static readonly Vector2 s_awningStripe = new(-320, 635);
    static readonly Vector2 s_offerCard = new(-240, -160);
    static readonly Vector2 s_videoSky = new(-340, 490);
    static readonly Vector2 s_videoClose = new(305, 580);
    static readonly Vector2 s_gameSettings = new(-310, -472);
    static readonly Vector2 s_replayButton = new(120, -40);

    /// <summary>
    /// xUnit makes a new instance for each test case, so no case shares a screen or a data folder
    /// with another.
    /// </summary>
    readonly VirtualDesktop m_desktop = new();

    /// <summary>
    /// Ends the processes in reverse order of their start, so the game goes before the window
    /// manager and the X server it depends on.
    /// </summary>
    public void Dispose() => m_desktop.Dispose();

    [Fact]
    public void ANewPlayerGetsFromTheLaunchToAWonFirstLevel()
    {
        var player = new ScreenPlayer(TextResources.Load("Maps/0001")!);
        var game = StartFirstLevel();

        // No level takes more swipes than this, refused ones included.
        for (int swipes = 0; swipes < 80 && StoredStars() == 0; swipes++)
        {
            game.Until("a move or the win", () =>
            {
                // The win is looked for first: once the level is over TryMove may find nothing to
                // move, and this wait would run out.
                if (StoredStars() > 0 || player.TryMove(game))
                    return true;
                // No move was possible, so a lesson may lie over the board; this click dismisses
                // it before the next try.
                game.Click(s_tutorialButton);
                return false;
            });
        }

        // Zero stars here means that the swipes ran out before the level was won.
        Assert.InRange(StoredStars(), 1, 3);
        Assert.Equal(0, game.Close());
        Assert.DoesNotContain("missing or broken", game.Log);
    }

    /// <summary>Each round starts the level afresh and taps a part of the offer's card a while after it has come to rest.</summary>
    [Fact]
    public void TheThreeMovesOfferTakesATapAnywhereOnItsCardWhileItIsUp()
    {
        (int Milliseconds, Vector2 Spot)[] rounds = [(500, new(-152, -160)), (1400, new(100, -112)), (2300, new(250, -240))];
        var game = StartFirstLevel();

        foreach (var (milliseconds, spot) in rounds)
        {
            game.Until("the offer", () => IsOfferCard(game.ColorAt(s_offerCard)));
            // The delay counts from the first poll that saw the card's colour, so the three rounds
            // tap early, later and late in the time that the offer is up.
            Thread.Sleep(milliseconds);
            game.Click(spot);
            game.Until($"the video after a tap at {spot} {milliseconds} ms after the offer came", () => IsSky(game.ColorAt(s_videoSky)));

            // Left early, the video gives nothing and the level goes on, on the first level to its lesson.
            game.Click(s_videoClose);
            // The whole sequence repeats until the teal button shows, because a lesson may still
            // cover the level and swallow the click on the settings. The pauses let each screen
            // change before the next click or look.
            game.Until("the level's settings", () =>
            {
                game.Click(s_tutorialButton);
                Thread.Sleep(300);
                game.Click(s_gameSettings);
                Thread.Sleep(600);
                return IsTealButton(game.ColorAt(s_replayButton + new Vector2(90, 0)));
            });
            // Replaying the level brings the offer up again, which the next round waits for.
            game.Click(s_replayButton);
        }

        Assert.Equal(0, game.Close());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KeysAndClicksAreSeenAndHeardAtAnyWindowSize(bool withOpenGl)
    {
        string heard = Path.Combine(m_desktop.DataFolder, "heard.raw");
        // A null value leaves the variable out, so SDL finds its usual OpenGL library; "absent.so"
        // makes that fail. The disk driver replaces the desktop's default "dummy" and writes the
        // samples to a file.
        var game = m_desktop.StartGame(
            ("SDL_OPENGL_LIBRARY", withOpenGl ? null : "absent.so"), ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", heard));
        OpenExitQuestion(game);
        game.Click(s_stayButton);
        game.Until("the question to close", () => !ShowsExitQuestion(game));
        // Silence is written as zero bytes, so one other byte proves that something was played.
        game.Until("a sound", () => File.ReadAllBytes(heard).AsSpan().ContainsAnyExcept((byte)0));

        // The same points must still hit their buttons in a window that is now wider than it is
        // high.
        game.Resize(1000, 700);
        OpenExitQuestion(game);
        game.Click(s_quitButton);
        Assert.Equal(0, game.Process.WaitForExit());
        Assert.DoesNotContain("missing or broken", game.Log);
    }

    [Fact]
    public void TheWindowFitsTheScreenRestsWhileMinimisedAndKeepsASecondCopyOut()
    {
        var game = m_desktop.StartGame();
        Assert.Equal((540, 960), (game.Area.Width, game.Area.Height));
        // The second copy gets the same data folder as the first, which is still running, and that
        // is what it is refused for.
        AssertRefusedInABox(m_desktop.StartProgram(), "already running");

        game.Minimise();
        // 10 ms of processor time in 1000 ms is 1%. Polling allows for some busy seconds before
        // the game settles down.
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
        // Neither name exists, so both OpenGL and sound fail to load, yet the game must start and
        // only report it.
        var game = m_desktop.StartGame(("SDL_OPENGL_LIBRARY", "absent.so"), ("SDL_AUDIO_DRIVER", "absent"));

        Assert.Equal(0, game.Close());
        Assert.All(["no OpenGL", "no sound device", "set aside"], report => Assert.Contains(report, game.Log));
    }

    [Theory]
    [InlineData("{}", "no display")]
    [InlineData("{ oops", "settings.json: not valid JSON")]
    [InlineData("""{ "BrannockSettings": { "XorKey": "" } }""", "must not be empty")]
    public void WhatStopsTheStartIsToldInOneLine(string settings, string reason)
    {
        // There is no display in any of these cases. Broken settings are still the reason given,
        // so they must be read before the display is opened.
        WriteData(Settings.FileName, settings);
        AssertRefused(m_desktop.StartProgram(("DISPLAY", null)), reason);
    }

    [Theory]
    [InlineData("settings", "\"Store.Products[0]\" must be an object")]
    [InlineData("file", "cannot be created")]
    [InlineData("lock", "running.lock is where the game marks its data folder as in use, but it is a folder, not a file.")]
    public void WithADisplayTheRefusalIsAlsoShownInABox(string fault, string reason)
    {
        // The data folder does not exist yet, so a plain file can take its path and block its
        // creation.
        if (fault == "file")
            File.WriteAllText(m_desktop.DataFolder, "");
        else if (fault == "lock")
            Directory.CreateDirectory(Path.Combine(m_desktop.DataFolder, "running.lock"));
        else
            WriteData(Settings.FileName, """{ "Store": { "Products": [1, 2, 3] } }""");
        AssertRefusedInABox(m_desktop.StartProgram(), reason);
    }

    /// <summary>The back key closes whatever is open, and at last asks whether to quit.</summary>
    /// <summary>A new player's way from the launch to the first level: the title's play button, the map's welcome, then play.</summary>
    RealGame StartFirstLevel()
    {
        var game = m_desktop.StartGame();
        // The title and the map have a green button at the same point. Waiting for the awning in
        // between keeps the title's button from passing for the map's.
        game.Until("the title", () => IsGreenButton(game, s_playButton));
        game.Click(s_playButton);
        game.Until("the map's awning", () => game.ColorAt(s_awningStripe) is var stripe && stripe.Red > stripe.Green + 25);
        PressBackUntil(game, "the bare map", () => IsGreenButton(game, s_playButton));
        game.Until("the level", () =>
        {
            // A click is lost for as long as the last of the curtain is up.
            game.Click(s_playButton);
            Thread.Sleep(400);
            return !IsGreenButton(game, s_playButton);
        });
        return game;
    }

    static void OpenExitQuestion(RealGame game) => PressBackUntil(game, "the exit question", () => ShowsExitQuestion(game));

    /// <summary>
    /// Looks before it presses, since one more Escape would close the very thing that was waited
    /// for. The second's pause lets the screen react before the next look.
    /// </summary>
    static void PressBackUntil(RealGame game, string what, Func<bool> isShown) => game.Until(what, () =>
    {
        if (isShown())
            return true;
        game.Press("Escape");
        Thread.Sleep(1000);
        return false;
    });

    /// <summary>Looks beside the labels, for a green button above an orange one.</summary>
    static bool ShowsExitQuestion(RealGame game) =>
        IsGreenButton(game, s_stayButton)
        && game.ColorAt(s_quitButton + new Vector2(-72, 0)) is { Red: > 230, Green: > 110 and < 200, Blue: < 110 };

    /// <summary>
    /// These ranges overlap: a pixel of (120, 200, 240) passes for both sky and teal. Each check
    /// therefore means something only at the point it is used with.
    /// </summary>
    static bool IsOfferCard(SKColor pixel) => pixel is { Red: > 120, Green: < 140, Blue: > 180 };

    static bool IsSky(SKColor pixel) => pixel is { Red: < 200, Green: > 190, Blue: > 230 };

    static bool IsTealButton(SKColor pixel) => pixel is { Red: < 140, Green: > 150, Blue: > 150 };

    /// <summary>
    /// Reads 150 to the left of the middle, clear of the label: for the play button at (0, -475)
    /// that is (-150, -475).
    /// </summary>
    static bool IsGreenButton(RealGame game, Vector2 middle) =>
        game.ColorAt(middle + new Vector2(-150, 0)) is { Red: < 170, Green: > 170, Blue: < 110 };

    /// <summary>The stars of the first level, read from the store of the running game.</summary>
    long StoredStars()
    {
        // Read-only, so that the test cannot change or create the game's store; without pooling,
        // disposing the connection really closes the file.
        using var store =
            new SqliteConnection($"Data Source={Path.Combine(m_desktop.DataFolder, PreferenceStore.FileName)};Mode=ReadOnly;Pooling=False");
        store.Open();
        using var query = new SqliteCommand("SELECT value FROM preferences WHERE key = 'St1'", store);
        // No row yet, as before the first win, counts as 0 stars.
        return query.ExecuteScalar() as long? ?? 0;
    }

    /// <summary>With a display, the program waits until the player has closed the box, then ends as it would without.</summary>
    void AssertRefusedInABox(ChildProcess program, string reason)
    {
        // The pattern asks for exactly one line of output, the title of the box, so it also waits
        // until the box is the active window.
        Wait.Until(() => m_desktop.Do("getactivewindow", "getwindowname") is ["Zentavo cannot start"], () => "the refusal's box");
        Assert.False(program.HasExited);
        // Even a long refusal fits on a small screen.
        string width = m_desktop.Do("getactivewindow", "getwindowgeometry", "--shell").Single(line => line.StartsWith("WIDTH="));
        // Cuts the number out of a line such as "WIDTH=640". The virtual screen is 1600 wide, so a
        // box over 1024 would go unnoticed without this.
        Assert.InRange(int.Parse(width["WIDTH=".Length..]), 1, 1024);
        m_desktop.Do("key", "Return");
        AssertRefused(program, reason);
    }

    static void AssertRefused(ChildProcess program, string reason)
    {
        Assert.Equal(1, program.WaitForExit());
        // Errors and output together must hold a single line, so a stack trace or a second report
        // fails here too.
        Assert.Contains(reason, Assert.Single(program.Errors.Concat(program.Output)));
    }

    void WriteData(string name, string content)
    {
        Directory.CreateDirectory(m_desktop.DataFolder);
        File.WriteAllText(Path.Combine(m_desktop.DataFolder, name), content);
    }
}
