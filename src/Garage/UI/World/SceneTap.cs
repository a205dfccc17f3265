/*
 * Answers one tap by casting the same ray against one layer after another. Answer tries the
 * director area first, then bays, billboard, VIP car, plots, stores, parking and last the tagged
 * things on the default layers. Three flags carry state between these steps: refused blocks all
 * later casts, openedWindow allows one upgrade window per tap, and hitSomething tells a tap on
 * nothing from one that met a thing. Because of these flags an instance serves a single tap.
 */
using Garage.Ads.Buffs;
using Garage.Ads.Buffs.Views;
using Garage.Engine.Physics;
using Garage.Game;
using Garage.Game.Loading;
using Garage.Game.Tables;
using Garage.Platform.Analytics;
using Garage.ServicePoints;
using Garage.ServicePoints.SideStores;
using Garage.ServicePoints.Unlocking;
using Garage.UI.Panels;
using Garage.UI.Windows;

namespace Garage.UI.World;

/// <summary>One tap on the garage: finds what its ray crosses, and opens the window or panel of that thing.</summary>
sealed class SceneTap(Ray ray)
{
    const float Reach = 2147483648;
    const float GlideSeconds = 1;
    /// <summary>
    /// These constants equal their own names and are compared with node tags, so renaming one
    /// changes the tag it matches.
    /// </summary>
    const string DisassembleSpace = nameof(DisassembleSpace);
    const string WareHouse = nameof(WareHouse);
    const string BuildDisassemble = nameof(BuildDisassemble);

    // Lifts a building clear of the upgrade sheet, and a plot clear of the unlock panel.
    static readonly Vector3 BuildingOffset = new(10, 0, 10);
    static readonly Vector3 StorePlotOffset = new(-15.56f, 0, -17.25f);

    bool refused;
    bool openedWindow;
    bool hitSomething;

    static CameraMoverAndZoomer View => CameraMoverAndZoomer.instance;

    static bool UnlockPanelIsOpen => Panel.IsOpened(GameConstant.Panel_ParkUnlock);

    /// <summary>Whether a ray meets anything that answers taps: all such things are tagged, or on a layer of their own.</summary>
    public static bool HasTarget(Ray ray) =>
        Raycaster.Cast(ray, out var hit)
        && (hit.Node.Layer != Layers.Default || hit.Node.Tag is DisassembleSpace or WareHouse or BuildDisassemble);

    public void Answer()
    {
        // A work area stands in front of its bay, so the bay behind it must not take the tap, or shut it out.
        if (TapDirectorArea())
            return;
        TapBay(
            "Repair",
            GameDataType.RepairPoint,
            park => park.Serial == 0 ? TapGates.CanClickRepairPoint1() : TapGates.CanClickRepairPoint()
        );
        TapBay("Wash", GameDataType.WashPoint, _ => TapGates.CanClickWashBuild());
        TapBay("NoDust", GameDataType.NoDustPoint);
        TapBay("Modification", GameDataType.ModificationWorkshop);
        TapBay("Super", GameDataType.Super);
        TapBillboard();
        TapVipCar();
        // The chain stops at the first step that claims the tap, so a store behind an unlock
        // marker is not tried.
        _ = TapUnlockMarker() || TapStorePlot() || TapStore() || TapParking();
        TapWarehouse();

        // A thing whose gate was shut still counts as hit, so only a tap that met nothing closes
        // the top window.
        if (!hitSomething && !TapGates.InGuide)
            Launch.instance.CloseTopWindow();
    }

    void TapBay(string layer, GameDataType dataType, Func<Park, bool>? gate = null)
    {
        // Park serials start at 0 and window serials at 1, so the first bay opens with 1. The view
        // glides only if this tap opened the window.
        if (
            Hit(layer)?.GetInParent<Park>() is { } park
            && PassesSceneGate(gate?.Invoke(park) ?? true)
            && OpenWindow(dataType, park.Serial + 1)
        )
            GlideTo(park.CenterTrans, BuildingOffset);
    }

    bool TapDirectorArea()
    {
        // With its gate shut the area does not claim the tap, and the bays behind it are tried.
        if (Hit("DirectorArea")?.Get<IDirectorArea>() is not { } area || !TapGates.CanClikDirectorArea())
            return false;
        area.PopupAreaPanel();
        return true;
    }

    void TapBillboard()
    {
        if (
            Hit("CarNotice") is not { } billboard
            || !TapGates.CanClickCarNotice()
            || !OpenWindow(GameDataType.AdRateConfig)
        )
            return;
        VaRuvadorur.LogEvent("PromotingEvent", "Billboard", "Click");
        GlideTo(billboard, BuildingOffset);
    }

