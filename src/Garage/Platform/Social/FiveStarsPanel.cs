using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Game.Data;
using Garage.UI;
using Garage.UI.Hud;
using Garage.UI.Panels;

namespace Garage.Platform.Social;

/// <summary>The request for a rating. Either answer unlocks the HUD's first-gift button.</summary>
public sealed class FiveStarsPanel : Panel
{
    Action? GetAction;

    public required Button NoButton { get; init; }

    public required Button GetButton { get; init; }

    public Animator? Anim { get; init; }

    public void SetRequestInfo(Action action) => GetAction = action;

    public void GetPermission()
    {
        if (IsClosing)
            return;
        GetAction?.Invoke();
        ClosePanel();
    }

    public void ClosePanel()
    {
        if (!CloseAfter(UsualCloseSeconds, Anim))
            return;

        GameDataManager.instance.unlockGiftBtn.Value = true;
        HomePage.instance.ActiveInitGuideGiftBtn(true);
        UiSounds.Close();
    }

    // The back key is an answer too: the prompt may never come again, and the gift must not be lost with it.
    public override void Close() => ClosePanel();

    protected override void OnCreated()
    {
        base.OnCreated();
        NoButton.Clicked.Add(ClosePanel);
        GetButton.Clicked.Add(GetPermission);
    }
}
