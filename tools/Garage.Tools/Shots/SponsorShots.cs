/*
 * Plays rewarded videos one after another and pictures them: a strip of the first, a sheet of
 * three more, and a wide view at the end.
 */
using Garage.Platform.Advertising;

namespace Garage.Tools.Shots;

/// <summary>The sponsor break: one from start to finish, then the other shops.</summary>
public sealed class SponsorShots : IShots
{
    public void Take(Studio studio)
    {
        ReRur.Initialize();
        Begin();
        studio.Strip("sponsor-break", frames: 6, secondsApart: 1, size: Studio.Tall);
        studio.Sheet("sponsor-shops", Enumerable.Range(1, 3).Select(turn => ($"{turn}", NextShop())));
        studio.Capture("sponsor-wide", Studio.Wide);

        // Showing a video needs one to be ready, so the game first runs on until it is.
        void Begin()
        {
            studio.Host.RunUntil(ReRur.IsRewardedVideoReady);
            ReRur.ShowRewardedVideo(null);
            studio.Host.Run(0.3);
        }

        SkiaSharp.SKImage NextShop()
        {
            Begin();
            studio.Host.Run(3);
            return studio.Picture();
        }
    }
}
