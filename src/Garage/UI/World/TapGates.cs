/*
 * Decides from tutorial progress whether a tap on each kind of garage target counts. Gates open
 * when IsFree holds, some also between two progress flags; the state is read afresh on each call.
 */
using Garage.Cars;
using Garage.ServicePoints;
using Garage.Tutorial;
using Garage.Tutorial.SideStore;

namespace Garage.UI.World;

/// <summary>What a running tutorial lets the player tap in the garage.</summary>
public static class TapGates
{
    /// <summary>False in scenes that have no tutorial at all.</summary>
    public static bool InGuide => Guides.IsAlive() && Guides.InGuide;

    public static bool CanClickRepairPoint() => IsFree;

    /// <summary>
    /// During a guide this opens twice: from the end of step 3 to the end of step 4, and from step
    /// 10 to step 11.
    /// </summary>
    public static bool CanClickRepairPoint1() =>
        IsFree
        || (Guides.Guide3Step3Finish && !Guides.Guide3Step4Finish)
        || (Guides.Guide3Step10Finish && !Guides.Guide3Step11Finish);

    public static bool CanClikDirectorArea() => IsFree || Guides.GuideDirectorCardStep9Finish;

    public static bool CanClickWashBuild() => IsFree;

    public static bool CanClickCarNotice() => IsFree || (Guides.GuideAdReady && !Guides.GuideAdFinish);

    public static bool CanClickVipCar() => IsFree;

    public static bool CanClickUnlock() => IsFree;

    public static bool CanClickRepairUnlock() => IsFree || (Guides.Guide2Finish && !Guides.Guide3Step1Finish);

    public static bool CanClickStore() => IsFree || GuideSubStore.InRunning;

    public static bool CanClickParkSpace() => IsFree;

    public static bool CanClickRepairBuild2() => CanClickRepairBuild(1);

    public static bool CanClickRepairBuild3() => CanClickRepairBuild(2);

    /// <summary>
    /// Bypasses IsFree, so without IgnoreGuide it stays closed until Guide1To4Finish, even when no
    /// guide is running. The serial counts from zero: CanClickRepairBuild2 checks Parks[1].
    /// </summary>
    static bool CanClickRepairBuild(int serial) =>
        BuildOperate.IgnoreGuide
        || (
            Guides.Guide1To4Finish && GarageManager.instance.GetParkManager(ServiceType.Repair)!.Parks[serial].IsUnlock
        );

    /// <summary>
    /// False only while the guide is alive, so gates can read its step flags after the ||.
    /// </summary>
    static bool IsFree => BuildOperate.IgnoreGuide || !InGuide;

    static GuideStateManager Guides => GuideStateManager.instance;
}
