using Offroad.Engine;

namespace Offroad.Game.Frontend;

/// <summary>One car of the garage's catalogue: its model on show and its figures.</summary>
public sealed class CarProperty : Component
{
    public GameObject? model;

    /// <summary>Lit power bars, of ten.</summary>
    public int power;

    /// <summary>Lit speed bars, of ten.</summary>
    public int maxSpeed;

    public int price;

    /// <summary>Coin multiplier while this car is chosen.</summary>
    public int coinIncome;
}
