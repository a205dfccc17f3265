using Garage.Content.UiKit;
using Garage.Engine.Widgets;
using Garage.Tools.Play;
using Garage.UI.Panels;
using Garage.UI.Rewards;
using SkiaSharp;

namespace Garage.Tools.Shots;

/// <summary>The daily rewards: the popups of a payout, the check-in, the invest ladder and the campaigns.</summary>
public sealed class DailyShots : IShots
{
    public void Take(Studio studio)
    {
        var host = studio.Host.StartAfterTutorial();
        host.Run(3);
        List<(string, SKImage)> sheet = [];

        RewardParade.Show([new(Picture(Icons.CoinsLarge), "+12.5K"), new(Picture(Icons.Diamonds3), "+100")]);
        host.Run(0.6);
        sheet.Add(("payout-coins", studio.Picture(Studio.Tall)));
        host.Run(1.4);
        sheet.Add(("payout-diamonds", studio.Picture(Studio.Tall)));
        studio.Capture("daily-payout-wide", Studio.Wide);
        host.Run(2);

        studio.Sheet("daily-panels", sheet, columns: 4);
    }

    static Sprite Picture(string icon) => Resources.Require<Sprite>(icon);
}
