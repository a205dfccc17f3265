namespace Garage.UI.Panels;

/// <summary>Keeps a child of the panel root above every panel that opens later.</summary>
public sealed class StayInFront : Component
{
    const float CheckSeconds = 0.1f;

    protected override void OnStarted() => StartRoutine(Watch());

    IEnumerator<Wait> Watch()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckSeconds);
            if (PanelController.instance.rootTransform.Children is [.., var last] && last.Name != Name)
                Node.MoveToFront();
        }
    }
}
