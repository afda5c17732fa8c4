/*
 * Checks the string helpers that wrap a log message in colour, size, bold or italic tags. The
 * cases hold finished strings next to the expected mark-up, while separate tests pin the colour
 * names and the formatting of numbers.
 */
using Game.UI;

namespace Game.Tests.UI;

public class StringLoggingExtensionsTests
{
    /// <summary>
    /// The helpers run while this list is built, so an exception in one of them surfaces when the
    /// data is read, not inside a single case.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "hello".Colored(Colors.darkblue), "<color=darkblue>hello</color>" },
        { "hi".Colored(Colors.aqua), "<color=aqua>hi</color>" },
        { "hot".Colored("#ff0000"), "<color=#ff0000>hot</color>" },
        { "big".Sized(-12), "<size=-12>big</size>" },
        { "".Sized(1000000), "<size=1000000></size>" },
        { "x".Bold(), "<b>x</b>" },
        { "x".Italics(), "<i>x</i>" },
        // Mark-up inside the message is left as it is, and helpers nest.
        { "<b>a</b>".Italics().Colored(Colors.yellow), "<color=yellow><i><b>a</b></i></color>" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Wraps_the_message_in_one_tag_pair(string actual, string expected) => Assert.Equal(expected, actual);

    /// <summary>
    /// Name and number are compared together, so renaming, inserting or reordering a colour fails
    /// here.
    /// </summary>
    [Fact]
    public void Colour_names_are_the_lower_case_names_in_order()
    {
        var names = Enum.GetValues<Colors>().Select(c => $"{(int)c}:{c}");
        Assert.Equal(
            "0:aqua 1:black 2:blue 3:brown 4:cyan 5:darkblue 6:fuchsia 7:green 8:grey 9:lightblue 10:lime 11:magenta "
            + "12:maroon 13:navy 14:olive 15:purple 16:red 17:silver 18:teal 19:white 20:yellow",
            string.Join(" ", names));
    }

    [Fact]
    public void Size_is_plain_digits_whatever_the_culture()
    {
        // The finally block puts the culture back even when the assertion fails, so that it cannot
        // leak into later code on this thread.
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
            Assert.Equal("<size=12345>m</size>", "m".Sized(12345));
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = saved; }
    }
}
