/*
 * Checks the engine's component life cycle, coroutines, clocks, copying and scene changes by
 * stepping a small game by hand. Each test creates a TestGame before any object, since new objects
 * join the current engine, then advances it with Frame or Run. The nested components record
 * callbacks, counts or clock readings in public fields, which the test reads afterwards. Two of
 * them use static fields, because scene builders create them out of the test's direct reach.
 */
using System.Collections;
using Afterwar.Platform;
using Afterwar.UI;

namespace Afterwar.Tests.Platform;

public class EngineTests
{
    /// <summary>
    /// Logs callbacks in order so that tests can compare whole sequences. FixedUpdate only raises a
    /// counter, because the number of fixed steps per frame varies and would upset those lists.
    /// </summary>
    sealed class Probe : Component
    {
        public readonly List<string> calls = new();
        public int fixedSteps;
        public Probe other;
        public List<int> numbers = new();
        public override void Awake() => calls.Add("Awake");
        public override void OnEnable() => calls.Add("OnEnable");
        public override void Start() => calls.Add("Start");
        public override void Update() => calls.Add("Update");
        public override void FixedUpdate() => fixedSteps++;
        public override void OnDisable() => calls.Add("OnDisable");
        public override void OnDestroy() => calls.Add("OnDestroy");
        public override void OnApplicationQuit() => calls.Add("OnApplicationQuit");
    }

    /// <summary>Does one thing to the scene from inside its next Update.</summary>
    sealed class Meddler : Component
    {
        public Action act;
        public override void Update()
        {
            // Cleared before the call, so the action runs once and may set a new one without
            // having it wiped.
            var now = act;
            act = null;
            now?.Invoke();
        }
    }

    /// <summary>Counts its calls and keeps a routine running for ever.</summary>
    sealed class Ticker : Component
    {
        public int updates, lateUpdates, fixedSteps, routineSteps;
        public override void Start() => StartCoroutine(Forever());
        public override void Update() => updates++;
        public override void LateUpdate() => lateUpdates++;
        public override void FixedUpdate() => fixedSteps++;
        /// <summary>
        /// Counts before yielding, so the step in the frame that starts the routine is included and
        /// the total equals the updates.
        /// </summary>
        IEnumerator Forever()
        {
            while (true)
            {
                routineSteps++;
                yield return null;
            }
        }
    }

    sealed class Waiter : Component
    {
        public double resumedAt = -1;
        public double realResumedAt = -1;
        public void Begin(bool real) => StartCoroutine(Wait(real));
        IEnumerator Wait(bool real)
        {
            if (real) yield return new WaitForSecondsRealtime(1f);
            else yield return new WaitForSeconds(1f);
            // Reads both clocks on resuming, so that a wait in game time can be measured in real
            // time.
            resumedAt = Engine.Time;
            realResumedAt = Engine.UnscaledTime;
        }
    }

    sealed class FrameCounter : Component
    {
        public static string beginIn;
        public readonly List<long> frames = new();
        public override void Awake() => BeginIf("Awake");
        public override void Start() => BeginIf("Start");
        public override void Update()
        {
            BeginIf("Update");
            // Update returns every frame, unlike Awake and Start, so clearing the name keeps it
            // from starting a second routine.
            if (beginIn == "Update") beginIn = null;
        }
        void BeginIf(string step)
        {
            if (beginIn == step) StartCoroutine(TwoFrames());
        }
        IEnumerator TwoFrames()
        {
            frames.Add(Engine.FrameCount);
            yield return null;
            frames.Add(Engine.FrameCount);
        }
    }

    /// <summary>
    /// LoadSceneNow builds the scene before the first frame, LoadScene inside it; Awake is tried
    /// only with the latter, as it would otherwise run outside a frame. The routine begins in frame
    /// 1 and resumes in frame 2, and the third frame would expose a surplus entry.
    /// </summary>
    [Theory]
    [InlineData("Start", false)]
    [InlineData("Update", false)]
    [InlineData("Awake", true)]
    [InlineData("Start", true)]
    public void ARoutineStartedDuringAFrameWaitsForTheNextOneAfterYieldingNull(string beginIn, bool loadedByTheFrame)
    {
        var game = new TestGame();
        FrameCounter.beginIn = beginIn;
        game.Engine.RegisterScene("Counting", _ => new GameObject("c").AddComponent<FrameCounter>());
        if (loadedByTheFrame) game.Engine.LoadScene("Counting");
        else game.Engine.LoadSceneNow("Counting");
        game.Frame();
        game.Frame();
        game.Frame();
        Assert.Equal(new long[] { 1, 2 }, game.Engine.FindObjectOfType<FrameCounter>().frames);
    }

