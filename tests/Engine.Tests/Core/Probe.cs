/*
 * Records lifecycle hooks and named messages as "label.hook" lines in a list, which several probes
 * can share so that a test can compare the order across objects. The optional actions run after
 * their hook's line is written, so a test can act from inside a hook and know that the line is
 * already there.
 */
using HuntingStand.Engine.Core;

namespace HuntingStand.Engine.Tests.Core;

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    /// <summary>
    /// Without a journal from the test each probe gets its own list, and its hooks stay out of the
    /// test's log.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "probe";

    public Action<Probe>? OnUpdateAction { get; set; }

    public Action<Probe>? OnCreateAction { get; set; }

    public Action<Probe>? OnDisableAction { get; set; }

    /// <summary>
    /// Label "middle" with a Damage of 40 gives "middle.damage 40".
    /// </summary>
    private void Note(string hook) => Journal.Add($"{Label}.{hook}");

    protected override void OnCreate()
    {
        Note("create");
        OnCreateAction?.Invoke(this);
    }

    protected override void OnEnable() => Note("enable");
    protected override void OnStart() => Note("start");
    protected override void OnUpdate()
    {
        Note("update");
        OnUpdateAction?.Invoke(this);
    }

    protected override void OnLateUpdate() => Note("late");
    protected override void OnDisable()
    {
        Note("disable");
        OnDisableAction?.Invoke(this);
    }
    protected override void OnDestroy() => Note("destroy");

    // Handlers for named messages, deliberately private.
    private void Damage(float amount) => Note($"damage {amount}");
    private void Ping() => Note("ping");

    // A named operation for delayed calls.
    private void ResetAB() => Note("ResetAB");
}
