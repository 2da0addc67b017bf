using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Timing;
using HuntingStand.Game.State;

namespace HuntingStand.Game.Rewards;

public sealed partial class DailyRewardScript
{
    /// <summary>
    /// Takes the time since the stored claim off the remaining wait. A claim moment that cannot be read opens the
    /// gift; one in the future (the clock was set back since) counts as a claim now, so the gift is not locked for
    /// as long as the clock jumped.
    /// </summary>
    public void OnGameStartTime1()
    {
        currentDate = DeviceClock.Now;
        if (!ClaimMoment.TryRead(DataCentre.LastDateAd1, out var claimed))
        {
            Log.Warning($"Daily gift: the last claim moment '{DataCentre.LastDateAd1}' cannot be read; the gift is open.");
            difference = TimeSpan.Zero;
            daySeconds1 = 0f;
            return;
        }
        Log.Info("aaa" + claimed);
        if (claimed > currentDate)
        {
            Log.Warning($"Daily gift: the last claim ({claimed}) is later than the clock ({currentDate}); counting it as claimed now.");
            DataCentre.LastDateAd1 = ClaimMoment.Write(currentDate);
            DataCentre.Save();
            claimed = currentDate;
        }
        difference = currentDate - claimed;
        daySeconds1 -= (float)difference.TotalSeconds;
    }

    /// <summary>
    /// Whether the gift would be open on its panel at <paramref name="now"/>, read from the stored claim alone: what
    /// the main menu's mark on the gift button shows, so a player back the next day knows before he looks.
    /// </summary>
    public static bool OpenAt(DateTime now) =>
        DataCentre.FirstTimeReward || !ClaimMoment.TryRead(DataCentre.LastDateAd1, out var claimed)
        || (claimed <= now && (now - claimed).TotalSeconds > DaySeconds - 1f);
}

/// <summary>
/// The stored form of a claim moment: a local date and time as a signed 64-bit number in decimal (universal ticks
/// with the two top bits marking local time, so the number is negative), read back as local time.
/// </summary>
public static class ClaimMoment
{
    public static string Write(DateTime local) =>
        DateTime.SpecifyKind(local, DateTimeKind.Local).ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool TryRead(string text, out DateTime local)
    {
        local = default;
        if (!long.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var binary))
        {
            return false;
        }
        try
        {
            local = DateTime.FromBinary(binary);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