    /// <summary>
    /// Starts its routine first and hides second, so the routine is already waiting when the object
    /// goes inactive, all before AddComponent returns.
    /// </summary>
    sealed class HidesItselfOnWaking : Component
    {
        public bool resumed;
        public override void Awake()
        {
            StartCoroutine(Resume());
            gameObject.SetActive(false);
        }
        IEnumerator Resume()
        {
            yield return null;
            resumed = true;
        }
    }

    /// <summary>
    /// The routine needs one more frame to resume and gets two, so a false flag means it was
    /// stopped.
    /// </summary>
    [Fact]
    public void ARoutineStartedInAwakeStopsWhenAwakeHidesTheObject()
    {
        var game = new TestGame();
        var hider = new GameObject("h").AddComponent<HidesItselfOnWaking>();
        game.Frame();
        game.Frame();
        Assert.False(hider.resumed);
    }

    /// <summary>
    /// After a frame with all four running, one probe is hidden, one disabled and one destroyed. No
    /// frame passes before NotifyQuit, so these changes must count at once.
    /// </summary>
    [Fact]
    public void TheQuitIsHeardByEveryEnabledComponentOnly()
    {
        var game = new TestGame();
        var shown = new GameObject("shown").AddComponent<Probe>();
        var hidden = new GameObject("hidden").AddComponent<Probe>();
        var disabled = new GameObject("disabled").AddComponent<Probe>();
        var gone = new GameObject("gone").AddComponent<Probe>();
        game.Frame();
        hidden.gameObject.SetActive(false);
        disabled.enabled = false;
        EngineObject.Destroy(gone.gameObject);

        game.Engine.NotifyQuit();

        Assert.Equal("OnApplicationQuit", shown.calls.Last());
        Assert.All(new[] { hidden, disabled, gone }, probe => Assert.DoesNotContain("OnApplicationQuit", probe.calls));
    }

