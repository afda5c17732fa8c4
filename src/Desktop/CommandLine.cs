/*
 * Turns the argument array into one options object or into an error text. Parse walks the
 * arguments once from left to right, fills a fresh instance through the private setters and stops
 * at the first bad argument; combinations that cannot work together are checked after the loop,
 * when the order of the options no longer matters. A repeated single-value option keeps its last
 * value, while --set entries pile up in order. UsageText joins the fixed help with the view names
 * registered in DebugViewList.
 */
using System.Globalization;

namespace Desktop;

/// <summary>The program's options. A bad argument is reported with a clear message, never guessed at.</summary>
public sealed class CommandLine
{
    public bool Headless { get; private set; }
    /// <summary>
    /// Null means the option was absent, so the reader can tell that from a number. When set it is
    /// at least 1, because Parse refuses 0.
    /// </summary>
    public int? Frames { get; private set; }
    public string? Scene { get; private set; }
    public string? PrefsPath { get; private set; }
    public string? SettingsPath { get; private set; }
    public int? Seed { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public bool Stats { get; private set; }
    public bool Demo { get; private set; }
    public bool Multisampling { get; private set; }
    public bool FixedStep { get; private set; }
    public string? WindowCapturePath { get; private set; }
    public bool Help { get; private set; }
    public long? Monkey { get; private set; }
    public int? RoundTrips { get; private set; }
    public string? WriteIconsTo { get; private set; }
    /// <summary>
    /// Raw KEY=VALUE strings in the order given. Parse checks only that an equals sign is present,
    /// so an empty key or value gets through to whoever applies them.
    /// </summary>
    public List<string> Settings { get; } = new();
    /// <summary>Options other parts of the program understand (debug views for screenshots), as name and value.</summary>
    public Dictionary<string, string> Extra { get; } = new();

    /// <summary>
    /// Each name here takes exactly one value, stored in Extra under the full name with its dashes,
    /// so readers look up "--show". Parse does not check the value itself; DebugViews.Apply logs a
    /// warning for an unknown view.
    /// </summary>
    public static readonly string[] ExtraOptions = { "--show" };

    /// <summary>
    /// The indentation of the closing quotes is cut from each line. The text is not derived from
    /// the switch in Parse, so a new option needs an entry in both.
    /// </summary>
    public const string Usage = """
        Usage: PantryOuting [options]

          --headless          run without a window (fixed 1/60 s frames)
          --frames N          quit after N frames, as the application quits (preferences are saved)
          --scene NAME        start in scene NAME once the app-wide objects exist
          --prefs PATH        keep the stored preferences in PATH instead of the user's config directory
          --settings PATH     read settings from PATH instead of the user's config directory
          --set KEY=VALUE     override one setting (may be repeated)
          --seed N            seed the random numbers, so that a run repeats
          --screenshot PATH   save a PNG of the last frame before exit (needs a window)
          --stats             print frame-time and allocation figures at exit
          --fixed-step        in a window too, every frame advances exactly 1/60 s (runs repeat)
          --msaa              ask the window for 4x multisampling (off: it changes nothing visible)
          --window-capture P  save what the window shows on the last of --frames N as a PNG
          --demo              let the demo player play the current mini-game
          --show VIEW         open a view for a screenshot (the views are listed below)
          --write-icons DIR   write the program's icon as PNG files under DIR and exit
          --monkey N          play N random gestures headless over every scene; exit 1 on any error
          --round-trips N     go N times from the hub to every scene and back, headless; report memory
          --help              show this text
        """;

    /// <summary>The usage text with the names of the views <c>--show</c> opens.</summary>
    public static string UsageText() =>
        Usage + Environment.NewLine + Environment.NewLine + "Views for --show: " + string.Join(", ", DebugViewList.All.Keys.Order(StringComparer.Ordinal));

    /// <summary>Parses the arguments; on a bad one returns null and a message saying what is wrong.</summary>
    public static (CommandLine? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Shares the loop's index: a value that is taken moves i forward, so the loop does not
            // read it again as an option. With --frames 60 --stats, i goes from 0 to 1 here and
            // the loop goes on at 2. At the end of the list, or before an argument starting with
            // two dashes, it returns null and leaves i alone. A single dash passes, which lets
            // --seed take -5.
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--stats": o.Stats = true; break;
                case "--demo": o.Demo = true; break;
                case "--msaa": o.Multisampling = true; break;
                case "--fixed-step": o.FixedStep = true; break;
                case "--window-capture":
                    o.WindowCapturePath = Value();
                    if (string.IsNullOrWhiteSpace(o.WindowCapturePath)) return (null, "--window-capture needs a file path");
                    break;
                // Only sets the flag and parsing goes on, so a bad argument after it still yields
                // the error instead of options.
                case "--help" or "-h": o.Help = true; break;
                case "--frames":
                    // NumberStyles.None admits digits only: "+5", "-5", " 5" and "1,000" all fail.
                    // A number too large for an int fails as well, and so does a missing value,
                    // all with the same message.
                    if (Value() is not { } f || !int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames <= 0)
                        return (null, "--frames needs a whole number of frames above 0");
                    o.Frames = frames;
                    break;
                case "--monkey":
                    // Parsed as a long, so counts beyond the int range are accepted here, unlike
                    // for --frames and --round-trips.
                    if (Value() is not { } m || !long.TryParse(m, NumberStyles.None, CultureInfo.InvariantCulture, out long monkey) || monkey <= 0)
                        return (null, "--monkey needs a whole number of events above 0");
                    o.Monkey = monkey;
                    break;
                case "--round-trips":
                    if (Value() is not { } rt || !int.TryParse(rt, NumberStyles.None, CultureInfo.InvariantCulture, out int trips) || trips <= 0)
                        return (null, "--round-trips needs a whole number of trips above 0");
                    o.RoundTrips = trips;
                    break;
                case "--seed":
                    // A leading sign is allowed and there is no lower bound: zero and negative
                    // seeds are valid.
                    if (Value() is not { } s || !int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        return (null, "--seed needs a whole number");
                    o.Seed = seed;
                    break;
                case "--scene":
                    o.Scene = Value() ?? (string?)null;
                    // Catches both a missing value (null) and a blank one, such as a quoted empty
                    // string. Whether the scene exists is not checked here.
                    if (string.IsNullOrWhiteSpace(o.Scene)) return (null, "--scene needs a scene name");
                    break;
                case "--prefs":
                    o.PrefsPath = Value();
                    if (string.IsNullOrWhiteSpace(o.PrefsPath)) return (null, "--prefs needs a file path");
                    break;
                case "--settings":
                    o.SettingsPath = Value();
                    if (string.IsNullOrWhiteSpace(o.SettingsPath)) return (null, "--settings needs a file path");
                    break;
                case "--set":
                    if (Value() is not { } kv || !kv.Contains('=')) return (null, "--set needs KEY=VALUE");
                    o.Settings.Add(kv);
                    break;
                case "--write-icons":
                    o.WriteIconsTo = Value();
                    if (string.IsNullOrWhiteSpace(o.WriteIconsTo)) return (null, "--write-icons needs a directory");
                    break;
                case "--screenshot":
                    o.ScreenshotPath = Value();
                    if (string.IsNullOrWhiteSpace(o.ScreenshotPath)) return (null, "--screenshot needs a file path");
                    break;
                default:
                    // Reached by names without a case of their own. Bare words that no option
                    // consumed also end up here and are reported as unknown, and so is a known
                    // option in different letter case.
                    if (Array.IndexOf(ExtraOptions, a) >= 0)
                    {
                        if (Value() is not { } v) return (null, $"{a} needs a value");
                        o.Extra[a] = v;
                        break;
                    }
                    return (null, $"unknown option '{a}'");
            }
        }
        // These checks wait until the whole list is read, so --demo --monkey 5 and --monkey 5
        // --demo give the same error.
        if ((o.Monkey != null || o.RoundTrips != null) && (o.ScreenshotPath != null || o.Demo))
            return (null, "--monkey and --round-trips run headless on their own; leave out --screenshot and --demo");
        if (o.ScreenshotPath != null && o.Headless) return (null, "--screenshot needs a window; leave out --headless");
        // The capture is taken on the last of N frames, so without --frames there would be no
        // frame to take it on.
        if (o.WindowCapturePath != null && (o.Headless || o.Frames == null))
            return (null, "--window-capture needs a window and --frames N");
        return (o, null);
    }
}
