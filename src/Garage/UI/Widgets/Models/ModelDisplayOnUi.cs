using Garage.Engine.Rendering;
using Garage.Platform.Assets;

namespace Garage.UI.Widgets.Models;

/// <summary>Shows a 3D model in a panel, through the camera beside it.</summary>
public sealed class ModelDisplayOnUi : Component
{
    const float baseAspect = 1080f / 1920;

    Node? m_ModelObject;

    public required Node m_Container { get; init; }
    public Node? m_DirectionLight { get; init; }
    public float baseCustomSize { get; init; } = 1.8f;
    public string defaultModelPath { get; private set; } = "";

    public float grayScaleAmount
    {
        get => m_Camera.Greyness;
        set => m_Camera.Greyness = value;
    }

    Camera m_Camera => Node.Require<Camera>();

    public void SetPath(string path)
    {
        defaultModelPath = path;
        if (m_ModelObject.IsAlive() && m_ModelObject.Name == path[(path.LastIndexOf('/') + 1)..])
            return;
        Setup(path, isUnlock: true);
    }

    /// <summary>Replaces the model; one that is not unlocked is shown in grey.</summary>
    public void Setup(string path, bool isUnlock)
    {
        grayScaleAmount = isUnlock ? 0 : 1;
        m_ModelObject?.DestroyNow();
        m_ModelObject = ResourceManager
            .instance.Load<Template>(path)
            ?.Build()
            .OnLayer(m_Container.Layer)
            .Spawn(m_Container);
        if (m_ModelObject is null)
            Log.Error("Do not find ----------- " + path);
    }

    public void LightEnable(bool on) => m_DirectionLight?.SetActive(on);

    public static float Factor() => Screen.Aspect / baseAspect;

    // Panels keep their width in a wide window, so there the model must keep its size.
    protected override void OnStarted() => m_Camera.OrthographicSize = baseCustomSize * MathF.Min(1, Factor());
}
