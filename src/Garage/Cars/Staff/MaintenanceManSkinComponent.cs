/*
 * Ties the maintenance man's skin to his abilities. When added, the component reads the current
 * flash and lighting values and applies them; after that it follows the skin effect event. Both
 * ways end in Apply, which switches the ability on the man's control.
 */
using Garage.Collection.Skins;
using Garage.Core;
using Garage.Core.Messaging;

namespace Garage.Cars.Staff;

/// <summary>The logic components of the maintenance man.</summary>
public sealed class MaintenanceManComponentHandler(MaintenanceManControl owner) : GameComponentHandler(owner)
{
    public override void OnInit() => AddComponent<MaintenanceManSkinComponent>();
}

/// <summary>The maintenance man's skin, and what it lets him do: run like lightning, or be there in a flash.</summary>
public sealed class MaintenanceManSkinComponent : StaffSkinComponent
{
    public MaintenanceManControl Control => Handler.GetOwner<MaintenanceManControl>()!;

    public override void OnAdd()
    {
        base.OnAdd();
        // The event tells of changes alone, so effects already active must be read here once.
        foreach (var effect in (ESkinEffectProp[])[ESkinEffectProp.Flash, ESkinEffectProp.Lighting])
            Apply(effect, SkinManager.instance.GetActivetEffectValue(ESkinEffctType.MaintenanceMan, effect));
    }

    protected override ESkinType GetSkinType() => ESkinType.MaintenanceMan;

    protected override void RegEvent()
    {
        // The base class has events of its own, so both overrides must call it, and must name the
        // same handler to undo the registration.
        base.RegEvent();
        GameEventSystem.Instance.RegisterEvent(GameEventType.SkinEffectChange, OnSkinEffectChange);
    }

    protected override void RemoveEvent()
    {
        base.RemoveEvent();
        GameEventSystem.Instance.DropListener(GameEventType.SkinEffectChange, OnSkinEffectChange);
    }

    void OnSkinEffectChange(GameEvent gameEvent)
    {
        // The event also carries effects for other kinds of staff, which the pattern filters out;
        // the new value comes in the event's float.
        if (gameEvent.ObjArg is SkinEffect { SkinEffctType: ESkinEffctType.MaintenanceMan } effect)
            Apply(effect.SkinEffectProp, gameEvent.FloatArg);
    }

    void Apply(ESkinEffectProp effect, float value)
    {
        // A value of 1 means no effect: 1 switches the ability off and 1.5 switches it on. Other
        // effects are ignored.
        if (effect == ESkinEffectProp.Flash)
            Control.ActiveFlash(value > 1);
        else if (effect == ESkinEffectProp.Lighting)
            Control.ActiveLighting(value > 1);
    }
}
