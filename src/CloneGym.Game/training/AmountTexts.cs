namespace CloneGym.Game.Training;

/// <summary>
/// The pop-up text of a payment, " " and the short amount. Each clone earns the same amount over
/// and over, so the last few texts are kept and a repeated amount builds no new string.
/// </summary>
internal static class AmountTexts
{
    private const int Kept = 8;

    private static readonly Entry?[] Recent = new Entry?[Kept];
    private static int _next;

    public static string Of(double amount)
    {
        foreach (var entry in Recent)
        {
            if (entry is not null && entry.Amount.Equals(amount))
            {
                return entry.Text;
            }
        }

        var made = new Entry(amount, " " + CurrencyManager.Convert(amount));
        Recent[_next] = made;
        _next = (_next + 1) % Kept;
        return made.Text;
    }

    // One object per pair, so a reader on another thread never sees half of an entry.
    private sealed record Entry(double Amount, string Text);
}
