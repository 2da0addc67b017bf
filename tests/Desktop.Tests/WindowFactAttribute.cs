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
