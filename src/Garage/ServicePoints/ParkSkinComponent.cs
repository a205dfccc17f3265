/*
 * Feeds the service speed effect of staff skins into a ParkManager, whose setter passes it on to
 * the spots and their cars. The manager builds the handler in Initialize, and OnInit adds the one
 * component. That component reads the present value once, then follows SkinEffectChange events
 * until it is removed.
 */
using Garage.Collection.Skins;
using Garage.Core;
using Garage.Core.Messaging;

namespace Garage.ServicePoints;

/// <summary>The logic components of a spot manager.</summary>
public sealed class ParkingMgrComponentHandler(ParkManager owner) : GameComponentHandler(owner)
{
    public override void OnInit() => AddComponent<ParkSkinComponent>();
}

/// <summary>Keeps a spot manager's speed in step with the skins that its staff wear.</summary>
public sealed class ParkSkinComponent : BaseGameComponent
{
    public ParkManager ParkManager { get; private set; } = null!;

    /// <summary>
    /// Null for kinds such as Modification and Super, so OnAdd leaves their factor at its initial
    /// 1.
    /// </summary>
    ESkinEffctType? EffectType =>
        ParkManager.serviceType switch
        {
            ServiceType.Parking => ESkinEffctType.MaintenanceMan,
            ServiceType.Wash => ESkinEffctType.WashMan,
            ServiceType.Repair => ESkinEffctType.RepairMan,
            ServiceType.NoDust => ESkinEffctType.NoDustMan,
            _ => null,
        };

    public override void OnAdd()
    {
        // Has to come first, because EffectType reads the manager's serviceType.
        ParkManager = Handler.GetOwner<ParkManager>()!;
        if (EffectType is { } type)
            ParkManager.SkinEffectSpeedUp = SkinManager.instance.GetActivetEffectValue(
                type,
                ESkinEffectProp.ServiceSpeed
            );
        RegEvent();
    }

    public override void OnUpdate(float deltaTime) { }

    public override void OnRemove() => RemoveEvent();

    void RegEvent() => GameEventSystem.Instance.RegisterEvent(GameEventType.SkinEffectChange, OnEvent);

    void RemoveEvent() => GameEventSystem.Instance.DropListener(GameEventType.SkinEffectChange, OnEvent);

    void OnEvent(GameEvent gameEvent)
    {
        if (gameEvent.ObjArg is SkinEffect effect)
            OnSkinEffectChange(effect, gameEvent.FloatArg);
    }

    void OnSkinEffectChange(SkinEffect effect, float value)
    {
        // Events for other staff or other properties are dropped here; a matching value replaces
        // the factor, it is not multiplied in.
        if (effect.SkinEffctType == EffectType && effect.SkinEffectProp == ESkinEffectProp.ServiceSpeed)
            ParkManager.SkinEffectSpeedUp = value;
    }
}
