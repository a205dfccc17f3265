/*
 * Displays one mission in a row that can be filled again with another. TaskPanel calls SetData
 * after it has brought the mission's description and current count up to date, since the row shows
 * them as they stand. The row doesn't handle clicks itself: the panel listens to its button and
 * reads m_Model to learn which mission is meant.
 */
using Garage.Core.Numbers;
using Garage.Engine.Widgets;
using Garage.Game;
using Garage.Platform.Assets;

namespace Garage.Missions;

/// <summary>The row of one mission: what it asks, how far it is, and what it pays.</summary>
public sealed class TaskCell : Component
{
    public required Label m_DescriptionText { get; init; }
    public required Image Picture { get; init; }
    public required Func<MissionModel, Sprite> PictureOf { get; init; }
    public required Label m_ProgressText { get; init; }
    public required Image m_ProgressBar { get; init; }
    public required Image m_RewardIcon { get; init; }
    public required Label m_RewardValueText { get; init; }
    public required Button m_ReceiveBtn { get; init; }
    public required Node m_LineImg { get; init; }
    public MissionModel m_Model { get; private set; } = null!;

    public void SetData(MissionModel model)
    {
        // Comes first, because the required value and the reward icon below are read from m_Model.
        m_Model = model;
        m_ProgressBar.FillAmount = Math.Min(1, model.GetProgree(model));
        // The count is capped at the target, so 12 of 10 reads 10/10. Coin amounts also go through
        // Digit.Format, while other counts are written out in full.
        m_ProgressText.Text =
            model.type == (int)MissionType.Coin
                ? $"{Digit.Format(Math.Min(model.current, GetRequireValue()), 3)}/{Digit.Format(GetRequireValue(), 3)}"
                : $"{Math.Min(model.current, GetRequireValue())}/{GetRequireValue()}";
        Picture.Sprite = PictureOf(model);
        m_DescriptionText.Text = model.description;
        m_RewardIcon.Sprite = GetRewardIconSprite();
        m_RewardValueText.Text = model.reward.ToBigNumber();
        ReceiveButtonEnable(model.Goal.IsMet);
    }

    public void ReceiveButtonEnable(bool enable) => m_ReceiveBtn.Interactable = enable;

    public void ReceiveButtonActive(bool active) => m_ReceiveBtn.Node.SetActive(active);

    /// <summary>
    /// Switches the label's parent, so whatever else sits under that node appears and disappears
    /// with the amount. The label must have a parent.
    /// </summary>
    public void RewardValueActive(bool active) => m_RewardValueText.Node.Parent!.SetActive(active);

    public void DashedLineActive(bool active) => m_LineImg.SetActive(active);

    int GetRequireValue() => m_Model.Goal.Target;

    /// <summary>
    /// A reward that is neither coins nor diamonds has no icon.
    /// </summary>
    Sprite? GetRewardIconSprite() =>
        m_Model.rewardType switch
        {
            MissionModel.CoinReward => ResourceManager.instance.LoadSprite(GameConstant.rewardIconPath_Coin),
            MissionModel.DiamondReward => ResourceManager.instance.LoadSprite(GameConstant.rewardIconPath_Diamond),
            _ => null,
        };
}
