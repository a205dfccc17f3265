namespace Garage.Missions.Invest;

/// <summary>What one Receive of the invest ladder paid, kind by kind.</summary>
public readonly record struct InvestPayout(double Coins, int Diamonds, int Boxes, int GoldBoxes)
{
    public bool IsEmpty => Coins <= 0 && Diamonds <= 0 && Boxes <= 0 && GoldBoxes <= 0;
}
