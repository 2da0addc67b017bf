using System.Numerics;

namespace HuntingStand.Engine.Core;

public sealed partial class GameObject
{
    /// <summary>The first active object with the tag, or null.</summary>
    public static GameObject? FindWithTag(Tag tag) => GameRuntime.Current.Objects.FirstWithTag(tag);

    /// <summary>Every active object with the tag (allocates; see <see cref="FindAllWithTag(Tag, List{GameObject})"/>).</summary>
    public static GameObject[] FindAllWithTag(Tag tag)
    {
        var results = new List<GameObject>();
        FindAllWithTag(tag, results);
        return results.ToArray();
    }

    /// <summary>Adds every active object with the tag to <paramref name="results"/> without allocating.</summary>
    public static void FindAllWithTag(Tag tag, List<GameObject> results) => GameRuntime.Current.Objects.AllWithTag(tag, results);

    /// <summary>How many active objects carry the tag, without allocating.</summary>
    public static int CountWithTag(Tag tag) => GameRuntime.Current.Objects.CountWithTag(tag);

    /// <summary>The first active object with this name, or null.</summary>
    public static GameObject? Find(string name) => GameRuntime.Current.Objects.FirstNamed(name);

    /// <summary>The first component of the type on an active object, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        GameRuntime.Current.Objects.FirstOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GameRuntime.Current.Objects.AllOfType(results, includeInactive);
        return results;
    }

    /// <summary>Builds a new object from a template, placed in world space and optionally parented.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Create(position, rotation, parent);

    /// <summary>Asks for the object (and its children) to be removed at the end of this frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(GameObject? obj, float delaySeconds = 0f)
    {
        if (obj.IsAlive())
        {
            obj.Runtime.Destruction.Request(obj, delaySeconds);
        }
    }

    /// <summary>Asks for one component to be removed at the end of this frame.</summary>
    public static void Destroy(Component? component, float delaySeconds = 0f)
    {
        if (component.IsAlive() && component is not HuntingStand.Engine.Core.Transform)
        {
            component.GameObject.Runtime.Destruction.Request(component, delaySeconds);
        }
    }

    /// <summary>Keeps the root of this object alive across scene loads.</summary>
    public static void KeepAcrossLoads(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        root.Runtime.Scenes.MoveToKeptScene(root);
    }
}
