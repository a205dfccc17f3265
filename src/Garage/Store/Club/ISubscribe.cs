namespace Garage.Store.Club;

/// <summary>The subscription as its benefits see it.</summary>
public interface ISubscribeControl
{
    bool HasSubscribed { get; }
    IReadOnlyList<ISubscribe> Subscribes { get; }

    void SubscribeStart();

    void SubscribeStop();
}

/// <summary>One benefit of the subscription, started after every scene load while it holds.</summary>
public interface ISubscribe
{
    ISubscribeControl SC { get; }

    void Init(ISubscribeControl sc);

    void OnStart();

    void OnStop();
}

/// <summary>The base of every benefit. In market variant C a benefit runs only once a market expert has unlocked it.</summary>
public abstract class SubscribeSubBase : Component, ISubscribe
{
    public ISubscribeControl SC { get; private set; } = null!;

    /// <summary>Only read in market variant C.</summary>
    public bool unlock { get; set; }

    public virtual void Init(ISubscribeControl sc) => SC = sc;

    public virtual void OnStart() { }

    public virtual void OnStop() { }
}
