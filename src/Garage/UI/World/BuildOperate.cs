using Garage.Core.Screens;
using Garage.Engine.Input;
using Garage.Engine.Rendering;
using Garage.Engine.Widgets;

namespace Garage.UI.World;

/// <summary>Tells a tap on the garage from a drag of the camera, and hands it to <see cref="SceneTap"/>.</summary>
public sealed class BuildOperate : Component, IInvitesClick
{
    const int MaxTouches = 100;

    readonly Vector2?[] clickDownPosArray = new Vector2?[MaxTouches];
    readonly float[] totalPushDownTimeArray = new float[MaxTouches];

    /// <summary>Lets every tap through the tutorial's gates.</summary>
    public static bool IgnoreGuide { get; set; }

    public float maxAnswerClickTime { get; init; } = 0.5f;
    public float maxAnswerDistance { get; init; } = 3;

    public bool WillAnswerClick(Vector2 clickDownPos, float totalPushDownTime, Vector2 currentPos) =>
        Vector2.Distance(clickDownPos, currentPos) <= maxAnswerDistance && totalPushDownTime <= maxAnswerClickTime;

    // In a tutorial the guide's own hand says what to click.
    public bool InvitesClickAt(Vector2 screenPoint) =>
        !TapGates.InGuide && Camera.Main is { } camera && SceneTap.HasTarget(camera.ScreenPointToRay(screenPoint));

    protected override void Update()
    {
        for (var i = 0; i < Math.Min(Touches.Count, MaxTouches); i++)
        {
            var touch = Touches.Get(i);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    // A press that lands on a widget is that widget's, even if the widget is gone by the release.
                    clickDownPosArray[i] = EventSystemExtension.IsPointerOverUIObject() ? null : touch.Position;
                    totalPushDownTimeArray[i] = 0;
                    break;
                case TouchPhase.Moved:
                    totalPushDownTimeArray[i] += Time.RealDelta;
                    break;
                case TouchPhase.Ended when IsTap(i, touch.Position) && Camera.Main is { } camera:
                    new SceneTap(camera.ScreenPointToRay(touch.Position)).Answer();
                    break;
            }
        }
    }

    bool IsTap(int slot, Vector2 position) =>
        clickDownPosArray[slot] is { } start
        && WillAnswerClick(start, totalPushDownTimeArray[slot], position)
        && !EventSystemExtension.IsPointerOverUIObject();
}
