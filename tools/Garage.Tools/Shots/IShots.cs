namespace Garage.Tools.Shots;

/// <summary>
/// A set of pictures for <c>scripts/tool shots</c>, named after its class. Every class that implements it is offered,
/// and runs in a process of its own with an empty save.
/// </summary>
public interface IShots
{
    void Take(Studio studio);
}
