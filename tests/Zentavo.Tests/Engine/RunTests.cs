using SkiaSharp;

namespace Zentavo.Tests;

/// <summary>What every run promises, shown on the real game.</summary>
public sealed class RunTests
{
    const int Level = 60;

    [Fact]
    public void ASeedAndItsInputsPlayTheSameOnAnyThreadWhetherOrNotAnyoneLooks()
    {
        string[] plays = new string[4];
        Parallel.For(0, plays.Length, index => plays[index] = Play(seed: index < 3 ? 5 : 6, isWatched: index == 1));

        Assert.Equal([plays[0], plays[0]], plays[1..3]);
        Assert.NotEqual(plays[0], plays[3]);
    }

    [Fact]
    public void ARestingBoardAllocatesNothingToStepOrToDraw()
    {
        using TestGame game = StartLevel(seed: 1);
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));
        game.Runtime.Stage.PixelSize = new Vector2(90, 160);
        SKCanvas canvas = surface.Canvas;
        BytesOfFrames();

        // A cache may still grow once, the first time something is seen.
        Assert.Equal(0, Math.Min(BytesOfFrames(), BytesOfFrames()));

        long BytesOfFrames()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Spread over the hint's whole cycle.
            for (int frame = 0; frame < 40; frame++)
            {
                game.Wait(0.2f);
                game.Runtime.Renderer.Draw(canvas);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void Painting_only_what_has_changed_gives_the_picture_that_painting_everything_does()
    {
        using TestGame game = StartLevel(seed: 1);
        var format = new SKImageInfo(360, 700);
        using SKSurface kept = SKSurface.Create(format), fresh = SKSurface.Create(format);
        using var witness = new Renderer(game.Runtime);
        game.Runtime.Stage.PixelSize = new Vector2(format.Width, format.Height);
        int smallestArea = int.MaxValue;
        for (int frame = 0; frame < 60; frame++)
        {
            if (frame is > 5 and < 10)
                game.Swipe(game.Board.m_matchedBlocks[0][0], PosChecker.s_checkCross[frame % 4]);
            game.Popups.m_popupExit.GameObject.SetActive(frame is > 40 and < 50);
            game.Step(5);
            int area = game.Runtime.Renderer.Draw(kept.Canvas, isKept: true).ToArray().Sum(painted => painted.Width * painted.Height);
            smallestArea = Math.Min(smallestArea, area);
            fresh.Canvas.Clear(SKColors.Magenta);
            witness.Draw(fresh.Canvas);

            // Where a stamp is cut, smoothing may round the other way.
            using SKPixmap partly = kept.PeekPixels(), wholly = fresh.PeekPixels();
            Assert.InRange(partly.GetPixelSpan().ToArray().Zip(wholly.GetPixelSpan().ToArray(), (a, b) => Math.Abs(a - b)).Max(), 0, 24);
        }

        Assert.InRange(smallestArea, 0, format.Width * format.Height / 4);
    }

    static TestGame StartLevel(int seed)
    {
        var game = new TestGame(seed);
        game.StartLevel(TextResources.Load($"Maps/{Level:0000}")!, Level).UntilRest();
        return game;
    }

    static string Play(int seed, bool isWatched)
    {
        using TestGame game = StartLevel(seed);
        for (int swipe = 0; swipe < 24 && game.State == LevelState.Playing; swipe++)
        {
            game.Swipe(game.Board.m_matchedBlocks[0][0], PosChecker.s_checkCross[swipe % 4]).Wait(0.4f);
            if (isWatched && swipe % 8 == 0)
                game.Runtime.Renderer.Capture().Dispose();
            game.UntilRest();
        }

        return $"{game.Runtime.Clock.Frame} {game.Board.m_getScore}\n{game.Drawing(9, 9)}";
    }
}
