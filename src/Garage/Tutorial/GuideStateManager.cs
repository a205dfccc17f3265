/*
 * Holds the flags through which the guides, their steps and the rest of the garage tell each other
 * how far the tutorials have come. Steps read and set them through the delegates given to
 * FlagStep, and guides read them in Check to decide whether they are due. On creation the manager
 * first brings the flags of half-played guides into line with what was saved, then, from the
 * second garage of a run on, lets FirstRunWipe deal with an unfinished first tutorial. It also
 * answers whether a guide holds up normal play, pauses one spot's timer at a time, and brings in
 * the first car.
 */
using Garage.Cars;
using Garage.Cars.Staff;
using Garage.Core;
using Garage.Engine.Storage;
using Garage.Events;
using Garage.Game;
using Garage.Game.Loading;
using Garage.Reactive;
using Garage.Reactive.Saving;
using Garage.ServicePoints;
using Garage.Tutorial.SideStore;
using Garage.UI.World;

namespace Garage.Tutorial;

/// <summary>
/// Every tutorial flag. The persistent ones say which guides are behind the player; the plain ones are the steps of a
/// guide in progress, and are lost with the scene.
/// </summary>
public sealed class GuideStateManager : Singleton<GuideStateManager>
{
    /// <summary>
    /// Guide1To4Finish and WipeUnfinishedSave must use the same key: if they differed, the wipe
    /// would not see a finished tutorial and could delete the save.
    /// </summary>
    const string FirstTutorialKey = "Guide1To4Finish";

    // Looking the manager up would search every frame in the scenes that have none.
    static GuideStateManager? current;
    /// <summary>
    /// Static, so it outlives the manager of one scene and tells the first garage of a run from the
    /// later ones.
    /// </summary>
    static bool hasEnteredGarage;

    /// <summary>
    /// Static as well: once Update has turned it on, it stays on in the scenes that follow.
    /// </summary>
    public static BoolObservableProperty auditState { get; } = new(false);

    /// <summary>Whether a tap on the bubble of a check shortens it.</summary>
    public bool bubbleClickable { get; set; }

    /// <summary>The share of a check that one such tap takes off.</summary>
    public float bubbleClickAddRate { get; set; } = 0.05f;
    public bool Guide6Ready { get; set; }

    /// <summary>For a build that is to be reviewed: shows everything that can be bought, and opens the first event.</summary>
    public bool audit { get; set; }

    // Each is read from the save on first use, so a component that is created before this one can ask too.
    public BoolPersistentProperty AllGuideFinish =>
        field ??= new(GameConstant.PersistentKey_AllGuideFinish, false, true);
    public BoolPersistentProperty Guide1To4Finish => field ??= new(FirstTutorialKey);
    /// <summary>
    /// Saved only by the guide's last step, while Guide5InRunning is plain, so a player who leaves
    /// in between can be shown the guide again from its first step.
    /// </summary>
    public BoolPersistentProperty Guide5Finish => field ??= new("Guide5Finish");
    public BoolPersistentProperty Guide6Finish => field ??= new("Guide6Finish");
    /// <summary>
    /// Guide6.Check looks at this flag and not at Guide6Finish, so this is the one that keeps that
    /// guide from starting.
    /// </summary>
    public BoolPersistentProperty HasClickPromoBtn => field ??= new("HasClickPromoBtn");
    public BoolPersistentProperty Guide7Finish => field ??= new("Guide7Finish");
    public BoolPersistentProperty GuideCardFinish => field ??= new("GuideCardFinish");
    /// <summary>
    /// Saved, unlike steps 1, 2, 4 and 5 of the same guide, because SkipStepsAlreadyPassed takes it
    /// as the point after which the card guide is not repeated.
    /// </summary>
    public BoolPersistentProperty GuideCardStep3Finish => field ??= new("GuideCardStep3Finish");
    public BoolPersistentProperty GuideAdFinish => field ??= new("GuideAdFinish");
    public BoolPersistentProperty GuideAdReady => field ??= new("GuideAdReady");
    public BoolPersistentProperty GuideUpgradeAdSendMoney => field ??= new("GuideUpgradeAdSendMoney");
    public BoolPersistentProperty unlockParking2 => field ??= new("unlockParking2");
    public BoolPersistentProperty GuideEventSceneFinish => field ??= new("GuideEventSceneFinish");
    public BoolPersistentProperty GuideEventSceneEndFinish => field ??= new("GuideEventSceneEndFinish");
    public BoolPersistentProperty guideHaveGetFreeCard => field ??= new("GuideHaveGetFreeCard");
    public BoolPersistentProperty GuideDirectorCardStepFinish => field ??= new("GuideDirectorCardStepFinish");
    public BoolPersistentProperty GuideDirectorCardStep1Finish => field ??= new("GuideDirectorCardStep1Finish");
    /// <summary>
    /// The key says Step5 where the property says Step6. Saves hold the value under that key, so
    /// changing it would forget the progress. The plain GuideDirectorCardStep5Finish further down
    /// is a separate flag that is not saved.
    /// </summary>
    public BoolPersistentProperty GuideDirectorCardStep6Finish => field ??= new("GuideDirectorCardStep5Finish");
    public BoolPersistentProperty GuideDirectorCardInComplete => field ??= new("GuideDirectorCardInComplete");
    public BoolPersistentProperty GuideScene3InComplete => field ??= new("GuideScene3InComplete");

