namespace HuntingStand.Engine.Animation;

/// <summary>
/// The clip or state names a component was asked for and lacks, so each mistake is logged once: a behaviour asks
/// for its clip every frame, and a warning per ask would bury the rest of the log.
/// </summary>
internal struct MissingNames
{
    private HashSet<string>? reported;

    /// <summary>True the first time <paramref name="name"/> is reported missing.</summary>
    public bool FirstTime(string name) => (reported ??= new HashSet<string>(StringComparer.Ordinal)).Add(name);
}
