using System.Globalization;
using Garage.Cars;
using Garage.Collection.Cards;
using Garage.Game;
using Garage.Game.Tables;
using Garage.Platform.Assets;
using Garage.Platform.Languages;
using Garage.UI.Indicators;

namespace Garage.ServicePoints;

/// <summary>How a finished service is paid, and how the parts it used are shown.</summary>
public static class ServicePay
{
    const float TalkSeconds = 2;

    static readonly Vector3 MoneyOffset = new(0, 6, 0);
    static readonly Vector3 PartsOffset = new(0, 9, 0);

    /// <summary>
    /// Twice the profit when the better of the two cards' chances, in percent, reaches a draw from 0 to 99.
    /// With no card at all that is still one time in a hundred.
    /// </summary>
    public static double DoubledByChance(double profit, double directorChance, GameDataType dataType)
    {
        var cardChance = CardManager.instance.GetCardDoubleProfitEffect(dataType.ToString(), 0);
        return Math.Max(directorChance, cardChance) >= Rng.Range(0, 100) ? 2 * profit : profit;
    }

    public static void Pay(double amount, Park park, bool special)
    {
        MoneyIndicator.ShowMoneyIndicator(amount, park.MoneyTrans, MoneyOffset, special);
        GameHelper.CoinEarn(amount);
        AudioManager.instance.PlaySound(GameConstant.Sound_GetCash, 1);
    }

    public static void Celebrate(Park park, CarControl car)
    {
        park.PlayCelebrateEfx();
        car.Shake();
    }

    public static void ShowPartsUsed(double parts, Park park) =>
        ComponentPopupBubble.Create(
            "-" + parts.ToString("0.##", CultureInfo.InvariantCulture),
            park.MoneyTrans,
            PartsOffset,
            false
        );

    public static void SayPartsAreMissing(CarControl car) => Say(Localization.GetText("Scene3MissingParts"), car);

    /// <summary>The driver says why a job was not done.</summary>
    public static void Say(string text, CarControl car) =>
        TalkBoxIndicator.Create(text, TalkSeconds, car.carFixPoint, Vector3.Zero);
}
