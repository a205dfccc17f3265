/*
 * Shows one event reward in one of three looks: still to be earned, ready to claim, or claimed.
 * SetUp takes a snapshot of the earnings and sets every part from it, so it must be called again
 * whenever they or the claim change. A click only reports the reward's serial through onSelected;
 * the cell neither pays nor marks itself as collected.
 */
using Garage.Core.Numbers;
using Garage.Engine.Widgets;
using Garage.Platform.Assets;
using Garage.Platform.Languages;

namespace Garage.Events.Rewards;

/// <summary>One reward of the event's panel: its prize, and the earnings still to go, or a button to claim it.</summary>
public sealed class EventSceneRewardCell : Component
{
    public const string SpriteFolder = "UI/EventReward";
    public const string BackgroundNormal = "BackgroundNormal";
    public const string BackgroundCollect = "BackgroundCollect";

    const float LightTurnsPerSecond = 10;

    public required Image m_BackgroundImage { get; init; }
    public required Image m_Icon { get; init; }
    public required Node m_CollectableLight { get; init; }
    public required Node m_CollectedMask { get; init; }
    public required Label m_RewardAmountText { get; init; }
    public required Node m_ProgressIcon { get; init; }
    public required Label m_ProgressText { get; init; }
    public required Label m_CollectedText { get; init; }
    public required Button m_ClickBtn { get; init; }

    public EventSceneRewardConfig? Config { get; private set; }
    public bool IsCollected { get; private set; }

    public Action<int>? onSelected { get; set; }

    double m_CurrentProfit;

    /// <summary>
    /// False until SetUp has given a config; earnings equal to the objective are enough.
    /// </summary>
    public bool CanCollect => Config is { } config && m_CurrentProfit >= config.objective;

    public static Sprite? Sprite(string name) => ResourceManager.instance.LoadSprite($"{SpriteFolder}/{name}");

    public void SetUp(EventSceneRewardConfig config, double currentProfit, bool isCollected)
    {
        (Config, m_CurrentProfit, IsCollected) = (config, currentProfit, isCollected);
        // With an objective of 500, earnings of 300 show the progress, and 500 shows the light and
        // the claim text. A collected reward shows the mask whatever the earnings.
        var reached = CanCollect && !isCollected;
        m_ProgressIcon.SetActive(!isCollected && !reached);
        m_ProgressText.Node.SetActive(!isCollected && !reached);
        m_ProgressText.Text = $"{Digit.Format(currentProfit)}/{Digit.Format(config.objective)}";
        m_CollectedText.Node.SetActive(isCollected || reached);
        m_CollectedText.Text = Localization.GetMultilineText(isCollected ? "ClaimedButton" : "ClaimButton");
        m_BackgroundImage.Sprite = Sprite(isCollected || reached ? BackgroundCollect : BackgroundNormal);
        m_CollectableLight.SetActive(reached);
        m_CollectedMask.SetActive(isCollected);
        // The reward type's name is also its sprite's name, so a new type needs a sprite to match.
        m_Icon.Sprite = Sprite(config.rewardType.ToString());
        m_RewardAmountText.Text = $"X{config.amount}";
        m_ClickBtn.Interactable = CanCollect;
    }

    protected override void OnCreated() => m_ClickBtn.Clicked.Add(CellClick);

    protected override void Update()
    {
        // The angle comes from the clock and is not added up frame by frame, so it does not depend
        // on the frame rate. The light turns 10 degrees a second, a full circle in 36 seconds.
        if (m_CollectableLight.ActiveSelf)
            m_CollectableLight.LocalRotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                (float)(Time.Real * LightTurnsPerSecond * MathF.PI / 180)
            );
    }

    void CellClick()
    {
        if (CanCollect && Config is { } config)
            onSelected?.Invoke(config.serial);
    }
}
