namespace Garage.Engine.Widgets;

/// <summary>On a surface that is no control itself, but through which things can be clicked.</summary>
public interface IInvitesClick
{
    /// <summary>Whether a click at this point of the screen would do something.</summary>
    bool InvitesClickAt(Vector2 screenPoint);
}
