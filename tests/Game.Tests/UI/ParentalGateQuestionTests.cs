/*
 * Checks the parental gate: a two-digit number is spelled out in words and has to be tapped in
 * digit by digit. Press feeds one digit at a time, and Answer stays Pending until the digits
 * either match in order or go wrong.
 */
using Game.UI;

namespace Game.Tests.UI;

public class ParentalGateQuestionTests
{
    [Theory]
    [InlineData(10, "ten")]
    [InlineData(13, "thirteen")]
    [InlineData(40, "forty")]
    [InlineData(47, "forty-seven")]
    [InlineData(99, "ninety-nine")]
    public void Numbers_are_written_out(int n, string words) => Assert.Equal(words, ParentalGateQuestion.InWords(n));

    /// <summary>
    /// In the case of 11, the same digit has to be counted twice, once for each position.
    /// </summary>
    [Theory]
    [InlineData(47, new[] { 4, 7 }, GateAnswer.Passed)]
    [InlineData(47, new[] { 4 }, GateAnswer.Pending)]
    [InlineData(47, new[] { 7, 4 }, GateAnswer.Failed)]
    [InlineData(47, new[] { 4, 4, 7 }, GateAnswer.Failed)]    // a wrong digit ends the check; no second try
    [InlineData(47, new[] { 4, 7, 1 }, GateAnswer.Passed)]    // taps after a pass change nothing
    [InlineData(11, new[] { 1, 1 }, GateAnswer.Passed)]
    public void Only_the_digits_in_order_pass(int number, int[] taps, GateAnswer expected)
    {
        var q = new ParentalGateQuestion(number);
        // Taps go on after a verdict on purpose, to show that the verdict stays.
        foreach (int d in taps) q.Press(d);
        Assert.Equal(expected, q.Answer);
    }

    [Fact]
    public void Drawn_numbers_have_two_digits()
    {
        // The fixed seed makes the 500 draws the same on every run.
        var random = new Engine.RandomSource(7);
        for (int i = 0; i < 500; i++) Assert.InRange(ParentalGateQuestion.Draw(random).Number, 10, 99);
    }
}
