namespace CloneGym.Game.Core;

/// <summary>One exercise's values at one level, taken from its body part's row and its slot.</summary>
public sealed class TakeData
{
    public int weight;

    /// <summary>Money to buy the next level.</summary>
    public float price;

    /// <summary>Money per training repetition.</summary>
    public float income;

    /// <summary>Experience per training repetition.</summary>
    public int exp;

    public TakeData()
    {
    }

    public TakeData(int weight, float price, float income, int exp)
    {
        this.weight = weight;
        this.price = price;
        this.income = income;
        this.exp = exp;
    }
}
