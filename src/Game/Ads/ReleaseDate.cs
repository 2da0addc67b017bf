using HuntingStand.Engine.Diagnostics;
using HuntingStand.Engine.Timing;

namespace HuntingStand.Game.Ads;

/// <summary>Midnight (local time) of a build's release date, from its day, month and year fields.</summary>
public static class ReleaseDate
{
    /// <summary>
    /// The date, or <see cref="DateTime.MaxValue"/> with an error line when the fields are not a calendar date,
    /// so a mistyped date keeps what it gates closed instead of stopping the object.
    /// </summary>
    public static DateTime Build(int year, int month, int day, string owner)
    {
        if (year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month))
        {
            return new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Local);
        }
        Log.Error($"{owner}: release date {year}-{month}-{day} is not a calendar date; what it gates stays closed.");
        return DateTime.MaxValue;
    }

    public static bool HasCome(DateTime releaseDate) => releaseDate <= DeviceClock.Now;
}
