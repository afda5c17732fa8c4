/*
 * Checks how UserDirectories picks the config, state and pictures directories from an environment
 * lookup and a home path. Both are passed in as arguments, so the tests neither read nor change
 * the real environment.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class UserDirectoriesTests
{
    private static readonly string Home = Path.Combine(Path.GetTempPath(), "home");
    private static readonly string Elsewhere = Path.Combine(Path.GetTempPath(), "elsewhere");

    /// <summary>
    /// An empty expected base stands for the fallback under home; otherwise the variable's value is
    /// itself the base.
    /// </summary>
    public static TheoryData<string?, string> Cases => new()
    {
        { null, "" },
        { "", "" },
        { "relative/dir", "" }, // ignored: it would depend on the working directory
        { Elsewhere, Elsewhere },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_directory_comes_from_its_variable_when_absolute_else_from_home(string? value, string expectedBase)
    {
        // Answers the same for whatever name is asked, so one case covers three directories; the
        // next test checks the names.
        string? Env(string name) => value;
        string Expect(string underHome) => expectedBase == "" ? Path.Combine(Home, underHome) : expectedBase;

        Assert.Equal(Path.Combine(Expect(".config"), "app"), UserDirectories.ConfigDirectory("app", Env, Home));
        Assert.Equal(Path.Combine(Expect(Path.Combine(".local", "state")), "app"), UserDirectories.StateDirectory("app", Env, Home));
        Assert.Equal(Expect("Pictures"), UserDirectories.PicturesDirectory(Env, Home));
    }

    [Fact]
    public void Each_directory_reads_its_own_variable()
    {
        // Three different values, so reading the wrong variable gives a wrong path. The pictures
        // path gets no app folder.
        var env = new Dictionary<string, string>
        {
            ["XDG_CONFIG_HOME"] = Path.Combine(Elsewhere, "c"),
            ["XDG_STATE_HOME"] = Path.Combine(Elsewhere, "s"),
            ["XDG_PICTURES_DIR"] = Path.Combine(Elsewhere, "p"),
        };
        string? Env(string name) => env.GetValueOrDefault(name);

        Assert.Equal(Path.Combine(Elsewhere, "c", "app"), UserDirectories.ConfigDirectory("app", Env, Home));
        Assert.Equal(Path.Combine(Elsewhere, "s", "app"), UserDirectories.StateDirectory("app", Env, Home));
        Assert.Equal(Path.Combine(Elsewhere, "p"), UserDirectories.PicturesDirectory(Env, Home));
    }
}