    void TapVipCar()
    {
        if (Hit("VipCar") is not null && TapGates.CanClickVipCar())
            UIBuffPopupMgr.instance.PopupClick(AdvertisingBuffType.Sponsor);
    }

    bool TapUnlockMarker()
    {
        // While the unlock panel is open the marker gives way to the next step in the chain.
        if (Hit("Unlock") is not { } marker || UnlockPanelIsOpen || marker.Parent?.Get<Park>() is not { } park)
            return false;
        if (
            PassesSceneGate(
                park.Service == ServiceType.Repair ? TapGates.CanClickRepairUnlock() : TapGates.CanClickUnlock()
            )
        )
        {
            OpenUnlockPanel()?.SetParkInfo(park.Service, park.Serial);
            GlideTo(marker, BuildingOffset);
        }
        // Claims the tap even when the gate refused it.
        return true;
    }

    bool TapStorePlot()
    {
        if (
            Hit("UnlockStore")?.Parent?.Get<SubStore>() is not { } store
            || !TapGates.CanClickStore()
            || UnlockPanelIsOpen
        )
            return false;
        OpenUnlockPanel()?.SetStoreInfo(store.buildType, 1);
        GlideTo(store.WatchPoint, StorePlotOffset);
        return true;
    }

    bool TapStore()
    {
        if (Hit("Store")?.GetInParent<SubStore>() is not { } store || !TapGates.CanClickStore())
            return false;
        if (OpenWindow(store.dataType))
            View.FollowTarget(store.WatchPoint, GlideSeconds, GlideSeconds);
        // Claimed even if an earlier step had already opened a window.
        return true;
    }

    bool TapParking()
    {
        if (Hit("ParkSpace") is not { } space)
            return false;
        if (PassesSceneGate(TapGates.CanClickParkSpace()) && OpenWindow(GameDataType.ParkingLot))
            GlideTo(space, BuildingOffset);
        return true;
    }

    void TapWarehouse()
    {
        // Uses Cast and not Hit, because an untagged thing on the default layers must not count as
        // hit; otherwise tapping it would no longer close the top window.
        if (Cast(Raycaster.DefaultLayers) is not { } nearest)
            return;
        var answered = nearest.Tag switch
        {
            DisassembleSpace => OpenWindow(GameDataType.Disassemble),
            WareHouse => OpenWindow(GameDataType.WareHouse),
            BuildDisassemble => OfferStorage(nearest.Parent?.Get<IUnlockablePlace>()),
            _ => false,
        };
        hitSomething |= answered;
        if (answered)
            GlideTo(nearest, BuildingOffset);
    }

    static bool OfferStorage(IUnlockablePlace? storage)
    {
        if (storage is not null)
            OpenUnlockPanel()?.SetParkInfo(storage.Service, storage.Serial);
        return storage is not null;
    }

    Node? Hit(string layer)
    {
        var hit = Cast(Layers.Mask(layer));
        hitSomething |= hit is not null;
        return hit;
    }

    /// <summary>
    /// After a refusal this returns null, which turns all remaining steps into misses.
    /// </summary>
    Node? Cast(int mask) => !refused && Raycaster.Cast(ray, out var hit, Reach, mask) ? hit.Node : null;

    /// <summary>Only the first two garages have these gates; one that is shut swallows the whole tap.</summary>
    bool PassesSceneGate(bool open)
    {
        // A shut gate in scene 2 sets refused and returns false; in scene 3 the same gate is
        // ignored and the result is true.
        refused = !open && GameConfig.instance.CurrentSceneSerial is 1 or 2;
        return !refused;
    }

    bool OpenWindow(GameDataType dataType, int serial = 1)
    {
        // The first window wins; later steps get false and so do not move the view.
        if (openedWindow)
            return false;
        Launch.instance.ShowUpgradeWindow(dataType, serial, 0);
        return openedWindow = true;
    }

    // The view is about to leave the place that an open window is about.
    static ParkUnlockPanel? OpenUnlockPanel()
    {
        Launch.instance.CloseTopWindow();
        return Panel.Open<ParkUnlockPanel>(GameConstant.Panel_ParkUnlock);
    }

    /// <summary>
    /// Glide and follow last equally long, one second, so the camera is released about when it
    /// arrives. Drags are refused until then.
    /// </summary>
    static void GlideTo(Node target, Vector3 offset) =>
        View.FollowTargetoffset(target, GlideSeconds, offset, GlideSeconds);
}
