namespace HuntingStand.Desktop.Tests;

/// <summary>
/// A test that needs a real window: it runs where a display is set or <c>xvfb-run</c> exists, and is reported
/// skipped, with the reason, everywhere else.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!GameProcess.CanOpenWindows(out var reason))
        {
            Skip = reason;
        }
    }
}

/// <summary>A table of cases that each start the real game; skipped, with the reason, where no window can open.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!GameProcess.CanOpenWindows(out var reason))
        {
            Skip = reason;
        }
    }
}
