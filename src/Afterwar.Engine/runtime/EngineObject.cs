namespace Afterwar.Platform;

/// <summary>
/// Base of everything that lives in the scene. A destroyed object compares equal to null
/// everywhere at once, so a reference kept anywhere reads as "none" after Destroy.
/// </summary>
public abstract class EngineObject
{
    public string name = "";

    internal bool destroyed;

    public bool IsDestroyed => destroyed;

    public static bool operator ==(EngineObject a, EngineObject b)
    {
        bool aNone = a is null || a.destroyed;
        bool bNone = b is null || b.destroyed;
        if (aNone || bNone) return aNone && bNone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject a, EngineObject b) => !(a == b);

    public static implicit operator bool(EngineObject o) => !(o is null) && !o.destroyed;

    public override bool Equals(object obj) => obj is EngineObject other ? this == other : obj is null && destroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => name;

    /// <summary>An independent deep copy of a template object (and everything under it).</summary>
    public static T Instantiate<T>(T template, GameObject parent = null) where T : EngineObject
        => ObjectCloner.Instantiate(template, parent);

    /// <summary>Marks the object dead at once; its components get OnDisable and OnDestroy.</summary>
    public static void Destroy(EngineObject target)
    {
        if (!target) return;
        switch (target)
        {
            case GameObject go: go.DestroyNow(); break;
            case Component c: c.DestroyComponent(); break;
        }
    }
}