    [Fact]
    public void StartRunsBeforeTheFirstUpdate()
    {
        var game = new TestGame();
        var probe = new GameObject("a").AddComponent<Probe>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.calls);
        game.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, probe.calls);
    }

    /// <summary>
    /// Updates follow the order of creation here, so the meddler destroys the victim before its
    /// turn in the same frame. The bystander must get exactly one Update, neither skipped nor
    /// repeated when the entry before it disappears.
    /// </summary>
    [Fact]
    public void AComponentDestroyedDuringAnUpdateIsNotUpdatedAndTheOnesAfterItStillAre()
    {
        var game = new TestGame();
        var meddler = new GameObject("meddler").AddComponent<Meddler>();
        var victim = new GameObject("victim").AddComponent<Probe>();
        var bystander = new GameObject("bystander").AddComponent<Probe>();
        game.Frame();
        victim.calls.Clear();
        bystander.calls.Clear();

        meddler.act = () => EngineObject.Destroy(victim.gameObject);
        game.Frame();
        Assert.DoesNotContain("Update", victim.calls);
        Assert.Equal(new[] { "Update" }, bystander.calls);
    }

    /// <summary>
    /// One component goes with its object and one alone, so the count drops by 2. Listing the
    /// re-enabled probe twice would make the count too high.
    /// </summary>
    [Fact]
    public void DestroyedComponentsLeaveTheLiveOnesInTheirOrderAndAreCountedNoMore()
    {
        var game = new TestGame();
        var probes = Enumerable.Range(0, 6).Select(i => new GameObject("probe " + i).AddComponent<Probe>()).ToList();
        var woken = probes[0].gameObject.AddComponent<Probe>();
        game.Frame();
        int before = game.Engine.LiveComponentCount;

        EngineObject.Destroy(probes[1].gameObject);
        EngineObject.Destroy(probes[4]);
        // Woken again after a pause: listed once.
        woken.enabled = false;
        woken.enabled = true;
        // Clears the destroyed probes too, or their Update from the first frame would be taken for
        // one from the second.
        foreach (var probe in probes) probe.calls.Clear();
        game.Frame();

        Assert.Equal(before - 2, game.Engine.LiveComponentCount);
        Assert.Equal(new[] { true, false, true, true, false, true }, probes.Select(p => p.calls.Contains("Update")));
        Assert.Same(probes[0], game.Engine.FindObjectOfType<Probe>());
    }

    /// <summary>
    /// AddComponent wakes the probe in the middle of the updates. Start still follows within that
    /// frame, but the round of updates under way leaves the newcomer out.
    /// </summary>
    [Fact]
    public void AComponentAddedDuringAnUpdateStartsAtTheEndOfThatFrameAndUpdatesFromTheNext()
    {
        var game = new TestGame();
        var meddler = new GameObject("meddler").AddComponent<Meddler>();
        Probe added = null;
        meddler.act = () => added = new GameObject("late").AddComponent<Probe>();
        game.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, added.calls);
        game.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, added.calls);
    }

    [Fact]
    public void AFrameOfASettledSceneAllocatesNothing()
    {
        var game = new TestGame();
        var tickers = Enumerable.Range(0, 5).Select(i => new GameObject("ticker " + i).AddComponent<Ticker>()).ToList();
        // Warm-up: starting components and routines, growing lists and first-time compilation may
        // allocate, so this happens before the measured second.
        game.Run(1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Run(1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The totals cover both runs: 2 seconds at 60 frames a second make 120 updates, and at 50
        // fixed steps a second 100 steps.
        Assert.All(tickers, t => Assert.Equal((120, 120, 100, 120), (t.updates, t.lateUpdates, t.fixedSteps, t.routineSteps)));
    }

    /// <summary>
    /// Hiding the parent reaches the child's component although the child's own switch is
    /// untouched. The hidden frame adds no Update, and showing it again repeats neither Awake nor
    /// Start.
    /// </summary>
    [Fact]
    public void HidingAndShowingCallOnDisableAndOnEnableDownTheTree()
    {
        var game = new TestGame();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.SetParent(parent);
        var probe = child.AddComponent<Probe>();
        game.Frame();
        probe.calls.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        game.Frame();
        parent.SetActive(true);
        Assert.Equal(new[] { "OnDisable", "OnEnable" }, probe.calls);
    }

    /// <summary>
    /// The wait is 1 second of game time, so at scale 0.5 it takes 1 / 0.5 = 2 real seconds. The
    /// first run stops 0.05 s short to show the routine still waiting. The tolerance of 0.001 s is
    /// far below a frame of about 0.017 s, so resuming a frame late fails.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(0.5f, 2.0)]
    public void AGameTimeWaitFollowsTheTimeScale(float scale, double realSecondsToResume)
    {
        var game = new TestGame();
        game.Engine.TimeScale = scale;
        var waiter = new GameObject("w").AddComponent<Waiter>();
        waiter.Begin(real: false);

        game.Run((float)realSecondsToResume - 0.05f);
        Assert.Equal(-1, waiter.resumedAt);
        game.Run(0.05f);
        Assert.InRange(waiter.realResumedAt, realSecondsToResume - 0.001, realSecondsToResume + 0.001);
    }

    [Fact]
    public void ARealTimeWaitIgnoresTheTimeScale()
    {
        var game = new TestGame();
        game.Engine.TimeScale = 0f;
        var waiter = new GameObject("w").AddComponent<Waiter>();
        waiter.Begin(real: true);
        game.Run(1f);
        Assert.InRange(waiter.realResumedAt, 0.999, 1.001);
    }

    /// <summary>
    /// One step is due per 0.02 s. A frame of 0.1 s must run 5 of them, while at 1/60 s some frames
    /// run none, so leftover time has to carry over between frames.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.1f)]
    public void OneSecondOfGameTimeGivesFiftyFixedSteps(float frame)
    {
        var game = new TestGame();
        var probe = new GameObject("a").AddComponent<Probe>();
        // Lets the probe start without moving the clock. The counter is not reset afterwards, so a
        // step given here would spoil the total.
        game.Frame(0f);
        game.Run(1f, frame);
        Assert.Equal(50, probe.fixedSteps);
    }

    /// <summary>
    /// Destroy works at once, with no frame in between. The C# objects live on, and the engine's
    /// own equality and conversion to bool make them read as null, even through a reference held by
    /// another component.
    /// </summary>
    [Fact]
    public void ADestroyedObjectReadsAsNoneEverywhere()
    {
        var game = new TestGame();
        var go = new GameObject("doomed");
        var probe = go.AddComponent<Probe>();
        var keeper = new GameObject("keeper").AddComponent<Probe>();
        keeper.other = probe;
        game.Frame();

        EngineObject.Destroy(go);

        Assert.True(go == null);
        Assert.True(keeper.other == null);
        Assert.False(keeper.other);
        Assert.Contains("OnDestroy", probe.calls);
        Assert.DoesNotContain(go, game.Engine.Roots);
    }

    /// <summary>
    /// Components on a template are not woken, so its call list stays empty, while the copy wakes
    /// inside Instantiate. A reference within the template must lead to its counterpart in the
    /// copy: a.other is b, so ca.other has to be cb.
    /// </summary>
    [Fact]
    public void InstantiateMakesAnIndependentCopyWithInnerReferencesRemapped()
    {
        var game = new TestGame();
        var template = GameObject.NewTemplate("template");
        var child = new GameObject("child");
        child.SetParent(template);
        var a = template.AddComponent<Probe>();
        var b = child.AddComponent<Probe>();
        a.other = b;
        a.numbers.Add(7);
        Assert.Empty(a.calls);

        var copy = EngineObject.Instantiate(template);
        var ca = copy.GetComponent<Probe>();
        var cb = copy.GetChild(0).GetComponent<Probe>();

        Assert.NotSame(a, ca);
        Assert.Same(cb, ca.other);
        ca.numbers.Add(8);
        Assert.Equal(new[] { 7 }, a.numbers);
        Assert.Equal(new[] { "Awake", "OnEnable" }, ca.calls);
        Assert.Empty(a.calls);
    }

    [Fact]
    public void ACopyCarriesNoneOfItsTemplatesHandlers()
    {
        var game = new TestGame();
        var heard = new List<string>();
        var template = GameObject.NewTemplate<Window>("Popup");
        template.CloseRequested += () => heard.Add("close");
        template.PointerDown += () => heard.Add("pointer");
        var button = template.Add(new Button("Take", "Take"));
        button.onClick += () => heard.Add("click");
        var slider = template.Add(new Slider("Amount"));
        slider.onValueChanged += _ => heard.Add("slide");

        var copy = EngineObject.Instantiate(template);
        var copiedButton = (Button)copy.GetChild(0);
        copy.RequestClose();
        copy.RaisePointerDown();
        copiedButton.Click();
        ((Slider)copy.GetChild(1)).value = 5;
        Assert.Empty(heard);

        // Shows that the copy's event works and was merely empty, since silence could also mean
        // that Click does nothing.
        copiedButton.onClick += () => heard.Add("own click");
        copiedButton.Click();
        Assert.Equal(new[] { "own click" }, heard);
    }

    [Fact]
    public void ARoutineStopsWhenItsObjectIsHidden()
    {
        var game = new TestGame();
        var waiter = new GameObject("w").AddComponent<Waiter>();
        waiter.Begin(real: false);
        waiter.gameObject.SetActive(false);
        game.Run(2f);
        Assert.Equal(-1, waiter.resumedAt);
    }

    /// <summary>
    /// LoadSceneNow swaps at once, LoadScene during the next frame. Single throws unless exactly
    /// one root is left, so an object surviving from the old scene fails the test.
    /// </summary>
    [Fact]
    public void ScenesAreBuiltByNameAndReplaceTheOldObjects()
    {
        var game = new TestGame();
        game.Engine.RegisterScene("One", _ => new GameObject("first"));
        game.Engine.RegisterScene("Two", _ => new GameObject("second"));
        game.Engine.LoadSceneNow("One");
        var first = game.Engine.Roots.Single();
        game.Engine.LoadScene("Two");
        game.Frame();
        Assert.True(first == null);
        Assert.Equal("second", game.Engine.Roots.Single().name);
        Assert.Equal("Two", game.Engine.ActiveScene);
    }

    sealed class LeavesSomethingBehind : Component
    {
        public static Probe left;
        public override void OnDestroy() => left = new GameObject("left behind").AddComponent<Probe>();
    }

    [Fact]
    public void WhatTheOldSceneMakesWhileItGoesGoesWithIt()
    {
        var game = new TestGame();
        game.Engine.RegisterScene("One", _ => new GameObject("first").AddComponent<LeavesSomethingBehind>());
        game.Engine.RegisterScene("Two", _ => new GameObject("second"));
        game.Engine.LoadSceneNow("One");
        game.Frame();

        game.Engine.LoadSceneNow("Two");
        game.Frame();

        Assert.True(LeavesSomethingBehind.left == null);
        // Comparing with null would also pass if OnDestroy had never run, but reading calls would
        // then throw, so both checks together prove the probe was made and then destroyed.
        Assert.DoesNotContain("Update", LeavesSomethingBehind.left.calls);
        Assert.Equal("second", game.Engine.Roots.Single().name);
    }

    /// <summary>
    /// The hidden object is created first, so a search in creation order that ignored visibility
    /// would return it.
    /// </summary>
    [Fact]
    public void FindWithTagSkipsHiddenObjects()
    {
        var game = new TestGame();
        var hidden = new GameObject("h") { tag = "Messager" };
        hidden.SetActive(false);
        var shown = new GameObject("s") { tag = "Messager" };
        Assert.Same(shown, game.Engine.FindWithTag("Messager"));
    }
}
