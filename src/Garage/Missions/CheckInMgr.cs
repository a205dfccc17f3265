using Garage.Core;
using Garage.Game;
using Garage.Reactive.Saving;
using Garage.UI.Panels;

namespace Garage.Missions;

/// <summary>Knows whether the day's check-in reward is waiting.</summary>
public sealed class CheckInMgr : Singleton<CheckInMgr>
{
    const int DaysInLadder = 7;

    DateTimePersistentProperty LastCheckInTime => field ??= new("LastCheckInTime");
    IntPersistentProperty checkInDays => field ??= new("checkInDays");

    public bool CanCheckIn() =>
        LastCheckInTime.Value == DateTime.MinValue
        || (Time.Now.Date > LastCheckInTime.Value.Date && checkInDays.Value < DaysInLadder);

    public void OpenCheckInPanel() => Panel.Open(GameConstant.Panel_CheckIn);
}
