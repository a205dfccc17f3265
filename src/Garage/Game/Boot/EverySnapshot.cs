using Garage.Engine.Storage;
using Garage.Tutorial;

namespace Garage.Game.Boot;

/// <summary>
/// Has a component write what it keeps in memory, such as the cars on their spots, with each regular snapshot of the
/// save, about once a second, so that a game that is killed comes back as it was. Not during the first tutorial,
/// which starts again anyway.
/// </summary>
public static class EverySnapshot
{
    /// <summary>Until the owner is destroyed.</summary>
    public static void Write(Component owner, Action write)
    {
        var store = PreferenceStore.Current;
        store.Gathering += Gather;

        void Gather()
        {
            if (!owner.IsAlive())
                store.Gathering -= Gather;
            else if (GuideStateManager.IsFirstTutorialOver)
                write();
        }
    }
}
