using System.Collections.Concurrent;
using System.Reflection;

namespace HuntingStand.Engine.Core;

/// <summary>Finds operations by name on behaviour types, of any visibility, once per type and name.</summary>
internal static class ReflectionCache
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Methods = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Similar = new();

    /// <summary>Every method of that name with no or one parameter, most derived first.</summary>
    public static MethodInfo[] Find(Type type, string name) => Methods.GetOrAdd((type, name), static key => Scan(key.Item1, key.Item2));

    /// <summary>Every method named so in any letter case, with any parameters: what a sender may have meant.</summary>
    public static MethodInfo[] FindSimilar(Type type, string name) => Similar.GetOrAdd((type, name), static key => ScanSimilar(key.Item1, key.Item2));

    public static MethodInfo? FindParameterless(Type type, string name)
    {
        foreach (var method in Find(type, name))
        {
            if (method.GetParameters().Length == 0)
            {
                return method;
            }
        }
        return null;
    }

    private static MethodInfo[] Scan(Type type, string name)
    {
        var found = new List<MethodInfo>();
        var seen = new HashSet<string>();
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(AnyInstance))
            {
                if (method.Name != name || method.GetParameters().Length > 1 || method.ContainsGenericParameters)
                {
                    continue;
                }
                // An override is found once, on the most derived type.
                var signature = string.Join(",", method.GetParameters().Select(p => p.ParameterType.FullName));
                if (seen.Add(signature))
                {
                    found.Add(method);
                }
            }
        }
        return found.ToArray();
    }

    private static MethodInfo[] ScanSimilar(Type type, string name)
    {
        var found = new List<MethodInfo>();
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            found.AddRange(t.GetMethods(AnyInstance).Where(m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase) && m.GetBaseDefinition() == m));
        }
        return found.ToArray();
    }
}
