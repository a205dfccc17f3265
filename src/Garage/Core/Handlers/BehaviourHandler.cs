/*
 * Relays the component's life-cycle callbacks to signals, one for each, without filtering or state
 * of its own, so that other objects can react to this node's life without deriving from Component.
 */
namespace Garage.Core.Handlers;

/// <summary>Signals the steps of its own life.</summary>
public sealed class BehaviourHandler : BaseHandler
{
    public Signal onAwake { get; } = new();
    public Signal onStart { get; } = new();
    public Signal onEnable { get; } = new();
    public Signal onDisable { get; } = new();
    public Signal onDestroy { get; } = new();

    protected override void OnCreated() => onAwake.Raise();

    protected override void OnStarted() => onStart.Raise();

    protected override void OnEnabled() => onEnable.Raise();

    protected override void OnDisabled() => onDisable.Raise();

    protected override void OnDestroyed() => onDestroy.Raise();
}
