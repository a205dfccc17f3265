/*
 * Runs the box opening as a small state machine driven by taps, tweens and timers. A tap in
 * cardStart brings a director out (openCard); when the entrance ends the state is cardfly, and the
 * next tap sends them off (cardEnd), after which cardStart returns. AfterEach decides whether more
 * directors follow or the result is due, and ShowOne or ShowAll then sets isPlayOver so that the
 * next tap closes the panel. Skipping jumps to the same result path. Init must come before any
 * tap, as it supplies the ids and resets the state.
 */
using Garage.Core.Timers;
using Garage.Engine.Animation;
using Garage.Engine.Widgets;
using Garage.Platform.Assets;
using Garage.Tutorial;
using Garage.UI.Panels;
using Garage.UI.Widgets;

namespace Garage.Collection.Directors.Panels;

/// <summary>
/// Director boxes being opened: a tap brings each director out of the box and the next sends them off; the last shows
/// everyone who came, and a tap after that puts them away.
/// </summary>
public sealed class DirectorCardFlipPanel : Panel, IPointerClickHandler
{
    public const string PanelName = nameof(DirectorCardFlipPanel);
    const float OpenSoundDelay = 0.2f;
    const float ComeOutPause = 0.4f;
    const float GrowSeconds = 0.5f;
    const float ToTargetSeconds = 0.3f;
    const float Shown = 1.5f;
    const float FlyGrow = 1.7f;
    const float FlyGrowSeconds = 0.2f;
    const float FlyOffSeconds = 0.5f;
    const float SingleResultDelay = 0.5f;
    const float ManyResultDelay = 1;
    const float SkipDelay = 1.2f;
    const float CloseDelay = 1;

    /// <summary>
    /// The drawn ids in order. This is the caller's own list, whereas tempIds is a copy that
    /// shrinks as directors come out.
    /// </summary>
    List<int> listIds = [];
    List<int> tempIds = [];
    DirectorCardPossessArea? onScreen;
    /// <summary>
    /// True while a director on show may be sent off by a tap: AfterEach sets it when more are to
    /// come, and FlyOff clears it.
    /// </summary>
    bool colseCard;
    bool boxOpened;
    bool skipped;
    bool closing;
    Vector2 defaultPostion;

    /// <summary>What is happening: waiting for a tap, a director coming out, one on show, one flying off.</summary>
    public enum Type
    {
        cardStart,
        openCard,
        cardfly,
        cardEnd,
    }

    /// <summary>By box kind: the box shut, and with its lid off.</summary>
    public required IReadOnlyList<Node> boxModel { get; init; }
    public required IReadOnlyList<Node> boxOpenModel { get; init; }

    /// <summary>The result of an opening of several boxes, a director to a slot.</summary>
    public required IReadOnlyList<DirectorCardPossessArea> sirectorCardInfos { get; init; }
    public required Node resultArea { get; init; }
    public required Template cardTemplate { get; init; }
    public required Node cardStage { get; init; }
    public required Button skipBtn { get; init; }
    public required Node targetObj { get; init; }
    public required Node colseTargetTran { get; init; }
    public required WidgetBurst boxopen { get; init; }
    public required Node boxLIGHT { get; init; }
    public required Node boxOpenIdle { get; init; }

    public Type currentType { get; private set; }
    public int onclikCount { get; private set; }
    /// <summary>
    /// Set once the result is on screen; from then on a tap means put away.
    /// </summary>
    public bool isPlayOver { get; private set; }
    public int index { get; private set; }
    public DirectorBoxPopupPanel? directorBoxPopupPanel { get; private set; }
    public IReadOnlyList<int> Drawn => listIds;

