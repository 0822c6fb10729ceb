/*
 * Steps a bare run by hand, at 60 steps to the second, to check timed callbacks, objects that
 * remove themselves and the frame rate overlay.
 */
namespace Zentavo.Tests;

public sealed class SceneUtilityTests : BareRun
{
    [Fact]
    public void EveryWaitCallsTheLatestCallbackAfterTheClipsLengthInGameTime()
    {
        AnimatorCallback player = Spawn(new AnimatorCallback(), new Animator(new AnimationClip("Open", 0.5f, (_, _) => { })));
        string calls = "";
        player.Play("Open", () => calls += "a");
        // Each call starts a wait of its own and replaces the callback, so both waits end by
        // calling b. The clip's 0.5 s is 30 steps, 29 and then one, and the 60 steps at scale 0 do
        // not count.
        player.Play("Open", () => calls += "b");
        GameTime.Scale = 0;
        Step(60);
        GameTime.Scale = 1;
        Step(29);
        Assert.Equal("", calls);
        Step();
        Assert.Equal("bb", calls);

        player.Play("No such clip", () => calls += "c");
        Step();
        player.Play("Open", () => calls += "d");
        player.Stop();
        Step(60);
        Assert.Equal("bbc", calls);
    }

    [Fact]
    public void ObjectsRemoveThemselvesOnTime()
    {
        var particles = new ParticleSystem(new Emitter(Sprites.All.First(), 1) { Lifetime = 1.2f });
        Component[] doomed = [Spawn(new AutoDestroyParticle(), particles), Spawn(new AutoDestroy { minTime = 2, maxTime = 2 })];

        foreach ((Component component, double seconds) in doomed.Zip([1.5, 2]))
        {
            // The 5 s limit makes an object that stays fail the assertion instead of hanging the
            // loop.
            while (component.Exists && Run.Clock.Game < 5)
                Step();
            Assert.Equal(seconds, Run.Clock.Game, 0.02);
        }
    }

    [Fact]
    public void TheOverlayShowsTheRateOfDrawnFrames()
    {
        Run.Stage.PixelSize = new Vector2(90, 160);
        Run.Scenes.Add(Ui.CanvasRoot("Canvas", 0, Ui.Group().Having(new FPSDisplay())));
        using var renderer = new Renderer(Run);
        for (int frame = 0; frame < 100; frame++)
        {
            // Two steps of 1/60 s for each captured frame make 33.3 ms, or 30 frames a second.
            Step(2);
            renderer.Capture().Dispose();
        }

        Assert.Equal("33.3 ms (30 fps)", Run.Scenes.FindAll<Label>().Single().Text);
    }
}
