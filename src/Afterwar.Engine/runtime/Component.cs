using System.Collections;

namespace Afterwar.Platform;

/// <summary>
/// Behaviour attached to a GameObject. The engine calls Awake and OnEnable when the object first
/// becomes active in a running scene, Start before its first Update, and OnDisable / OnDestroy
/// when it is hidden or destroyed.
/// </summary>
public abstract class Component : EngineObject
{
    public GameObject gameObject { get; internal set; }

    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool enabledSelf = true;
    internal bool isEnabledNow;
    /// <summary>In its engine's list of live components (until the list is next swept of the destroyed).</summary>
    internal bool listed;

    public string tag => gameObject?.tag;

    /// <summary>The runtime this component lives in, with its services.</summary>
    public Engine Engine => gameObject?.engine ?? Engine.Current;

    public GameServices Services => Engine.Services;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (gameObject is not null && gameObject.ActiveInHierarchy)
            {
                if (value) Engine.ActivateComponent(this);
                else Engine.DeactivateComponent(this);
            }
        }
    }

    public bool isActiveAndEnabled => enabledSelf && gameObject is not null && gameObject.ActiveInHierarchy;

    public T GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void FixedUpdate() { }
    /// <summary>Runs every frame after all Updates and routines.</summary>
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    /// <summary>The program is closing: the last moment to keep what must outlive it.</summary>
    public virtual void OnApplicationQuit() { }

    /// <summary>Starts a routine owned by this component; it stops when the component is disabled or destroyed.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Engine.StartRoutine(this, routine);

    public void StopCoroutine(Routine routine) => routine?.Stop();

    public void StopAllCoroutines() => Engine?.StopRoutines(this);

    internal void DestroyComponent(bool fromObject = false)
    {
        if (destroyed) return;
        if (isEnabledNow) Engine.DeactivateComponent(this);
        if (awoken) OnDestroy();
        destroyed = true;
        Engine?.Forget(this);
        if (!fromObject) gameObject?.components.Remove(this);
    }
}
