using System.Collections;

namespace Afterwar.Platform;

/// <summary>
/// The runtime the game stands on: the running scene's objects, the frame loop with its fixed step,
/// routines, the time scale, scenes by name and the services handed in at start-up.
/// One engine runs per process: the newest one made is <see cref="Current"/>.
/// </summary>
public sealed class Engine
{
    public const float FixedStep = 0.02f;

    public static Engine Current { get; private set; }

    [ThreadStatic] internal static bool SuppressRegistration;

    public GameServices Services { get; }

    readonly List<GameObject> roots = new();
    readonly List<Component> live = new();
    // Components destroyed since the list of live ones was last swept: forgetting one costs nothing, the sweep is one
    // pass over the list before the next pass of the frame loop walks it.
    int forgotten;
    readonly List<Component> startQueue = new();
    readonly List<Routine> routines = new();
    // What a pass of the frame loop walks: the live components (or routines) as they stood when it began, so
    // that what an Update adds waits for the next frame and what it removes is skipped. Kept between frames:
    // a frame allocates nothing.
    readonly List<Component> pass = new();
    readonly List<Routine> routinePass = new();
    readonly Dictionary<string, Action<Engine>> sceneBuilders = new();
    string pendingScene;

    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double FixedTime { get; private set; }
    public long FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public int TargetFrameRate { get; set; } = -1;
    public string ActiveScene { get; private set; } = "";
    public bool InFixedStep { get; private set; }
    double fixedAccumulator;

    /// <summary>No engine runs: the state of a fresh program start.</summary>
    internal static void ForgetCurrent() => Current = null;

    public Engine(GameServices services)
    {
        Services = services;
        Current = this;
    }

    public IReadOnlyList<GameObject> Roots => roots;

