/*
 * Looks up the unlock panel's texts and pictures, and reacts when a spot has been built. An
 * upgrade that raises a build count moves the camera to the newest spot at once, and after a delay
 * Celebrate plays the sound and particles. For repair bays OpenTutorials then sets the tutorial
 * flags. OnRepairParkUnlock reaches those flags directly, without camera, celebration or first
 * delay.
 */
using Garage.Cars;
using Garage.Core;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Game.Data;
using Garage.Game.Loading;
using Garage.Platform.Assets;
using Garage.Tutorial;
using Garage.UI.World;

namespace Garage.ServicePoints.Unlocking;

/// <summary>Holds the pages of the unlock panel, and celebrates each new spot with the camera, particles and a sound.</summary>
public sealed class ParkUnlockManager : Singleton<ParkUnlockManager>
{
    const float SnapTime = 2;
    const float FollowSeconds = 2;
    const float EffectDelay = 1;
    const float GuideDelay = 1;
    const float ParticleSeconds = 6;

    public required IReadOnlyList<ParkUnlockData> _parkDatas { get; init; }
    public required IReadOnlyDictionary<ServiceType, ParkUnlockEffect> Effects { get; init; }
    public Vector3 CamOffSet { get; init; }

    public static Sprite? GetSprite(string name) => ResourceManager.instance.Load<Sprite>(name);

    /// <summary>
    /// The first match wins if a scene lists a kind twice, and null means that the scene has no
    /// page for it.
    /// </summary>
    public ParkUnlockItemData? GetUnlockItemData(int sceneIndex, ServiceType serviceType) =>
        _parkDatas
            .Where(data => data.SceneIndex == sceneIndex)
            .SelectMany(data => data.Items)
            .FirstOrDefault(item => item.ServiceType == serviceType);

    /// <summary>The second and third repair bays each let a tutorial begin.</summary>
    public void OnRepairParkUnlock(BuildModel model) => OpenTutorials(model.count);

    protected override void OnStarted() => GameDataManager.instance.onUpgrade += OnUpgrade;

    void OnUpgrade(BaseModel model)
    {
        if (model is not BuildModel { count: var count } || ParkKind.BuiltBy(model.datType) is not { } kind)
            return;
        // The newest spot is the last one counted, so a count of 2 means index 1. A build model
        // without a matching spot is ignored.
        if (GarageManager.instance.GetParkManager(kind.Service)?.GetParkByIndex<Park>(count - 1) is not { } park)
            return;

        CameraMoverAndZoomer.instance.FollowTargetoffset(park.Node, SnapTime, CamOffSet, FollowSeconds, false);
        // The camera is given a second's start, so that the effects do not go off before it has
        // moved.
        After(
            EffectDelay,
            () =>
            {
                Celebrate(park.Node, kind.Service);
                if (kind == ParkKind.Repair)
                    OpenTutorials(count);
            }
        );
    }

    void Celebrate(Node spot, ServiceType service)
    {
        AudioManager.instance.PlaySound(GameConstant.Sound_Unlock, 1);
        // A kind without an entry still gets its sound, but no particles.
        if (Effects.GetValueOrDefault(service) is not { } effect)
            return;
        var particles = effect.Particle.Instantiate(spot.Position + effect.Offset, Quaternion.Identity);
        particles.GetInChildren<ParticleEmitter>()?.Play();
        particles.Destroy(ParticleSeconds);
    }

    /// <summary>
    /// Expects the total of bays after the upgrade, and only 2 and 3 have an effect. The delays
    /// here add to EffectDelay when called from OnUpgrade, so the guide for the second bay starts
    /// about two seconds after the purchase.
    /// </summary>
    void OpenTutorials(int repairBays)
    {
        var guide = GuideStateManager.instance;
        if (repairBays == 2)
        {
            guide.unlockParking2.Value = true;
            After(GuideDelay, () => guide.unlockParking2Guide = true);
            if (GameConfig.instance.Garage.DirectorGuideAtSecondRepair)
                guide.GuideDirectorCardStepFinish.Value = true;
        }
        else if (repairBays == 3)
        {
            GameDataManager.instance.unlockGiftBtn.Value = true;
            After(GuideDelay, () => guide.GuideDirectorCardStepFinish.Value = true);
        }
    }
}
