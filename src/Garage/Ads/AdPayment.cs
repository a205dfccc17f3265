using Garage.Game.Data;
using Garage.Platform.Advertising;

namespace Garage.Ads;

/// <summary>What the player would give for a reward that a video can pay for.</summary>
public enum AdPrice
{
    Free,
    Ticket,
    Video,
    Unavailable,
}

/// <summary>Paying for a reward: nothing for those who bought it for good, else an ad ticket, else a video.</summary>
public static class AdPayment
{
    public static int Tickets => GameDataManager.instance.advertisementVolumeNum.Value;

    public static AdPrice Current(bool free) =>
        free ? AdPrice.Free
        : Tickets > 0 ? AdPrice.Ticket
        : ReRur.IsRewardedVideoReady() ? AdPrice.Video
        : AdPrice.Unavailable;

    /// <summary>Takes the <see cref="Current"/> price. Does nothing when there is no way to pay.</summary>
    public static void Pay(bool free, Action onPaid, Action? onCanceled = null)
    {
        switch (Current(free))
        {
            case AdPrice.Free:
                onPaid();
                break;
            case AdPrice.Ticket:
                GameDataManager.instance.advertisementVolumeNum.Value--;
                onPaid();
                break;
            case AdPrice.Video:
                RewardedVideo.Show(onPaid, onCanceled);
                break;
        }
    }
}