    internal void AddRoot(GameObject go)
    {
        if (SuppressRegistration || go.isTemplate) return;
        go.engine = this;
        if (!roots.Contains(go)) roots.Add(go);
        if (go.ActiveInHierarchy) PropagateActivation(go, true);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    // ----- scenes -----

    public void RegisterScene(string sceneName, Action<Engine> builder) => sceneBuilders[sceneName] = builder;

    public bool HasScene(string sceneName) => sceneBuilders.ContainsKey(sceneName);

    /// <summary>Asks for a scene; it replaces the current one at the start of the next frame.</summary>
    public void LoadScene(string sceneName) => pendingScene = sceneName;

    /// <summary>Destroys the running scene's objects and builds the named scene at once.</summary>
    public void LoadSceneNow(string sceneName)
    {
        if (!sceneBuilders.TryGetValue(sceneName, out var builder))
            throw new InvalidOperationException($"No scene named \"{sceneName}\" is registered.");
        pendingScene = null;
        // Whatever the old scene makes while it goes (in OnDisable or OnDestroy) belongs to it and goes too.
        while (roots.Count > 0)
        {
            var root = roots[0];
            roots.RemoveAt(0);
            EngineObject.Destroy(root);
        }
        ActiveScene = sceneName;
        builder(this);
    }

    // ----- the frame loop -----

    /// <summary>Runs one frame: pending Starts, fixed steps, Update, routines, LateUpdate.</summary>
    public void Tick(float realSeconds)
    {
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * TimeScale;
        UnscaledTime += realSeconds;
        Time += DeltaTime;
        FrameCount++;

        if (pendingScene != null) LoadSceneNow(pendingScene);

        RunStarts();

        fixedAccumulator += DeltaTime;
        while (fixedAccumulator + 1e-6 >= FixedStep)
        {
            fixedAccumulator -= FixedStep;
            FixedTime += FixedStep;
            InFixedStep = true;
            foreach (var c in Snapshot()) if (c.isEnabledNow && c.started) c.FixedUpdate();
            InFixedStep = false;
        }

        foreach (var c in Snapshot()) if (c.isEnabledNow && c.started) c.Update();

        routinePass.Clear();
        routinePass.AddRange(routines);
        foreach (var r in routinePass)
            if (!r.Step(FrameCount, Time, UnscaledTime)) routines.Remove(r);

        foreach (var c in Snapshot()) if (c.isEnabledNow && c.started) c.LateUpdate();

        RunStarts();
    }

    List<Component> Snapshot()
    {
        Sweep();
        pass.Clear();
        pass.AddRange(live);
        return pass;
    }

    /// <summary>Tells every enabled component that the program is closing; the host calls it once, before it lets go of its services.</summary>
    public void NotifyQuit()
    {
        foreach (var c in Snapshot()) if (c.isEnabledNow && !c.destroyed) c.OnApplicationQuit();
    }

    void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            var batch = startQueue.ToArray();
            startQueue.Clear();
            foreach (var c in batch)
            {
                c.startQueued = false;
                if (c.destroyed || c.started || !c.isEnabledNow) continue;
                c.started = true;
                c.Start();
            }
        }
    }

    // ----- activation -----

    internal static void PropagateActivation(GameObject go, bool active)
    {
        if (active)
        {
            foreach (var c in go.components.ToArray())
                if (c.enabledSelf && !c.destroyed) ActivateComponent(c);
            foreach (var child in go.children.ToArray())
                if (child.activeSelf) PropagateActivation(child, true);
        }
        else
        {
            foreach (var child in go.children.ToArray())
                if (child.activeSelf) PropagateActivation(child, false);
            foreach (var c in go.components.ToArray())
                if (c.isEnabledNow) DeactivateComponent(c);
        }
    }

    internal static void ActivateComponent(Component c)
    {
        var engine = c.gameObject.engine ?? Current;
        if (c.isEnabledNow || c.destroyed || !c.gameObject.ActiveInHierarchy) return;
        if (!c.awoken)
        {
            c.awoken = true;
            if (!c.listed)
            {
                c.listed = true;
                engine.live.Add(c);
            }
            c.Awake();
            if (c.destroyed || !c.gameObject.ActiveInHierarchy || !c.enabledSelf)
            {
                engine.StopRoutines(c);
                return;
            }
        }
        c.isEnabledNow = true;
        c.OnEnable();
        if (!c.started && !c.startQueued)
        {
            c.startQueued = true;
            engine.startQueue.Add(c);
        }
    }

    internal static void DeactivateComponent(Component c)
    {
        if (!c.isEnabledNow) return;
        c.isEnabledNow = false;
        c.Engine?.StopRoutines(c);
        c.OnDisable();
    }

    // A destroyed component waiting in the start queue is passed over when the queue runs.
    internal void Forget(Component c)
    {
        if (c.listed) forgotten++;
        StopRoutines(c);
    }

    void Sweep()
    {
        if (forgotten == 0) return;
        forgotten = 0;
        live.RemoveAll(IsForgotten);
    }

    static readonly Predicate<Component> IsForgotten = c =>
    {
        if (!c.destroyed) return false;
        c.listed = false;
        return true;
    };

    /// <summary>The components of the running scene that have woken and are not destroyed.</summary>
    public int LiveComponentCount
    {
        get
        {
            Sweep();
            return live.Count;
        }
    }

    /// <summary>The components of the running scene that have woken and are not destroyed, by kind, most first.</summary>
    public IEnumerable<(string kind, int count)> LiveComponentsByKind()
    {
        Sweep();
        return live.GroupBy(c => c.GetType().Name).Select(g => (g.Key, g.Count())).OrderByDescending(k => k.Item2);
    }

    // ----- routines -----

    internal Routine StartRoutine(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        // Awake may start routines too: the component is active and about to be enabled.
        if (owner.destroyed || !owner.isActiveAndEnabled)
        {
            r.Stop();
            return r;
        }
        if (r.Step(FrameCount, Time, UnscaledTime)) routines.Add(r);
        return r;
    }

    internal void StopRoutines(Component owner)
    {
        foreach (var r in routines)
            if (ReferenceEquals(r.owner, owner)) r.Stop();
        routines.RemoveAll(r => r.IsDone);
    }

    // ----- lookup -----

    /// <summary>The first active object with this tag, or null.</summary>
    public GameObject FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            var found = FindTag(root, tag);
            if (found != null) return found;
        }
        return null;
    }

    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var root in roots) CollectTag(root, tag, list);
        return list;
    }

    static GameObject FindTag(GameObject go, string tag)
    {
        if (!go.activeSelf || go.destroyed) return null;
        if (go.tag == tag) return go;
        foreach (var child in go.children)
        {
            var found = FindTag(child, tag);
            if (found != null) return found;
        }
        return null;
    }

    static void CollectTag(GameObject go, string tag, List<GameObject> list)
    {
        if (!go.activeSelf || go.destroyed) return;
        if (go.tag == tag) list.Add(go);
        foreach (var child in go.children) CollectTag(child, tag, list);
    }

    public T FindObjectOfType<T>() where T : class
    {
        foreach (var c in live)
            if (c is T t && !c.destroyed && c.gameObject.ActiveInHierarchy) return t;
        return null;
    }
}
