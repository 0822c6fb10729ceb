namespace Zentavo.Tests;

public sealed class SchedulingTests : BareRun
{
    readonly List<string> m_events = [];

    [Fact]
    public void CallsNeverRunAtOnceAndThoseOfOneStepRunByDueTimeThenByCreation()
    {
        Tweens.Delay(0.11f, () => Note("d"));
        Tweens.Sequence(null).InsertCallback(0.105f, () => Note("b")).InsertCallback(0.115f, () => Note("f"));
        Tweens.Delay(0.105f, () => Note("c"));
        Run.Scenes.Add(new GameObject()).MoveTo(Vector2.One, 0.11f).OnComplete(() => Note("e"));
        Tweens.Delay(0, () => Note("a"));
        Assert.Empty(m_events);

        Step(6);
        Assert.Equal(["a"], m_events);
        Step();
        Assert.Equal(["a", "b", "c", "d", "e", "f"], m_events);
    }

    [Fact]
    public void OnlyRealTimeGoesOnAtAScaleOfZeroAndNothingUnderACoveringScreen()
    {
        Tweens.Delay(0.1f, () => Note("game"));
        Tweens.Delay(0.1f, () => Note("real")).InRealTime();
        Run.Cover(new GameObject());
        Step(30);
        Assert.Empty(m_events);

        Run.Uncover();
        GameTime.Scale = 0;
        Step(30);
        Assert.Equal(["real"], m_events);
    }

    [Fact]
    public void AKilledTweenStaysWhereItIsUnlessItIsCompletedAndNoneOutlivesItsTarget()
    {
        GameObject[] nodes = [.. Enumerable.Range(0, 3).Select(i => Run.Scenes.Add(new GameObject($"{i}")))];
        foreach (GameObject node in nodes)
            node.MoveXTo(10, 1).SetEase(Ease.Linear).OnComplete(() => Note(node.Name));
        Step(30);

        nodes[0].KillTweens();
        nodes[1].KillTweens(complete: true);
        nodes[2].Destroy();
        Step(60);

        Assert.Equal((5, 10), (MathF.Round(nodes[0].LocalPosition.X, 3), nodes[1].LocalPosition.X));
        Assert.Equal(["1"], m_events);
    }

    [Fact]
    public void APreparedSceneIsBuiltARootAStepAndComesToLifeOnlyWhenLoadedAtTheStepItWouldHave()
    {
        foreach (bool isPrepared in (bool[])[false, true])
        {
            m_events.Clear();
            Run.Scenes.Register("Scene", Roots);
            if (isPrepared)
            {
                Run.Scenes.Prepare("Scene");
                Step(2);
                Assert.Equal(["built 1", "built 2"], BuiltAndAwake());
            }

            SceneLoad load = Run.Scenes.LoadAsync("Scene");
            Step();
            Assert.False(load.IsDone);
            Step();
            Assert.True(load.IsDone);
            Assert.Equal(["built 1", "built 2", "built 3", "awake", "awake", "awake"], BuiltAndAwake());
        }

        // Leaves out what the scene before it does meanwhile.
        IEnumerable<string> BuiltAndAwake() => m_events.Where(what => what is "awake" || what.StartsWith("built", StringComparison.Ordinal));

        IEnumerable<GameObject> Roots()
        {
            for (int root = 1; root <= 3; root++)
            {
                Note($"built {root}");
                yield return new GameObject().Having(new Recorder(m_events));
            }
        }
    }

    [Fact]
    public void AChildSwitchedOffByItsParentsDisableHookIsDisabledToo()
    {
        GameObject parent = Run.Scenes.Add(new GameObject().Having(new ChildDropper()));
        parent.AddChild(new GameObject().Having(new Recorder(m_events)));
        Step();
        m_events.Clear();

        parent.SetActive(false);
        Step();

        Assert.Equal(["disable"], m_events);
    }

    [Fact]
    public void PunchesShakesAndYoyosEndWhereTheyBeganAndAPathOnItsLastPoint()
    {
        GameObject node = Run.Scenes.Add(new GameObject().At(1, 2));
        node.Sequence()
            .Append(node.PunchPosition(Vector2.One, 0.3f))
            .Append(node.Shake(Vector2.One, 0.3f))
            .Append(node.MoveBy(Vector2.One, 0.1f).SetLoops(4, LoopType.Yoyo))
            .AppendCallback(() => Note($"{Vector2.Round(node.LocalPosition * 1000) / 1000}"))
            .Append(node.MoveAlong([new(4, 4), new(9, 0)], 0.2f));

        Step(80);

        Assert.Equal(["<1, 2>"], m_events);
        Assert.Equal(new Vector2(9, 0), node.LocalPosition);
    }

    [Fact]
    public void HooksRunInOrderAndARoutineStartsAtOnceAndStopsWithItsObject()
    {
        GameObject node = new GameObject().Having(new Recorder(m_events));
        Assert.Empty(m_events);

        Run.Scenes.Add(node);
        Step(2);
        node.SetActive(false);
        node.SetActive(true);
        node.Destroy();
        Assert.True(node.Exists);
        Step(5);

        Assert.Equal("awake enable start routine update update routine disable enable update disable destroy", string.Join(' ', m_events));
    }

    void Note(string what) => m_events.Add(what);

    sealed class ChildDropper : Component
    {
        protected override void OnDisable() => GameObject.Children[0].SetActive(false);
    }

    sealed class Recorder(List<string> events) : Component
    {
        protected override void Awake() => events.Add("awake");

        protected override void OnEnable() => events.Add("enable");

        protected override void Start()
        {
            events.Add("start");
            StartRoutine(EveryFrame());
        }

        protected override void Update() => events.Add("update");

        protected override void OnDisable() => events.Add("disable");

        protected override void OnDestroy() => events.Add("destroy");

        IEnumerable<WaitFor> EveryFrame()
        {
            while (true)
            {
                events.Add("routine");
                yield return WaitFor.NextFrame;
            }
        }
    }
}
