namespace Garage.UI.Rewards;

/// <summary>An amount cut into equal whole shares, of which the last also carries the remainder.</summary>
readonly record struct RewardSplit(double Rest, double Share, double Last)
{
    public bool IsSound => double.IsFinite(Rest) && double.IsFinite(Share) && double.IsFinite(Last);

    /// <summary>Logs an error when the amount cannot be cut.</summary>
    public static RewardSplit Of(double count, int effectCount, string reason)
    {
        effectCount = Math.Max(1, count < effectCount ? (int)count : effectCount);
        var share = Math.Floor(count / effectCount);
        var last = share + (count - share * effectCount);
        var split = new RewardSplit(count - last, share, last);
        if (!split.IsSound)
            Log.Error(
                FormattableString.Invariant(
                    $"将获取的钱数不正常, 金额:{count}, 张数:{effectCount}, 原因:{reason}, 结果:{count} = {split.Rest}~~({share})+{last}"
                )
            );
        return split;
    }
}
