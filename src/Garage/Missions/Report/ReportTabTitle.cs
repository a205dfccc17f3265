/*
 * Draws one tab handle in its chosen or unchosen form and reports clicks by index. Init fills in
 * the name and icon and connects the button. ReportTabs then calls Select on every handle with the
 * chosen index, and each compares it with its own.
 */
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Platform.Languages;
using Garage.UI;

namespace Garage.Missions.Report;

/// <summary>The handle of one tab: an icon, and its name too while it is chosen.</summary>
public sealed class ReportTabTitle : Component
{
    const float PopSeconds = 0.3f;

    int index;

    public required Button button { get; init; }
    public required Node SelectGo { get; init; }
    public required Node UnSelectGo { get; init; }
    public required Label SelectName { get; init; }
    public required Image SelectIcon { get; init; }
    public required Image UnSelectIcon { get; init; }
    public required Image BgImg { get; init; }
    public required Color SelectColor { get; init; }
    public required Color UnSelectColor { get; init; }
    public Action<int>? OnClickTab { get; set; }

    public void Init(ReportTabData data, int index)
    {
        this.index = index;
        SelectName.Text = Localization.GetText(data.TitleLocalTitle);
        SelectIcon.Sprite = UnSelectIcon.Sprite = ReportManager.instance.GetIcon(data.TitleIconName);
        // OnClickTab is looked up at the moment of the click, so it may be assigned after Init, as
        // ReportTabs does.
        button.Clicked.Add(() => OnClickTab?.Invoke(index));
    }

    public void Select(int selectIndex)
    {
        UiSounds.Click();
        var isSelected = selectIndex == index;
        SelectGo.SetActive(isSelected);
        UnSelectGo.SetActive(!isSelected);
        BgImg.Color = isSelected ? SelectColor : UnSelectColor;
        var shown = isSelected ? SelectGo : UnSelectGo;
        // Starting from nothing makes the visible form grow to full size, whether the tab is
        // chosen or not.
        shown.LocalScale = Vector3.Zero;
        shown.ScaleTo(1, PopSeconds);
    }
}
