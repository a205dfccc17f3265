using Garage.Engine.Navigation;

namespace Garage.Cars.Staff;

/// <summary>Lends an agent to something that only walks now and then.</summary>
public static class Walking
{
    const float Abrupt = 999;
    const float StoppingDistance = 0.2f;

    /// <summary>The speed is taken only when the walker is not walking already.</summary>
    public static NavAgent Start(Node walker, Vector3 destination, float speed)
    {
        var agent = walker.Get<NavAgent>();
        if (agent is not { Enabled: true })
        {
            agent ??= walker.Add(new NavAgent { AngularSpeed = Abrupt, StoppingDistance = StoppingDistance });
            (agent.Enabled, agent.Speed) = (true, speed);
        }
        agent.SetDestination(destination);
        return agent;
    }

    public static void Stop(Node walker) => walker.Get<NavAgent>()?.Enabled = false;
}
