using Engine;
using Engine.Storage;

// A child process for the preferences tests.
//   PrefsWriter <file> burst <keyCount>
//     Each step writes one whole state: every key "k0".."k<n-1>" and "counter" hold the same number,
//     one more than the file held at start, and flushes it. Runs until killed.
//   PrefsWriter <file> hold
//     Sets "counter" to one more than the file holds without flushing, hooks the exit flush, and waits
//     for a signal.
// Both print "ready" once under way. They stop by themselves after a while, as a safety net.
Log.WriteToStandardError = false;
string path = args[0];
var preferences = new JsonFilePreferences(path);
long stopAt = Environment.TickCount64 + 20_000;

if (args[1] == "hold")
{
    using var hook = new PreferencesFlushOnExit(preferences);
    preferences.SetInt("counter", preferences.GetInt("counter") + 1);
    Ready();
    while (Environment.TickCount64 < stopAt) Thread.Sleep(10);
    return;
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

static void Ready()
{
    Console.Out.WriteLine("ready");
    Console.Out.Flush();
}
