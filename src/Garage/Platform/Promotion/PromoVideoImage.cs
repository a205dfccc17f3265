using Garage.Engine.Widgets;
using Garage.Platform.Video;

namespace Garage.Platform.Promotion;

/// <summary>A promotion's video tile, which can be clicked once its video is ready.</summary>
public sealed class PromoVideoImage : VideoImage
{
    Button? button;

    public void OnClick() => RyPromo.GotoVideoPromo();

    public void ResetButton()
    {
        button?.Destroy();
        button = null;
    }

    protected override void OnVideoPrepared()
    {
        base.OnVideoPrepared();
        ResetButton();
        button = Node.Add(new Button());
        button.Clicked.Add(OnClick);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ResetButton();
    }
}
