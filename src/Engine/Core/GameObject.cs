using HuntingStand.Engine.Scenes;

namespace HuntingStand.Engine.Core;

/// <summary>
/// A named node of a scene: a transform, a tag, a layer, an active flag and a list of components.
/// Creating one adds it to the scene being built or, during play, to the active scene.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    private static int sceneMoves;
    private Tag tag = Tag.Untagged;
    private bool activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Runtime = GameRuntime.Current;
        Transform = new Transform(Runtime.Transforms);
        AppendComponent(Transform);
        Transform.Attach(this);
        Scene = parent?.GameObject.Scene ?? Runtime.SceneForNewObjects;
        Runtime.Objects.Register(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, keepWorldPose: false);
        }
        else
        {
            Scene.AddRoot(this);
        }
        // Placed under an active parent, it was switched on (and counted) as it joined it.
        if (!ActiveInHierarchy && ComputeActiveInHierarchy())
        {
            ActiveInHierarchy = true;
            Runtime.Objects.ActiveChanged(this);
        }
    }

    internal GameRuntime Runtime { get; }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object belongs to (the one of its root).</summary>
    public Scene Scene { get; internal set; }

    /// <summary>
    /// Counts the objects moved to a scene (under a new parent, or kept across a load), in any runtime: whoever keeps
    /// something found by an object's scene looks at the scene again only when this changed.
    /// </summary>
    internal static int SceneMoves => Volatile.Read(ref sceneMoves);

    /// <summary>Physics and rendering layer, 0..31.</summary>
    public int Layer { get; set; }

    public Tag Tag
    {
        get => tag;
        set
        {
            if (tag == value)
            {
                return;
            }
            // Called before the field is overwritten, because Retag needs the old tag as well as
            // the new one.
            Runtime.Objects.Retag(this, tag, value);
            tag = value;
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every ancestor are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool CompareTag(Tag other) => tag == other;

    /// <summary>
    /// Changes this object's own flag; under an inactive parent, SetActive(true) leaves
    /// ActiveInHierarchy false and fires no hooks until the parent becomes active.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Adds a component. A behaviour on an active object gets its created and enabled hooks at once.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds an already constructed component (scene builders fill its fields first).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AppendComponent(component);
        component.Attach(this);
        // A component joining an object on its way out goes with it, and takes no hooks before it does.
        component.RemovalPending |= RemovalPending;
        component.OnAttached();
        if (component is Behaviour behaviour)
        {
            Runtime.Lifecycle.OnBehaviourAdded(behaviour);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < componentCount; i++)
        {
            var component = componentItems[i];
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < componentCount; i++)
        {
            var component = componentItems[i];
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>First match on this object or any descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object has no active descendants, so the whole branch can be skipped.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>First match on this object or any ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object and, unlike the search downwards, does not check whether objects
        // are active.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            // Must come before MoveToScene, which overwrites Scene: the object has to leave the
            // root list of its old scene.
            Scene.RemoveRoot(this);
            MoveToScene(parent.GameObject.Scene);
        }
        RefreshActiveInHierarchy();
    }

    internal void MoveToScene(Scene scene)
    {
        Interlocked.Increment(ref sceneMoves);
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.GameObject.MoveToScene(scene);
        }
    }

    /// <summary>
    /// Reads the parent's cached flag instead of climbing further, so a parent has to be refreshed
    /// before its children.
    /// </summary>
    private bool ComputeActiveInHierarchy() =>
        activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    private void RefreshActiveInHierarchy()
    {
        var now = ComputeActiveInHierarchy();
        if (now == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = now;
        Runtime.Objects.ActiveChanged(this);
        // Components of this object first, then the children: a parent is enabled before its children.
        for (var i = 0; i < componentCount; i++)
        {
            var component = componentItems[i];
            component.OnHierarchyActiveChanged(now);
            if (component is Behaviour behaviour)
            {
                Runtime.Lifecycle.OnHierarchyActiveChanged(behaviour, now);
            }
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.RefreshActiveInHierarchy();
        }
    }

    public override string ToString() => $"{Name} ({Scene.Name})";
}
