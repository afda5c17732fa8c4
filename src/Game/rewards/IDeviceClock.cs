using System.Globalization;

namespace Game.Rewards;

/// <summary>
/// The device's wall clock and the culture its dates are written and read in. The reward calendar
/// reads the day through this, so that tests can stand on any date.
/// </summary>
public interface IDeviceClock
{
    DateTime Now { get; }
    CultureInfo Culture { get; }
}

public sealed class SystemDeviceClock : IDeviceClock
{
    public static readonly SystemDeviceClock Instance = new();

    public DateTime Now => DateTime.Now;
    public CultureInfo Culture => CultureInfo.CurrentCulture;
}
