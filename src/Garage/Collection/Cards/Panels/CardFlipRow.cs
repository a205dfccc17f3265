/*
 * Turns one card over by squeezing its width to nothing, swapping the back for the face, and
 * widening it again. SetData lays the row face down, a tap runs OnClicked, and Landed starts the
 * bar when the turn is over. The isActive and isTurned flags allow one turn per SetData.
 */
using Garage.Engine.Animation;
using Garage.Engine.Widgets;

namespace Garage.Collection.Cards.Panels;

/// <summary>One card of an opening, face down until it is tapped; then it turns over and fills its bar.</summary>
public sealed class CardFlipRow : Component
{
    public required Button btn { get; init; }
    public required Node back { get; init; }
    public required CardFace m_Card { get; init; }
    public float mTime { get; init; } = 0.3f;

    public int index { get; set; }
    public bool isActive { get; private set; }
    public bool isTurned { get; private set; }
    public event Action<int>? cellClick;

    public void SetData(CardInfo info, int amount, bool isNew)
    {
        m_Card.Setup(info, amount, isNew);
        back.SetActive(true);
        m_Card.Node.SetActive(false);
        (isActive, isTurned) = (false, false);
        btn.Interactable = true;
        Node.LocalScale = Vector3.One;
    }

    public void SetCardSerial(int serial) => m_Card.SetCardSerial(serial);

    /// <summary>Flies off the table at the end of the opening.</summary>
    public void Recycle(float delay) => Node.ScaleTo(0, mTime).SetDelay(delay).SetEase(Ease.InBack);

    protected override void OnCreated() => btn.Clicked.Add(OnClicked);

    void OnClicked()
    {
        if (isActive || isTurned)
            return;
        isActive = true;
        btn.Interactable = false;
        // Raised before the turn starts, because CardFlipPanel answers it by calling
        // SetCardSerial, and the face needs its count before it shows.
        cellClick?.Invoke(index);
        var half = mTime / 2;
        new Sequence(Node)
            .Append(Node.ScaleTo(new Vector3(0, 1.06f, 1), half).SetEase(Ease.InQuad))
            .AppendCallback(ShowFace)
            .Append(Node.ScaleTo(Vector3.One, half).SetEase(Ease.OutQuad))
            .AppendCallback(Landed);
    }

    /// <summary>
    /// Runs at zero width, halfway through the turn, so the swap itself is not seen.
    /// </summary>
    void ShowFace()
    {
        back.SetActive(false);
        m_Card.Node.SetActive(true);
    }

    void Landed()
    {
        (isActive, isTurned) = (false, true);
        m_Card.PlayProgreeAnimate();
    }
}
