namespace Garage.Game.Loading;

/// <summary>One scene of an ordered load, which takes the place of the scene before it.</summary>
public sealed record SceneStep(string Name)
{
    /// <summary>Whether it may have to be downloaded first.</summary>
    public bool IsRemote { get; init; }

    /// <summary>Once it has loaded, the load waits until this holds.</summary>
    public Func<bool>? IsReady { get; init; }

    /// <summary>Takes over the roots of the scene before, except those named "(that scene's name)Scene...".</summary>
    public bool keepLastSceneObjects { get; init; }

    /// <summary>The game seconds for which the scene before stays once this one is ready.</summary>
    public float closeDelay { get; init; }
}
