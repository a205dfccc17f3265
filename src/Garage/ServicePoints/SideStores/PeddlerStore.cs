using Garage.Cars.Staff;
using Garage.Engine.Animation;

namespace Garage.ServicePoints.SideStores;

/// <summary>
/// A peddler who wanders in the box "movePath" and stops for customers. He is "Model/personModel", and customers walk
/// to his child "point".
/// </summary>
public sealed class PeddlerStore : OpenAirStore
{
    const float ServingSeconds = 3;
    const float TurnSeconds = 0.5f;

    int customers;
    float m_AccTime;
    bool m_MoveEnd;

    /// <summary>Where those who do not stop walk on to.</summary>
    public required Node endingTrans { get; init; }

    /// <summary>How long he stands before he moves on.</summary>
    public required float m_WaitTime { get; init; }

    /// <summary>The chance in percent that a passer-by stops.</summary>
    public int probability { get; init; } = 30;

    public StoreProbability[] Probabilities => field ??= StoreProbability.Rows(probability);

    PeddlerPersonMove Peddler => field ??= ModelTrans.Find("personModel")!.Require<PeddlerPersonMove>();

    // He stands among the buildings of the stages, but belongs to every one of them.
    public override void ShowBuilding(int index)
    {
        base.ShowBuilding(index);
        Peddler.Node.SetActive(true);
    }

    protected override void ServiceLaunch()
    {
        (m_MoveEnd, m_AccTime) = (true, 0);
        Peddler.Node.SetActive(true);
        base.ServiceLaunch();
    }

    protected override void Update()
    {
        base.Update();
        if (!m_MoveEnd || customers > 0 || (m_AccTime += Time.Delta) < m_WaitTime)
            return;
        (m_MoveEnd, m_AccTime) = (false, 0);
        Peddler.PlayAnimationWith(PeddlerPersonMove.WalkCode);
        Peddler.SetDestination(MoveRange.RandomPointIn(Node.Find("movePath")!), Stand);
    }

    protected override void Spawn()
    {
        if (CreateVisitor() is not { } passerby)
            return;
        if (StoreProbability.Wins(Probabilities))
            passerby.SetOffTo(Peddler.Node.Find("point")!.Position);
        else
            SendAway(passerby, endingTrans);
    }

    protected override void OnVisit(PasserbyControl visitor)
    {
        if (customers++ == 0)
        {
            TurnTowards(Peddler.Node, visitor.Node);
            TurnTowards(visitor.Node, Peddler.Node);
        }
        Serve(visitor, ServingSeconds);
        Peddler.Cancel();
        Stand();
    }

    protected override void OnPasserbyToLeave(PasserbyControl passerby)
    {
        customers--;
        base.OnPasserbyToLeave(passerby);
    }

    static void TurnTowards(Node who, Node other) =>
        who.RotateTo(Rotations.Look((other.Position - who.Position) with { Y = 0 }), TurnSeconds);

    void Stand()
    {
        m_MoveEnd = true;
        Peddler.PlayAnimationWith(PeddlerPersonMove.StandCode);
    }
}

/// <summary>Walks the peddler, whose animator has the integer parameter "State".</summary>
public sealed class PeddlerPersonMove : NavMove
{
    public const int StandCode = 0;
    public const int WalkCode = -2;

    public void PlayAnimationWith(int code) => Node.GetInChildren<Animator>()?.SetInteger("State", code);
}
