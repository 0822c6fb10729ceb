/*
 * Checks the library's components in a bare run with scenes but no game: singletons, number
 * animations, popups, the safe area, mail links and screen capture. Components are put into the
 * current run with Spawn or Run.Scenes, and Step moves the clock one or more frames. The nested
 * Manager and Dialog are the smallest subclasses that make the library's base classes observable.
 */
using SkiaSharp;

namespace Zentavo.Tests;

public sealed class LibraryComponentTests : BareRun
{
    [Fact]
    public void TheFirstManagerOutlivesSceneLoadsAndLaterCopies()
    {
        // Each load creates two managers, so the test covers both a second copy in the same scene
        // and the copies of a later load.
        Run.Scenes.Register("Scene", () => [Ui.Group(new GameObject().Having(new Manager()), new GameObject().Having(new Manager()))]);
        Assert.True(Manager.IsNull());
        Run.Scenes.Load("Scene");
        Manager first = Manager.Instance;

        Run.Scenes.Load("Scene");

        Assert.Same(first, Assert.Single(Run.Scenes.FindAll<Manager>()));
    }

    [Fact]
    public void AManagerIsMadeBareOrFromItsTemplateAndIsGoneAtQuit()
    {
        Assert.Equal("Manager", Manager.Instance.GameObject.Name);
        // Destroyed at once, so that the next use of Instance has to create a new manager, this
        // time from the template registered under the type's name.
        Manager.Instance.GameObject.DestroyImmediate();
        Assert.True(Manager.IsNull());

        Run.Templates["QelSingleton/Manager"] = () => new GameObject("From the template").Having(new Manager());
        Manager manager = Manager.Instance;
        Assert.Equal("From the template", manager.GameObject.Name);

        // Restart ends the old run and so destroys the manager, whose OnDestroy records whether
        // IsNull was already true by then.
        Restart();
        Assert.True(manager.WasUnreachableAtItsEnd);
    }

    /// <summary>
    /// A dash marks a frame in which the label was not written. In 0.05 s there are three steps of
    /// 1300 / 3 = 433, and a closing write makes up the rest from 1,299 to 1,300. A step is at
    /// least 1, so 50 to 45 ends after a few frames instead of a full second. Equal ends write
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(50, 45, 1, "49 48 47 46 45 45 -")]
    [InlineData(0, 1300, 0.05f, "433 866 1,299 1,300 - - -")]
    [InlineData(0, 1300, 0.01f, "1,300 - - - - - -")]
    [InlineData(0, 7, 0, "7 - - - - - -")]
    [InlineData(3, 3, 1, "- - - - - - -")]
    public void ACountEndsOnItsTarget(int from, int to, float seconds, string expected)
    {
        Label label = Spawn(new Label("", new TextStyle()));
        QelAnimation.Instance.AnimateNumberText(label, from, to, seconds, "#,##0");

        Assert.Equal(expected, string.Join(' ', Enumerable.Range(0, 7).Select(_ =>
        {
            // The label is overwritten before each frame, so a repeated value can be told from no
            // write at all.
            label.Text = "-";
            Step();
            return label.Text;
        })));
    }

    [Fact]
    public void ANewCountReplacesTheOldOne()
    {
        Label label = Spawn(new Label("", new TextStyle()));
        // Left running, this count would keep writing larger numbers over the 5 that the second
        // one reaches within the 20 frames.
        QelAnimation.Instance.AnimateNumberText(label, 0, 1000, 5);
        QelAnimation.Instance.AnimateNumberRichText(label, 0, 5, 1);
        Step(20);
        Assert.Equal("5", label.Text);
    }

    [Fact]
    public void TheBackKeyClosesTheLibrarysPopupsLastFirst()
    {
        GameObject parent = Run.Scenes.Add(new GameObject());
        Dialog[] dialogs =
            [.. Enumerable.Range(0, 3).Select(_ => QelPopup.Create<Dialog>(() => new GameObject().Having(new Dialog()), parent))];
        Step();
        // The newest popup goes without Close, so the back key must pass over it and close
        // dialogs[1].
        dialogs[2].GameObject.DestroyImmediate();
        QelPopup.BackButtonPressed();
        Step();

        Assert.Equal([true, false, false], dialogs.Select(dialog => dialog.Exists));
        Assert.Equal(1, QelPopup.GetPopupCount());
    }

    /// <summary>
    /// An inset of 128 is a tenth of the stage's height, which moves the top anchor from 1 to 0.9.
    /// The bottom stays at 0 because only top is set.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(128, 0.9)]
    public void OnlyTheChosenAnchorIsFittedToTheSafeArea(float inset, double top)
    {
        // The inset is set first, so it is already known when the panel enters the scene.
        Run.Stage.SafeInset = new Vector2(0, inset);
        GameObject panel = Ui.Group().Stretched().Having(new QelSafeAreaUI { top = true });
        Run.Scenes.Add(Ui.CanvasRoot("Canvas", 0, panel));

        Assert.Equal(top, panel.AnchorMax.Y, 0.001);
        Assert.Equal(Vector2.Zero, panel.AnchorMin);
    }

    [Fact]
    public void AMailCannotBeGivenFieldsThroughItsText()
    {
        QelNative.Instance.PopEmailWindow("a&bcc=x", "line\nbreak", "help@example.com?cc=y");
        // Each part is percent-encoded on its own, so the & and ? inside it stay text and do not
        // begin a new field.
        Assert.Equal(["mailto:help@example.com%3Fcc%3Dy?subject=a%26bcc%3Dx&body=line%0Abreak"], Device.Opened);
    }

    [Fact]
    public void CaptureRendersWhatTheCameraSees()
    {
        Camera camera = Spawn(new Camera(5, 100));
        Run.Scenes.Add(Ui.Swatch(Color.White).Sized(2, 2).At(3, 0));

        using SKBitmap picture = SKBitmap.FromImage(QelNative.Instance.Capture(camera, 200, 100));

        Assert.Equal((200, 100), (picture.Width, picture.Height));
        // The camera sees 5 units up and down, so 100 pixels of height give 10 pixels a unit. The
        // swatch at x = 3 is centred on pixel 100 + 30 = 130 and spans 120 to 140, which leaves
        // the centre of the picture black.
        Assert.Equal((SKColors.White, SKColors.Black), (picture.GetPixel(130, 50), picture.GetPixel(100, 50)));
    }

    sealed class Manager : QelSingleton<Manager>
    {
        public bool WasUnreachableAtItsEnd { get; private set; }

        /// <summary>
        /// IsNull is read during destruction itself, since a check made after the restart would not
        /// show what other code sees at that moment.
        /// </summary>
        protected override void OnDestroy() => WasUnreachableAtItsEnd = IsNull();
    }

    sealed class Dialog : QelPopup
    {
        public override void OnBackButtonPressed() => Close();
    }
}