    public void Init(List<int> ids, DirectorBoxType box, DirectorBoxPopupPanel? opener)
    {
        (listIds, tempIds, index, directorBoxPopupPanel) = (ids, [.. ids], (int)box, opener);
        (currentType, onclikCount, isPlayOver, boxOpened, skipped) = (Type.cardStart, 0, false, false, false);
        boxLIGHT.SetActive(false);
        boxOpenIdle.SetActive(true);
        resultArea.SetActive(false);
        foreach (var slot in sirectorCardInfos)
            slot.Node.SetActive(false);
        // The box type's number is used as the index into both model lists, so their order must
        // follow DirectorBoxType.
        for (var kind = 0; kind < boxModel.Count; kind++)
        {
            boxModel[kind].SetActive(kind == index);
            boxOpenModel[kind].SetActive(false);
        }
        skipBtn.Node.SetActive(ids.Count > 1);
        AudioManager.instance.PlaySound("Cardbox_falling_down");
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // Tested first, so taps during the closing second cannot start anything.
        if (closing)
            return;
        if (isPlayOver)
        {
            PutAway();
            return;
        }
        if (currentType == Type.cardStart && onclikCount < listIds.Count)
        {
            AudioManager.instance.PlaySound("cardbox_clicked");
            currentType = Type.openCard;
            if (onclikCount == 0)
                OpenLid();
            else
                boxopen.Play();
            // BringOut must run before the id leaves tempIds, because it counts the copies still
            // there, this one included. The entrance callback fires later and so sees the raised
            // onclikCount.
            var id = listIds[onclikCount];
            BringOut(id);
            tempIds.Remove(id);
            onclikCount++;
        }
        else if (currentType == Type.cardfly && onclikCount < listIds.Count && colseCard)
        {
            AudioManager.instance.PlaySound("Card_click_turn");
            currentType = Type.cardEnd;
            FlyOff();
        }
    }