    /// <summary>
    /// From here on the flags are plain or observable and start as false with each new manager. A
    /// guide that must survive a change of scene needs a persistent flag besides them.
    /// </summary>
    public bool Guide1Finish { get; set; }
    public bool Guide1Step1Finish { get; set; }

    public bool Guide2Finish { get; set; }
    public bool Guide2Step1Finish { get; set; }
    public bool Guide2Step2Finish { get; set; }
    public bool Guide2Step3_0Finish { get; set; }
    public BoolObservableProperty Guide2Step3_1Finish { get; } = new(false);
    public bool Guide2Step3Finish { get; set; }
    public bool Guide2Step4Finish { get; set; }
    public bool Guide2Step5Finish { get; set; }

    /// <summary>
    /// Guide4.Check waits for this one, so the fourth guide cannot start before it is set.
    /// </summary>
    public bool Guide3Finish { get; set; }
    public bool Guide3Step1Finish { get; set; }
    public bool Guide3Step2Finish { get; set; }
    public bool Guide3Step3Finish { get; set; }
    public bool Guide3Step4Finish { get; set; }
    public bool Guide3Step5Finish { get; set; }
    public bool Guide3Step6Finish { get; set; }
    public bool Guide3Step7Finish { get; set; }
    public bool Guide3Step8_0Finish { get; set; }
    public BoolObservableProperty Guide3Step8_1Finish { get; } = new(false);
    public bool Guide3Step8Finish { get; set; }
    public bool Guide3Step9Finish { get; set; }
    public bool Guide3Step10Finish { get; set; }
    public bool Guide3Step11Finish { get; set; }
    public bool Guide3Step12Finish { get; set; }
    public bool Guide3Step13Finish { get; set; }
    public bool Guide3Step14Finish { get; set; }
    public bool Guide3Step15_0Finish { get; set; }
    public bool Guide3Step15Finish { get; set; }
    public bool Guide3Step16Finish { get; set; }

    /// <summary>
    /// The last step of the guide sets this together with Guide4Step3Finish, just before it saves
    /// Guide1To4Finish.
    /// </summary>
    public bool Guide4Finish { get; set; }
    public bool Guide4Step1Finish { get; set; }
    public bool Guide4Step2Finish { get; set; }
    public bool Guide4Step3Finish { get; set; }

