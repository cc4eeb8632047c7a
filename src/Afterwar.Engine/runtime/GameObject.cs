/*
 * Keeps the scene tree and turns changes to it into notices for components. An object counts as
 * live when its whole parent chain is active and the top of that chain has an engine and is no
 * template. SetActive and SetParent read that state before and after the change and call
 * Engine.PropagateActivation when it differs; AttachComponent and DestroyNow consult it too.
 * Parent and children links mirror each other, and engine and isTemplate are handed down whole
 * subtrees, so move objects with SetParent rather than by editing the lists.
 */
namespace Afterwar.Platform;

/// <summary>
/// A node of the scene: name, tag, active flag, parent, children and components.
/// Objects made with <c>new</c> join the running scene as roots; templates are made with
/// <see cref="NewTemplate"/> and stay inert until copied with Instantiate.
/// </summary>
public class GameObject : EngineObject
{
    public string tag = "Untagged";

    /// <summary>
    /// The object's own switch: true here still leaves it inactive under an inactive parent.
    /// </summary>
    internal bool activeSelf = true;
    internal GameObject parent;
    internal List<GameObject> children = new();
    internal List<Component> components = new();
    internal Engine engine;
    internal bool isTemplate;

    public GameObject() : this("GameObject") { }

    public GameObject(string name)
    {
        this.name = name;
        Engine.Current?.AddRoot(this);
    }

    /// <summary>Makes an object that is not part of any scene: a template for Instantiate.</summary>
    public static T NewTemplate<T>(string name) where T : GameObject, new()
    {
        // Suppression covers the constructor, where an object registers itself as a root. Putting
        // back the saved value, even after an exception, keeps an outer suppression in force when
        // one template is built inside another.
        var previous = Engine.SuppressRegistration;
        Engine.SuppressRegistration = true;
        try
        {
            var go = new T { name = name };
            go.isTemplate = true;
            return go;
        }
        finally { Engine.SuppressRegistration = previous; }
    }

    public static GameObject NewTemplate(string name) => NewTemplate<GameObject>(name);

    public bool ActiveSelf => activeSelf;

    public GameObject Parent => parent;

    public IReadOnlyList<GameObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>True when this object and all its parents are active and it belongs to a running scene.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (destroyed) return false;
            for (var o = this; o != null; o = o.parent)
            {
                if (o.destroyed || !o.activeSelf) return false;
                // The parentless top decides for the whole tree: without an engine, or as a
                // template, everything below it is inactive whatever its own flag says.
                if (o.parent is null) return o.engine != null && !o.isTemplate;
            }
            return false;
        }
    }

    public GameObject Root
    {
        get
        {
            // The walk tests by reference, so a parent already marked destroyed does not end it as
            // the overloaded comparison would.
            var o = this;
            while (o.parent is not null) o = o.parent;
            return o;
        }
    }

    /// <summary>Shows or hides the object; components below it get OnEnable / OnDisable.</summary>
    public void SetActive(bool value)
    {
        if (destroyed || activeSelf == value) return;
        // Read before the flag changes. Under an inactive parent both readings are false, so
        // activeSelf changes but components hear nothing.
        bool was = ActiveInHierarchy;
        activeSelf = value;
        OnActiveChanged();
        bool now = ActiveInHierarchy;
        if (was != now) Engine.PropagateActivation(this, now);
    }

    protected virtual void OnActiveChanged() { }

    /// <summary>Called on a fresh copy made by Instantiate, before references are remapped.</summary>
    protected internal virtual void AfterCopy() { }

    protected virtual void OnChildrenChanged() { }

    /// <summary>Moves this object under a new parent (or to the scene root when null), keeping it last.</summary>
    public void SetParent(GameObject newParent) => SetParent(newParent, -1);

    /// <summary>
    /// A negative index, or one past the end, appends. The index counts siblings after this object
    /// has left its old place: with children A, B, C, moving A to index 2 of the same parent
    /// inserts into B, C and gives B, C, A.
    /// </summary>
    public void SetParent(GameObject newParent, int index)
    {
        if (destroyed) return;
        bool was = ActiveInHierarchy;
        var oldParent = parent;
        if (oldParent is not null)
        {
            oldParent.children.Remove(this);
            oldParent.OnChildrenChanged();
        }
        else engine?.RemoveRoot(this);

        parent = newParent;
        if (newParent is not null)
        {
            if (index < 0 || index > newParent.children.Count) newParent.children.Add(this);
            else newParent.children.Insert(index, this);
            newParent.OnChildrenChanged();
            // Has to run before the second reading of ActiveInHierarchy, which depends on the
            // engine and template mark taken over here.
            SetEngineRecursive(newParent.engine, newParent.isTemplate);
        }
        else if (!isTemplate) (engine ?? Engine.Current)?.AddRoot(this);

        bool now = ActiveInHierarchy;
        if (was != now) Engine.PropagateActivation(this, now);
    }

    internal void SetEngineRecursive(Engine e, bool template)
    {
        engine = e;
        isTemplate = template;
        foreach (var c in children) c.SetEngineRecursive(e, template);
    }

    public int SiblingIndex => parent is null ? 0 : parent.children.IndexOf(this);

    public void SetAsLastSibling()
    {
        if (parent is null) return;
        parent.children.Remove(this);
        parent.children.Add(this);
        parent.OnChildrenChanged();
    }

    public GameObject GetChild(int index) => children[index];

    public int ChildCount => children.Count;

    public GameObject FindChild(string childName)
    {
        foreach (var c in children) if (c.name == childName) return c;
        return null;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        // The owner is set before activation so that the component can reach it on waking. On an
        // inactive object the component is just listed.
        c.gameObject = this;
        components.Add(c);
        if (ActiveInHierarchy) Engine.ActivateComponent(c);
    }

    /// <summary>
    /// T may be an interface. Destroyed components are filtered here because comparing a T with
    /// null is a plain reference test that would not see them as missing.
    /// </summary>
    public T GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.destroyed) return t;
        return null;
    }

    /// <summary>
    /// Searches depth-first, own components before children, and includes inactive objects.
    /// </summary>
    public T GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>() where T : class
    {
        var list = new List<T>();
        CollectComponents(list);
        return list;
    }

    void CollectComponents<T>(List<T> list) where T : class
    {
        foreach (var c in components) if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in children) child.CollectComponents(list);
    }

    public bool CompareTag(string t) => tag == t;

    internal void DestroyNow()
    {
        if (destroyed) return;
        // Must precede the marking: once destroyed is set, ActiveInHierarchy reads false and this
        // notice would be skipped.
        if (ActiveInHierarchy) Engine.PropagateActivation(this, false);
        MarkDestroyed();
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent.OnChildrenChanged();
            parent = null;
        }
        else engine?.RemoveRoot(this);
    }

    void MarkDestroyed()
    {
        // Loops over copies of the lists, so callbacks may change the lists themselves. The
        // object's own flag is set last, so its components still see a living owner while they are
        // destroyed.
        foreach (var child in children.ToArray()) child.MarkDestroyed();
        foreach (var c in components.ToArray()) c.DestroyComponent(fromObject: true);
        destroyed = true;
    }
}