    /// <summary>Straight to the result, once.</summary>
    public void SkipOnclik()
    {
        if (skipped || isPlayOver)
            return;
        skipped = true;
        // One past the end fails both tap conditions and sends AfterEach down its result branch,
        // however many directors had come out.
        onclikCount = listIds.Count + 1;
        if (boxOpened)
            AfterEach();
        else
        {
            OpenLid();
            // With the box still shut, the lid gets 1.2 seconds to open before the result path
            // begins.
            Timer.Register(SkipDelay, AfterEach, useRealTime: true, autoDestroyOwner: this);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        cancelByBack = false;
        // Remembers where the template sits in the layout, as the point from which each director
        // comes out.
        defaultPostion = cardTemplate.Build().Rect.AnchoredPosition;
        skipBtn.Clicked.Add(SkipOnclik);
    }

    void OpenLid()
    {
        boxOpened = true;
        Timer.Register(
            OpenSoundDelay,
            () => AudioManager.instance.PlaySound("Cardbox_click_open"),
            useRealTime: true,
            autoDestroyOwner: this
        );
        boxModel[index].SetActive(false);
        boxOpenModel[index].SetActive(true);
        boxLIGHT.SetActive(true);
        boxOpenIdle.SetActive(false);
        boxopen.Play();
    }

    void BringOut(int id)
    {
        // Lets repeated directors count up one by one, taking cardNum as already including the
        // whole draw. With cardNum 5 and two copies drawn, the first shows 5 - 2 + 1 = 4 and the
        // second 5 - 1 + 1 = 5.
        var copiesStillComing = tempIds.Count(other => other == id);
        FlyOff();
        if (DirectorCardManager.GetDirectorCardInfo(id) is not { } card)
            return;
        var view = MakeView(defaultPostion, 0);
        view.OpenBoxInit(card, card.cardNum.Value - copiesStillComing + 1);
        onScreen = view;
        // The view starts at scale 0, waits 0.4 seconds, grows for 0.5 and moves for 0.3. Only
        // after these 1.2 seconds does the state become cardfly, so earlier taps do nothing.
        new Sequence(view.Node)
            .AppendInterval(ComeOutPause)
            .Append(view.Node.ScaleTo(Shown, GrowSeconds).SetEase(Ease.OutBack))
            .Append(view.Node.Rect.AnchorTo(targetObj.Rect.AnchoredPosition, ToTargetSeconds))
            .AppendCallback(() =>
            {
                currentType = Type.cardfly;
                AfterEach();
            });
    }

    void FlyOff()
    {
        if (onScreen is not { } view || !view.IsAlive())
            return;
        // Cleared before the animation, so a second call finds nothing to send off and a new
        // director can take the place at once.
        onScreen = null;
        colseCard = false;
        var node = view.Node;
        // Stops an entrance still in progress, so that it does not pull against the exit.
        node.KillTweens();
        new Sequence(node)
            .Append(node.ScaleTo(FlyGrow, FlyGrowSeconds))
            .Append(node.ScaleTo(0, FlyOffSeconds))
            .Join(node.Rect.AnchorTo(colseTargetTran.Rect.AnchoredPosition, FlyOffSeconds))
            .AppendCallback(() =>
            {
                node.Destroy();
                // Only a departure started by a tap goes back to waiting. When BringOut or
                // AfterEach calls FlyOff the state is something else and must stay as it is.
                if (currentType == Type.cardEnd)
                    currentType = Type.cardStart;
            });
    }

    void AfterEach()
    {
        // onclikCount already includes the director just shown: after the second of three, 2 < 3
        // leaves the panel waiting for a tap, while after the third the result follows.
        if (onclikCount < listIds.Count)
        {
            colseCard = true;
            return;
        }
        skipBtn.Node.SetActive(false);
        boxOpenModel[index].SetActive(false);
        boxLIGHT.SetActive(false);
        if (listIds.Count == 1)
            Timer.Register(SingleResultDelay, ShowOne, useRealTime: true, autoDestroyOwner: this);
        else
        {
            // The exit takes 0.2 + 0.5 = 0.7 seconds, so the stage is empty before the result
            // appears after 1 second.
            FlyOff();
            Timer.Register(ManyResultDelay, ShowAll, useRealTime: true, autoDestroyOwner: this);
        }
    }

    void ShowOne()
    {
        if (DirectorCardManager.GetDirectorCardInfo(listIds[0]) is not { } card)
            return;
        // Nobody is on stage if the entrance was skipped, so the view is placed directly at its
        // final spot and size.
        if (onScreen is null)
        {
            onScreen = MakeView(targetObj.Rect.AnchoredPosition, Shown);
            onScreen.OpenBoxInit(card);
        }
        card.isNewLabelFliDirector.Value = false;
        isPlayOver = true;
    }

    void ShowAll()
    {
        resultArea.SetActive(true);
        for (var slot = 0; slot < sirectorCardInfos.Count; slot++)
        {
            // Slots past the end of the draw, or whose id has no card, are hidden; with three
            // directors, slot 3 and those after it stay off. The same test lets the fill below use
            // the card without a null check.
            var used = slot < listIds.Count && DirectorCardManager.GetDirectorCardInfo(listIds[slot]) is not null;
            sirectorCardInfos[slot].Node.SetActive(used);
            if (used)
                sirectorCardInfos[slot].OpenBoxInit(DirectorCardManager.GetDirectorCardInfo(listIds[slot])!);
        }
        // Goes through the drawn ids rather than the slots, so a director without a slot loses the
        // new mark too.
        foreach (var id in listIds)
            if (DirectorCardManager.GetDirectorCardInfo(id) is { } card)
                card.isNewLabelFliDirector.Value = false;
        isPlayOver = true;
    }

    void PutAway()
    {
        isPlayOver = false;
        closing = true;
        // Step 7 of the guide is started only if step 6 is already finished.
        var flags = GuideStateManager.instance;
        if (flags.GuideDirectorCardStep6Finish.Value)
            flags.GuideDirectorCardStep7Start = true;
        if (listIds.Count > 1)
            resultArea.ScaleTo(0, FlyOffSeconds).SetEase(Ease.InBack);
        else
            FlyOff();
        AudioManager.instance.PlaySound("Card_click_stash");
        // One second outlasts both exits, 0.5 for the result area and 0.7 for a single director.
        Timer.Register(CloseDelay, Close, useRealTime: true, autoDestroyOwner: this);
    }

    DirectorCardPossessArea MakeView(Vector2 at, float scale)
    {
        var view = cardTemplate.Instantiate<DirectorCardPossessArea>(cardStage);
        view.Node.Rect.AnchoredPosition = at;
        view.Node.LocalScale = new Vector3(scale);
        return view;
    }
}