    /// <summary>
    /// Set as the first step starts and cleared as the fifth finishes. InGuide reads it, so a way
    /// out of the guide that left it set would keep normal play held up.
    /// </summary>
    public bool Guide5InRunning { get; set; }
    public bool Guide5Step1Finish { get; set; }
    public bool Guide5Step2Finish { get; set; }
    public bool Guide5Step3Finish { get; set; }
    public bool Guide5Step4Finish { get; set; }
    public bool Guide5Step5Finish { get; set; }

    public bool Guide6Step1Finish { get; set; }
    public bool Guide6Step2Finish { get; set; }
    public bool Guide6Step2_2Finish { get; set; }
    public bool Guide6Step2_3Finish { get; set; }
    public bool Guide6Step3Finish { get; set; }
    public bool Guide6Step4Finish { get; set; }
    public bool Guide6Step5Finish { get; set; }
    public bool Guide6Step6Finish { get; set; }

    public bool Guide7Step1Finish { get; set; }
    public bool Guide7Step2Finish { get; set; }
    public bool Guide7Step3Finish { get; set; }
    public bool Guide7Step4Finish { get; set; }
    public bool Guide7Step5Finish { get; set; }
    public bool Guide7Step6Finish { get; set; }

    public bool GuideAdInRunning { get; set; }
    public bool GuideUpgradeAdStepDialog1 { get; set; }
    public bool GuideUpgradeAdStepDialog2 { get; set; }

    public bool GuideDirectorCardRun { get; set; }
    public bool GuideDirectorCardStep2Finish { get; set; }
    public bool GuideDirectorCardStep3Finish { get; set; }
    public bool GuideDirectorCardStep4Finish { get; set; }
    public bool GuideDirectorCardStep5Finish { get; set; }
    public bool GuideDirectorCardStep7Start { get; set; }
    public bool GuideDirectorCardStep7Finish { get; set; }
    public bool GuideDirectorCardStep8Finish { get; set; }
    public bool GuideDirectorCardStep9Finish_1 { get; set; }
    public bool GuideDirectorCardStep9Finish { get; set; }
    public bool GuideDirectorCardStep10Finish { get; set; }
    public bool GuideDirectorCardStep11Finish { get; set; }
    public bool GuideDirectorCardStep12Finish { get; set; }
    public bool GuideDirectorCardStep13Finish { get; set; }

    public bool GuideCardInRunning { get; set; }
    public BoolObservableProperty GuideCardStep1Finish { get; } = new(false);
    public bool GuideCardStep2Finish { get; set; }
    public bool GuideCardStep4Start { get; set; }
    public bool GuideCardStep4Finish { get; set; }
    public bool GuideCardStep5Finish { get; set; }

    /// <summary>
    /// InGuide counts this only in a garage that plays the welcome flight, not in the one that
    /// plays the first tutorial.
    /// </summary>
    public bool GuideEventSceneInRunning { get; set; }
    public bool GuideEventSceneStep1Finish { get; set; }
    public bool GuideEventSceneStep2Finish { get; set; }
    public bool GuideEventSceneStep3Finish { get; set; }
    public bool GuideEventSceneStep4Finish { get; set; }
    public bool GuideEventSceneStep5Finish { get; set; }
    public bool GuideEventSceneStep6Finish { get; set; }

    public bool GuideEventSceneEndInRunning { get; set; }
    public bool GuideEventSceneEndStep1Finish { get; set; }
    public bool GuideEventSceneEndStep2Finish { get; set; }

    public bool GuideScene3FinishStep1_0 { get; set; }
    public bool GuideScene3FinishStep1 { get; set; }
    public bool GuideScene3FinishStep2 { get; set; }
    public bool GuideScene3FinishStep3 { get; set; }
    public bool GuideScene3FinishStep4 { get; set; }
    public bool GuideScene3FinishStep5 { get; set; }
    public bool GuideScene3FinishStep6 { get; set; }
    public bool GuideScene3FinishStep7 { get; set; }
    public bool GuideScene3FinishStep8 { get; set; }
    public bool GuideScene3FinishStep9 { get; set; }
    public bool GuideScene3FinishStep10 { get; set; }
    public bool GuideScene3FinishStep11 { get; set; }
    public bool GuideScene3FinishStep11_1 { get; set; }
    public bool GuideScene3FinishStep12 { get; set; }
    public bool GuideScene3FinishStep13 { get; set; }
    public bool GuideScene3FinishStep13_1 { get; set; }
    public bool GuideScene3FinishStep14 { get; set; }
    public bool GuideScene3FinishStep14_1_0 { get; set; }
    public bool GuideScene3FinishStep14_1 { get; set; }
    public bool GuideScene3FinishStep15 { get; set; }
    public bool GuideScene3FinishStep16 { get; set; }

