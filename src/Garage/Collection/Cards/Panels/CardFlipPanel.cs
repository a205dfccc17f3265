using Garage.Core.Timers;
using Garage.Engine.Widgets;
using Garage.Platform.Assets;
using Garage.Platform.Languages;
using Garage.Tutorial;
using Garage.UI.Panels;
using Garage.UI.Widgets;

namespace Garage.Collection.Cards.Panels;

/// <summary>
/// An opened card box. The cards are drawn and added as it opens, so nothing is lost if the game stops here; then the
/// box springs open, each card is turned with a tap, and two taps more put them away.
/// </summary>
public sealed class CardFlipPanel : Panel, IPointerClickHandler
{
    const float OpenSoundDelay = 0.2f;
    const float CardsAfter = 1.6f;
    const float CloseAfterSeconds = 2;
    const float RecycleStagger = 0.08f;

    CardInfo[] cardData = [];
    Dictionary<int, int> serials = [];
    Stage stage;
    int m_FlipFlag;

    enum Stage
    {
        Closed,
        Opening,
        Turning,
        AllTurned,
        CloseArmed,
        Complete,
    }

    public required Node boxClosed { get; init; }
    public required Node boxOpen { get; init; }

    /// <summary>The burst as the lid flies, the light that shines from the box, and its glow while it waits.</summary>
    public required WidgetBurst boxOpenBurst { get; init; }
    public required Node boxLight { get; init; }
    public required Node boxOpenIdle { get; init; }
    public required Node cell { get; init; }
    public required IReadOnlyList<CardFlipRow> rowCellViews { get; init; }
    public required Label descriptionText { get; init; }

    /// <summary>Before opening, after opening, and once every card is turned.</summary>
    public IReadOnlyList<string> descriptionKeys { get; init; } =
    ["CardFlipTapBox", "CardFlipTapCards", "CardFlipTapDone"];

    /// <summary>Copies of each drawn card: one, or a stack of five from the big box.</summary>
    public int cardCountPerId { get; init; } = 1;

    /// <summary>
    /// The box as it looks shut and open, by box id, for a panel that opens more than one kind of box; a box with none
    /// keeps the pictures that the panel was made with.
    /// </summary>
    public IReadOnlyDictionary<int, (Sprite Shut, Sprite Open)> boxPictures { get; init; } =
        new Dictionary<int, (Sprite, Sprite)>();

    /// <summary>The ordinary box's close moves the card guide on.</summary>
    public bool IsSingle => cardCountPerId == 1;

    public bool IsComplete => stage == Stage.Complete;

    public void OnPointerClick(PointerEvent pointer)
    {
        switch (stage)
        {
            case Stage.Closed:
                OpenBox();
                break;
            case Stage.AllTurned:
                stage = Stage.CloseArmed;
                break;
            case Stage.CloseArmed:
                Finish();
                break;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        cancelByBack = false;
        foreach (var (index, row) in rowCellViews.Index())
        {
            row.index = index;
            row.cellClick += OnCellClick;
        }
    }

    protected override void OnStarted()
    {
        LocalFonts.Apply([.. Node.GetAllInChildren<Label>(includeInactive: true)]);
        var manager = CardManager.instance;
        cardData = [.. manager.GetRandomCardID2(cardCountPerId).Select(manager.GetCardInfoForID)];
        SetData();
        m_FlipFlag = (1 << cardData.Length) - 1;
        descriptionText.Text = Localization.GetMultilineText(descriptionKeys[0]);
        if (boxPictures.TryGetValue(manager.boxId, out var pictures))
            (boxClosed.Require<Image>().Sprite, boxOpen.Require<Image>().Sprite) = pictures;
        boxClosed.SetActive(true);
        boxOpen.SetActive(false);
        boxLight.SetActive(false);
        boxOpenIdle.SetActive(true);
    }

    void SetData()
    {
        // An id drawn more than once shows its count growing card by card.
        var shown = new Dictionary<int, int>();
        foreach (var card in cardData)
            shown[card.Id] = shown.TryGetValue(card.Id, out var next)
                ? next - cardCountPerId
                : CardManager.instance.GetCardNumForID(card.Id);
        // Only the first copy of a card that the player did not have is new; the others are its spares.
        var first = new HashSet<int>();
        foreach (var (slot, row) in rowCellViews.Index())
        {
            row.Node.SetActive(slot < cardData.Length);
            if (slot < cardData.Length)
                row.SetData(cardData[slot], cardCountPerId, cardData[slot].isRandomNew && first.Add(cardData[slot].Id));
        }
        serials = shown;
        cell.SetActive(false);
    }

    void OpenBox()
    {
        stage = Stage.Opening;
        var audio = AudioManager.instance;
        audio.PlaySound("cardbox_clicked");
        Timer.Register(
            OpenSoundDelay,
            () => audio.PlaySound("Cardbox_click_open"),
            useRealTime: true,
            autoDestroyOwner: this
        );
        boxClosed.SetActive(false);
        boxOpen.SetActive(true);
        boxLight.SetActive(true);
        boxOpenIdle.SetActive(false);
        boxOpenBurst.Play();
        Timer.Register(CardsAfter, ShowCards, useRealTime: true, autoDestroyOwner: this);
    }

    void ShowCards()
    {
        descriptionText.Text = Localization.GetMultilineText(descriptionKeys[1]);
        cell.SetActive(true);
        boxOpen.SetActive(false);
        boxLight.SetActive(false);
        stage = Stage.Turning;
    }

    void OnCellClick(int slot)
    {
        if (stage != Stage.Turning || (m_FlipFlag & (1 << slot)) == 0)
            return;
        var id = cardData[slot].Id;
        rowCellViews[slot].SetCardSerial(serials[id]);
        serials[id] += cardCountPerId;
        m_FlipFlag &= ~(1 << slot);
        AudioManager.instance.PlaySound("Card_click_turn");
        if (m_FlipFlag != 0)
            return;
        descriptionText.Text = Localization.GetMultilineText(descriptionKeys[2]);
        stage = Stage.AllTurned;
    }

    void Finish()
    {
        stage = Stage.Complete;
        AudioManager.instance.PlaySound("Card_click_stash");
        foreach (var (slot, row) in rowCellViews.Index())
            row.Recycle(slot * RecycleStagger);
        Timer.Register(CloseAfterSeconds, Close, useRealTime: true, autoDestroyOwner: this);
        if (IsSingle)
            GuideStateManager.instance.GuideCardStep4Start = true;
    }
}
