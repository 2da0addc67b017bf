/*
 * Uses reflection to compare every message key in the game's assemblies with the methods of every
 * behaviour, and reports handlers whose name or parameter does not match. Catalogue collects the
 * keys from public static fields, and Takes decides whether a method can receive a key's argument.
 * The first test collects all mismatches before asserting, so one run lists them together. The
 * second makes sure that a message name stands for a single argument type.
 */
using System.Reflection;
using HuntingStand.Engine.Core;
using HuntingStand.Game.Contracts;
using HuntingStand.Platform.Controls;
using HuntingStand.Scenes;

namespace HuntingStand.Game.Tests.Contracts;

/// <summary>
/// Handlers are found by name at run time, so the compiler cannot see a handler whose name or argument drifted from
/// what senders send. This walks every behaviour of the game against every catalogued message.
/// </summary>
public sealed class MessageHandlerTests
{
    /// <summary>
    /// Each assembly is named by one type from it. Behaviours or keys in an assembly that is not
    /// listed here go unchecked.
    /// </summary>
    private static readonly Assembly[] GameAssemblies =
        [typeof(GameObject).Assembly, typeof(TouchControls).Assembly, typeof(Messages).Assembly, typeof(GameScenes).Assembly];

    /// <summary>
    /// DeclaredOnly has a method examined on the class that declares it, so an inherited handler is
    /// not counted again for each subclass.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Finds keys by the declared type of the field, so a key held in a property or in a private
    /// field is not seen.
    /// </summary>
    private static IEnumerable<IMessageKey> Catalogue() =>
        GameAssemblies.SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => typeof(IMessageKey).IsAssignableFrom(f.FieldType))
            .Select(f => (IMessageKey)f.GetValue(null)!);

    /// <summary>
    /// A method without parameters fits any message. With one parameter it must accept the argument
    /// type: for a float message, a float or object parameter fits and an int does not. A message
    /// without an argument fits only methods without parameters.
    /// </summary>
    private static bool Takes(MethodInfo method, Type? argument)
    {
        var parameters = method.GetParameters();
        return parameters.Length == 0 || (argument is not null && parameters.Length == 1 && parameters[0].ParameterType.IsAssignableFrom(argument));
    }

    [Fact]
    public void Every_handler_of_every_behaviour_takes_its_message_as_catalogued()
    {
        var keys = Catalogue().ToList();
        // A known key has to turn up; if reflection found nothing, the loops below would have
        // nothing to check and the test would pass.
        Assert.Contains(keys, k => k.Name == "Damage" && k.ArgumentType == typeof(float));
        var behaviours = GameAssemblies.SelectMany(a => a.GetTypes()).Where(t => t.IsSubclassOf(typeof(Behaviour))).ToList();
        Assert.NotEmpty(behaviours);

        var faults = new List<string>();
        var handlers = 0;
        foreach (var type in behaviours)
        {
            foreach (var key in keys)
            {
                // Case is ignored here so that near misses such as "damage" for "Damage" are found
                // and judged below.
                foreach (var method in type.GetMethods(Declared).Where(m => string.Equals(m.Name, key.Name, StringComparison.OrdinalIgnoreCase)))
                {
                    var exact = method.Name == key.Name;
                    var fits = Takes(method, key.ArgumentType);
                    // Only a method with both the exact name and fitting parameters counts as a
                    // handler.
                    handlers += exact && fits ? 1 : 0;
                    // A different case with other parameters is an operation of its own (PickAmmo(int, int)).
                    if (exact != fits)
                    {
                        faults.Add($"{type.FullName}.{method.Name}({string.Join(", ", method.GetParameters().Select(p => p.ParameterType.Name))}) vs \"{key.Name}\" ({key.ArgumentType?.Name ?? "no argument"})");
                    }
                }
            }
        }
        Assert.Empty(faults);
        // Compares totals, not each key by itself: a key without a handler can be made up for by
        // another that has several.
        Assert.True(handlers >= keys.Count, $"only {handlers} handlers for {keys.Count} messages");
    }

    [Fact]
    public void No_two_catalogued_messages_share_a_wire_name()
    {
        // Keys that repeat a name with the same argument type are allowed. A missing argument
        // counts as a type of its own, so one name used both with a float and with nothing is a
        // clash.
        var clashes = Catalogue().GroupBy(k => k.Name).Where(g => g.Select(k => k.ArgumentType).Distinct().Count() > 1).Select(g => g.Key);
        Assert.Empty(clashes);
    }
}