    public bool unlockParking2Guide { get; set; }
    public bool guideSliderStart { get; set; }

    /// <summary>The spot whose timer a guide has paused.</summary>
    public Park? mPausePark { get; set; }

    /// <summary>Whether a guide is holding up normal play.</summary>
    public bool InGuide
    {
        // The garage decides which flags count. Where the first tutorial is played, an unfinished
        // Guide1To4Finish is enough, and after it any one running guide from the list is. Where
        // the welcome flight is played, an unfinished Guide7Finish does the same. A garage that
        // plays neither gives false, even if a running flag is set.
        get
        {
            var garage = GameConfig.instance.Garage;
            if (garage.PlaysFirstTutorial)
                return !Guide1To4Finish.Value
                    || Guide5InRunning
                    || GuideCardInRunning
                    || GuideSubStore.InRunning
                    || GuideDirectorCardRun
                    || GuideAdInRunning;
            // The dismantling guide leaves the garage's taps alone.
            return garage.PlaysWelcomeFlight
                && (!Guide7Finish.Value || GuideCardInRunning || GuideDirectorCardRun || GuideEventSceneInRunning);
        }
    }

    /// <summary>Whether the current scene is a garage whose first tutorial is over.</summary>
    public static bool IsFirstTutorialOver => current.IsAlive() && current.Guide1To4Finish.Value;

    /// <summary>
    /// A first tutorial that was left half way starts again from an empty save. The boot calls this before any value
    /// has been read, or the wallet and the levels would stay in memory while they are gone from the disk.
    /// </summary>
    public static void WipeUnfinishedSave() =>
        FirstRunWipe.Run(FirstTutorialKey, GameConstant.PersistentKey_AllGuideFinish);

    /// <summary>
    /// The saved flags are brought into line before InitData, which may hand the save to
    /// FirstRunWipe. Setting current comes first, since IsFirstTutorialOver reads it instead of the
    /// singleton.
    /// </summary>
    protected override void OnCreated()
    {
        current = this;

        // Other components look this one up by name.
        _ = AllGuideFinish;
        SkipStepsAlreadyPassed();
        InitData();
    }

    protected override void Update()
    {
        // Waits, frame after frame, until the event manager exists, because the launch below needs
        // it. Once auditState is on, this returns at once, so the launch is tried a single time
        // per run unless something else turns auditState off.
        if (!audit || auditState.Value || EventSceneManager.HaveBeenDestroyedOrHaveNotInstantiated())
            return;
        auditState.Value = true;
        audit = false;
        // An event that is already active is left as it is.
        if (!EventSceneManager.instance.IsEventActive())
            EventSceneManager.instance.EventFirstLaunch();
    }

    public void InitData()
    {
        // The first garage follows the boot's own wipe. Another would only lose what the managers have stored since,
        // such as the day of the first start, and which they will not write again.
        if (hasEnteredGarage)
            WipeUnfinishedSave();
        // Set after the test, so the first call only leaves its mark: call 1 finds false and skips
        // the wipe, call 2 finds true and runs it. The wipe itself returns at once when the first
        // tutorial is saved as finished.
        hasEnteredGarage = true;
    }

    /// <summary>
    /// Needs a car in the list. CreateFirstCar waits for that before it calls this, and other
    /// callers must come after it too.
    /// </summary>
    public CarControl GetFirstCar() => CarSpawnManager.instance.cars[0];

