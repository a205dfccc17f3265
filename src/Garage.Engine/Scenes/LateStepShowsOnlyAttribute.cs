namespace Garage.Engine.Scenes;

/// <summary>
/// Marks a component whose late step changes nothing but the picture, such as wheels that turn: where the host draws no
/// frames, that step is not taken at all. Its other steps are taken as ever. A type derived from a marked one is
/// marked too.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class LateStepShowsOnlyAttribute : Attribute;
