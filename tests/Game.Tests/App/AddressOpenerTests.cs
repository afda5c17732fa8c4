/*
 * Checks which addresses AddressOpener accepts and how it starts the platform's handler for them.
 * The address is checked first, then the parental gate is asked, and the launcher runs from the
 * gate's callback. Fakes replace the gate and the launcher, so no process is started.
 */
using System.Diagnostics;
using Engine;
using Game.App;

namespace Game.Tests.App;

public class AddressOpenerTests
{
    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<ProcessStartInfo> Started { get; } = new();
        public void Launch(ProcessStartInfo startInfo) => Started.Add(startInfo);
    }

    /// <summary>
    /// Calls back at once when set to pass. Otherwise it only counts the question, as when a child
    /// fails or closes the gate.
    /// </summary>
    private sealed class ScriptedGate(bool pass) : IParentalGate
    {
        public int Asked { get; private set; }
        public void Ask(Action passed)
        {
            Asked++;
            if (pass) passed();
        }
    }

    [Theory]
    [InlineData("https://store.example/app?id=1&x=2")]
    [InlineData("http://store.example/a; rm -rf ~")]
    [InlineData("HTTPS://Store.Example/App")]
    public void A_passed_gate_hands_the_address_to_the_handler_as_one_argument(string address)
    {
        var launcher = new RecordingLauncher();
        var gate = new ScriptedGate(pass: true);
        Assert.True(new AddressOpener(gate, launcher).Open(address));

        var info = Assert.Single(launcher.Started);
        Assert.False(info.UseShellExecute);
        Assert.Equal(AddressOpener.PlatformHandler(), info.FileName);
        Assert.Equal("", info.Arguments);
        // ArgumentList hands the address over as a single argument with no shell to split it.
        // AbsoluteUri also escapes spaces, so "a; rm -rf ~" arrives as "a;%20rm%20-rf%20~", and it
        // lowers the case of the scheme and host.
        string only = Assert.Single(info.ArgumentList);
        Assert.Equal(new Uri(address).AbsoluteUri, only);
        Assert.DoesNotContain(' ', only);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=x")]
    [InlineData("--help")]
    [InlineData("store.example/app")]
    [InlineData("ftp://store.example/")]
    public void Anything_but_http_and_https_is_logged_and_opens_nothing(string? address)
    {
        using var cap = Log.Capture();
        var launcher = new RecordingLauncher();
        var gate = new ScriptedGate(pass: true);
        Assert.False(new AddressOpener(gate, launcher).Open(address));
        Assert.Empty(launcher.Started);
        // The scheme is checked before the gate, so a child is not questioned about an address
        // that would be refused anyway.
        Assert.Equal(0, gate.Asked);
        Assert.Contains(cap.Texts, l => l.StartsWith("Address not opened", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_or_closed_gate_opens_nothing()
    {
        var launcher = new RecordingLauncher();
        var gate = new ScriptedGate(pass: false);
        // True means the address was accepted and the gate asked, not that anything was opened.
        Assert.True(new AddressOpener(gate, launcher).Open("https://store.example/"));
        Assert.Equal(1, gate.Asked);
        Assert.Empty(launcher.Started);
    }
}