    public MaintenanceManControl GetMaintenanceMan() => MaintenanceManManager.instance.GetMaintenanceMan(0)!;

    public void StartCreateFirstCarIEnumerator() => StartRoutine(CreateFirstCar());

    /// <summary>
    /// Only one park is remembered. Pausing a second before ParkResume replaces the first, and the
    /// resume then reaches the second alone.
    /// </summary>
    public void ParkPause(Park park)
    {
        mPausePark = park;
        park.ServiceTimerPause();
    }

    /// <summary>
    /// Does nothing when no park was paused. The park is not forgotten afterwards, so another call
    /// resumes the same one again.
    /// </summary>
    public void ParkResume() => mPausePark?.ServiceTimerResume();

    public void OnUpgradeAdLevelChange(double level)
    {
        if (level <= 0)
            return;
        // This one is saved, so the next manager finds it in SkipStepsAlreadyPassed and counts the
        // ad guide as finished.
        GuideUpgradeAdSendMoney.Value = true;
        // Marks the second dialog as passed only if the first is not: with Dialog1 false, Dialog2
        // becomes true; with Dialog1 true, Dialog2 keeps its value. It never goes back to false
        // here.
        GuideUpgradeAdStepDialog2 |= !GuideUpgradeAdStepDialog1;
    }

    // A guide that has handed out its gift is not played again from the start.
    void SkipStepsAlreadyPassed()
    {
        // Step 3 is the saved mark. Step 1 is set again in memory only, while GuideCardFinish is
        // written to the save, so the guide stays finished.
        if (GuideCardStep3Finish.Value)
        {
            GuideCardStep1Finish.Value = true;
            GuideCardFinish.Value = true;
        }
        if (GuideUpgradeAdSendMoney.Value)
        {
            GuideAdFinish.Value = true;
            GuideUpgradeAdStepDialog2 = true;
        }

        // Copies both ways. If step 1 was saved as done but step 6 was not, step 1 goes back to
        // false and the guide begins anew; if step 6 was done, step 1 counts as done too.
        GuideDirectorCardStep1Finish.Value = GuideDirectorCardStep6Finish.Value;
        if (GuideDirectorCardStep6Finish.Value)
        {
            // These steps are not saved, so they are filled in from the one saved flag. Step 9 is
            // passed only in its first part, and the guide goes on from there.
            GuideDirectorCardStep2Finish = true;
            GuideDirectorCardStep3Finish = true;
            GuideDirectorCardStep4Finish = true;
            GuideDirectorCardStep5Finish = true;
            GuideDirectorCardStep7Start = true;
            GuideDirectorCardStep7Finish = true;
            GuideDirectorCardStep8Finish = true;
            GuideDirectorCardStep9Finish_1 = true;
        }
        // Tested apart from step 6: this flag alone fills in steps 9 to 13 and leaves steps 2 to 8
        // as they were.
        if (GuideDirectorCardInComplete.Value)
        {
            GuideDirectorCardStep9Finish = true;
            GuideDirectorCardStep10Finish = true;
            GuideDirectorCardStep11Finish = true;
            GuideDirectorCardStep12Finish = true;
            GuideDirectorCardStep13Finish = true;
        }
    }

    IEnumerator<Wait> CreateFirstCar()
    {
        var spawner = CarSpawnManager.instance;
        // Cuts short the spawner's current wait, so that the first car need not sit it out.
        spawner.SkipCurrentTimerLoop();
        // The car may not be there in the same frame, and GetFirstCar reads the first entry
        // without a check.
        yield return Wait.Until(() => spawner.cars.Count > 0);
        // With no time limit and no automatic stop, the camera stays on the car until something
        // else moves it or lets it go. Unlike GuideStep.Follow, nothing here aims it again after
        // that.
        CameraMoverAndZoomer.instance.FollowTarget(
            GetFirstCar().Node,
            GuideStep.CameraSnap,
            GuideStep.Forever,
            autoStopFollow: false
        );
    }
}
