using Engine;
using Engine.Storage;
using PrefsWriter;

// A child process for the preferences tests, and the long kill test.
//   PrefsWriter <file> kills <count>
//     The kill test: starts a burst writer <count> times, kills it at a random moment each time and
//     checks that the file holds one complete state. Prints the figure; exits 1 on the first fault.
//   PrefsWriter <file> burst <keyCount>
//     Each step writes one whole state: every key "k0".."k<n-1>" and "counter" hold the same number,
//     one more than the file held at start, and flushes it. Runs until killed.
//   PrefsWriter <file> hold
//     Sets "counter" to one more than the file holds without flushing, hooks the exit flush, and waits
//     for a signal.
// Both print "ready" once under way. They stop by themselves after a while, as a safety net.
Log.WriteToStandardError = false;
string path = args[0];
if (args[1] == "kills")
{
    int kills = int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture);
    var started = System.Diagnostics.Stopwatch.StartNew();
    var result = KillTest.Run(path, kills, seed: 20250312, Console.WriteLine);
    _ = new JsonFilePreferences(path); // cleans up what killed writers left
    int leftovers = Directory.GetFiles(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileName(path) + ".tmp-*").Length;
    Console.WriteLine(result.Fault == null
        ? $"{result.Kills} kills in {started.Elapsed.TotalSeconds:0} s: the file always parsed and held one complete state (the last was state {result.LastState}); {leftovers} temporary files left"
        : $"fault after {result.Kills} kills: {result.Fault}");
    return result.Fault == null ? 0 : 1;
}

var preferences = new JsonFilePreferences(path);
long stopAt = Environment.TickCount64 + 20_000;

if (args[1] == "hold")
{
    using var hook = new PreferencesFlushOnExit(preferences);
    preferences.SetInt("counter", preferences.GetInt("counter") + 1);
    Ready();
    while (Environment.TickCount64 < stopAt) Thread.Sleep(10);
    return 0;
}

int keyCount = int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture);
int counter = preferences.GetInt("counter");
var keys = Enumerable.Range(0, keyCount).Select(k => "k" + k).ToArray();
bool announced = false;
while (Environment.TickCount64 < stopAt)
{
    counter++;
    preferences.SetInt("counter", counter);
    foreach (var key in keys) preferences.SetInt(key, counter);
    preferences.SetString("text", "state " + counter);
    preferences.Flush();
    if (!announced)
    {
        Ready();
        announced = true;
    }
}

return 0;

static void Ready()
{
    Console.Out.WriteLine("ready");
    Console.Out.Flush();
}
