namespace HuntingStand.Engine.Core;

/// <summary>
/// Every scene object of the runtime, with an index by tag for the per-frame tag queries. Each tag also keeps how many
/// of its objects are active, so counting them (the hunt counts its animals every frame) reads no object.
/// </summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> all = new();
    private readonly Dictionary<Tag, TagEntry> byTag = new();

    public void Register(GameObject obj)
    {
        all.Add(obj);
        TagList(obj.Tag).Add(obj); // counted once it is active (ActiveChanged)
    }

    public void Unregister(GameObject obj)
    {
        all.Remove(obj);
        TagList(obj.Tag).Remove(obj);
        Count(obj.Tag, Counted(obj) ? -1 : 0);
    }

    public void Retag(GameObject obj, Tag oldTag, Tag newTag)
    {
        TagList(oldTag).Remove(obj);
        TagList(newTag).Add(obj);
        var counted = Counted(obj) ? 1 : 0;
        Count(oldTag, -counted);
        Count(newTag, counted);
    }

    /// <summary>The object became active or inactive in the hierarchy.</summary>
    public void ActiveChanged(GameObject obj)
    {
        if (!obj.IsDestroyed)
        {
            Count(obj.Tag, obj.ActiveInHierarchy ? 1 : -1);
        }
    }

    public GameObject? FirstWithTag(Tag tag)
    {
        if (!byTag.TryGetValue(tag, out var tagged))
        {
            return null;
        }
        foreach (var obj in tagged.Objects)
        {
            if (obj.ActiveInHierarchy && !obj.IsDestroyed)
            {
                return obj;
            }
        }
        return null;
    }

    public int CountWithTag(Tag tag) => byTag.TryGetValue(tag, out var tagged) ? tagged.Active : 0;

    public void AllWithTag(Tag tag, List<GameObject> results)
    {
        if (!byTag.TryGetValue(tag, out var tagged))
        {
            return;
        }
        foreach (var obj in tagged.Objects)
        {
            if (obj.ActiveInHierarchy && !obj.IsDestroyed)
            {
                results.Add(obj);
            }
        }
    }

    public GameObject? FirstNamed(string name)
    {
        foreach (var obj in all)
        {
            if (obj.Name == name && obj.ActiveInHierarchy && !obj.IsDestroyed)
            {
                return obj;
            }
        }
        return null;
    }

    public T? FirstOfType<T>(bool includeInactive) where T : class
    {
        foreach (var obj in all)
        {
            // An object without a T does not end the search. Destroyed objects are left out even
            // when includeInactive is true.
            if ((includeInactive || obj.ActiveInHierarchy) && !obj.IsDestroyed && obj.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public void AllOfType<T>(List<T> results, bool includeInactive) where T : class
    {
        foreach (var obj in all)
        {
            if ((includeInactive || obj.ActiveInHierarchy) && !obj.IsDestroyed)
            {
                // The same list goes to each object in turn, so gathering them all relies on
                // GetComponents adding to it.
                obj.GetComponents(results);
            }
        }
    }

    private static bool Counted(GameObject obj) => obj.ActiveInHierarchy && !obj.IsDestroyed;

    private void Count(Tag tag, int change)
    {
        if (change != 0)
        {
            Tagged(tag).Active += change;
        }
    }

    private List<GameObject> TagList(Tag tag) => Tagged(tag).Objects;

    private TagEntry Tagged(Tag tag)
    {
        if (!byTag.TryGetValue(tag, out var tagged))
        {
            tagged = new TagEntry();
            byTag[tag] = tagged;
        }
        return tagged;
    }

    /// <summary>The objects of one tag, and how many of them are active and not destroyed.</summary>
    private sealed class TagEntry
    {
        public readonly List<GameObject> Objects = new();
        public int Active;
    }
}
