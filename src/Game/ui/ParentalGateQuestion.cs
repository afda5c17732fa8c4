namespace Game.UI;

public enum GateAnswer { Pending, Passed, Failed }

/// <summary>
/// The grown-up check: a two-digit number written out in words ("forty-seven") that must be tapped
/// digit by digit on a keypad. A child who cannot read it passes by chance once in a hundred tries; a
/// single wrong digit fails the whole check.
/// </summary>
public sealed class ParentalGateQuestion
{
    private static readonly string[] Ones =
        ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine",
         "ten", "eleven", "twelve", "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen"];
    private static readonly string[] Tens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    private int _entered;

    public ParentalGateQuestion(int number)
    {
        if (number is < 10 or > 99) throw new ArgumentOutOfRangeException(nameof(number), "The check asks for a two-digit number.");
        Number = number;
    }

    /// <summary>A new question with a number from 10 to 99 drawn from <paramref name="random"/>.</summary>
    public static ParentalGateQuestion Draw(Engine.RandomSource random) => new(random.Range(10, 100));

    public int Number { get; }
    public string Words => InWords(Number);
    public GateAnswer Answer { get; private set; }
    public int DigitsEntered => _entered;

    /// <summary>Takes one tapped digit; the answer is settled after the second digit or at the first wrong one.</summary>
    public GateAnswer Press(int digit)
    {
        if (Answer != GateAnswer.Pending) return Answer;
        int expected = _entered == 0 ? Number / 10 : Number % 10;
        if (digit != expected) return Answer = GateAnswer.Failed;
        _entered++;
        if (_entered == 2) Answer = GateAnswer.Passed;
        return Answer;
    }

    public static string InWords(int n)
    {
        if (n is < 0 or > 99) throw new ArgumentOutOfRangeException(nameof(n));
        if (n < 20) return Ones[n];
        return n % 10 == 0 ? Tens[n / 10] : Tens[n / 10] + "-" + Ones[n % 10];
    }
}
