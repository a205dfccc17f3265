namespace Garage.Core.Handlers;

/// <summary>Signals some game seconds after each request.</summary>
public sealed class DelayHandler : BaseHandler
{
    public Signal onDelay { get; } = new();

    public void InvokeDelay(float delay) => Scheduler.CallDelayed(delay, OnDelay);

    void OnDelay() => onDelay.Raise();
}
