/*
 * While there is a main camera, Update polls whether the pointer's ray hits the node, turns
 * changes into enter and exit calls, paints a fresh halo on the renderers gathered by lightOn, and
 * shows or hides the label. The public methods that switch the light or report the pointer work on
 * the same state, so callers and the polling can be mixed. Light and label are separate switches,
 * which labelMode ties together or keeps apart. The label is built when first needed and destroyed
 * when the component is disabled.
 */
using Garage.Engine.Input;
using Garage.Engine.Physics;
using Garage.Engine.Rendering;
using Garage.Engine.Text;

namespace Garage.UI.Effects;

/// <summary>Puts a rim of light round the meshes of its node, and a label by it: always, under the pointer, or when told to.</summary>
public sealed class Glow : Component
{
    const float clipGlow = 0.04f;
    const float maxGlow = 0.25f;
    const float clipDistance = 1;
    const float maxDistance = 10;
    const float NormalFalloff = 8;
    const float WeakestFlash = 0.5f;
    const float StrongestFlash = 2;

    /// <summary>
    /// The renderers that were enabled at the last lightOn. One that is enabled or added later gets
    /// no halo until lightOn runs again.
    /// </summary>
    readonly List<MeshRenderer> lit = [];
    GlowLabel? label;
    float flashPosition = 1;
    bool flashDirectionUp = true;
    bool isHovered;

    public enum allowedModes
    {
        onMouseEnter,
        alwaysOn,
        userCallFunctions,
    }

    public enum labelModes
    {
        onMouseEnter,
        whenGlowIsOn,
    }

    public allowedModes glowMode { get; set; }

    /// <summary>Follows the surface instead of scaling the shape.</summary>
    public bool useNormal { get; set; }

    /// <summary>Shines through whatever stands in front.</summary>
    public bool noOcclusion { get; set; }

    /// <summary>Keeps the rim equally thick all round a long shape.</summary>
    public bool scaleGlow { get; set; } = true;

    public bool flashing { get; set; }
    public float flashSpeed { get; set; } = 1;
    public float glowIntensity { get; set; } = 1;
    public float glowOpacity { get; set; } = 1;
    public Color glowColor { get; set; } = new(1, 0, 0);

    public string labelToDisplay { get; set; } = "LABEL";
    public labelModes labelMode { get; init; }
    public Color labelColor { get; init; } = Color.White;
    public bool outlined { get; init; } = true;
    public Color outlineColor { get; init; } = Color.Black;
    public Font? textFont { get; init; }

    /// <summary>In screen pixels.</summary>
    public float fontSize { get; init; } = 12;

    public bool highlighted { get; private set; }
    public bool showLabel { get; private set; }

    public void lightOn()
    {
        showLabel |= labelMode == labelModes.whenGlowIsOn;
        lit.Clear();
        Node.GetAllInChildren(into: lit).RemoveAll(static renderer => !renderer.Enabled);
        highlighted = true;
    }

    public void lightOff()
    {
        // Only a label that goes with the light is put out here; one that follows the pointer
        // keeps its state.
        showLabel &= labelMode != labelModes.whenGlowIsOn;
        ClearHalos();
        highlighted = false;
    }

    public void OtherPointerEnter()
    {
        showLabel |= labelMode == labelModes.onMouseEnter;
        if (!highlighted && glowMode == allowedModes.onMouseEnter)
            lightOn();
    }

    public void OtherPointerExit()
    {
        showLabel &= labelMode != labelModes.onMouseEnter;
        if (highlighted && glowMode == allowedModes.onMouseEnter)
            lightOff();
    }

    protected override void Update()
    {
        if (Camera.Main is not { } camera)
            return;
        FollowPointer(camera);
        // In this mode a call to lightOff lasts only until the next Update.
        if (glowMode == allowedModes.alwaysOn && !highlighted)
            lightOn();
        if (highlighted)
            Shine(Vector3.Distance(Node.Position, camera.Node.Position));

        if (showLabel && labelToDisplay.Length > 0)
            (label ??= new(this)).Show(camera);
        else
            label?.Hide();
    }

    protected override void OnDisabled()
    {
        // The switches and the list are kept, so the next Update after enabling can paint the
        // halos again and build a new label without another lightOn.
        ClearHalos();
        label?.Destroy();
        label = null;
    }

    /// <summary>The shortest side grows most, so that all grow by the same length.</summary>
    static Vector3 EvenStretch(Vector3 size)
    {
        // A side of zero is raised to the smallest float, so a flat mesh causes no division by
        // zero. A size of (2, 1, 4) gives (0.5, 1, 0.25), which adds 1 to each side when
        // multiplied by the size.
        size = Vector3.Max(size, new(float.Epsilon));
        return new Vector3(MathF.Min(size.X, MathF.Min(size.Y, size.Z))) / size;
    }

    void FollowPointer(Camera camera)
    {
        // Without a collider on this very node no ray is cast, and a hit on another node, even a
        // child, does not count.
        var hovered =
            Get<Collider>() is not null
            && Raycaster.Cast(camera.ScreenPointToRay(Mouse.Position), out var hit)
            && hit.Node == Node;
        if (hovered && !isHovered)
            OtherPointerEnter();
        else if (isHovered && !hovered)
            OtherPointerExit();
        isHovered = hovered;
    }

    void Shine(float distance)
    {
        if (flashing)
            Flash();
        var halo = new Halo(glowColor.WithAlpha(glowColor.A * glowOpacity), IntensityAt(distance))
        {
            AlongNormals = useNormal,
            ShowsThrough = noOcclusion,
        };
        foreach (var renderer in lit)
            renderer.Halo =
                scaleGlow && renderer.Mesh is { } mesh ? halo with { Stretch = EvenStretch(mesh.Bounds.Size) } : halo;
    }

    void Flash()
    {
        flashPosition += (flashDirectionUp ? flashSpeed : -flashSpeed) * Time.Delta;
        // Turns round once a bound is passed; the clamp then keeps a long frame from overshooting.
        // At speed 1 the way from 0.5 to 2 takes 1.5 seconds.
        if (flashPosition is > StrongestFlash or < WeakestFlash)
            flashDirectionUp = flashPosition < WeakestFlash;
        flashPosition = Math.Clamp(flashPosition, WeakestFlash, StrongestFlash);
    }

    float IntensityAt(float distance)
    {
        // Distances outside 1 to 10 count as the nearer end. Without normals, 5.5 gives 4.5 / 9 =
        // 0.5, halfway between the two glows: 0.145.
        var beyondClip = Math.Clamp(distance, clipDistance, maxDistance) - clipDistance;
        if (!useNormal)
            return float.Lerp(clipGlow, maxGlow, beyondClip / (maxDistance - clipDistance))
                * (flashing ? flashPosition : glowIntensity);

        // At the clip distance itself the rim would be endless.
        var width = Math.Min(1, 1 / (MathF.Sqrt(beyondClip) * NormalFalloff));
        // At distance 5 the width is 1 / (2 * 8) = 0.0625. Here flashing multiplies the set
        // intensity, while in the other branch it replaces it.
        return glowIntensity * width * (flashing ? flashPosition : 1);
    }

    void ClearHalos()
    {
        foreach (var renderer in lit)
            renderer.Halo = null;
    }
}
