/*
 * Holds the registered objects twice, in one list in registration order and in one list per tag,
 * and answers lookups from them. Register, Unregister and Retag have to keep both in step, because
 * queries read the lists as they are and filter only on active and destroyed state. Single-object
 * queries return the first match in list order.
 */
namespace HuntingStand.Engine.Core;

/// <summary>Every scene object of the runtime, with an index by tag for the per-frame tag queries.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> all = new();
    private readonly Dictionary<Tag, List<GameObject>> byTag = new();

    public IReadOnlyList<GameObject> All => all;

    public void Register(GameObject obj)
    {
        all.Add(obj);
        TagList(obj.Tag).Add(obj);
    }

    /// <summary>
    /// Looks in the list of the object's current tag, so a tag change must have gone through Retag
    /// first or the old list keeps the object.
    /// </summary>
    public void Unregister(GameObject obj)
    {
        all.Remove(obj);
        TagList(obj.Tag).Remove(obj);
    }

    /// <summary>
    /// Takes both tags from the caller, so it works whether or not obj.Tag has changed yet. The
    /// object joins the end of its new list, behind those already there in FirstWithTag's order.
    /// </summary>
    public void Retag(GameObject obj, Tag oldTag, Tag newTag)
    {
        TagList(oldTag).Remove(obj);
        TagList(newTag).Add(obj);
    }

    public GameObject? FirstWithTag(Tag tag)
    {
        if (!byTag.TryGetValue(tag, out var list))
        {
            return null;
        }
        foreach (var obj in list)
        {
            if (obj.ActiveInHierarchy && !obj.IsDestroyed)
            {
                return obj;
            }
        }
        return null;
    }

    public int CountWithTag(Tag tag)
    {
        if (!byTag.TryGetValue(tag, out var list))
        {
            return 0;
        }
        var count = 0;
        foreach (var obj in list)
        {
            if (obj.ActiveInHierarchy && !obj.IsDestroyed)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Appends to results without clearing it, so a caller reusing a list must empty it first.
    /// </summary>
    public void AllWithTag(Tag tag, List<GameObject> results)
    {
        if (!byTag.TryGetValue(tag, out var list))
        {
            return;
        }
        foreach (var obj in list)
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

    /// <summary>
    /// Creates the list on first use, for writers only; queries use TryGetValue so that asking for
    /// an unknown tag adds no entry.
    /// </summary>
    private List<GameObject> TagList(Tag tag)
    {
        if (!byTag.TryGetValue(tag, out var list))
        {
            list = new List<GameObject>();
            byTag[tag] = list;
        }
        return list;
    }
}
